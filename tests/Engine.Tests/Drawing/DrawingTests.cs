/*
 * Checks what the engine draws by building small node trees, capturing a frame and comparing
 * colours at chosen points. Points are in stage units with the origin in the middle and y upwards,
 * so the test images show which way is up. Most cases use flat, opaque colours, which lets the
 * expected blends be worked out by hand. The later tests turn on kept images, where a branch is
 * painted once and reused, and compare it with plain drawing over several frames. The helpers at
 * the end make the images, kept branches and drawings that the tests share.
 */
using SkiaSharp;

namespace Duskmoot.Engine.Tests;

public class DrawingTests : HostedTest
{
    private static readonly SKColor Red = 0xFFFF0000;
    private static readonly SKColor Blue = 0xFF0000FF;
    private static readonly SKColor Black = SKColors.Black;
    private static readonly SKColor Green = 0xFF00FF00;

    [Fact]
    public void Layers_reorder_and_escape_masks_but_keep_inherited_alpha()
    {
        var lifted = new Shape { Size = new(400), Fill = Red };
        var group = Host.Show(
            new Node
            {
                Size = new(200),
                Mask = Contour.Ellipse,
                Children = [lifted],
            }
        );
        Host.Show(new Shape { Size = new(50), Fill = Blue });
        // The second point is 85 from the centre, inside the ellipse's radius of 100; the third is
        // 127 away and masked off.
        Assert.Equal([Blue, Red, Black], ColorsAt((0, 0), (60, 60), (90, 90)));

        // On a higher layer the red square covers the blue one and leaves its parent's mask, but
        // the parent's alpha still applies: 0.2 × 255 = 0x33 of red over 0.8 × 255 = 0xCC of blue.
        lifted.Layer = 1;
        group.Alpha = 0.2f;
        Assert.Equal([0xFF3300CC, 0xFF330000], ColorsAt((0, 0), (90, 90)));

        lifted.Layer = -1;
        Assert.Equal([Blue], ColorsAt((0, 0)));
    }

    [Theory]
    [InlineData(Sweep.Rightward, "x..x")]
    [InlineData(Sweep.Leftward, ".xx.")]
    [InlineData(Sweep.Upward, "..xx")]
    [InlineData(Sweep.Downward, "xx..")]
    [InlineData(Sweep.Clockwise, ".x..")]
    [InlineData(Sweep.CounterClockwise, "x...")]
    public void A_quarter_portion_shows_the_right_corners(Sweep sweep, string clockwiseFromTopLeft)
    {
        Host.Show(
            new Shape
            {
                Size = new(200),
                Fill = Red,
                Portion = 0.25f,
                Sweep = sweep,
            }
        );

        // These run clockwise from the top left, in the order of the expected string. Rightward
        // keeps the left quarter, x from -100 to -50, and so hits the first and last corner.
        var corners = ColorsAt((-80, 80), (80, 80), (80, -80), (-80, -80));

        Assert.Equal(clockwiseFromTopLeft, string.Concat(corners.Select(color => color == Red ? 'x' : '.')));
    }

    [Fact]
    public void A_picture_is_upright_and_can_be_mirrored_cropped_sliced_tinted_and_added()
    {
        var sprite = new Sprite(RedCornerOnBlue());
        var picture = Host.Show(new Picture(sprite) { Size = new(400) });
        // Each image pixel covers 10 units, so the red corner reaches 100 units in from the top
        // left.
        Assert.Equal([Red, Blue, Blue], ColorsAt((-150, 150), (150, 150), (-150, -150)));

        picture.Scale = new(-1, 1);
        Assert.Equal([Red], ColorsAt((150, 150)));

        // Slicing keeps the border at its own size: the mirrored red corner shrinks to the outer
        // 10 units, which contain 195 but not 150.
        picture.Sprite = sprite with { Border = 10 };
        Assert.Equal([Red, Blue], ColorsAt((195, 195), (150, 150)));

        // A crop from 35 with width 10 would end at 45, past the image's 40 pixels, and gives
        // null.
        Assert.Null(sprite.Crop(35, 0, 10, 10));
        picture.Sprite = sprite.Crop(0, 0, 10, 10);
        // The crop is pure red. The tint halves it to 0x80, and adding that to the blue beneath
        // gives 0xFF8000FF.
        picture.Tint = 0xFF80FFFF;
        picture.Additive = true;
        Host.Show(new Shape { Size = new(100), Fill = Blue }).SendToBack();
        Assert.Equal([0xFF8000FF], ColorsAt((0, 0)));
    }

