/*
 * Checks what a card draws from its data: items, layered art, silhouettes, shields, badges and
 * stats. Most tests bind a CharDisplayBehaviour with Init and no board, step the host so that the
 * card updates, and then read its nodes or a screenshot's pixels. Later changes to the data show
 * only after VisualUpdate or another Init. The stat tests use a StatBadge by itself, where Show
 * sets the value from which Preview reckons.
 */
using SkiaSharp;

namespace Duskmoot.Client.Tests;

/// <summary>A character's card outside a match, as the compendium and the records show it.</summary>
public sealed class CharCardTests : IDisposable
{
    private readonly TestClient game = new();

    private HeadlessHost Host => game.Host;

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_item_that_cannot_be_drawn_is_reported_and_the_rest_of_the_card_is_drawn()
    {
        var card = Host.Show(new CharDisplayBehaviour());
        var frog = new CharData("frog", hp: 3, attack: 2, alignment: 1, keywords: "");
        // The damaged item stands between two good ones, so the test sees what becomes of those
        // before and after it.
        frog.items[1] = new() { name = "crown" };
        frog.items[2] = new() { name = null! }; // as a damaged board may carry it
        frog.items[3] = new() { name = "fork" };

        card.Init(board: null, frog, shopIndex: -1, appearAnimationsIgnore: 0);
        Host.Step();

        // Single also checks that the failure is reported once and not per item or frame.
        var (text, seconds) = Assert.Single(game.Notices);
        Assert.StartsWith("Error items: ", text);
        Assert.Contains(nameof(ItemDisplayBehaviour), text); // the stack trace, which says where
        Assert.DoesNotContain(".cs:line", text); // by method: the build's source folders stay in the log
        Assert.Equal(1.8f, seconds);
        Assert.NotNull(card.Face.Image.Sprite);
        // Drawing of items stops at the damaged one: "crown" before it is there, "fork" after it
        // is not, while the face has its picture.
        Assert.Equal(["crown"], card.itemContainer.Cards.Select(item => item.itemData.name));

        // The card holds the same item object, so mending its name and updating is enough for all
        // three to appear.
        frog.items[2].name = "cabbage";
        card.VisualUpdate();
        Host.Step();
        Assert.Equal(["crown", "cabbage", "fork"], card.itemContainer.Cards.Select(item => item.itemData.name));
        // Counts the nodes as well as the list, so that neither a second "crown" nor a remnant of
        // the failed attempt may stay behind.
        Assert.Equal(3, card.Descendants<ItemDisplayBehaviour>().Count());
    }

    [Fact]
    public void Art_in_layers_leaves_out_what_its_backdrop_hides_but_not_while_it_fades_in_burns_or_tilts_far()
    {
        var card = Host.Show(new CharDisplayBehaviour());
        var admiri = new CharData("admiri", hp: 3, attack: 2, alignment: 1, keywords: "");
        card.Init(board: null, admiri, shopIndex: -1, appearAnimationsIgnore: 0);
        var backdrop = card.Face.imagesDisplay.images[0];
        // A backdrop that is still partly transparent hides nothing, so the underside can be left
        // out only at full alpha.
        Host.RunUntil(() => backdrop.Tint.Alpha == byte.MaxValue);
        Host.Screenshot().Dispose(); // once the layers' pictures have come
        Host.Step();
        Assert.True(card.Face.ArtHidesUnderside);

        // Shown again, the layers fade in again.
        card.Active = false;
        Host.Step();
        card.Active = true;
        Host.Step();
        Assert.False(card.Face.ArtHidesUnderside);
        Host.RunUntil(() => card.Face.ArtHidesUnderside);

        // Its depth moves the backdrop under a tilt: 1.4 beside the window at 4 degrees, within the 3 that the
        // window's mask leaves, and 2.8 at 8.
        card.Body.Tilt = new(0, 4);
        Host.Step();
        Assert.True(card.Face.ArtHidesUnderside);
        card.Body.Tilt = new(0, 8);
        Host.Step();
        Assert.False(card.Face.ArtHidesUnderside);

        // The tilt is taken back first, so that the dissolve alone can be what brings the
        // underside back.
        card.Body.Tilt = default;
        card.Face.Dissolve(1);
        Host.Step();
        Assert.False(card.Face.ArtHidesUnderside);
    }

