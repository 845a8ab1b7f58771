using System.Diagnostics;
using Duskmoot.Client;
using SkiaSharp;

namespace Duskmoot.Desktop.Tests;

/// <summary>
/// Where a match puts the controls that a player looks for, on the game's canvas, and the ways through it. What opens
/// over the shop depends on what was dealt: the help for a newcomer, a treasure that a hero or a card brings, a
/// further hero. Each wait here settles whatever shows, as a player would, rather than expect one of them.
/// </summary>
internal static class MatchPage
{
    public static readonly Look RandomHero = new("The hero choice's Random", 540, 680, 978, Look.Blue);
    public static readonly Look Confirm = new("The hero choice's Confirm, enabled", 880, 1040, 968, Look.Green);
    public static readonly Look Ready = new("The shop's Ready", 1620, 1700, 975, Look.Green);
    public static readonly Look Skip = new("The brawl's Skip", 1770, 1850, 1010, Look.Purple);
    private static readonly Look HelpNext = new("The help's Next", 1640, 1790, 760, Look.Green);
    private static readonly Look Take = new("The treasure picker's Take", 840, 1080, 975, Look.Green);
    private static readonly Look TreasureToggle = new("The treasure picker's Show Board", 1605, 1835, 849, Look.Blue);

    // The hero choice lays its options out from the left; the help's Close stands under its Next.
    private static readonly (int X, int Y) FirstHero = (328, 346);
    private static readonly (int X, int Y) HelpClose = (1715, 868);

    // Left of the middle, on the scroll of the first or the middle treasure, however many are offered.
    private static readonly (int X, int Y) ATreasure = (860, 560);

    // The offers stand in the middle of the shop, characters first, and their number varies.
    private static readonly (int X, int Y) ShopStart = OnCanvas(
        MatchLayout.Shop.X - MatchLayout.ShopSize.X / 2,
        MatchLayout.Shop.Y
    );

    private static readonly TimeSpan LandingPatience = TimeSpan.FromSeconds(10);
    private const int Drags = 5;

    /// <summary>Takes the first hero offered.</summary>
    public static void ChooseFirstHero(WindowPlayer player)
    {
        player.Await(RandomHero);
        player.Click(FirstHero);
        player.Press(Confirm);
    }

    /// <summary>Waits until the shop is open with nothing over it, closing the help and taking what is offered.</summary>
    public static void AwaitShop(WindowPlayer player)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < VirtualScreen.Patience)
        {
            if (player.Sees(Ready))
                return;
            SettleWhatCovers(player);
        }
        player.Fail($"{Ready.Name} did not show within {waited.Elapsed.TotalSeconds:0} s");
    }

    /// <summary>
    /// Drags the first offer of the shop onto a place, until the card stands there: something that opens over the shop
    /// meanwhile, such as a treasure that comes a moment after the shop, takes the drag, and is settled first.
    /// </summary>
    public static void BuyFirstOffer(WindowPlayer player, (int X, int Y) place)
    {
        AwaitShop(player);
        var card = CardPoints(place);
        var empty = card.ConvertAll(player.Pixel);
        for (int drag = 0; drag < Drags; drag++)
        {
            var offer = player.FindEdge("An offer in the shop", ShopStart.Y, ShopStart.X + 24, 960);
            player.Drag((offer.X + 40, offer.Y), place);
            SpinWait.SpinUntil(() => Stands(player, card, empty) || !player.Sees(Ready), LandingPatience);
            AwaitShop(player);
            if (Stands(player, card, empty))
                return;
        }
        player.Fail($"No card came to stand at {place} after {Drags} drags");
    }

    /// <summary>
    /// Presses Ready until the brawl shows. The first press may only warn, as of gold left unspent, and a player then
    /// presses again; once the brawl is asked for, a press does nothing.
    /// </summary>
    public static void Fight(WindowPlayer player)
    {
        AwaitShop(player);
        var (waited, sincePress) = (Stopwatch.StartNew(), Stopwatch.StartNew());
        player.Click(Ready.Middle);
        while (waited.Elapsed < VirtualScreen.Patience)
        {
            if (player.Sees(Skip))
                return;
            if (!SettleWhatCovers(player) && sincePress.Elapsed > LandingPatience && player.Sees(Ready))
            {
                player.Click(Ready.Middle);
                sincePress.Restart();
            }
        }
        player.Fail($"{Skip.Name} did not show within {waited.Elapsed.TotalSeconds:0} s");
    }

    // Deals with one thing that stands over the shop, if one does, and says whether it did.
    private static bool SettleWhatCovers(WindowPlayer player)
    {
        if (player.Sees(HelpNext))
            player.Click(HelpClose);
        else if (player.Sees(Take))
            player.Click(Take.Middle);
        else if (player.Sees(TreasureToggle))
            player.Click(ATreasure);
        else if (player.Sees(RandomHero))
        {
            // Also while the first choice waits for the match to start, when the clicks change nothing.
            player.Click(FirstHero);
            if (player.Sees(Confirm))
                player.Click(Confirm.Middle);
        }
        else
            return false;
        return true;
    }

    // A card's picture may match the empty place's colour here and there, but not at several points.
    private static bool Stands(WindowPlayer player, List<(int X, int Y)> card, List<SKColor> empty) =>
        card.Zip(empty).Count(point => player.Differs(point.First, point.Second)) >= 3;

    private static List<(int X, int Y)> CardPoints((int X, int Y) place) =>
        [.. from dx in new[] { -50, 0, 50 } from dy in new[] { -60, 0, 60 } select (place.X + dx, place.Y + dy)];

    /// <summary>The place on the canvas of a place in the world, whose origin is the canvas's middle, with y up.</summary>
    public static (int X, int Y) OnCanvas(float x, float y) => ((int)(960 + x), (int)(540 - y));
}
