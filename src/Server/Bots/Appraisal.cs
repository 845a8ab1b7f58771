namespace Duskmoot.Server;

/// <summary>
/// What things are worth to a seat, in points of attack or health. It knows no card by name: what a card lacks in stats
/// for its level, it is taken to make up for with its effect. So it also holds under a lobby's own numbers.
/// </summary>
internal sealed class Appraisal(GameManager seat)
{
    private const double ShareOfPassingStats = 0.6;
    private const double BonusPerKin = 0.07;

    private readonly GameDataDto data = seat.data;
    private readonly BoardDto board = seat.board;

    /// <summary>The characters in the rows and the hand, the best first.</summary>
    public List<CharData> Ranked => field ??= [.. Owned.OrderByDescending(Of)];

    /// <summary>The least that a coin should buy.</summary>
    public double OfGold => 1 + 0.07 * data.lobby.round;

    private List<CharData> Owned => field ??= [.. board.characters.Where(at => at.Key > 0).Select(at => at.Value)];

    /// <summary>The attack and health of a character of a level that has no effect.</summary>
    public static double PlainStats(int level) => Math.Max(0.8 * level * level, 1) + 1;

    public double Of(CharData character)
    {
        var card = data.Card(character);
        double effect = Math.Max(PlainStats(card.level) - card.hp - card.attack, 0) * (character.upgraded ? 2 : 1);
        double passing = (double)character.hpTemp + character.attackTemp + character.hpWin + character.attackWin;
        double items = character.items.Values.Sum(Of);
        double kin = 1 + BonusPerKin * Owned.Count(other => other != character && AreKin(card, data.Card(other)));
        return (character.hp + (double)character.attack + effect) * kin + ShareOfPassingStats * passing + items;
    }

    public double Of(ItemData item) => Math.Max(item.hp + (double)item.attack, 0.3 * PlainStats(data.Card(item).level));

    /// <summary>The fighters and all that the hero has.</summary>
    public double OfBoard()
    {
        double fighters = Ranked.Take(data.boardSize).Sum(Of);
        double bonuses = Owned.Where(character => data.IsOnBoard(character.positionCurrent)).Sum(BonusInFight);
        double inGold =
            board.gold
            + 3.5 * ExperienceThatCounts()
            + board.hp * (board.hp < 15 ? 0.6 : 0.25)
            - 6 * board.survived
            + board.combat_spells.Sum(name => data.spells.Get(name)?.gold ?? 0);
        double lasting = 3 * board.shop_buff + 1.5 * board.heroSpecific["attack"];
        return fighters + ShareOfPassingStats * bonuses + OfGold * inGold + lasting;
    }

    /// <summary>How many more copies would merge with this character, those owned aside.</summary>
    public int CopiesMissing(CharData character) =>
        character.upgraded ? int.MaxValue : seat.TripleCount(character) - seat.getTripleCandidates(character).Count;

    private int ExperienceThatCounts()
    {
        var rules = data.lobbyData;
        return Math.Min(board.level * rules.xp_max + board.xp, rules.level_max * rules.xp_max);
    }

    private static double BonusInFight(CharData character) =>
        (double)character.hpCurrent
        + character.attackCurrent
        - character.GetHpPermanent()
        - character.GetAttackPermanent();

    private static bool AreKin(CharacterBase one, CharacterBase other) =>
        one.race.Split(' ', StringSplitOptions.RemoveEmptyEntries).Any(other.race.Contains);
}
