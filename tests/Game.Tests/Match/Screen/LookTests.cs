/*
 * Lays out the match screen under crowded rules and in several window sizes, and measures the
 * world bounds of its pieces. The tests build a board, let the screen settle or run for a moment,
 * take a screenshot, and then check for overlaps, for pieces outside the camera's view and for
 * text too tall for its box. Heights grow upwards, so a piece that stands higher has the larger
 * Top and Bottom. The screenshots are for the eye, and the assertions alone decide the result.
 */
namespace Duskmoot.Game.Tests;

/// <summary>Draws the screen in its main states. Set DUSKMOOT_SHOTS to look at them.</summary>
public sealed class LookTests
{
    /// <summary>
    /// Long enough to wrap, so the notice is measured at a demanding size.
    /// </summary>
    private const string LongNotice =
        "Use all your gold each round (buy, roll)! The 7 leftover gold will be lost. Disable this warning in the setting 'Game Hints' or press again to ignore.";

    /// <summary>
    /// The columns are front spaces, back spaces, hand size, treasure spaces beyond the usual
    /// three, and further shop offers. The third row therefore has room for 3 + 10 = 13 treasures.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 4, 0, 0)]
    [InlineData(7, 7, 6, 6, 4)]
    [InlineData(7, 7, 6, 10, 4)]
    [InlineData(6, 6, 6, 14, 2)]
    public void ACrowdedTableKeepsEveryCardInSightAndApart(int front, int back, int hand, int moreTreasures, int offers)
    {
        using var match = TestMatch.With(
            board =>
            {
                // The hand size also serves as the number of hero spells, so a hand of 6 puts six
                // spell cards beside the shop.
                board.LateGame(seed: 3).With(b => b.heroSpecific["spell:buff perm1"] = hand);
                for (int i = 0; i < offers; i++)
                    board.ShopCharacter(i % 2 == 0 ? "black cat" : "frog");
            },
            data =>
            {
                var rules = data.lobbyData;
                (rules.chars_front, rules.chars_back, rules.hand_size, rules.treasure_space_add) = (
                    front,
                    back,
                    hand,
                    moreTreasures
                );
            }
        );
        match.Screenshot($"rows-of-{front}-{3 + moreTreasures}-treasures");

        var (screen, view) = (match.Screen, match.Host.Stage.Camera.View);
        Node[] pieces =
        [
            .. screen.Own.CharacterSpaces.Values,
            .. screen.Own.Treasures.TreasureDisplays,
            .. screen.Own.starContainer.Stars.Values,
            .. screen.Shop.HeroSpells.Cards,
            .. screen.Shop.Offers.Children.SelectMany(cell => cell.Children),
            screen.Own.heroCurrent,
            screen.Shop.rollButton,
            screen.Shop.lockButton,
            screen.Controls.readyButton,
        ];
        foreach (var piece in pieces)
        {
            // Cutting a rectangle to the view leaves it unchanged only if it lay wholly inside.
            Assert.Equal(piece.WorldBounds, piece.WorldBounds.Intersect(view));
            // The other piece is shrunk by two units on each side first, so neighbours that merely
            // touch do not count as overlapping.
            Assert.DoesNotContain(
                pieces,
                other => other != piece && other.WorldBounds.Inflate(-2).Overlaps(piece.WorldBounds)
            );
        }
        match.Host.Display.PixelSize = new(1280, 720);
        match.Settle();
        match.Screenshot($"rows-of-{front}-{3 + moreTreasures}-treasures-small");
        match.AssertInStep();
    }

