using Duskmoot.Client;

namespace Duskmoot.Desktop.Tests;

/// <summary>A newcomer's first minutes, in the real window against a server of its own, by real clicks and keys.</summary>
public sealed class FirstMatchTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;

    // The buttons that a newcomer looks for, and the places without one.
    private static readonly Look NotNow = new("The welcome's Not Now", 736, 784, 745, Look.Purple);
    private static readonly Look GameModes = new("Home's Game Modes", 416, 464, 858, Look.Blue);
    private static readonly Look Easy = new("The practice's Easy", 1060, 1100, 948, Look.Blue);
    private static readonly Look RandomHero = new("The hero choice's Random", 540, 680, 978, Look.Blue);
    private static readonly Look Confirm = new("The hero choice's Confirm, enabled", 880, 1040, 968, Look.Green);
    private static readonly Look Ready = new("The shop's Ready", 1620, 1700, 975, Look.Green);
    private static readonly Look Skip = new("The brawl's Skip", 1770, 1850, 1010, Look.Purple);
    private static readonly (int X, int Y) FirstHero = (328, 346);

    // The first place of the front row.
    private static readonly (int X, int Y) FrontSlot = OnCanvas(
        MatchLayout.SlotX(new() { chars_front = 4, chars_back = 3 }, 1),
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
        player.Press(NotNow);
        player.Press(GameModes);
        player.Press(Easy);

        player.Await(RandomHero);
        player.Click(FirstHero);
        player.Press(Confirm);

        player.Await(Ready);
        // The offers stand in the middle of the shop, characters first, and their number varies: take the first.
        var shop = OnCanvas(MatchLayout.Shop.X - MatchLayout.ShopSize.X / 2, MatchLayout.Shop.Y);
        var firstOffer = player.FindEdge("An offer in the shop", shop.Y, shop.X + 24, 960);
        var emptySlot = player.Pixel(FrontSlot);
        player.Drag((firstOffer.X + 40, firstOffer.Y), FrontSlot);
        player.AwaitChange("The bought card on the board", FrontSlot, emptySlot);
        player.Press(Ready);

        // The shop comes back once the brawl has been played to its end.
        player.Await(Skip);
        player.Await(Ready);

        screen.Start("sh", "-c", $"kill -TERM {game.Id}");
        Assert.True(game.WaitForExit(VirtualScreen.Patience) && game.ExitCode == 0, "The game did not end cleanly.");
        var errors = File.Exists(log) ? File.ReadLines(log).Where(line => line.Contains("[Error]")).ToList() : [];
        Assert.True(errors.Count == 0, $"The game logged errors:\n{string.Join('\n', errors)}");
    }

    // The world's origin is the canvas's middle, with y up.
    private static (int X, int Y) OnCanvas(float x, float y) => ((int)(960 + x), (int)(540 - y));
}
