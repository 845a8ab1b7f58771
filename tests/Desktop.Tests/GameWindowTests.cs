namespace Duskmoot.Desktop.Tests;

public class GameWindowTests
{
    [Fact]
    public void The_game_opens_a_window_draws_and_ends_cleanly_when_asked()
    {
        using var screen = new VirtualScreen(1280, 720);
        var game = screen.Start(
            "dotnet",
            CommandLineTests.Game,
            "--data",
            screen.Folder,
            "--server",
            "http://127.0.0.1:1"
        );

        screen.Do("search --sync --onlyvisible --name Duskmoot");
        screen.AwaitAnything(640, 360);
        screen.Start("sh", "-c", $"kill -TERM {game.Id}");

        Assert.True(game.WaitForExit(VirtualScreen.Patience));
        Assert.Equal(0, game.ExitCode);
    }
}
