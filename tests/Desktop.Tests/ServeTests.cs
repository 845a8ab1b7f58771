/*
 * Drives the serve and login-token commands as separate processes over one data folder. A player
 * registers and plays to round 2, the server is killed, and a second server must bring back the
 * same match. The first line that each command prints carries what the test needs next: an address
 * or a token.
 */
using System.Diagnostics;
using Duskmoot.Fixtures;
using Duskmoot.Protocol;

namespace Duskmoot.Desktop.Tests;

public sealed class ServeTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<Process> started = [];

    public void Dispose()
    {
        // Processes end before their folder is deleted; one that the test has already killed does
        // no harm here.
        foreach (var process in started)
        {
            Kill(process);
            process.Dispose();
        }
        folder.Dispose();
    }

    [Fact]
    public async Task A_killed_server_keeps_the_match_and_a_printed_token_leads_back_into_it_once()
    {
        var first = Run("serve");
        var stranger = new ApiUser(await AddressOf(first));
        var form = new RegisterDto
        {
            username = "Tester",
            email = "tester@example.com",
            password = "secret",
        };
        // The copy carries the token, while stranger stays signed out for the later sign-in.
        var user = stranger with { Token = stranger.Post("/authentication/register.php", form).Ok() };
        var player = new ScriptedPlayer(user, user.Practice("1v1").As<QueueResultDto>().lobby).PlayAlone(untilRound: 2);
        player.Shop();

        Kill(first);
        stranger = new ApiUser(await AddressOf(Run("serve")));
        // The command prints the user's id and the token with a colon between them, while the
        // second server runs on the same folder.
        string[] token = (await FirstLine(Run("login-token", "tester"))).Split(':');
        string signIn = $"/authentication/logintoken.php?uid={token[0]}&loginToken={token[1]}";
        user = stranger with { Token = stranger.Get(signIn).Ok() };

        var back = new ScriptedPlayer(user, user.InLobby().lobby?.id ?? 0);
        // Gold and seed on the left are what the player last saw before the kill.
        Assert.Equal((2, player.Board.gold, player.Seat.seed), (back.Round, back.Board.gold, back.Seat.seed));
        // The same link again must be refused, as the token was spent on the first sign-in.
        Assert.Equal(401, stranger.Get(signIn).Status);
    }

    private Process Run(params string[] command)
    {
        var start = new ProcessStartInfo("dotnet", [CommandLineTests.Game, .. command, "--data", folder.Data.Root])
        {
            RedirectStandardOutput = true,
        };
        var process = Process.Start(start);
        Assert.NotNull(process);
        started.Add(process);
        return process;
    }

    private static async Task<Uri> AddressOf(Process server)
    {
        // This line also tells that the server is listening, so requests can follow at once.
        string line = await FirstLine(server);
        Assert.StartsWith("listening on http://127.0.0.1:", line);
        return new Uri(line.Split(' ')[^1]);
    }

    /// <summary>
    /// Output that closes without a line gives an empty string; silence for a minute throws.
    /// </summary>
    private static async Task<string> FirstLine(Process process) =>
        await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(1)) ?? "";

    private static void Kill(Process process)
    {
        process.Kill();
        process.WaitForExit();
    }
}
