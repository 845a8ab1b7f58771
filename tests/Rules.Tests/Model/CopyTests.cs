/*
 * The board model has several ways to copy itself, and these tests state what each one shares with
 * its source. A summon is fully separate, a snapshot copies the fight values but shares items,
 * eaten lists and treasures, and a compare copy keeps its hash whatever is played later. The tests
 * change one side after copying and then look at the other.
 */
namespace Duskmoot.Rules.Tests;

public class CopyTests
{
    private readonly BoardDto board = new BoardBuilder(GameData.Plain())
        .Character(3, "cat")
        .Item(3, "stick")
        .Familiar(3, "dog familiar")
        .Treasures("bomb")
        .Board;

    private CharData Cat => board.characters[3];

    [Fact]
    public void ASummonIsIndependentAndKeepsWhatTheFightGaveIt()
    {
        (Cat.keywordsCurrent, Cat.upgradedCurrent, Cat.hpCurrent) = ("shield", true, 7);
        // One eaten character inside another gives the depth of 2 expected below.
        Cat.eaten.Add(new CharData { eaten = [new()] });
        string before = Json.Write(Cat);

        var summon = Cat.CloneStatsSummon();
        Assert.Equal(
            ("shield", true, 0, 2),
            (summon.keywords, summon.upgraded, summon.hpCurrent, summon.GetEatenDepth())
        );
        // The familiar reports place 3 of its bearer, not its own slot 1.
        Assert.Equal(3, summon.familiars[1].positionCurrent);

        // Writing through the summon into its nested pieces must leave the original's JSON as it
        // was.
        summon.items[1].hp = summon.familiars[1].hp = summon.eaten[0].hp = summon.persist["x"] = 9;
        Assert.Equal(before, Json.Write(Cat));
    }

    [Fact]
    public void ASnapshotFreezesFightValuesAndSharesTheRest()
    {
        (Cat.keywordsCurrent, Cat.hpCurrent, Cat.custom["sunlight"]) = ("shield", 7, 1);
        Cat.familiarsCurrent.SetAll(Cat.familiars);

        var snapshot = board.Clone();
        var copy = snapshot.characters[3];
        // The familiar is changed as well, because the snapshot must hold a copy of it, not only
        // of the map.
        Cat.hpCurrent = Cat.custom["sunlight"] = Cat.familiars[1].hpCurrent = 99;

        Assert.Equal(
            ("", "shield", 7, 1),
            (copy.keywords, copy.keywordsCurrent, copy.hpCurrent, copy.custom["sunlight"])
        );
        Assert.Equal(0, copy.familiarsCurrent[1].hpCurrent);
        Assert.Same(Cat.eaten, copy.eaten);
        Assert.Same(Cat.items[1], copy.items[1]);
        Assert.Same(board.treasures[0], snapshot.treasures[0]);
    }

    [Fact]
    public void TheCompareCopyIsUntouchedByLaterPlay()
    {
        var copy = board.CloneForCompare();
        string before = copy.getHash();

        Cat.hp =
            Cat.persist["x"] =
            board.heroSpecific["x"] =
            board.treasures[0].counter =
            board.treasures[0].persist["x"] =
                9;

        Assert.Equal(before, copy.getHash());
    }

    [Fact]
    public void ListsTellTwinsApart()
    {
        var twin = Cat.CloneStatsFull();
        List<CharData> list = [twin, Cat];

        // List.Remove takes the first equal element. If Equals compared values, it would remove
        // the twin.
        list.Remove(Cat);

        Assert.True(twin.ValueEquals(Cat));
        Assert.Same(twin, Assert.Single(list));
    }
}