    [Fact]
    public void A_character_that_this_client_has_no_art_for_shows_as_a_black_silhouette()
    {
        var unknown = Host.Show(new CharDisplayBehaviour());
        // This card has had no picture before, whereas the second one is bound to a known
        // character first and keeps that picture, tinted black. Both ways must end in black.
        unknown.Init(board: null, new() { name = "from a newer server" }, shopIndex: -1, appearAnimationsIgnore: 0);
        var rebound = Host.Show(new CharDisplayBehaviour { X = 300 });
        rebound.Init(board: null, new() { name = "frog" }, shopIndex: -1, appearAnimationsIgnore: 0);
        var frog = rebound.Face.Image.Sprite;
        rebound.Init(board: null, new() { name = "from a newer server" }, shopIndex: -1, appearAnimationsIgnore: 0);
        Host.Step();

        Assert.Equal((frog, SKColors.Black), (rebound.Face.Image.Sprite, rebound.Face.Image.Tint));
        using var shot = Host.Screenshot();
        foreach (var card in (CharDisplayBehaviour[])[unknown, rebound])
        {
            // World positions count from the middle of the stage with Y upwards, pixels from the
            // top left with Y downwards. Hence X is added to half the width and Y taken from half
            // the height.
            var middle = card.WorldPosition * Host.Stage.PixelScale;
            Assert.Equal(
                SKColors.Black,
                shot.GetPixel(shot.Width / 2 + (int)middle.X, shot.Height / 2 - (int)middle.Y)
            );
        }
    }

    [Fact]
    public void Every_card_shows_a_shield_also_the_large_copy_and_bursts_it_when_it_goes()
    {
        var copy = Host.Show(new CharDisplayBehaviour(isDescription: true));
        var entry = Host.Show(new CharDisplayBehaviour { GetData = () => Data.data!, X = 300 });
        foreach (var card in (CharDisplayBehaviour[])[copy, entry])
            card.Init(board: null, new() { name = "frog", keywordsCurrent = "shield" }, -1, appearAnimationsIgnore: 0);
        Host.Step();
        Assert.All([copy, entry], card => Assert.True(Shield(card).Active));

        // New data without the keyword takes the shield away; the burst must then be the only
        // particle system playing on the overlay.
        entry.CharData = new() { name = "frog" };
        entry.VisualUpdate();
        Host.Step(2);
        Assert.False(Shield(entry).Active);
        Assert.Single(entry.Markers.Overlay.Descendants<ParticleSystem>(), burst => burst.IsPlaying);

        // Single relies on the shield being the only Shape directly under the overlay.
        static Shape Shield(CharDisplayBehaviour card) => card.Markers.Overlay.Children.OfType<Shape>().Single();
    }

    [Theory]
    [InlineData("", false, 160, 1)]
    [InlineData("", true, 160, 0.8f)]
    [InlineData("familiar", false, 150, 0.8f)]
    public void A_familiar_and_a_large_copy_wear_smaller_badges(string keywords, bool large, float width, float badges)
    {
        var card = Host.Show(new CharDisplayBehaviour(isDescription: large));
        // The name contains "familiar" in each case, yet only the keyword makes the card narrower.
        // A large copy keeps the width of 160 and has just its badges reduced to 0.8.
        card.Init(board: null, new() { name = "cat familiar", keywords = keywords }, -1, appearAnimationsIgnore: 0);

        Assert.Equal((width, badges, badges), (card.Width, card.AttackBadge.Scale.X, card.HealthBadge.Scale.Y));
    }

    [Theory]
    [InlineData(2, "5", 0xFF00FF00)]
    [InlineData(-1, "2", 0xFFFF0000)]
    [InlineData(0, "3", 0xFFFFFFFF)]
    public void A_lifted_spell_shows_the_stat_that_it_would_leave_green_when_raised_and_red_when_lowered(
        int change,
        string shown,
        uint color
    )
    {
        var badge = Host.Show(new StatBadge(BadgeArt.Health));
        // Preview adds its change to the value shown here: 3 + 2 gives a green 5, 3 - 1 a red 2,
        // and no change leaves 3 in white.
        badge.Show(3);

        badge.Preview(change);

        var number = badge.Descendants<Label>().Single();
        Assert.Equal((shown, new SKColor(color)), (number.Text, number.Tint));
    }

    [Fact]
    public void A_health_below_nothing_writes_a_minus_sign_that_no_culture_changes()
    {
        var badge = Host.Show(new StatBadge(BadgeArt.Health));

        // Swedish culture data writes the minus as U+2212, which would not equal the plain hyphen
        // expected here. Show and Preview each write the number, so both are tried: -2, then -2 -
        // 3 = -5.
        Swedish.Under(() => badge.Show(-2));
        Assert.Equal("-2", badge.Text);
        Swedish.Under(() => badge.Preview(-3));
        Assert.Equal("-5", badge.Text);
    }
}
