/*
 * Faults starts a test server and returns the number of failures, which Report also prints. Sweep
 * sends the inputs twice: first to the client routes with a practice match played to round 3, then
 * to every route with a new lobby. The inputs are the fixed ones of BadInput followed by generated
 * pairs of a value for the address and a body. The random seed is fixed, so a failure can be
 * reproduced with the same count.
 */
using System.Globalization;

namespace Duskmoot.Benchmarks;

/// <summary>
/// The long sweep of nonsense over every route: many values and bodies, truncated, wrongly typed and oversized, in a
/// match and out of one. Counts the answers with a 500, the server's own faults, and any change to a bystander.
/// </summary>
internal static class BadRequestBenchmark
{
    // Shapes of what the routes read, for the truncations and the wrong types to start from.
    private static readonly string[] Records =
    [
        "{\"username\":\"Wren\",\"email\":\"wren@example.com\",\"password\":\"abcdefgh\"}",
        "{\"username\":\"Wren\",\"loginInstant\":\"kkkkkkkkkkkkkkkk\"}",
        "{\"id\":1,\"loginInstant\":\"kkkkkkkkkkkkkkkk\"}",
        "[{\"t\":\"buy\",\"index\":1,\"place\":2},{\"t\":\"roll\"},{\"t\":\"sell\",\"index\":0}]",
        "{\"cosmetic\":3,\"equipped\":true,\"slots\":[1,2,3]}",
    ];

    /// <summary>
    /// Several sit at the edge of a type: 2147483648 is one above the largest int,
    /// -9223372036854775809 one below the smallest long, and 1e309 exceeds a double.
    /// </summary>
    private static readonly string[] Oddities =
    [
        "-2147483648",
        "2147483648",
        "-9223372036854775809",
        "1.5",
        "1e309",
        "NaN",
        "0x10",
        " 1",
        "+1",
        "١٢",
        "true",
        "null",
        "[]",
        "{}",
        "../../server.db",
        "%",
        "&",
        "=",
        "\ud800",
        "\u202e\u0000",
        "🐉",
        "*",
    ];

    public static int Faults(int generated)
    {
        int faults = 0;
        try
        {
            using var server = new TestServer();
            faults = Sweep(server, generated);
        }
        catch (AggregateException failures)
        {
            // Failures thrown while the server is disposed arrive after Sweep has returned, so
            // they are added to its count instead of replacing it.
            faults += Report(failures.InnerExceptions.Select(failure => failure.ToString()));
        }
        return faults;
    }

    private static int Sweep(TestServer server, int generated)
    {
        var user = server.Register();
        var bystander = server.Register("Other");
        // The bystander sends no requests of its own during the sweep, so any difference from this
        // snapshot comes from the other user's requests.
        string before = Json.Write(bystander.Profile().userInfo);
        List<(string Value, string Body)> inputs = [.. BadInput.Few, .. Inputs(generated, new Random(1))];

        var player = new ScriptedPlayer(user, user.Practice().As<QueueResultDto>().lobby);
        player.PlayAlone(untilRound: 3);
        var failures = BadInput.FailuresOnClientRoutes(user, inputs);

        // The new lobby goes into the inputs as well, so that routes are also tried with a lobby
        // that exists.
        var lobby = user.Practice().As<QueueResultDto>().lobby;
        failures.AddRange(BadInput.FailuresOnEveryRoute(user, [.. inputs, BadInput.Lobby(lobby)]));

        if (Json.Write(bystander.Profile().userInfo) != before)
            failures.Add("the bystander's profile changed");
        return Report(failures);
    }

    private static IEnumerable<(string Value, string Body)> Inputs(int count, Random random)
    {
        // The value is escaped to fit into an address, while the body stays raw.
        for (int i = 0; i < count; i++)
            yield return (Uri.EscapeDataString(Value(random)), Body(random));
    }

    /// <summary>
    /// Picks an oddity, any long, one character repeated up to 39 times, or 10 to 4999 nines, where
    /// ten already overflow an int.
    /// </summary>
    private static string Value(Random random) =>
        random.Next(4) switch
        {
            0 => Oddities[random.Next(Oddities.Length)],
            1 => random.NextInt64(long.MinValue, long.MaxValue).ToString(CultureInfo.InvariantCulture),
            2 => new string((char)random.Next(32, 0x3000), random.Next(1, 40)),
            _ => new string('9', random.Next(10, 5000)),
        };

    private static string Body(Random random)
    {
        string record = Records[random.Next(Records.Length)];
        // A truncated record is at least one character short and may be empty. Replacements leave
        // a record without the sought text unchanged. The last case opens an object at each colon
        // and never closes it, so {"id":1} becomes {"id":{"a":1}.
        return random.Next(5) switch
        {
            0 => record[..random.Next(record.Length)],
            1 => record.Replace("1", Oddities[random.Next(Oddities.Length)], StringComparison.Ordinal),
            2 => record.Replace("\"Wren\"", "[" + string.Join(",", Enumerable.Repeat("{}", 20_000)) + "]"),
            3 => record.Replace("Wren", new string('w', 200_000), StringComparison.Ordinal),
            _ => record.Replace(":", ":{\"a\":", StringComparison.Ordinal),
        };
    }

    private static int Report(IEnumerable<string> failures)
    {
        // The list is kept whole because the count covers all failures, though only the first 20
        // are printed, cut to 300 characters.
        var all = failures.ToList();
        foreach (var failure in all.Take(20))
            Console.Error.WriteLine("bad request: " + failure[..Math.Min(failure.Length, 300)]);
        return all.Count;
    }
}
