using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Duskmoot.Fixtures;

/// <summary>
/// Nonsense for every route of the server, in every query value that some handler reads and in the body. The tests
/// give it a few inputs, the benchmark many.
/// </summary>
public static partial class BadInput
{
    /// <summary>Query values, each to be sent with the body of the same index.</summary>
    public static readonly string[] Values =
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

    public static readonly string[] Bodies =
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

    /// <summary>The requests that the client makes, a star for the value. Those that end the match come last.</summary>
    public static readonly string[] ClientRoutes =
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

    /// <summary>The few inputs of a quick run: each value with its body.</summary>
    public static IEnumerable<(string Value, string Body)> Few => Values.Zip(Bodies);

    /// <summary>The client's requests, with the value in the place of each star, that the server failed on.</summary>
    public static List<string> FailuresOnClientRoutes(ApiUser user, IEnumerable<(string Value, string Body)> inputs)
    {
        var given = inputs.ToList();
        List<string> failures = [];
        foreach (string route in ClientRoutes)
        {
            foreach (var (value, body) in given)
            {
                var (method, path) = Fill(route, value);
                if (Failure(user, method, path, body) is { } failure)
                    failures.Add(failure);
            }
        }
        return failures;
    }

    /// <summary>
    /// The requests to every route of the server, with the value in every query key, that the server failed on. The
    /// account's deletion comes last, or it would leave the rest to a stranger.
    /// </summary>
    public static List<string> FailuresOnEveryRoute(ApiUser user, IEnumerable<(string Value, string Body)> inputs)
    {
        string[] keys = [.. QueryKeys()];
        var given = inputs.ToList();
        var routes = Routes()
            .OrderBy(route => route.Contains("acc-delete"))
            .ThenBy(route => route, StringComparer.Ordinal);
        List<string> failures = [];
        foreach (var route in routes)
        {
            var (method, path) = (route.Split(' ')[0], route.Split(' ')[1]);
            foreach (var (value, body) in given)
            {
                string query = string.Join("&", keys.Select(key => $"{key}={value}"));
                string full = path + (path.Contains('?') ? "&" : "?") + query;
                if (Failure(user, method, full, body) is { } failure)
                    failures.Add(failure);
            }
        }
        return failures;
    }

    /// <summary>Every route that the server answers, as "METHOD /path".</summary>
    public static List<string> Routes()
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

    /// <summary>The lobby's number as a value, which some routes need to get as far as their checks.</summary>
    public static (string Value, string Body) Lobby(int lobby) => (lobby.ToString(CultureInfo.InvariantCulture), "{}");

    public static (string Method, string Path) Fill(string route, string value) =>
        (route.Split(' ')[0], route.Split(' ')[1].Replace("*", value, StringComparison.Ordinal));

    private static string? Failure(ApiUser user, string method, string path, string body)
    {
        try
        {
            int status = user.Send(method, path, body).Status;
            return status < 500 ? null : $"{status} {method} {path}";
        }
        catch (HttpRequestException failure)
        {
            return $"{failure.Message} {method} {path}";
        }
    }

    // Every name of a query value that some handler reads, so that each route meets the ones it knows.
    private static IEnumerable<string> QueryKeys([CallerFilePath] string here = "")
    {
        var sources = Path.GetFullPath("../../../src/Server", here);
        return Directory
            .EnumerateFiles(sources, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => QueryKey().Matches(File.ReadAllText(file)).Select(match => match.Groups[1].Value))
            .Where(key => key != "action")
            .Distinct();
    }

    [GeneratedRegex(@"call\.(?:Int|Text|Optional|Flag)\(""(\w+)""")]
    private static partial Regex QueryKey();
}
