/*
 * Checks which cards the shop holds back until the board meets their condition. Reveals pairs each
 * such card with a board change that unlocks it, and its keys supply the theory rows. Hidden
 * gathers the held-back cards of the three kinds in one list.
 */
namespace Duskmoot.Rules.Tests;

public sealed class HiddenCardTests : ShopRuleTests
{
    /// <summary>
    /// A new conditional card needs only an entry here, since Cards derives the test rows from the
    /// keys.
    /// </summary>
    private static readonly Dictionary<string, Action<BoardBuilder>> Reveals = new()
    {
        ["tinkerbell"] = board => board.Hero("peter pants"),
        ["rock"] = board => board.Hero("sisyphus"),
        ["admiri"] = board => board.Character(1, "lucky").Item(1, "stick"),
        ["croc"] = board => board.Character(1, "captain hook"),
        ["juliet"] = board => board.Character(11, "romeo"),
        ["king arthur"] = board => board.Character(1, "squire"),
        ["percival"] = board => board.Character(1, "klek"),
        ["prince charming"] = board => board.Character(1, "ella"),
        ["carriage"] = board => board.Board.heroSpecific["whimsy"] = 1,
        ["neverland"] = board => board.Board.shop_buff = 1,
        ["furnace"] = board => board.Character(1, "lucky").Item(1, "stick"),
        ["hammer"] = board => board.Character(1, "lucky").Item(1, "stick"),
        ["crown"] = board => board.Board.heroSpecific["quests"] = 1,
        ["cabbage"] = board => board.Character(1, "bored farmboy"),
        ["gold fairy coin"] = board => board.Board.mana = 2,
    };

    public static TheoryData<string> Cards => [.. Reveals.Keys];

    [Theory]
    [MemberData(nameof(Cards))]
    public void ACardIsHiddenUntilTheBoardEarnsIt(string key)
    {
        data.characters["bored farmboy"].race = "farmer";
        data.items["gold fairy coin"].mana = 2;
        // These pieces at place -1 are decoys: a romeo and an item there must not unlock juliet or
        // the cards that need a worn item.
        setup.Character(-1, "romeo").Item(-1, "stick");
        board.level = 6;
        Assert.Contains(key, Hidden());

        Reveals[key](setup);
        Assert.DoesNotContain(key, Hidden());
    }

    [Fact]
    public void OnlyAHerosOwnCardsAreHiddenBelowTheirLevel()
    {
        board.level = 1;

        Assert.Equal(["tinkerbell", "rock"], Hidden());
        // The level passed in takes precedence over the board's own level of 1, so spells above
        // that level are listed.
        Assert.Equal(["furnace", "hammer"], ShopFunctions.getHiddenSpells(data, board, level: 8));
    }

    /// <summary>
    /// The calls are nested because each takes the list built so far and adds its own kind of card.
    /// </summary>
    private List<string> Hidden() =>
        ShopFunctions.getHiddenItems(
            data,
            board,
            ShopFunctions.getHiddenSpells(data, board, ShopFunctions.getHiddenCharacters(data, board))
        );
}
