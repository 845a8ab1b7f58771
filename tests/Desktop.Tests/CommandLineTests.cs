/*
 * Starts the real game with bad options, a bad config or no usable display, and expects exit code
 * 1 with a readable complaint on the error stream.
 */
using System.Diagnostics;

namespace Duskmoot.Desktop.Tests;

public class CommandLineTests
{
    internal static readonly string Game = Path.Combine(AppContext.BaseDirectory, "Duskmoot.Desktop.dll");

    [Theory]
    [InlineData("--size 1280", "{}", "--size takes a width and a height")]
    [InlineData("--server ftp://example.com", "{}", "--server takes an address")]
    [InlineData("", "{ damaged", "config.json")]
    [InlineData("", """{ "ServerAddress": "example.com" }""", "must start with http")]
    [InlineData("--server http://127.0.0.1:1", "{}", "Cannot open a window")]
    public void What_keeps_the_game_from_starting_is_said_in_plain_words(string options, string config, string expected)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Data.Root);
        File.WriteAllText(folder.Data.PathOf("config.json"), config);
        string[] arguments =
        [
            Game,
            "--data",
            folder.Data.Root,
            .. options.Split(' ', StringSplitOptions.RemoveEmptyEntries),
        ];
        var start = new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        // The last row's options and config are valid, so it gets as far as opening a window,
        // which must fail under this SDL driver.
        start.Environment["SDL_VIDEO_DRIVER"] = "dummy";

        using var game = Process.Start(start);
        Assert.NotNull(game);
        // Reading ends when the game closes the stream, so a long complaint cannot fill the pipe
        // and hold up the exit.
        var complaint = game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.Equal(1, game.ExitCode);
        Assert.Contains(expected, complaint);
        // Lines of a .NET stack trace begin this way.
        Assert.DoesNotContain("   at ", complaint);
    }
}
