namespace Duskmoot.Rules.Tests;

/// <summary>A board in the shop, and a way to cast any spell on it for nothing.</summary>
public abstract class SpellTest
{
    protected const string Plain = FightOpening.Plain;

    protected SpellTest()
    {
        Own = new BoardBuilder(Data);
        Seat = Own.Seat();
        Screen = new RecordingScreen(Seat);
    }

    protected GameDataDto Data { get; } = GameData.Plain();

    protected BoardBuilder Own { get; }

    protected GameManager Seat { get; }

    protected RecordingScreen Screen { get; }

    protected BoardDto Board => Own.Board;

    protected SlotMap<int, CharData> Offers => Board.shop.characters;

    protected CharData At(int place) => Board.characters[place];

    /// <summary>Lasting stats by ascending key, attack first: "3/4 1/1".</summary>
    protected static string Stats(SlotMap<int, CharData> characters) =>
        string.Join(' ', characters.SortedValues().Select(character => $"{character.attack}/{character.hp}"));

    /// <summary>Casts a spell that cost 2 mana.</summary>
    protected bool Cast(string name, int on = -1, int repeat = 1, bool inShop = false, bool prism = false, int sche = 0)
    {
        using var scope = Seat.Enter();
        var aim = new ActionSpellDto(0, on, inShop ? 1 : 0) { sche = sche };
        return SpellFunctions.spell_cast(Data, Board, aim, new SpellData { name = name, mana = 2 }, repeat, prism);
    }

    protected SpellPreview? Preview(string name, int on = -1, int repeat = 1)
    {
        using var scope = Seat.Enter();
        return SpellFunctions.PreviewCast(Data, Board, new ActionSpellDto(0, on), new() { name = name }, repeat);
    }

    /// <summary>Leaves only the named cards in the pools, one of each.</summary>
    protected void KeepInPool<TCard>(SlotMap<string, TCard> cards, params (string Name, int Level)[] kept)
        where TCard : StatBase
    {
        cards.Values.ForEach(card => card.weight = 0);
        foreach (var (name, level) in kept)
            (cards[name].weight, cards[name].level) = (1, level);
        Data.SetWeightAndCutoffs();
    }
}
