/*
 * Compares drawn text pixel by pixel, mostly by drawing two markups that should look alike and
 * expecting equal arrays. Draw lays markup out in a fixed 240 by 120 box and returns its pixels;
 * the ink test paints on a larger bitmap of its own to catch what spills over the box. Further
 * tests cover colours, motion over time and drawing from many threads at once.
 */
using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Engine.Tests;

public class TextDrawingTests
{
    private const int Width = 240;
    private static readonly TextStyle Style = TestFonts.Style with { Size = 40 };

    /// <summary>
    /// Clearing leaves the canvas transparent, so only the text makes a difference. Pixels is a
    /// copied array, which stays valid after the bitmap is disposed.
    /// </summary>
    private static SKColor[] Draw(string markup, TextStyle? style = null, SKColor? color = null, float time = 0)
    {
        using var bitmap = new SKBitmap(Width, 120);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        TextLayout.Of(markup, style ?? Style, new Vector2(Width, 120)).Draw(canvas, color, time);
        return bitmap.Pixels;
    }

    /// <summary>
    /// The first markup nests its tags properly and the second lets them overlap, yet both give an
    /// underlined a, an underlined red b, a bold red c and a plain d.
    /// </summary>
    [Fact]
    public void Overlapping_tags_each_end_where_they_close() =>
        Assert.Equal(
            Draw("<u>a</u><u><color=#f00>b</color></u><color=red><b>c</b></color>d"),
            Draw("<u>a<color=#ff0000ff>b</u><b>c</color></b>d")
        );

    [Theory]
    [InlineData("<b>a</b></b> (b c)</b> d", "<b>a</b> (b c) d")]
    [InlineData("a (<size=0%><sprite name=green><sprite name=red></size>b)", "a (b)")]
    [InlineData("سبب: (<size=0%><sprite name=green></size>سبب 2)", "سبب: (سبب 2)")]
    public void A_closing_tag_with_nothing_to_close_and_a_run_at_zero_size_draw_nothing(string markup, string alike) =>
        Assert.Equal(Draw(alike), Draw(markup));

    [Fact]
    public void Outline_shadow_and_tagged_colours_show_and_fade_with_the_text()
    {
        const string markup = "<b>H<color=#00ff00>H</color></b><sprite name=green>";
        var style = Style with
        {
            Outline = 0.1f,
            OutlineColor = SKColors.Blue,
            Shadow = new(SKColors.Red, new(0, -0.5f)),
        };
        // A superset is enough because smoothed edges add blends of these colours.
        Assert.Superset(
            new HashSet<SKColor> { SKColors.White, SKColors.Lime, SKColors.Blue, SKColors.Red },
            Draw(markup, style).ToHashSet()
        );
        // Two stacked layers of alpha 25 reach about 48, so 60 leaves room for overlaps but not
        // for an outline or shadow that ignores the fade.
        Assert.All(Draw(markup, style, SKColors.White.WithAlpha(25)), pixel => Assert.True(pixel.Alpha < 60));
    }

    [Theory]
    [InlineData("", 40)]
    [InlineData("سبب ", Width - 40)]
    public void A_badge_keeps_its_digits_in_order_on_top_of_its_mark(string after, int middle)
    {
        // At size 40 the red mark is 80 wide and each digit 20. Samples at 10, 30, 50 and 70
        // across the mark read red, lime, blue, red. Arabic text after it moves the mark to the
        // right end, centred on 200, but must not swap the digits.
        var pixels = Draw("<sprite name=green><sprite name=blue><space=-1em><sprite name=red>" + after);
        Assert.Equal(
            [SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.Red],
            new[] { -30, -10, 10, 30 }.Select(x => pixels[25 * Width + middle + x])
        );
    }

    [Theory]
    [InlineData("12", 0, 0, 0)]
    [InlineData("12", 0.12f, -0.1f, 0.05f)]
    [InlineData("<i><u>Ag</u>j</i>", 0.1f, 0.3f, 0.1f)]
    [InlineData("<b>9</b><sprite name=red>", 0, 0, 0)]
    [InlineData("سبب", 0.1f, -0.2f, 0)]
    public void The_ink_holds_every_pixel_of_a_text_and_not_an_em_around_its_box(
        string markup,
        float outline,
        float shadowDown,
        float blur
    )
    {
        const int Box = 60;
        const int Margin = 90;
        var style = (Style with { Size = 36, Align = TextAlign.Center, VerticalAlign = VerticalAlign.Middle }) with
        {
            Outline = outline,
            Shadow = shadowDown == 0 ? null : new(SKColors.Black, new(shadowDown / 2, shadowDown), blur),
        };
        var layout = TextLayout.Of(markup, style, new Vector2(Box));
        using var bitmap = new SKBitmap(Box + 2 * Margin, Box + 2 * Margin);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(Margin, Margin);
            layout.Draw(canvas);
        }

        var ink = layout.Ink;
        // The canvas was moved by the margin, so the ink has to move along before the two are
        // compared.
        ink.Offset(Margin, Margin);
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                // Half a pixel is added to test the centre of each pixel.
                if (bitmap.GetPixel(x, y).Alpha > 0)
                    Assert.True(ink.Contains(x + 0.5f, y + 0.5f), $"({x}, {y}) outside {ink}");
            }
        }
        // The text box, widened by any overflow and by one em on each side, sets the scale. Text
        // that fits gives 60 + 2 * 36 = 132, and the ink must cover less than half of that square.
        var around = Box + 2 * (Math.Max(0, Math.Max(layout.Size.X, layout.Size.Y) - Box) + style.Size);
        Assert.True(ink.Width * ink.Height < around * around / 2, $"{ink} is loose");
    }

    [Fact]
    public void Only_a_wave_moves_with_time()
    {
        Assert.NotEqual(Draw("<wave a=0.12 f=0.7>ab"), Draw("<wave a=0.12 f=0.7>ab", time: 0.4f));
        // An empty wave holds no letters, so time changes nothing.
        Assert.Equal(Draw("<wave></wave>ab"), Draw("<wave></wave>ab", time: 0.4f));
    }

    [Fact]
    public void Threads_that_share_a_family_draw_the_same_picture()
    {
        const string markup = "<b>Aб</b> <i>سلام</i> 敵 שלום 😀\uD800";
        // This family is new, so the parallel draws are the first to use it. Each one writes only
        // its own slot of the array and needs no lock.
        var family = new FontFamily(TestFonts.File("Cinzel_700Bold")) { Fallback = TestFonts.Family };
        var pictures = new SKColor[32][];
        Parallel.For(0, pictures.Length, i => pictures[i] = Draw(markup, Style with { Font = family }));
        Assert.All(pictures, picture => Assert.True(picture.SequenceEqual(pictures[0])));
    }
}
