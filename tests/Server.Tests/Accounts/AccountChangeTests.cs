/*
 * Checks over HTTP what changing and deleting an account does to its name, balances, ratings,
 * standings and cosmetics. Each test gets a server of its own, because xUnit builds a new instance
 * of the class for each test and disposes it afterwards. States that the requests do not produce
 * are written with Alter, which stops the server, runs SQL and starts it again, so the asserts
 * after it see what the new start has made of the rows. Results are read back through requests or
 * with SQL on the stored tables.
 */
namespace Duskmoot.Server.Tests;

public sealed class AccountChangeTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void ARefusedChangeChangesNothing_AndCostsNothing()
    {
        // Birch must exist before the cases run, because the second case asks for its name with
        // other capitals and spaces around it.
        var (player, other) = (server.Register("Maple"), server.Register("Birch"));
        (string Path, object Body, int Status)[] cases =
        [
            ("/authentication/change.php?action=pw", new PasswordChangeDto { pw = "secret1" }, 409),
            ("/authentication/name-change.php?books=1", new NameChangeDto { username = " bIRCH " }, 403),
            ("/authentication/name-change.php?books=0", new NameChangeDto { username = "Elm" }, 422),
            ("/authentication/discord.php", new DiscordNameDto { discord = new string('d', 65) }, 422),
        ];

        // Each case is compared with itself carrying the status that came back, so a failure
        // prints the path along with both statuses.
        foreach (var change in cases)
            Assert.Equal(change, change with { Status = player.Put(change.Path, change.Body).Status });
        EmailPasswordDto Email(string email) => new() { email = email, password = "secret1" };
        player.Put("/authentication/steam-email.php", Email("maple@example.org")).Ok();
        // The first address was accepted and a second is not, so this route does not replace an
        // address once it is set.
        Assert.Equal(409, player.Put("/authentication/steam-email.php", Email("m@example.org")).Status);
        var info = player.Profile().userInfo;
        // The refused discord name must leave the field null, not cut down to a length that fits.
        Assert.Equal(("Maple", 1000, 30, null), (info.name, info.crystals, info.books, info.discordName));
        Assert.Equal("Birch", other.Profile().userInfo.name);
    }

    [Fact]
    public void ADeletedAccountTakesItsRatingsAndCosmeticsWithIt_AndLeavesEveryLeaderboard()
    {
        var (leaving, staying) = (server.Register("Leaving"), server.Register("Staying"));
        var picture = leaving
            .Get("/game/shop.php?action=cosmetics")
            .As<Dictionary<string, Dictionary<string, Cosmetic>>>()["profilepic"]
            .Values.First(cosmetic => cosmetic.cost > 0);
        leaving.Post($"/game/shop.php?action=buy&cosmetic={picture.id}&res=books").Ok();
        string[] kinds = ["mmr", "mmrAsync", "mmrChaos", "mmrChaosAsync"];
        // The INSERTs into ratings and standings name no columns, so they need a value for each
        // column of the table, in order. A rating of 900 against 10 is to put the leaving account
        // first in the four lists.
        server.Alter(
            string.Concat(
                kinds.Select(kind =>
                    $"INSERT INTO ratings VALUES ({leaving.Uid}, '{kind}', 900), ({staying.Uid}, '{kind}', 10);"
                    + $"INSERT INTO standings VALUES ({leaving.Uid}, '{kind}', 3, 6), ({staying.Uid}, '{kind}', 1, 4);"
                )
            )
        );
        // The staying account asks, since the token of the leaving one is refused after the
        // deletion.
        List<int> Listed(string query) =>
            staying
                .Get($"/game/shop.php?action=leaderboard&page=0&{query}")
                .As<LeaderboardDto>()
                .users.ConvertAll(row => row.id);
        string[] boards = ["async=0&chaos=0", "async=1&chaos=0", "async=0&chaos=1", "async=1&chaos=1"];
        Assert.All(boards, board => Assert.Equal([leaving.Uid, staying.Uid], Listed(board)));

        leaving.Post("/authentication/acc-delete.php").Ok();

        Assert.All(boards, board => Assert.Equal([staying.Uid], Listed(board)));
        AssertNothingKeptOf(leaving);
        Assert.Equal(1, server.Read($"SELECT count(*) FROM ratings WHERE account = {staying.Uid} AND kind = 'mmr'"));

        // What deletions used to leave behind goes with the next start.
        server.Alter(
            $"""
            INSERT INTO ratings VALUES ({leaving.Uid}, 'mmr', 900);
            INSERT INTO standings VALUES ({leaving.Uid}, 'mmr', 3, 6);
            INSERT INTO cosmetics (account, cosmetic) VALUES ({leaving.Uid}, {picture.id});
            UPDATE schemas SET steps = 1 WHERE feature IN ('ratings', 'standings', 'cosmetics');
            """
        );
        // Alter has restarted the server with the step counts set back to 1, which makes the start
        // run its later clean-up again on the rows just inserted.
        AssertNothingKeptOf(leaving);
        Assert.Equal([staying.Uid], Listed(boards[0]));
    }

    [Fact]
    public void AnAccountIsDeletedEvenWhenAnotherPlayerIsNamedLikeWhatItLeavesBehind()
    {
        var leaving = server.Register("Leaving");
        // The name is what the deleted account would be called if it were renamed to its id, so
        // the deletion must not fail on a name that is taken.
        var namesake = server.Register($"#{leaving.Uid}");

        leaving.Post("/authentication/acc-delete.php").Ok();

        Assert.Equal(401, leaving.Get("/game/shop.php?action=game-init").Status);
        Assert.Equal($"#{leaving.Uid}", namesake.Profile().userInfo.name);
        Assert.Equal("Newcomer", server.Register("Newcomer").Profile().userInfo.name);
    }

    [Fact]
    public void TheStartsCleanUpSparesAPlayerWhoseNameBeginsLikeADeletedOne()
    {
        var living = server.Register("Erased Knight");
        // The account gets the kinds of rows that the clean-up removes, and the steps go back to 1
        // so that it runs. The rows may stay only because the account is alive.
        server.Alter(
            $"""
            INSERT INTO ratings VALUES ({living.Uid}, 'mmr', 900);
            INSERT INTO standings VALUES ({living.Uid}, 'mmr', 3, 6);
            INSERT INTO cosmetics (account, cosmetic) VALUES ({living.Uid}, 999999);
            UPDATE schemas SET steps = 1 WHERE feature IN ('ratings', 'standings', 'cosmetics');
            """
        );

        foreach (string table in (string[])["ratings", "standings", "cosmetics"])
            Assert.Equal(1, server.Read($"SELECT count(*) FROM {table} WHERE account = {living.Uid}"));
        Assert.Equal("Erased Knight", living.Profile().userInfo.name);
    }

    // Earlier builds named a deleted account "#" and its id, key and all, which a player may be called as well.
    [Theory]
    [InlineData(1)] // before any start cleared what deletions left
    [InlineData(2)] // after a start that looked only for the later key
    public void AStartForgetsWhatEarlierBuildsDeletionsKept_ButNotAPlayerOfTheSameName(int stepsDone)
    {
        var (erased, namesake) = (server.Register("Erased"), server.Register("Namesake"));
        string Kept(ApiUser user) =>
            $"""
                INSERT INTO ratings VALUES ({user.Uid}, 'mmr', 900);
                INSERT INTO standings VALUES ({user.Uid}, 'mmr', 3, 6);
                INSERT INTO cosmetics (account, cosmetic) VALUES ({user.Uid}, 999999);
                """;
        // Both accounts end up with a name of the same form and the same kinds of rows. What sets
        // them apart is that the erased one has lost its email, hashes, balances and sessions, so
        // a clean-up that went by the form of the name alone would fail here.
        server.Alter(
            $"""
            {Kept(erased)}{Kept(namesake)}
            UPDATE accounts SET name = '#{erased.Uid}', nameKey = '#{erased.Uid}', email = NULL, passwordHash = NULL,
                instantHash = NULL, crystals = 0, books = 0, crowns = 0 WHERE id = {erased.Uid};
            DELETE FROM sessions WHERE account = {erased.Uid};
            UPDATE accounts SET name = '#{namesake.Uid}', nameKey = '#{namesake.Uid}' WHERE id = {namesake.Uid};
            UPDATE schemas SET steps = 2 WHERE feature = 'accounts';
            UPDATE schemas SET steps = {stepsDone} WHERE feature IN ('ratings', 'standings', 'cosmetics');
            """
        );

        AssertNothingKeptOf(erased);
        foreach (string table in (string[])["ratings", "standings", "cosmetics"])
            Assert.Equal(1, server.Read($"SELECT count(*) FROM {table} WHERE account = {namesake.Uid}"));
        Assert.Equal($"#{namesake.Uid}", namesake.Profile().userInfo.name);
        // Nor can the operator's login token open the deleted one by its old name.
        Assert.Null(GameServer.IssueLoginToken(server.Options, $"#{erased.Uid}"));
        Assert.NotNull(GameServer.IssueLoginToken(server.Options, $"#{namesake.Uid}"));
    }

    private void AssertNothingKeptOf(ApiUser account)
    {
        // Only these three tables are looked at, not the row in accounts.
        foreach (string table in (string[])["ratings", "standings", "cosmetics"])
            Assert.Equal(0, server.Read($"SELECT count(*) FROM {table} WHERE account = {account.Uid}"));
    }
}