    [Theory]
    [InlineData("as it is", true)]
    [InlineData("cover", true)]
    [InlineData("black", true)]
    [InlineData("glowing and split", true)]
    [InlineData("a stand-in while it loads", true)]
    [InlineData("loading", false)]
    [InlineData("not opaque", false)]
    [InlineData("contain", false)]
    [InlineData("sliced", false)]
    [InlineData("translucent", false)]
    [InlineData("additive", false)]
    [InlineData("partial", false)]
    [InlineData("burning", false)]
    [InlineData("revealed", false)]
    public void A_picture_covers_its_box_while_an_opaque_sprite_fills_it_and_nothing_lets_through(
        string how,
        bool covers
    )
    {
        var opaque = new Sprite(RedCornerOnBlue()) { Opaque = true };
        // This task never completes, so the sprite stays in its loading state.
        var loading = new Sprite(new TaskCompletionSource<SKImage>().Task, 40, 40) { Opaque = true };
        // The image is square and the box is twice as wide as high, so containing it leaves the
        // sides bare while covering fills them.
        var picture = new Picture(opaque) { Size = new(100, 50) };
        switch (how)
        {
            case "cover":
                picture.Fit = Fit.Cover;
                break;
            case "black":
                picture.Tint = SKColors.Black;
                break;
            case "glowing and split":
                (picture.Material[Material.Glow], picture.Material[Material.ChromAberrAmount]) = (5, 1);
                break;
            case "a stand-in while it loads":
                (picture.Sprite, picture.StandIn) = (loading, opaque);
                break;
            case "loading":
                picture.Sprite = loading;
                break;
            case "not opaque":
                picture.Sprite = opaque with { Opaque = false };
                break;
            case "contain":
                picture.Fit = Fit.Contain;
                break;
            case "sliced":
                picture.Sprite = opaque with { Border = 10 };
                break;
            case "translucent":
                // One step below full alpha is already enough to let the background through.
                picture.Tint = SKColors.White.WithAlpha(254);
                break;
            case "additive":
                picture.Additive = true;
                break;
            case "partial":
                picture.Portion = 0.99f;
                break;
            case "burning":
                picture.Material[Material.FadeAmount] = 0.01f;
                break;
            case "revealed":
                picture.Material[Material.Progress] = 0.99f;
                break;
        }

        // The property is read without drawing a frame, so it has to follow from the picture's
        // settings and the state of its sprite.
        Assert.Equal(covers, picture.CoversBox);
    }

    // A picture painted pixel for pixel, half a pixel off the grid in each direction, cut off half a pixel below its
    // middle. Off the grid every pixel is filtered from two; on it, a soft cut still blends the row that it falls in.
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void A_picture_on_the_pixel_grid_shows_its_pixels_as_painted_and_a_hard_portion_cuts_between_them(
        bool onGrid,
        bool hardEdges,
        bool asPainted
    )
    {
        Host.Show(
            new Picture(new Sprite(RedCornerOnBlue()))
            {
                Size = new(40),
                Position = new(0.5f, 0.25f),
                Portion = 20.5f / 40,
                Sweep = Sweep.Downward,
                OnPixelGrid = onGrid,
                HardEdges = hardEdges,
            }
        );
        // Half of the vertical offset comes from the node and half from the camera: 0.25 + 0.25 =
        // 0.5. Snapping the node's position alone would miss it.
        Stage.Camera.Y = -0.25f;

        using var shot = Host.Screenshot();
        var seen = new HashSet<SKColor>();
        // Reaching 24 pixels from the centre takes in the 40-pixel picture and some black around
        // it.
        for (var x = 960 - 24; x < 960 + 24; x++)
        {
            for (var y = 540 - 24; y < 540 + 24; y++)
                seen.Add(shot.GetPixel(x, y));
        }
        // A single blended pixel adds a colour to the set and breaks the equality, which is just
        // what the first two cases expect.
        Assert.True(asPainted == seen.SetEquals([Red, Blue, Black]), string.Join(" ", seen));
    }

