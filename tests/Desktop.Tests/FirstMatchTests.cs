using Duskmoot.Client;

namespace Duskmoot.Desktop.Tests;

/// <summary>A newcomer's first minutes, in the real window against a server of its own, by real clicks and keys.</summary>
public sealed class FirstMatchTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;

    // The practice's difficulty, which a newcomer picks under Game Modes.
    private static readonly Look Easy = new("The practice's Easy", 1060, 1100, 948, Look.Blue);

    // The last place of the front row, which no hero fills before the first shop.
    private static readonly (int X, int Y) FrontSlot = MatchPage.OnCanvas(
        MatchLayout.SlotX(new() { chars_front = 4, chars_back = 3 }, 4),
        MatchLayout.FrontRowY
    );

    private readonly TempFolder client = new();
    private readonly TempFolder server = new();
    private readonly VirtualScreen screen = new(Width, Height);

    public void Dispose()
    {
        screen.Dispose();
        client.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_newcomer_signs_up_buys_a_card_by_dragging_it_and_watches_the_brawl()
    {
        var serve = screen.Start("dotnet", CommandLineTests.Game, "serve", "--data", server.Data.Root);
        var address = VirtualScreen.ReadLine(serve).Split(' ')[^1];
        var log = client.Data.PathOf("log.txt");
        var game = screen.Start(
            "dotnet",
            CommandLineTests.Game,
            "--data",
            client.Data.Root,
            "--server",
            address,
            "--size",
            $"{Width}x{Height}"
        );
        var player = new WindowPlayer(screen, Width, log);

        SignInPage.SignUp(player, "Newcomer");
        player.Press(HomePage.NotNow);
        player.Press(HomePage.GameModes);
        player.Press(Easy);

        MatchPage.ChooseFirstHero(player);
        MatchPage.BuyFirstOffer(player, FrontSlot);
        MatchPage.Fight(player);
        // The shop comes back once the brawl has been played to its end.
        MatchPage.AwaitShop(player);

        screen.Start("sh", "-c", $"kill -TERM {game.Id}");
        Assert.True(game.WaitForExit(VirtualScreen.Patience) && game.ExitCode == 0, "The game did not end cleanly.");
        var errors = File.Exists(log) ? File.ReadLines(log).Where(line => line.Contains("[Error]")).ToList() : [];
        Assert.True(errors.Count == 0, $"The game logged errors:\n{string.Join('\n', errors)}");
    }
}
