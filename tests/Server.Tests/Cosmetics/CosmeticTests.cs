/*
 * Checks buying and wearing cosmetics through the shop's routes, with boards as the example kind.
 * The catalogue that a user downloads also tells what that user owns (uid) and wears (equipped),
 * so Boards fetches it anew for each check. Profiles and a practice match show whether the same
 * choice is seen elsewhere.
 */
namespace Duskmoot.Server.Tests;

public class CosmeticTests
{
    [Fact]
    public void APurchaseIsPaidOnce_InEitherCurrency_AndNeverOnCredit()
    {
        using var server = new TestServer(config: new() { StartingBooks = 12, StartingCrystals = 450 });
        var user = server.Register();
        var boards = Catalogue(user)["board"];

        Buy(user, boards["autumn"], "books").Ok();
        Buy(user, boards["autumn"], "crystals").Ok();
        // The first purchase took 10 of the 12 books, and the 2 left do not pay for this one.
        Assert.Equal(403, Buy(user, boards["winter"], "books").Status);
        Buy(user, boards["winter"], "crystals").Ok();
        Assert.Equal(403, Buy(user, boards["shore"], "crystals").Status);

        Assert.True(user.Profile().userInfo is { books: 2, crystals: 50 });
        Assert.Equal(["default", "autumn", "winter"], Boards(user, board => board.uid == user.Uid));
        // The default counts as owned from the start, by a new account too.
        Assert.Equal(["default"], Boards(server.Register("Other"), board => board.uid is not null));
    }

    [Fact]
    public void OneOwnedCosmeticOfAKindIsWorn_AlsoInTheNextMatch_AndElseTheDefault()
    {
        using var server = new TestServer();
        var user = server.Register();
        var boards = Catalogue(user)["board"];
        Assert.True(user.Profile().userDisplay is { board: "default", profilepic: "default", title: "common" });
        Assert.Equal(403, Equip(user, boards["autumn"], "true").Status);

        foreach (string name in new[] { "autumn", "winter" })
        {
            Buy(user, boards[name], "books").Ok();
            Equip(user, boards[name], "true").Ok();
        }
        // Taking off a board that is no longer worn must not take off winter, which replaced it.
        Equip(user, boards["autumn"], "false").Ok();

        Assert.Equal(["winter"], Boards(user, board => board.equipped));
        Assert.Equal("winter", new ScriptedPlayer(user, user.Practice().As<QueueResultDto>().lobby).Board.board);
        Equip(user, boards["winter"], "false").Ok();
        Assert.Equal("default", user.Profile().userDisplay.board);
    }

    [Fact]
    public void IdsInTheCatalogueAreUnique()
    {
        // A purchase names its cosmetic by id alone, so two with the same id could not be told
        // apart.
        Assert.Distinct(ServerContent.Read<List<Cosmetic>>("cosmetics.json").Select(cosmetic => cosmetic.id));
    }

    private static Dictionary<string, Dictionary<string, Cosmetic>> Catalogue(ApiUser user) =>
        user.Get("/game/shop.php?action=cosmetics").As<Dictionary<string, Dictionary<string, Cosmetic>>>();

    private static IEnumerable<string> Boards(ApiUser user, Func<Cosmetic, bool> test) =>
        Catalogue(user)["board"].Values.Where(test).Select(board => board.name);

    private static ApiAnswer Buy(ApiUser user, Cosmetic cosmetic, string currency) =>
        user.Post($"/game/shop.php?action=buy&cosmetic={cosmetic.id}&res={currency}");

    private static ApiAnswer Equip(ApiUser user, Cosmetic cosmetic, string on) =>
        user.Put($"/game/shop.php?cosmetic={cosmetic.id}&e={on}");
}