    [Fact]
    public void A_loading_sprite_draws_nothing_but_its_stand_in_until_it_has_come()
    {
        var loading = new TaskCompletionSource<SKImage>();
        // Without patience the capture goes ahead while the image is still loading.
        Host.TaskPatience = TimeSpan.Zero;
        var picture = Host.Show(new Picture(new Sprite(loading.Task, 40, 40)) { Size = new(400) });
        Assert.Equal([Black], ColorsAt((0, 0)));
        picture.StandIn = new Sprite(Filled(Green));
        Assert.Equal([Green], ColorsAt((0, 0)));

        Host.TaskPatience = TimeSpan.FromMinutes(1);
        Task.Delay(200).ContinueWith(_ => loading.SetResult(RedCornerOnBlue()));
        Assert.Equal([Blue], ColorsAt((0, 0)));
    }

    // Where many tables share the pictures' budget, one picture can be let go while the capture waits for another.
    [Fact]
    public void A_capture_waits_again_for_a_picture_that_went_while_it_waited_for_another()
    {
        var first = new TaskCompletionSource<SKImage>();
        var second = Task.FromResult(RedCornerOnBlue());
        Host.Show(new Picture(new Sprite(first.Task, 40, 40)) { Size = new(100), X = -100 });
        // The lambda reads the variable when it is called, so a later call gets whichever task has
        // replaced the finished one.
        Host.Show(new Picture(new Sprite(() => second, 40, 40)) { Size = new(100), X = 100 });
        var again = new TaskCompletionSource<SKImage>();
        Task.Delay(200)
            .ContinueWith(_ =>
            {
                // The swap must come before the first image is released. The capture then ends its
                // first wait with the other picture unfinished, and has to wait once more.
                second = again.Task;
                first.SetResult(RedCornerOnBlue());
                Task.Delay(200).ContinueWith(_ => again.SetResult(RedCornerOnBlue()));
            });
        Assert.Equal([Blue, Blue], ColorsAt((-100, 0), (100, 0)));
    }

    [Fact]
    public void A_capture_waits_for_the_pictures_of_a_kept_branch_and_paints_its_image_again_when_they_come()
    {
        var loading = new TaskCompletionSource<SKImage>();
        Host.KeepsImages = true;
        Host.Show(
            new Node
            {
                Size = new(400),
                CachesAsImage = true,
                Children = [new Picture(new Sprite(loading.Task, 40, 40)) { Size = new(400) }],
            }
        );
        // The branch may be painted before its picture has come, and an image kept from then would
        // stay empty. Blue shows that it was painted again.
        Task.Delay(200).ContinueWith(_ => loading.SetResult(RedCornerOnBlue()));
        Assert.Equal([Blue], ColorsAt((0, 0)));
    }

    [Fact]
    public void What_cannot_be_seen_is_not_drawn()
    {
        // The stage reaches 960 units to each side. At 1020 an upright square of 100 would start
        // at 970, out of view; turned by 45 degrees its half diagonal is about 71, so its corner
        // comes in to 949. The last witness would stand at the centre, but its parent is culled as
        // one and lies 900 up, beyond the half height of 540.
        Stage.Scene.AddRange(
            new Witness("plain", Events),
            new Witness("off screen", Events) { X = 1100 },
            new Witness("turned in", Events) { X = 1020, Rotation = 45 },
            new Node { Alpha = 0, Children = [new Witness("transparent", Events)] },
            new Node
            {
                Size = new(100),
                Mask = Contour.Box,
                Children = [new Witness("masked", Events) { Y = 200 }],
            },
            new Node
            {
                Y = 900,
                CullsAsOne = true,
                Children = [new Witness("culled", Events) { Y = -900 }],
            }
        );
        // A step without a capture draws nothing, so the list stays empty until the screenshot.
        Host.Step();
        AssertEvents("");

        Host.Screenshot().Dispose();
        AssertEvents("plain, turned in");
    }

