/*
 * Checks how heroTreasure builds a set: which levels it draws, how many offers, and which owned
 * treasures it uses up. Draw calls it the way a triple does, inside the seat's scope, and returns
 * the set directly; further sets that a hero adds land in the board's treasureChoices. The
 * transform test calls it by hand because it needs other flags.
 */
namespace Duskmoot.Rules.Tests;

public sealed class TreasureSetTests : ShopRuleTests
{
    /// <summary>
    /// Reads as card level, hero, treasures owned, levels drawn and treasures left. Two runes take
    /// a set from 6 to 7 and no further. The dragon's stats 1 and 2 raise two offers by one, so 2,
    /// 2, 2 becomes 3, 3, 2. A second spyglass adds nothing to the first. A map stays when alone
    /// but is spent together with runes.
    /// </summary>
    [Theory]
    [InlineData(8, "", "", "777", "")]
    [InlineData(2, "morgan", "ship in bottle", "22222", "ship in bottle")]
    [InlineData(2, "", "treasure map", "222", "treasure map")]
    [InlineData(2, "", "treasure map,magic runes,magic runes", "555", "")]
    [InlineData(6, "", "magic runes,magic runes", "777", "")]
    [InlineData(3, "", "pirate safe", "333", "pirate safe")]
    [InlineData(4, "", "pirate safe,magic runes", "666", "")]
    [InlineData(2, "hoard dragon", "", "332", "")]
    [InlineData(2, "", "spyglass,spyglass", "322", "spyglass,spyglass")]
    [InlineData(2, "hoard dragon", "spyglass,mimic", "433", "spyglass,mimic")]
    public void TheBoardRaisesAndEnlargesASet(int level, string hero, string owned, string levels, string left)
    {
        StockTopTreasureLevels();
        data.treasures["pirate safe"].WithStats(2, 6);
        data.heroes["hoard dragon"].WithStats(1, 2);
        board.hero = hero;
        setup.Treasures(owned.Split(',', StringSplitOptions.RemoveEmptyEntries));

        var set = Draw(new CharacterBase { level = level });

        Assert.Equal(levels, string.Concat(Levels(set)));
        Assert.Equal(left, string.Join(',', Names(board.treasures)));
    }

    [Fact]
    public void ATransformIsLeftAloneAndNoSetRepeatsWhatWasPickedOrIsPending()
    {
        var level2 = data.treasures.Keys.FindAll(key => data.treasures[key].level == 2);
        setup.Hero("morgan").Treasures("magic runes").TreasureChoice(level2[1]);
        // Of the level 2 treasures, the first is forbidden, the second pending and those from the
        // fourth on already picked, so only the third can be drawn.
        board.treasuresPickedNames.AddRange(level2[3..]);
        using var scope = seat.Enter();

        var set = HeroFunctions.heroTreasure(
            data,
            board,
            new() { level = 2 },
            1,
            notAllowed: [level2[0]],
            fromTransform: true
        );

        Assert.Equal([level2[2]], Names(set));
        // The runes are still owned, so a transform does not spend them.
        Assert.Single(board.treasures);
    }

    /// <summary>
    /// The first three put their treasure in place of a drawn offer, at index 0 of three; the wand
    /// comes as a fourth offer on top.
    /// </summary>
    [Theory]
    [InlineData("humpty dumpty", "easter egg", 0, 3)]
    [InlineData("egg shell", "omelette", 0, 3)]
    [InlineData("cinderella", "ballgown", 0, 3)]
    [InlineData("godmother", "godmother wand", 3, 4)]
    public void SomeCardsBringATreasureOfTheirOwn(string card, string treasure, int index, int size)
    {
        var set = Draw(data.characters[card]);

        Assert.Equal((treasure, size), (set[index].name, set.Count));
    }

    [Fact]
    public void MidasTakesGoldForATripleButAQuestIsRewardedAndRaised()
    {
        data.characters["percival"].stat2 = 2;
        setup.Hero("king midas").Treasures("noble steed").Character(1, "percival");
        board.heroSpecific["quests"] = 5;
        var card = new CharacterBase { level = 2 };

        // Midas gets one gold and no set. The calls below pass the tripling flag too, but being
        // quests they still draw a set.
        Assert.Empty(Draw(card));
        Assert.Equal((11, 1, 0), (board.gold, board.heroSpecific["treasures"], board.heroSpecific["ach-tfound"]));
        Assert.Equal([5, 5, 5], Levels(Draw(card, quester: new CharData())));
        Assert.Equal([3, 3, 3], Levels(Draw(card, quester: new CharData { upgraded = true })));
    }

    [Fact]
    public void DaedalusQueuesADifferentSetWhileHisGrantLasts()
    {
        setup.Hero("daedalus");

        var first = Draw(data.characters["doubly"]);
        Draw(data.characters["doubly"]);

        // Two draws leave just one queued set, so the grant is used up by the first. Its three
        // names must not repeat those drawn.
        var extra = Assert.Single(board.treasureChoices);
        Assert.Equal(6, Names([.. first, .. extra]).Distinct().Count());
    }

    [Fact]
    public void RaisingSinglesStopsWhenNoLevelIsLeft()
    {
        // Allows three raises on a set of one offer, so the drawing has to end with raises left
        // over.
        data.heroes["hoard dragon"].WithStats(0, 3);
        setup.Hero("hoard dragon");

        Assert.Equal(["easter egg"], Names(Draw(data.characters["humpty dumpty"], count: 1)));
    }

    /// <summary>
    /// A quester turns the draw into a quest reward; without one it is a plain triple.
    /// </summary>
    private List<TreasureData> Draw(CharacterBase card, int count = 3, CharData? quester = null)
    {
        using var scope = seat.Enter();
        return HeroFunctions.heroTreasure(
            data,
            board,
            card,
            count,
            quest: quester is not null,
            fromTripling: true,
            character: quester
        );
    }
}
