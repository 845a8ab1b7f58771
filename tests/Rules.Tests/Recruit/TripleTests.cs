/*
 * Checks how equal cards merge into an upgraded one: how many copies are needed, which copy
 * survives and what it inherits. TripleCount gives the number needed for a card, TripleCheck tries
 * to merge from one card, and TripleCheckAll goes over a whole board. The tests place cards by
 * position and mostly read the outcome from Layout, which lists each place with its card and
 * familiars.
 */
namespace Duskmoot.Rules.Tests;

public class TripleTests : ActionTest
{
    /// <summary>
    /// Three copies are the rule and two the exception. The castle helps royals, and mages only
    /// along with the world tree. The waddle's stat of 3 is the highest level it helps, so an
    /// animal of level 4 needs three again.
    /// </summary>
    [Theory]
    [InlineData("", "", "royal", 3)]
    [InlineData("", "sky castle", "royal", 2)]
    [InlineData("", "sky castle", "mage", 3)]
    [InlineData("", "sky castle,the world tree", "mage", 2)]
    [InlineData("king midas", "", "mage", 2)]
    [InlineData("wonder waddle", "", "animal", 2)]
    [InlineData("wonder waddle", "", "animal", 3, 4)]
    public void SomeBoardsMergePairs(string hero, string treasures, string race, int copies, int level = 3)
    {
        Data.heroes["wonder waddle"].stat1 = 3;
        (Data.characters["rock"].race, Data.characters["rock"].level, Board.hero) = (race, level, hero);
        Setup.Treasures(treasures.Split(',', StringSplitOptions.RemoveEmptyEntries)).Character(1, "rock");

        // One rock is on the board, so the result is the number required and not the number
        // present.
        Assert.Equal(copies, Seat.TripleCount(Board.characters[1]));
    }

    [Fact]
    public void FreyjaGrantsOnePairAfterTheFirstTripleOfALevel()
    {
        Setup.Hero("freyja");
        var counts = new List<int>();
        for (int triple = 0; triple < 4; triple++)
        {
            Setup.Character(1, "rock").Character(2, "rock").Character(3, "rock");
            // Read before the merge, because the merge moves Freyja's counter on. Only the second
            // of the four rounds needs a pair.
            counts.Add(Seat.TripleCount(Board.characters[1]));
            Seat.TripleCheckAll(Board);
        }

        Assert.Equal([3, 2, 3, 3], counts);
        Assert.Equal(2, Board.heroSpecific["freyja-" + Data.characters["rock"].level]);
    }

    [Fact]
    public void TheLowestCopyKeepsAllThatTheNextTwoGathered()
    {
        (Data.characters["rock"].keywords, Data.characters["rock"].race) = ("ranged", "royal");
        // Five rocks in all: those at 2, 3 and 5 merge, while the one at 8 and the one at -1 must
        // stay.
        Setup.Character(2, "rock", 2, 3).Character(3, "rock", 5, 1).Character(5, "rock", 1, 7).Character(8, "rock");
        Setup.Character(-1, "rock").Item(2, "stick").Item(3, "stick").Item(5, "crown");
        var (golden, second, third) = (Board.characters[2], Board.characters[3], Board.characters[5]);
        (second.keywords, second.hpTemp, third.raceAdd) = ("ranged shield", 4, "mage");
        (golden.persist["apollo"], second.persist["apollo"], golden.persist["quest"], third.persist["quest"]) = (
            3,
            5,
            2,
            1
        );
        (second.persist["p2"], third.persist["mixa-c"]) = (1, 1);

        Seat.TripleCheckAll(Board);

        Assert.Equal(("-1:rock 2:rock 8:rock", true, (7, 10)), (Layout, golden.upgraded, StatsAt(2)));
        // Only "shield" is added, since "ranged" was there already.
        Assert.Equal(("ranged  shield", " mage", 4), (golden.keywords, golden.raceAdd, golden.hpTemp));
        // The apollo counters 3 and 5 keep the higher, the quest counters 2 and 1 add up to 3, and
        // "p2" and "mixa-c" are dropped.
        Assert.Equal("""{"apollo":5,"quest":3}""", Json.Write(golden.persist));
        Assert.Equal(
            [(1, "stick"), (2, "crown"), (3, "stick")],
            golden.items.Values.Select(item => (item.itemIndex, item.name))
        );
        Assert.Equal((1, 1), (Board.royals_tripled, Board.treasureChoices.Count));
    }

    [Theory]
    [InlineData("frog", "freed prince")]
    [InlineData("jekyll", "hyde")]
    public void AnEarlierFormMergesWithItsLaterOneButNotTheOtherWayRound(string early, string late)
    {
        Setup.Character(1, late).Character(2, late).Character(3, early);

        // Started from the later form, the check finds no match in the earlier one. It has to run
        // first, since the second check uses up the cards.
        Seat.TripleCheck(Board.characters[1]);
        Assert.Equal(3, Board.characters.Count);

        Seat.TripleCheck(Board.characters[3]);
        Assert.Equal(($"3:{late}", true), (Layout, Board.characters[3].upgraded));
    }

    [Fact]
    public void AnAttachedCopyMergesWithoutItsOwner()
    {
        Data.characters["nian"].keywords = "familiar";
        Setup.Character(1, "rock").Familiar(1, "nian").Character(2, "nian");

        Seat.TripleCheckAll(Board);

        // Two nians are enough here. The rock loses its familiar but keeps its place.
        Assert.Equal(("1:rock 2:nian", true), (Layout, Board.characters[2].upgraded));
    }

    [Fact]
    public void SurplusFamiliarsTakeTheFreePlacesAndThenGoToTheShop()
    {
        // Fills all places but 2 and 3, so the merge frees exactly one, place 3.
        Fill(1, 4, 5, 6, 7, 8, 9, 10, 11);
        Setup.Character(2, "nian").Character(3, "nian").Familiar(3, "frog").Familiar(3, "jekyll").Familiar(3, "stork");
        // A cost other than 0 shows that the move to the shop resets it.
        Board.characters[3].familiars[3].cost = 5;

        Seat.TripleCheckAll(Board);

        // The merged card keeps one familiar, the frog; jekyll takes the freed place, and the
        // stork is left for the shop.
        Assert.StartsWith("1:doubly 2:nian[1:frog] 3:jekyll 4:", Layout);
        Assert.Equal(
            ("stork", 0, -1),
            Board.shop.characters.Values.Select(c => (c.name, c.cost, c.familiarIndex)).Single()
        );
    }
}
