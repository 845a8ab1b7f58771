using System.Numerics;

namespace Duskmoot.Client;

/// <summary>One player's half of the table: rows, hand, hero, treasures, stars and combat spells.</summary>
public sealed class BoardSide : Node
{
    private readonly MatchScreen screen;
    private readonly Dictionary<int, CharSpace> spaces = [];

    public BoardSide(MatchScreen screen, bool isOpponent)
    {
        (this.screen, IsOpponent) = (screen, isOpponent);
        var rules = screen.data.lobbyData;
        var rowScale = new Vector2(MatchLayout.RowScale(rules));
        Children =
        [
            Treasures = new() { Position = Place(MatchLayout.Treasures) },
            starContainer = new() { Position = Place(MatchLayout.Stars) },
            Hand = new() { Position = Place(new(0, MatchLayout.HandY)), Scale = new(MatchLayout.HandScale(rules)) },
            BackRow = new() { Position = Place(new(0, MatchLayout.BackRowY)), Scale = rowScale },
            FrontRow = new() { Position = Place(new(0, MatchLayout.FrontRowY)), Scale = rowScale },
            spellCombatList = new() { Position = Place(MatchLayout.CombatSpells) },
            heroCurrent = new() { Position = Place(MatchLayout.Hero) },
        ];
        for (int position = 1; position <= rules.chars_front + rules.chars_back + rules.hand_size; position++)
            BoardSpaceSpawn(rules, position);
    }

    public bool IsOpponent { get; }

    /// <summary>The slots by board position: the front row, the back row, then the hand.</summary>
    public IReadOnlyDictionary<int, CharSpace> CharacterSpaces => spaces;

    /// <summary>The cards of the fight that is being shown, by board position.</summary>
    public Dictionary<int, CharDisplayBehaviour> brawlDisplays { get; } = [];

    public Node FrontRow { get; }

    public Node BackRow { get; }

    public Node Hand { get; }

    public HeroDisplayBehaviour heroCurrent { get; }

    public TreasureRow Treasures { get; }

    public StarContainer starContainer { get; }

    public SpellCombatList spellCombatList { get; }

    /// <summary>Shows all of a board but its characters: hero, name, treasures, combat spells and skin.</summary>
    public void ShowPlayer(BoardDto board)
    {
        heroCurrent.SelectionInit(board.hero.Split(','), board.uid, keywordShow: true);
        heroCurrent.SetCounters(screen.data, board);
    }

    /// <summary>Destroys the cards in all slots, and lets the boost beams fade.</summary>
    public void ClearCards()
    {
        foreach (var space in spaces.Values)
        {
            space.ClearChildren();
            space.BoostLose();
        }
        brawlDisplays.Clear();
    }

    private void BoardSpaceSpawn(LobbyDataDto rules, int position)
    {
        var row =
            position <= rules.chars_front ? FrontRow
            : position <= rules.chars_front + rules.chars_back ? BackRow
            : Hand;
        spaces[position] = row.Add(new CharSpace(screen, this, position) { X = MatchLayout.SlotX(rules, position) });
    }

    private Vector2 Place(Vector2 ownPlace) => IsOpponent ? MatchLayout.Mirrored(ownPlace) : ownPlace;
}