    [Fact]
    public void A_kept_branch_looks_as_drawn_keeps_its_order_round_what_it_cannot_keep_and_follows_changes()
    {
        // The green square cannot be kept and lies between two shapes that can. One image for the
        // whole branch would put it above or below both, so the order needs separate handling on
        // each side of it.
        var bottom = new Shape { Size = new(200), Fill = Red };
        var top = new Shape { Size = new(60), Fill = Blue };
        var branch = Host.Show(
            new Node
            {
                Size = new(300),
                Mask = Contour.Ellipse,
                CachesAsImage = true,
                Children = [bottom, new Square(Green) { Size = new(120) }, top],
            }
        );
        (int, int)[] places = [(0, 0), (50, 0), (90, 0), (90, 90), (140, 140)];
        // From the centre outwards the points meet blue, green and red. (90, 90) is 127 away,
        // inside the mask's radius of 150, and (140, 140) is 198 away, outside it.
        SKColor[] plain = [Blue, Green, Red, Red, Black];
        Assert.Equal(plain, ColorsAt(places));

        Host.KeepsImages = true;
        // Several frames cover both the one that paints an image and those that reuse it.
        for (var frame = 0; frame < 3; frame++)
            Assert.Equal(plain, ColorsAt(places));

        top.Fill = SKColors.White;
        // The red shape now outgrows the mask, so the last point stays black only if the mask
        // still holds for the new image.
        bottom.Size = new(500);
        Assert.Equal([SKColors.White, Green, Red, Red, Black], ColorsAt(places));

        // A part that only moves may lag a few frames, but gets there.
        top.X = 100;
        for (var frame = 0; frame < 6; frame++)
            ColorsAt(places);
        Assert.Equal([Green, SKColors.White, Red], ColorsAt((0, 0), (100, 0), (-100, 0)));

        // The parent's alpha has to show in the next frame, without waiting for a new image: 0.2 ×
        // 255 = 0x33.
        branch.Alpha = 0.2f;
        Assert.Equal([0xFF330000], ColorsAt((-100, 0)));
    }

