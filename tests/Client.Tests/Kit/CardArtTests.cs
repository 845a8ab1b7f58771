/*
 * Checks how a card's art is built from a list of layer descriptions and how its layers then move,
 * shine and burn. The art and a separate front node share a parent of 160 by 200, and the expected
 * sizes follow from that. Tests hand a list to Init, mostly through the Show helper, read the
 * resulting layers from art.images, and run the host to let animations advance. Pointer moves and
 * the art's time scale are set between runs, so the order of steps within a test matters.
 */
using System.Numerics;

namespace Duskmoot.Client.Tests;

public sealed class CardArtTests : IDisposable
{
    private const string Frog = "Characters/frog";

    private readonly TestClient game = new();
    private readonly Node front = new();
    private readonly CardImagesDisplay art;

    public CardArtTests()
    {
        // The art gets the front node at construction, and layers marked as front become that
        // node's children instead of the art's.
        art = new(front) { Anchor = Anchor.Fill };
        game.Host.Show(new Node { Size = new(160, 200), Children = [art, front] });
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_hero_is_built_of_moving_layers()
    {
        Assert.All(
            Data.DisplayData.heroes.Values,
            hero =>
            {
                art.Init(hero.images);
                Assert.Equal(hero.images?.Count, art.images.Count);
                // A layer counts as moving when it carries more than one trait or when its
                // material is not idle; one such layer is enough for a hero.
                Assert.Contains(art.images, layer => layer.Traits.Count > 1 || !layer.Material.IsIdle);
            }
        );
    }

    [Fact]
    public void Only_another_list_is_built_anew_and_layers_that_cannot_be_had_are_left_out()
    {
        // The unknown image and the unknown prefab give no layer and no error, so of three entries
        // only the frog remains.
        var list = Show(new() { image = "Nowhere" }, new() { image = Frog }, new() { imagePrefab = "Nothing" });
        var layer = Assert.Single(art.images);
        Assert.True(art.Loaded);

        art.Init(list);
        // Given the same list object again, Init keeps the layer it has and reports through Loaded
        // that nothing was built.
        Assert.Equal((false, layer), (art.Loaded, art.images.Single()));

        art.Init(null);
        Assert.True(layer.IsDestroyed);
        Assert.Empty(art.images);
    }

    [Fact]
    public void Layers_are_cropped_sized_and_stay_in_place_under_masks_and_other_layers()
    {
        Show(
            new()
            {
                image = Frog,
                frameMasked = true,
                scale = 2,
                position = [10, 0, 0],
            },
            new()
            {
                image = Frog,
                parentToPrevious = true,
                position = [30, 20, 0],
            },
            new()
            {
                image = Frog,
                frameMasked = true,
                frameMaskOffsets = [20, 0, 0, 0],
                cutLeft = [0, 0],
                cutSize = [100, 50],
            },
            new()
            {
                image = Frog,
                frameMasked = true,
                frameMaskOffsets = [20, 0, 0, 0],
                cutCenter = [0, 0],
                cutSize = [9, 9],
            },
            new() { image = Frog, front = true }
        );
        var layers = art.images;

        Assert.Equal(layers[0], layers[1].Parent);
        // The parent is scaled by 2 and stands at 10, yet the child is at its own 30, 20 and at
        // the plain card size: being parented must not change where or how large a layer appears.
        Assert.Equal(
            (new Vector2(30, 20), new Vector2(160, 200)),
            (layers[1].WorldPosition, layers[1].WorldBounds.Size)
        );
        // Different mask offsets need different mask nodes, while the two layers with equal
        // offsets share one.
        Assert.NotEqual(layers[0].Parent, layers[2].Parent);
        Assert.Equal(layers[2].Parent, layers[3].Parent);
        // The cut of 100 by 50 is enlarged until its height fills the card: 200 / 50 = 4, so its
        // width becomes 400. The mask's offset of 20 does not shift the layer.
        Assert.Equal((Vector2.Zero, new Vector2(400, 200)), (layers[2].WorldPosition, layers[2].Size));
        Assert.Equal(160, layers[3].Width);
        Assert.Equal(front, layers[4].Parent);
    }

    [Fact]
    public void An_entrance_is_carried_to_later_layers_and_skipped_as_often_as_asked()
    {
        List<StatDisplayImage> list =
        [
            new()
            {
                image = Frog,
                appearCarry = true,
                appearScale = new(),
                animCarry = true,
                distortAmount = 0.5f,
            },
            new() { image = Frog, animCarry = true },
            new() { image = Frog },
        ];
        art.Init(list, appearAnimationsIgnore: 1);

        // The first entrance is ignored, so that layer is at full size at once. The carried
        // entrance starts the other two at 0, and it reaches the third although the second does
        // not set appearCarry itself.
        Assert.Equal([1, 0, 0], art.images.Select(layer => layer.Scale.X));
        // The distortion, unlike the entrance, goes only to a later layer that sets animCarry too,
        // so the third layer stays at 0.
        Assert.Equal([0.5f, 0.5f, 0], art.images.Select(layer => layer.Material[Material.DistortAmount]));
        game.Host.RunFor(1.1f);
        Assert.All(art.images, layer => Assert.Equal(Vector2.One, layer.Scale));
    }

    [Fact]
    public void Nothing_moves_with_animations_off_or_where_a_motion_has_no_extent()
    {
        // A duration or extent of zero has to mean no motion; a division by it could otherwise
        // leave a scale or position that is not a number.
        Show(
            new StatDisplayImage
            {
                image = Frog,
                animScaleUniform = new() { duration = 0 },
                animScale = new() { duration = 0 },
                animAlpha = new() { duration = 0 },
                animFluff = new() { x = 0 },
            }
        );
        art.Add(new UiSpriteAnimator([], duration: 0));
        AssertStill();

        // The setting is changed before Show, which passes a new list, so the layers are built
        // anew with animations off. The depth asked for in position must then stay 0 as well.
        Settings.AnimationsOn = false;
        Show(
            new StatDisplayImage
            {
                image = Frog,
                animScaleUniform = new(),
                animFluff = new(),
                position = [0, 0, 1],
            }
        );
        AssertStill();

        void AssertStill()
        {
            game.Host.RunFor(0.9f);
            var layer = art.images.Single();
            Assert.Equal(
                (Vector2.One, Vector2.Zero, 0f, byte.MaxValue),
                (layer.Scale, layer.Position, layer.Depth, layer.Tint.Alpha)
            );
        }
    }

    [Fact]
    public void A_pulse_goes_on_in_frozen_time_and_a_hop_does_not()
    {
        Show(
            new() { image = Frog, animScaleUniform = new() },
            new()
            {
                image = Frog,
                animFluff = new() { y = 20 },
            }
        );
        art.Time.Scale = 0;
        game.Host.RunFor(1);
        // The pulse has reached 0.8 although the art's time stood still, so it runs on a clock
        // that this scale does not touch. The hop has not left the ground and begins only once
        // time flows again.
        Assert.Equal(0.8f, art.images[0].Scale.X, 0.01f);
        Assert.Equal(0, art.images[1].Y);

        art.Time.Scale = 1;
        game.Host.RunFor(0.25f);
        Assert.InRange(art.images[1].Y, 18, 20);
    }

    [Fact]
    public void A_hover_shine_rests_after_a_sweep_but_not_after_a_pointer_that_only_passed()
    {
        var plate = art.Add(new Shape(Contour.Box) { Size = new(100) });
        plate.AddTrait(new HoverShine(plate));

        // The first visit ends before the shine shows and must not cost the plate its next one.
        // The second sweeps, and the third, 0.65 s later, still falls into the rest that follows a
        // sweep.
        Assert.False(ShinesOnHover(seconds: 0.1f));
        Assert.True(ShinesOnHover(seconds: 0.55f));
        game.Host.RunFor(0.65f);
        Assert.False(ShinesOnHover(seconds: 0.55f));

        bool ShinesOnHover(float seconds)
        {
            game.Host.Hover(plate);
            game.Host.RunFor(seconds);
            // Strictly between 0 and 1 the shine is on its way across the plate; at either end it
            // is out of sight.
            var shines = plate.Material[Material.ShineLocation] is > 0 and < 1;
            // The pointer leaves before the result is returned, so that the next call is a fresh
            // arrival.
            game.Host.MovePointer(new(500, 500));
            return shines;
        }
    }

    [Fact]
    public void A_spinning_layer_is_faster_under_the_pointer_which_it_leaves_to_the_card()
    {
        Show(new StatDisplayImage { image = Frog, animRotationZ = 20 });
        var layer = art.images.Single();

        game.Host.MovePointer(new(500, 500));
        game.Host.RunFor(1);
        Assert.Equal(20, layer.Rotation, 1f);

        game.Host.MovePointer(Vector2.Zero);
        game.Host.RunFor(1);
        // The first second away from the pointer turned the layer by 20, and the second one under
        // it adds 30, which is one and a half times the speed.
        Assert.Equal(50, layer.Rotation, 2f);
        // The layer notices the pointer without being hit by it, so a card beneath can still be
        // hovered and clicked.
        Assert.Null(game.Host.Stage.Pointer.Hit);
    }

    [Fact]
    public void A_layer_that_burns_in_is_hidden_from_its_first_frame_and_can_burn_away_again()
    {
        AppearSpriteShaderDto burnIn = new() { keyword = Material.FadeAmount, from = 1 };
        Show(new StatDisplayImage { image = Frog, appearKeywords = [burnIn] });
        var material = art.images.Single().Material;
        // This is read before any frame has run: were the amount set only by the animation's first
        // step, the finished picture would flash up.
        Assert.Equal(1, material[Material.FadeAmount]);

        game.Host.RunFor(1.1f);
        Assert.Equal(0, material[Material.FadeAmount]);

        art.Dissolve(1.8f);
        game.Host.RunFor(1.9f);
        Assert.Equal(1, material[Material.FadeAmount]);
    }

    [Fact]
    public void A_card_shines_under_a_resting_pointer_and_is_put_back_when_that_leaves()
    {
        var card = art.Add(new Shape(Contour.Box) { Size = new(100), CatchesPointer = true });
        card.AddTrait(new VisualCard { shines = [new(card, layers: art)] });
        Show(new StatDisplayImage { image = Frog });

        game.Host.Hover(card);
        game.Host.RunFor(1.7f);
        // After 1.7 s of rest the shine still waits at its start; at 2.1 s it crosses the card and
        // the art's layer together.
        Assert.Equal(VisualShine.BeforeTheStart, card.Material[Material.ShineLocation]);
        game.Host.RunFor(0.4f);
        Assert.InRange(card.Material[Material.ShineLocation], 0.1f, 1);
        Assert.InRange(art.images[0].Material[Material.ShineLocation], 0.1f, 1);

        (card.Scale, card.Tilt) = (new(1.3f), new(10, 5));
        // Scale and tilt were set by hand just before, so only the pointer's leaving can bring
        // them back to their plain values.
        game.Host.MovePointer(new(500, 500));
        game.Host.RunFor(0.4f);
        Assert.Equal((Vector2.One, Vector2.Zero), (card.Scale, card.Tilt));
        Assert.Equal(VisualShine.BeforeTheStart, card.Material[Material.ShineLocation], 0.001f);
    }

    /// <summary>
    /// Each call with entries makes a new list, so Init builds the layers anew. The list is
    /// returned for tests that need to pass the very same object again.
    /// </summary>
    private List<StatDisplayImage> Show(params List<StatDisplayImage> list)
    {
        art.Init(list, maskBase: Contour.Arch());
        return list;
    }
}
