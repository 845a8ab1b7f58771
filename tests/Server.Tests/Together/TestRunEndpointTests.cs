/*
 * Stages a fight through the lobby endpoint: a case is posted for a lobby, and the brawl request
 * for the case's round then answers with its boards and seeds. Only the account that the server's
 * config lists may post or read it.
 */
namespace Duskmoot.Server.Tests;

public class TestRunEndpointTests
{
    [Fact]
    public void ADeveloperPostsACase_AndItsBrawlHoldsTheCasesBoards()
    {
        using var server = new TestServer();
        var (developer, player) = (server.Register("Developer"), server.Register("Player"));
        var config = new ServerConfig { DeveloperUserIds = [developer.Uid] };
        File.WriteAllText(Path.Combine(server.Options.Folder, ServerConfig.FileName), Json.Write(config));
        // The config needs the developer's uid, which exists only after registering, so the file
        // is written late and the server restarted to read it.
        server.Restart();
        var test = new TestDto
        {
            name = "case",
            round = 4,
            fightseed = 77,
            board1 = new() { hp = 10, shopSeed = 5 },
            board2 = new() { hp = 9 },
        };

        Assert.Equal(403, player.Post("/game/lobby.php?action=test&lobby=2", test).Status);
        Assert.Equal(409, developer.Get("/game/lobby.php?lobby=2&action=brawl&round=4").Status);
        developer.Post("/game/lobby.php?action=test&lobby=2", test).Ok();
        Assert.Equal("", developer.Put("/game/lobby.php?lobby=2&r=4&h=x", "[]").Ok());
        var brawl = developer.Get("/game/lobby.php?lobby=2&action=brawl&round=4").As<BrawlRequestDto>();

        // The posted round 4 comes back as 5, and the shopSeed is that of board1.
        Assert.Equal((5, 2, 5), (brawl.round, brawl.opponent, brawl.shopSeed));
        Assert.Equal((10, 9, 77), (brawl.boards[1].hp, brawl.boards[2].hp, brawl.boards[2].brawlSeed));
        Assert.Equal(403, player.Get("/game/lobby.php?lobby=2&action=brawl&round=4").Status);
    }
}
