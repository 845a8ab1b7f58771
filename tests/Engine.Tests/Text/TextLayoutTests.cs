/*
 * Checks the measuring side of text without drawing: which tags are read, where lines break, how
 * text shrinks or is cut short, how right-to-left runs are ordered, and how carets and links map
 * to points. Lay builds a layout with no bounds unless a test gives some, and Lines joins its
 * lines with a bar so that breaks can be compared as one string. At size 20 a line is 25 high,
 * which many of the numbers rest on.
 */
using System.Numerics;

namespace Duskmoot.Engine.Tests;

public class TextLayoutTests
{
    private const float Unbounded = float.PositiveInfinity;
    private static readonly TextStyle Style = TestFonts.Style;

    private static TextLayout Lay(
        string markup,
        float width = Unbounded,
        TextStyle? style = null,
        float height = Unbounded
    ) => TextLayout.Of(markup, style ?? Style, new Vector2(width, height));

    private static string Lines(TextLayout layout) =>
        string.Join('|', Enumerable.Range(0, layout.LineCount).Select(layout.LineText));

    /// <summary>
    /// A null expectation means that the markup must come back unchanged, as with unknown tags and
    /// values that are not valid numbers or colours.
    /// </summary>
    [Theory]
    [InlineData("<b>a<i>b</b>c</i></s></color>", "abc")]
    [InlineData("<wave a=0.12 f=0.7><size=125%>a</s></wave><br><link=\"https://x.test/?a=b c\">b</link>", "a\nb")]
    [InlineData("1 < 2 > 0 <3 <b <unknown> <size=big> <color=#zz> <size=NaN>", null)]
    [InlineData("a<sprite name=red><space=-1em>b", "ab")]
    public void Known_tags_vanish_and_anything_else_shows(string markup, string? shown) =>
        Assert.Equal(shown ?? markup, RichText.Strip(markup));

    /// <summary>
    /// The second name ends in an open bracket and the markup goes on with "b&gt;", so the two
    /// would form a bold tag if Escape left the end of the name open.
    /// </summary>
    [Theory]
    [InlineData("<size=900%><b>big")]
    [InlineData("<lt></b><")]
    public void Escaped_text_shows_as_typed(string name) =>
        Assert.Equal(name + "b>", RichText.Strip($"<b>{RichText.Escape(name)}b></b>"));

    /// <summary>
    /// The second argument is sample text whose own width, plus 1, becomes the wrapping width. With
    /// "mm" as the sample, "mmmmm" has no place to break and splits into mm|mm|m. A full stop may
    /// not begin a line, so the character before it moves down too, and an opening bracket may not
    /// end one.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two", "one two|three")]
    [InlineData("one <nobr>two six</nobr>", "one two ", "one|two six")]
    [InlineData("a well-known", "a well-kn", "a well-|known")]
    [InlineData("gain -3", "gain -", "gain|-3")]
    [InlineData("mmmmm", "mm", "mm|mm|m")]
    [InlineData("a\n\nb\n", "mm", "a||b|")]
    [InlineData("前方の敵。味方", "前方の敵", "前方の|敵。味方")]
    [InlineData("前方の「敵」", "前方の「", "前方の|「敵」")]
    public void Lines_break_where_a_reader_expects(string markup, string asWideAs, string lines) =>
        Assert.Equal(lines, Lines(Lay(markup, Lay(asWideAs).Size.X + 1)));

    [Fact]
    public void A_text_fits_a_box_of_exactly_its_own_size()
    {
        const string markup = "Give <b>all</b> allies +1<sprite name=green> until the next brawl";
        // The measured size comes back as the limit. MinSize permits shrinking, so the slightest
        // rounding error would show as a second line or a smaller font.
        var size = Lay(markup).Size;
        var layout = Lay(markup, size.X, Style with { MinSize = 5 }, size.Y);
        Assert.Equal((1, 20f), (layout.LineCount, layout.FontSize));
    }

    /// <summary>
    /// Worked at size 20: 1.5em - 10 = 20, and a green sprite at 200% plus a normal one is 20 + 10
    /// = 30. In the last case 10 + 10 - 20 + 40 = 40.
    /// </summary>
    [Theory]
    [InlineData("<size=0%><sprite name=red>hidden</size>", 0, 25)]
    [InlineData("<sprite name=unknown><space=1.5em><space=-10>", 20, 25)]
    [InlineData("<size=200%><sprite name=green></size><sprite name=green>", 30, 50)]
    [InlineData("<sprite name=green><sprite name=blue><space=-1em><sprite name=red>", 40, 25)]
    public void Sizes_spaces_and_sprites_take_their_room(string markup, float width, float height) =>
        Assert.Equal(new Vector2(width, height), Lay(markup).Size);

