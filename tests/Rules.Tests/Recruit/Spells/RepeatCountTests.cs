/*
 * Checks how often a spell is cast, asking SpellFunctions.getSpellRepeatCount through the Count
 * helper. The result includes the first cast, so 1 means no repetition. With use false the call is
 * a prediction that leaves the board alone; with use true it moves the counters and pays rewards.
 */
namespace Duskmoot.Rules.Tests;

public class RepeatCountTests : SpellTest
{
    [Theory]
    [InlineData("forking rod", "investment", 3, 9)]
    [InlineData("forking rod", "investment", 4, 1)]
    [InlineData("forking rod", "smite", 3, 1)]
    [InlineData("wish for brilliance", "hammer", 0, 13)]
    [InlineData("wish for brilliance", "investment", 0, 1)]
    [InlineData("wand of weirding", "investment", 9, 13)]
    public void TreasuresRepeatByCopiesAndMimics(string treasure, string spell, int gold, int expected)
    {
        Data.treasures[treasure].WithStats(3, 2);
        Own.Treasures(treasure, treasure, "mimic");

        // Two copies doubled by the mimic act as four. The rod adds 2 each, 1 + 4 × 2 = 9, up to a
        // price of 3; the others add 3 each, 1 + 4 × 3 = 13.
        Assert.Equal(expected, Count(spell, use: false, gold));
    }

    [Theory]
    [InlineData(5, 2)]
    [InlineData(6, 1)]
    public void WaywardRepeatsDearerSpellsAtHigherLevels(int gold, int expected)
    {
        Data.heroes["wayward"].WithStats(1, 2);
        Own.Hero("wayward").With(board => board.level = 4);

        Assert.Equal(expected, Count("investment", use: true, gold));
    }

    [Fact]
    public void ThePredictionMatchesTheNextCastAndHeavySpellsOnlyCharge()
    {
        Data.heroes["merlin"].WithStats(3, 10);
        Data.treasures["merlins tower"].WithStats(100, stat3: 2);
        Own.Hero("merlin").Treasures("merlins tower");
        string[] spells = ["hammer", "hammer", "smite", "smite", "hammer", "hammer", "hammer"];

        // Select is lazy and its lambda changes the board, so the counts must be enumerated just
        // once, as ToList does below.
        var counts = spells.Select(spell =>
        {
            string before = Json.Write(Board);
            int predicted = Count(spell, use: false);
            Assert.Equal(before, Json.Write(Board));
            Assert.Equal(predicted, Count(spell, use: true));
            return predicted;
        });

        // Merlin adds 10 for 3 casts and the tower 100 for 2. The smites charge both without
        // spending, which leaves enough for two hammers at 111 before the last falls back to 1.
        Assert.Equal([1, 101, 1, 1, 111, 111, 1], counts.ToList());
    }

    [Fact]
    public void TheWandPaysOutEvenForAHeavySpell()
    {
        Data.treasures["wand of weirding"].WithStats(1, 4, 2);
        Own.Treasures("wand of weirding");

        Count("smite", use: true);
        Assert.Empty(Board.shop.spells);
        Count("smite", use: true);

        // The second smite completes the count of 2: it is still cast once, but the potion and 4
        // mana arrive and the counter restarts.
        Assert.Equal(("drink me potion", 4, 0), (Board.shop.spells[1].name, Board.mana, Board.treasures[0].counter));
    }

    [Theory]
    [InlineData("smite", false)]
    [InlineData("hammer", true)]
    public void ShowingARepeatableSpellCreatesMerlinsCounter(string spell, bool created)
    {
        Own.Hero("merlin").ShopSpell(spell);

        Seat.SpawnShop();

        Assert.Equal(created, Board.heroSpecific.ContainsKey("merlin"));
    }

    private int Count(string spell, bool use, int gold = 0)
    {
        using var scope = Seat.Enter();
        return SpellFunctions.getSpellRepeatCount(Data, Board, new SpellData { name = spell, gold = gold }, use);
    }
}
