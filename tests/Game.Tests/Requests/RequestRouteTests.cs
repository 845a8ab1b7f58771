using System.Text.RegularExpressions;

namespace Duskmoot.Game.Tests;

/// <summary>
/// Every request written in the client's code, whether or not a test plays its way there, is one that the server has a
/// route for. The other tests catch the rest as they play: see <see cref="TestGame" />.
/// </summary>
public partial class RequestRouteTests
{
    // The streaming overlay answers these; it is someone else's.
    private static readonly string[] Elsewhere = ["POST /game/streamer.php?action=board"];

    [Fact]
    public void Every_request_in_the_client_has_a_route_on_the_server()
    {
        var requests = ClientRequests().ToList();
        Assert.True(
            requests.Count > 70,
            $"Only {requests.Count} requests found; has the way they are written changed?"
        );
        using var server = new TestServer();
        var account = server.Register();

        var missing = new List<string>();
        foreach (var (place, method, path) in requests.OrderBy(request => request.Path.Contains("acc-delete")))
        {
            int before = server.UnknownRoutes.Count;
            account.Send(method, path);
            if (server.UnknownRoutes.Count > before)
                missing.Add($"{method} {path} ({place})");
        }

        Assert.Empty(missing);
    }

    // A path is interpolated; each value becomes 1. An action that is a value, save the match's own, is left to the
    // tests that play.
    private static IEnumerable<(string Place, string Method, string Path)> ClientRequests()
    {
        foreach (var file in Directory.EnumerateFiles(ClientFolder(), "*.cs", SearchOption.AllDirectories))
        {
            string code = File.ReadAllText(file);
            string place(Match match) => $"{Path.GetFileName(file)}:{code.AsSpan(0, match.Index).Count('\n') + 1}";
            foreach (Match request in Request().Matches(code))
            {
                string path = Filled(request.Groups["path"].Value);
                string method = Method(request.Groups["call"].Value);
                if (!Regex.IsMatch(path, @"action=[^&]*1(&|$)") && !Elsewhere.Contains($"{method} {path}"))
                    yield return (place(request), method, path);
            }
            foreach (Match request in MatchRequest().Matches(code))
            {
                string action = request.Groups["action"].Value;
                string method = request.Groups["call"].Value.ToUpperInvariant();
                yield return (place(request), method, $"/game/lobby.php?lobby=1&action={action}&round=1");
            }
        }
    }

    private static string Method(string call) => call == "Ask" ? "GET" : call.ToUpperInvariant();

    // Values whose own text holds quotes are cut off by the pattern; what is left of them goes too.
    private static string Filled(string template)
    {
        string path = Regex.Replace(template, @"\{[^{}]*\}", "1");
        return path.IndexOf('{') is var cut and >= 0 ? path[..cut] : path;
    }

    private static string ClientFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (Directory.Exists(Path.Combine(folder.FullName, "src", "Client")))
                return Path.Combine(folder.FullName, "src", "Client");
        throw new DirectoryNotFoundException("The client's code is not above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"\b(?<call>Get|Post|Put|Delete|Ask)\(\s*\$""(?<path>/[^""]*\.php[^""]*)""")]
    private static partial Regex Request();

    [GeneratedRegex(@"\b[Ll]obby\.(?<call>Get|Post)\(""(?<action>[^""]+)""")]
    private static partial Regex MatchRequest();
}
