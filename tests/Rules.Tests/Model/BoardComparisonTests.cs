/*
 * Each case here makes a JSON copy of one client board, changes the copy as if it were the
 * server's, and compares the two with BoardDto.GetDiffString. The result holds a count of
 * differences, a report text and two flags, for the shop and for the heroes. Expected reports are
 * exact, so wording, separators and order are part of the contract.
 */
namespace Duskmoot.Rules.Tests;

public class BoardComparisonTests
{
    private readonly BoardDto client = new BoardBuilder(GameData.Plain())
        .Character(1, "cat")
        .Item(1, "stick")
        .ShopCharacter("frog")
        .ShopSpell("fog")
        .ShopItem("egg")
        .Treasures("bomb")
        .TreasureChoice("harp")
        .TreasureChoice("seat")
        .TreasureChoice("anvil")
        .With(board => board.heroSpecific["odin"] = 1)
        .Board;

    [Fact]
    public void SomeDifferencesAreNotCounted()
    {
        // Heroes and the size of the shop's character row raise their own flag and write a report,
        // yet leave the count at 0.
        Assert.Equal(
            new DiffDto(0, """,Heroes not same: is [] vs [["odin"]]""", diffShop: false, diffHeroes: true),
            Compare(server => server.heroes.Add(["odin"]))
        );
        Assert.Equal(
            new DiffDto(0, ",Shop characters not same size: is 1 vs 0", diffShop: true, diffHeroes: false),
            Compare(server => server.shop.characters.Clear())
        );
        // A "debug" counter on the server silences the comparison of counters: "odin" also differs
        // here, 1 against 5, and goes unreported.
        Expect(0, "", server => server.heroSpecific["odin"] = server.heroSpecific["debug"] = 5);
        // A changed positionCurrent alone is no difference; it is only mentioned once something
        // else on the character differs.
        Expect(0, "", server => server.characters[1].positionCurrent = 3);
    }

    [Fact]
    public void ScalarsAndCountersAreReportedInOrder()
    {
        // The change sets the values in the reverse of the reported order, so the order comes from
        // the comparison.
        Expect(
            3,
            ",Hp not same: is 40 vs -1,Gold not same: is 10 vs 2shop_buff 0 vs 2",
            server => (server.shop_buff, server.gold, server.hp) = (2, 2, -1)
        );
        // Two differing keys count as one difference, and a key with value 0 still differs from a
        // missing one.
        Expect(
            1,
            """,HeroSpecific not same: is {"odin":1} vs {"odin":2,"ys":0}"""
                + "\n\todin diff: 1 vs. 2\n\t key ys missing in client",
            server => (server.heroSpecific["odin"], server.heroSpecific["ys"]) = (2, 0)
        );
    }

    [Fact]
    public void PiecesAreComparedByValue()
    {
        Expect(
            1,
            ",Board characters not equal at pos 1: (cat 1:1/1,a:0,key:,item:1=(stick.1:1/1)) vs. (cat 2:1/1,a:0,key:,item:1=(stick.1:1/9)),positionCurrent different: 1 vs. 2",
            server => (server.characters[1].items[1].hp, server.characters[1].positionCurrent) = (9, 2)
        );
        Expect(
            1,
            ",Shop spells not equal at pos 1: fog 1,0 vs. fog 1,0L",
            server => server.shop.spells[1].locked = true
        );
        // Both rows hold one item, so the size check passes and the place has to tell them apart.
        Expect(
            1,
            ",Shop items should doesn't contain pos 1",
            server => server.shop.items = new() { [2] = server.shop.items[1] }
        );
        Assert.StartsWith(
            ",Board treasure not equal at index 0: {",
            Compare(server => server.treasures[0].persist["x"] = 0).diffString
        );
    }

    [Fact]
    public void EachTreasureChoiceCountsUntilOneDiffersInLength()
    {
        Expect(
            2,
            ",Board treasure choice not equal choice=0 index 0: harp vs. bomb,Board treasure choice not equal choice=2 index 0: anvil vs. bomb",
            server => server.treasureChoices[0][0].name = server.treasureChoices[2][0].name = "bomb"
        );
        // All three choices are emptied, but the comparison stops at the first that differs in
        // length.
        Expect(
            1,
            ", Board treasure choice 0 length not the same: 1 vs. 0",
            server => server.treasureChoices.ForEach(choice => choice.Clear())
        );
    }

    /// <summary>
    /// The negative numbers in reports make the run under each culture matter.
    /// </summary>
    private void Expect(int difference, string report, Action<BoardDto> change) =>
        Cultures.UnderEach(() => Assert.Equal(new DiffDto(difference, report, false, false), Compare(change)));

    private DiffDto Compare(Action<BoardDto> change)
    {
        var server = Json.Copy(client);
        change(server);
        return BoardDto.GetDiffString(client, server);
    }
}
