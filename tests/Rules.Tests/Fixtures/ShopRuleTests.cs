namespace Duskmoot.Rules.Tests;

/// <summary>A base for tests of single recruit rules: plain game data, one board, and the seat that owns it.</summary>
public abstract class ShopRuleTests
{
    protected readonly GameDataDto data = GameData.Plain();
    protected readonly BoardBuilder setup;
    protected readonly BoardDto board;
    protected readonly GameManager seat;

    protected ShopRuleTests()
    {
        setup = new BoardBuilder(data);
        board = setup.Board;
        seat = setup.Seat();
    }

    protected static List<string> Names(IEnumerable<NamedBase> cards) => [.. cards.Select(card => card.name)];

    protected static List<string> Names<TCard>(SlotMap<int, TCard> slots)
        where TCard : NamedBase => Names(slots.SortedValues());

    protected List<int> Levels(IEnumerable<TreasureData> set) => [.. set.Select(treasure => data.Card(treasure).level)];

    /// <summary>Keys of treasures with these levels. They have no rules, and are in no pool.</summary>
    protected string[] Trinkets(params int[] levels) =>
        Array.ConvertAll(
            levels,
            level =>
            {
                string key = "trinket " + data.treasures.Count;
                data.treasures[key] = new TreasureBase { name = key, level = level };
                return key;
            }
        );

    /// <summary>Gives the two top levels, which plain data leaves empty, some treasures to draw.</summary>
    protected void StockTopTreasureLevels()
    {
        foreach (string key in Trinkets(7, 7, 7, 7, 7, 7, 8, 8, 8, 8, 8, 8))
            data.treasures[key].weight = 1;
        data.SetWeightAndCutoffs();
    }
}
