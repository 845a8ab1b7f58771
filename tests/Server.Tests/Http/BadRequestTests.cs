using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Duskmoot.Server;

namespace Duskmoot.Server.Tests;

public partial class BadRequestTests
{
    private static readonly string[] Values =
    [
        "",
        "-1",
        "0",
        "2147483647",
        "99999999999",
        "x",
        "'%20OR%201=1--",
        "%00",
        "%FF",
    ];

    private static readonly string[] Bodies =
    [
        "",
        "null",
        "{}",
        "[[]]",
        "{\"username\":[],\"id\":1e99}",
        "{\"username\":\"\\ud800abcd\",\"email\":\"\\ud800@\",\"password\":\"\\ud800abcdef\"}",
        "{\"username\":null,\"email\":null,\"loginInstant\":null}",
        "[{\"t\":",
        new string('[', 100_000),
    ];

    // Those that end the match come last.
    private static readonly string[] Routes =
    [
        "POST /authentication/register.php",
        "POST /authentication/register-instant.php",
        "POST /authentication/login.php",
        "POST /authentication/login-instant.php",
        "GET /authentication/logintoken.php?uid=*&loginToken=*",
        "GET /cdn/fileGet.php?path=*",
        "GET /game/shop.php?action=game-init&settingsVersion=*",
        "GET /game/shop.php?action=cosmetics",
        "GET /game/shop.php?action=achievements&version=*",
        "POST /game/shop.php?action=buy&cosmetic=*&res=books",
        "PUT /game/shop.php?cosmetic=*&e=true",
        "PUT /game/custom.php?action=progressSkip",
        "GET /game/custom.php?action=inLobbyTest",
        "POST /game/queue.php?action=normal&patch=*",
        $"POST /game/queue.php?action=practice&patch={GameVersion.Patch}&practiceType=normal&realBots=1&diff=*",
        "GET /game/queue.php",
        "PUT /game/queue.php",
        "GET /game/lobby.php?lobby=*&action=data",
        "GET /game/lobby.php?lobby=*&action=people",
        "GET /game/lobby.php?lobby=*&action=connect",
        "POST /game/heroSelection.php?lobby=3&hero=*",
        "PUT /game/lobby.php?lobby=3&r=*&h=*",
        "PUT /game/lobby.php?lobby=3&r=1&h=*",
        "POST /game/lobby.php?lobby=3&action=ready&round=*",
        "GET /game/lobby.php?lobby=3&action=brawl&round=*",
        "POST /game/lobby.php?lobby=*&action=finish",
        "DELETE /game/queue.php",
    ];

    [Fact]
    public void EveryRouteOfTheGameChecksTheToken()
    {
        using var server = new TestServer();
        var forger = server.Register() with { Token = "0123" };

        foreach (
            var (method, path) in Routes.Where(route => route.Contains("/game/")).Select(route => Fill(route, "1"))
        )
            Assert.Equal(
                (path, 401, 401),
                (path, server.Stranger().Send(method, path).Status, forger.Send(method, path).Status)
            );
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void NoInputMakesTheServerFail(int round)
    {
        using var server = new TestServer();
        var user = server.Register();
        var player = new ScriptedPlayer(user, user.Practice().As<QueueResultDto>().lobby);
        if (round > 0)
            player.PlayAlone(untilRound: round);

        foreach (string route in Routes)
        {
            foreach (var (value, body) in Values.Zip(Bodies))
            {
                var (method, path) = Fill(route, value);
                Assert.True(user.Send(method, path, body).Status < 500, path);
            }
        }
    }

    [Fact]
    public void NoRouteFailsOnNonsenseInAnyOfTheValuesThatHandlersRead()
    {
        using var server = new TestServer();
        var user = server.Register();
        var other = server.Register("Other");
        var lobby = user.Practice().As<QueueResultDto>().lobby;
        string[] keys = [.. QueryKeys()];
        (string Value, string Body)[] inputs =
        [
            .. Values.Zip(Bodies),
            (lobby.ToString(CultureInfo.InvariantCulture), "{}"),
        ];

        // The account's deletion comes last, or it would leave the rest to a stranger.
        foreach (var route in RoutesOf().OrderBy(route => route.Contains("acc-delete")).ThenBy(route => route))
        {
            var (method, path) = (route.Split(' ')[0], route.Split(' ')[1]);
            foreach (var (value, body) in inputs)
            {
                string query = string.Join("&", keys.Select(key => $"{key}={value}"));
                string full = path + (path.Contains('?') ? "&" : "?") + query;
                Assert.True(user.Send(method, full, body).Status < 500, $"{method} {full}");
            }
        }
        Assert.Equal(200, other.Get("/game/shop.php?action=game-init").Status);
    }

    [Fact]
    public void WildActionsNeverBreakAMatch()
    {
        using var server = new TestServer();
        var player = server.StartPractice();
        var vandal = new RandomPlayer(player.Seat, seed: 1);

        while (player.Round < 6)
        {
            for (int i = 0; i < 25; i++)
                player.Upload(vandal.WildAction());
            player.TryBrawl();
        }

        Assert.Equal("", player.Send([]).Ok());
    }

    private static IEnumerable<string> RoutesOf()
    {
        var folder = Directory.CreateTempSubdirectory("duskmoot-routes-");
        try
        {
            using var database = Database.Open(folder.FullName);
            return [.. Features.Compose(database, new ServerOptions(folder.FullName)).Routes];
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // Every name of a query value that some handler reads, so that each route meets the ones it knows.
    private static IEnumerable<string> QueryKeys([CallerFilePath] string here = "")
    {
        var sources = Path.GetFullPath("../../../../src/Server", here);
        return Directory
            .EnumerateFiles(sources, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => QueryKey().Matches(File.ReadAllText(file)).Select(match => match.Groups[1].Value))
            .Where(key => key != "action")
            .Distinct();
    }

    [GeneratedRegex(@"call\.(?:Int|Text|Optional|Flag)\(""(\w+)""")]
    private static partial Regex QueryKey();

    private static (string Method, string Path) Fill(string route, string value) =>
        (route.Split(' ')[0], route.Split(' ')[1].Replace("*", value));
}