    /// <summary>
    /// Opens the help, a long notice and the surrender question in turn over the same late-game
    /// table. Each is gone or dismissed before the next is measured.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1440, 1080)]
    public void WhatOpensOverTheShopLeavesTheTableAndItsControlsFree(int width, int height)
    {
        using var match = TestMatch.With(board => board.LateGame(seed: 3));
        match.Host.Display.PixelSize = new(width, height);
        match.Settle();
        var (screen, view) = (match.Screen, match.Host.Stage.Camera.View);
        var (front, back) = (screen.data.lobbyData.chars_front, screen.data.lobbyData.chars_back);
        var offers = screen.Shop.Offers.Children.SelectMany(cell => cell.Children).ToList();
        Node[] table =
        [
            .. screen.Own.CharacterSpaces.Values,
            .. offers,
            screen.Own.heroCurrent,
            screen.Shop.rollButton,
            screen.Shop.lockButton,
            screen.Controls.readyButton,
            screen.opponentContainer,
        ];
        // Demands that the cover lies wholly in view and overlaps no piece of the table. On
        // failure the message names the first piece covered.
        void AssertClear(Node cover, Func<Node, bool>? spared = null)
        {
            Assert.Equal(cover.WorldBounds, cover.WorldBounds.Intersect(view));
            var covered = table.FirstOrDefault(piece =>
                piece.WorldBounds.Overlaps(cover.WorldBounds) && spared?.Invoke(piece) != true
            );
            Assert.True(covered is null, $"{cover} covers {covered} at {covered?.WorldBounds}");
        }

        // A taller window shows more sky and ground, and keeps the players' strip over the shop.
        Assert.InRange(screen.opponentContainer.WorldBounds.Bottom - offers.Max(offer => offer.WorldBounds.Top), 0, 90);

        var help = screen.Hud.Descendants<TutorialManager>().Single();
        match.Player.Do(() =>
        {
            help.ShowUpdate(true);
            help.StartTutorial();
        });
        // Gives the page time to open, since its bounds are measured next.
        match.Game.RunFor(0.6f);
        match.Screenshot($"help-{width}x{height}");
        AssertClear(help.Current!);
        foreach (var text in help.Windows.SelectMany(page => page.group.Children.OfType<Label>()))
            Assert.True(text.PreferredHeight <= text.Height, $"{text.Text} needs {text.PreferredHeight}");
        match.Player.Do(help.Close);

        match.Player.Do(() => Util.Message(LongNotice, 3.5f));
        match.Game.RunFor(0.6f);
        match.Screenshot($"notice-{width}x{height}");
        // A notice stands where the help pages do, clear of the rows, the shop and the controls, and it goes with the
        // shop when a fight begins.
        var notice = match.Host.Stage.Persistent.Descendants<MessageBase>().Single(toast => !toast.IsLeaving);
        AssertClear(notice);
        // The routine is assigned inside Do, so it starts as null. The pattern below does not
        // match null, and the wait ends only for a routine that was started and has finished.
        Routine? leaving = null;
        match.Player.Do(() => leaving = screen.Run(screen.Brawl.LeaveShop()));
        match.Game.RunUntil(() => leaving is { IsRunning: false });
        Assert.True(notice.IsLeaving);
        match.Game.RunFor(4);

        var menu = screen.Controls.Menu;
        match.Click(screen.Controls.MenuButton);
        match.Click(menu.buttonSurrender);
        match.Game.RunFor(0.5f);
        match.Screenshot($"surrender-{width}x{height}");
        // Measured by what is drawn: the question's box may be far taller than its lines, which it centres.
        static Rect Inked(Node piece)
        {
            if (piece is not Label label)
                return piece.WorldBounds;
            var box = label.WorldBounds;
            // Scales the text's own height to world units and halves it. With a preferred height
            // of 60 in a label 200 high that measures 100 in the world, half is 15, so the ink is
            // taken as 30 high around the centre.
            float half = label.PreferredHeight * box.Height / label.Height / 2;
            return new(new(box.Left, box.Center.Y - half), new(box.Right, box.Center.Y + half));
        }
        var pieces = menu.surrenderButton.Parent!.Parent!.Children;
        var page = pieces.Select(Inked).OrderByDescending(piece => piece.Top).ToList();
        // Going down the page, the gap between two neighbours may be 0 to 80. A negative gap is an
        // overlap, a larger one a hole in the page.
        foreach (var (upper, lower) in page.Zip(page.Skip(1)))
            Assert.InRange(upper.Bottom - lower.Top, 0, 80);
        var question = Assert.Single(pieces.OfType<Label>());
        Assert.True(question.PreferredHeight <= question.Height, $"{question.Text} needs {question.PreferredHeight}");
    }

    [Fact]
    public void TheFishingMarkerMakesRoomForTheSpellsThatComeWithAnOffer()
    {
        // The fishing entry on the offer brings up the marker, and the half angel brings spells of
        // its own, so both compete for room beside one card.
        using var match = TestMatch.With(board =>
            board.ShopCharacter("half angel").With(b => b.shop.characters.Values.First().persist["fishing"] = 2)
        );
        var card = match.Offer("half angel");
        match.Settle();

        var minis = card.Offer.Descendants<SpellDisplayBehaviour>().ToList();
        var marker = Assert.Single(card.Markers.Descendants<CardFace>(), face => face.IsLive);
        // Without any small spells the check below would pass on an empty list.
        Assert.NotEmpty(minis);
        Assert.DoesNotContain(minis, mini => mini.WorldBounds.Overlaps(marker.WorldBounds));
    }
}