    [Fact]
    public void A_kept_branch_within_a_kept_one_keeps_its_place_in_the_order_and_shows_its_own_changes_at_once()
    {
        var inner = new Shape { Size = new(120), Fill = Green };
        var innerBranch = new Node
        {
            Size = new(120),
            Mask = Contour.Ellipse,
            CachesAsImage = true,
            Children = [inner],
        };
        var top = new Shape { Size = new(60), Fill = Blue };
        Host.Show(
            new Node
            {
                Size = new(300),
                CachesAsImage = true,
                Children = [new Shape { Size = new(200), Fill = Red }, innerBranch, top],
            }
        );
        (int, int)[] places = [(0, 0), (50, 0), (55, 55), (90, 0), (140, 0)];
        // (55, 55) is 78 from the centre, outside the inner ellipse's radius of 60, so the red of
        // the outer branch shows there.
        SKColor[] plain = [Blue, Green, Red, Red, Black];
        Assert.Equal(plain, ColorsAt(places));

        Host.KeepsImages = true;
        for (var frame = 0; frame < 3; frame++)
            Assert.Equal(plain, ColorsAt(places));

        // The change lies two levels down, yet the very next frame must show it, so no image kept
        // for the outer branch may hold the old colour.
        inner.Fill = SKColors.White;
        Assert.Equal([Blue, SKColors.White, Red], ColorsAt((0, 0), (50, 0), (55, 55)));

        // With the inner branch gone its place shows the red beneath, while the blue on top stays.
        innerBranch.Active = false;
        Assert.Equal([Blue, Red], ColorsAt((0, 0), (50, 0)));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.15f, 0.8f)] // the outline reaches beyond the letters, and the shadow beyond the box
    public void A_kept_label_looks_as_drawn_and_shows_a_new_text_at_once(float outline, float shadowDown)
    {
        var style = TestFonts.Style with
        {
            Size = 40,
            Outline = outline,
            Shadow = shadowDown == 0 ? null : new(Red, new(shadowDown / 2, -shadowDown)),
        };
        var label = new Label { Style = style, Size = new(120, 60) };
        Host.Show(
            new Node
            {
                Size = new(200),
                X = 0.3f,
                CachesAsImage = true,
                // Small, so that the label's own reach bounds the image.
                Children = [new Shape { Size = new(40), Fill = Blue }, label],
            }
        );
        string[] texts = ["12", "87"];
        // The list is built at once because a lazy query would run only after kept images are
        // turned on, and would then compare them with themselves.
        var plain = texts.Select(text => Pixels(text)).ToList();
        // Two equal texts would let a stale image pass unnoticed.
        Assert.NotEqual(plain[0], plain[1]);

        Host.KeepsImages = true;
        // An outline drawn into an image is softened a little otherwise; a clipped one would lose whole letters' edges.
        var slack = outline > 0 ? 24 : 0;
        var kept = texts.Select(text => Pixels(text)).ToList();
        // Counts the colour bytes that differ by more than the slack. Subtracting bytes gives an
        // int, so negative differences survive until the absolute value is taken.
        var far = plain.Zip(kept, (a, b) => a.Zip(b, (x, y) => Math.Abs(x - y)).Count(d => d > slack)).ToList();
        Assert.Equal([0, 0], far);

        byte[] Pixels(string text)
        {
            label.Text = text;
            using var shot = Host.Screenshot();
            return shot.Bytes;
        }
    }

    [Fact]
    public void A_branch_that_looks_like_a_kept_one_shows_its_image_at_first_and_its_own_changes_after()
    {
        Host.KeepsImages = true;
        // Drawing this branch first makes the image that its twin can borrow.
        var first = Host.Show(KeptSquare(RedFill, x: -500));
        Assert.Equal([Red], ColorsAt((-500, 0)));

        // The large branch takes the frame's whole budget, so the faint ones are drawn at once only from a borrowed image.
        Host.Show(KeptSquare(BlueFill, size: 600));
        var twin = Host.Show(KeptSquare(RedFill, x: 500, alpha: 0.4f));
        Host.Show(KeptSquare(GreenFill, x: 750, alpha: 0.4f));
        // The twin shows red at 0.4 × 255 = 0x66. The equally faint green one has no lookalike,
        // and stays black in this frame.
        Assert.Equal([Red, 0xFF660000, Black], ColorsAt((-500, 0), (500, 0), (750, 0)));

        // The image outlasts the branch that it was painted for.
        first.Destroy();
        // These frames are drawn only to let time pass after the first branch has gone; meanwhile
        // the green one gets its turn.
        for (var frame = 0; frame < 250; frame++)
            ColorsAt();
        Assert.Equal([0xFF660000, 0xFF006600], ColorsAt((500, 0), (750, 0)));

        twin.Alpha = 1;
        // A new child ends the likeness, so the twin must stop showing the shared image: green in
        // the middle, its own red around it.
        twin.Add(new Shape { Size = new(20), Fill = Green });
        Assert.Equal([Green, Red], ColorsAt((500, 0), (500, 30)));
    }

    [Fact]
    public void A_faint_branch_waits_a_few_frames_for_its_first_image_and_a_clear_one_does_not()
    {
        Host.KeepsImages = true;
        Host.Show(KeptSquare(BlueFill, size: 600));
        Host.Show(KeptSquare(RedFill, x: 500, alpha: 0.4f));
        Host.Show(KeptSquare(GreenFill, x: 750));
        // The large blue branch uses up the budget. The clear green one is drawn regardless, and
        // the faint red one has to wait until the next frame.
        Assert.Equal([Blue, Black, Green], ColorsAt((0, 0), (500, 0), (750, 0)));
        Assert.Equal([Blue, 0xFF660000, Green], ColorsAt((0, 0), (500, 0), (750, 0)));

        // Behind a crowd that takes the budget of every frame, it is drawn the plain way after the wait.
        for (var i = 0; i < 12; i++)
            Host.Show(KeptSquare(new SKColor((byte)(10 * i), 0, 0), size: 500, alpha: 0.01f));
        // The twelve fills above differ, with red from 0 to 110, so none of them can borrow
        // another's image and each needs painting. This last branch stands clear of the crowd,
        // which reaches 250 from the centre.
        Host.Show(KeptSquare(BlueFill, x: -750, alpha: 0.4f));
        // Each query captures a new frame, and ToList runs the twelve in order, so the first and
        // last entries bracket the wait.
        var shown = Enumerable.Range(0, 12).Select(_ => ColorsAt((-750, 0))[0]).ToList();
        Assert.Equal(Black, shown[0]);
        Assert.Equal((SKColor)0xFF000066, shown[^1]);
    }

    [Fact]
    public void Drawing_kept_branches_that_stand_still_allocates_nothing_for_each_of_them()
    {
        // A frame's own allocations, for its surface and the like, are measured with a single branch.
        Host.KeepsImages = true;
        Host.Show(KeptCard(x: -800));
        var alone = AllocatedByFrame();

        for (var i = 0; i < 24; i++)
            Host.Show(KeptCard(x: -700 + 60 * i));
        // Only growth counts, hence the open lower bound. One smallest object of 24 bytes for each
        // of the 24 added cards would already make 576 on a 64-bit runtime, over the limit.
        Assert.InRange(AllocatedByFrame() - alone, long.MinValue, 512);

        static Node KeptCard(float x) =>
            new()
            {
                X = x,
                Size = new(60, 80),
                CachesAsImage = true,
                Children =
                [
                    new Node
                    {
                        Size = new(50),
                        Mask = Contour.Ellipse,
                        CachesAsImage = true,
                        Children = [new Shape { Size = new(50), Fill = RedFill }],
                    },
                    new Shape { Size = new(60, 80), Stroke = new(Blue, 4) },
                    new Label("7") { Style = TestFonts.Style, Y = -30 },
                ],
            };

        long AllocatedByFrame()
        {
            // The first frames paint the images and fill caches; only the frame after them is
            // measured.
            for (var frame = 0; frame < 4; frame++)
                Host.Capture().Dispose();
            // The counter covers this thread alone and only goes up, so a garbage collection in
            // between does not disturb the difference.
            var before = GC.GetAllocatedBytesForCurrentThread();
            Host.Capture().Dispose();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    // Shapes look alike when their brushes are the same, as the theme's are.
    private static readonly Brush RedFill = Red;
    /// <summary>
    /// Static fields are initialised in the order they are written, so the brushes must stay below
    /// the colours that they are made from.
    /// </summary>
    private static readonly Brush GreenFill = Green;
    private static readonly Brush BlueFill = Blue;

    [Fact]
    public void A_kept_branch_taken_off_the_stage_lets_its_image_go_at_the_next_frame()
    {
        Host.KeepsImages = true;
        var (gone, stays) = (Host.Show(KeptSquare(RedFill, x: -300)), Host.Show(KeptSquare(BlueFill, x: 300)));
        Assert.Equal([Red, Blue], ColorsAt((-300, 0), (300, 0)));
        Assert.Equal(2, Host.KeptBranches);

        gone.Destroy();
        // This check also draws the frame in which the image is let go, so it has to come before
        // the count.
        Assert.Equal([Black, Blue], ColorsAt((-300, 0), (300, 0)));
        Assert.Equal(1, Host.KeptBranches);
    }

    /// <summary>
    /// Branches made with the same brush and size look alike and can share an image; position and
    /// alpha belong to the node and do not matter for that.
    /// </summary>
    private static Node KeptSquare(Brush fill, float x = 0, float size = 100, float alpha = 1) =>
        new()
        {
            X = x,
            Size = new(size),
            Alpha = alpha,
            CachesAsImage = true,
            Children = [new Shape { Size = new(size), Fill = fill }],
        };

    /// <summary>
    /// The bitmap is disposed on return, so the image must not depend on it afterwards.
    /// </summary>
    private static SKImage Filled(SKColor color)
    {
        using var bitmap = new SKBitmap(40, 40);
        bitmap.Erase(color);
        return SKImage.FromBitmap(bitmap);
    }

    private static SKImage RedCornerOnBlue()
    {
        using var bitmap = new SKBitmap(40, 40);
        bitmap.Erase(Blue);
        // Bitmap rows run downwards, so this is the top left corner, a quarter of the width and
        // height.
        bitmap.Erase(Red, new SKRectI(0, 0, 10, 10));
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>A drawing that no image can keep.</summary>
    private sealed class Square(SKColor color) : Drawing
    {
        protected override void Draw(DrawContext context)
        {
            // The drawing has to apply the inherited alpha itself, by fading its colour.
            using var paint = new SKPaint { Color = color.Faded(context.Alpha) };
            context.Canvas.DrawRect(0, 0, Width, Height, paint);
        }
    }

    /// <summary>
    /// Paints nothing and records its name when it is drawn, so the shared list tells which
    /// drawings were reached and in what order.
    /// </summary>
    private sealed class Witness : Drawing
    {
        private readonly List<string> events;

        public Witness(string name, List<string> events) => (Name, Size, this.events) = (name, new(100), events);

        protected override void Draw(DrawContext context) => events.Add(Name);
    }
}