    [Fact]
    public void A_text_shrinks_no_more_than_it_must_and_keeps_words_whole()
    {
        var layout = Lay("Extraordinarily long", 80, Style with { MinSize = 6 }, 200);
        Assert.Equal("Extraordinarily|long", Lines(layout));
        // The long word has to fill nearly all of the 80 allowed, which shows that the font shrank
        // no further than needed.
        Assert.InRange(layout.Size.X, 76, 80.5);
        // Nothing fits a box of 5, so the size stops at the minimum.
        Assert.Equal(6, Lay("Extraordinarily long", 5, Style with { MinSize = 6 }, 5).FontSize);
    }

    [Fact]
    public void An_ellipsis_ends_what_cannot_fit()
    {
        var style = Style with { Ellipsis = true };
        float width = Lay("one two…").Size.X + 1;
        Assert.Equal("one two…", Lines(Lay("one two three", width, style with { Wrap = false }, 10)));
        // A height of 50 holds two lines, so the second one takes the ellipsis.
        Assert.Equal("one two|one two…", Lines(Lay("one two one two more", width, style, 50)));
        // The only line stays whole although 10 is less than its height.
        Assert.Equal("one", Lines(Lay("one", width, style, 10)));
    }

    [Theory]
    [InlineData("ab جد هو c", "ab وه دج c")]
    [InlineData("جد 125 هو.", ".وه 125 دج")]
    [InlineData("جد 3/4 ab c", "ab c 3/4 دج")]
    [InlineData("جد ab (c) و", "و ab (c) دج")]
    [InlineData("جد 12<sprite name=red> و", "و \uFFFC12 دج")]
    [InlineData("جد +5 و -3", "-3 و +5 دج")]
    [InlineData("جد: +0x و 3-4", "4-3 و +0x :دج")]
    [InlineData("\u202Eab", "\u202Eab")]
    public void Right_to_left_runs_are_ordered_around_numbers_and_sprites(string markup, string leftToRight)
    {
        var layout = Lay(markup);
        string text = markup.Replace("<sprite name=red>", "\uFFFC");
        var seen = text.Index().OrderBy(c => layout.Boxes(c.Index, c.Index + 1).Single().MidX).Select(c => c.Item);
        Assert.Equal(leftToRight, string.Concat(seen));
    }

    [Fact]
    public void Arabic_starts_on_the_right_and_joins_across_tags()
    {
        Assert.Equal(300, Lay("سبب", 300).CaretAt(0).Left, 0.01);
        Assert.Equal(Lay("سبب").Size.X, Lay("س<color=red>ب</color>ب").Size.X, 0.01);
        // Joined letters are narrower than the same letters standing alone.
        Assert.True(Lay("سبب").Size.X < Lay("س").Size.X + 2 * Lay("ب").Size.X - 10);
    }

    [Theory]
    [InlineData("office fit, wrapped twice over\n\nend")]
    [InlineData("لا سلام على من")]
    public void Every_caret_is_found_again_at_its_place(string text)
    {
        // There is one more caret than there are characters, the last standing after the text.
        // Each needs a place of its own, even where letters merge into one shape.
        var layout = Lay(text, 90);
        Assert.All(
            Enumerable.Range(0, text.Length + 1),
            index => Assert.Equal(index, layout.IndexAt(new(layout.CaretAt(index).Left, layout.CaretAt(index).MidY)))
        );
    }

    [Fact]
    public void A_link_is_found_on_each_of_its_lines_and_nowhere_else()
    {
        var layout = Lay("see <link=rules>the\n<b>rules</b></link> now");
        var link = new TextLink("rules", "the\nrules");
        Assert.Equal(link, layout.LinkAt(new(layout.CaretAt(5).Left, 10)));
        Assert.Equal(link, layout.LinkAt(new(5, 35)));
        // This point lies on "see", before the link; the next one is below both lines, which end
        // at 50.
        Assert.Null(layout.LinkAt(new(5, 10)));
        Assert.Null(layout.LinkAt(new(5, 80)));
    }

    [Fact]
    public void A_fallback_file_is_opened_only_for_a_character_that_needs_it()
    {
        // Creating the family with a missing fallback file must not fail; only a character that
        // the first font lacks makes it open that file.
        var family = new FontFamily(TestFonts.File("Cinzel_700Bold")) { Fallback = new(TestFonts.File("missing")) };
        Assert.True(Lay("Latin\tonly\n", style: new TextStyle(family, 20)).Size.X > 0);
        Assert.Throws<FileNotFoundException>(() => Lay("敵", style: new TextStyle(family, 20)));
    }
}
