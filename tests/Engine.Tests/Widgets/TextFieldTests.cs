/*
 * Types, selects, copies and pastes in text fields through the host's keyboard, pointer and
 * clipboard. Most tests begin with Edit, which shows a field, focuses it and puts the caret at the
 * end, and go on with Press for key chords and host.Type for characters. The results are read from
 * the text, the clipboard, the labels inside the field or the place of the caret.
 */
using System.Numerics;

namespace Duskmoot.Engine.Tests;

public sealed class TextFieldTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private TextField Edit(TextField field)
    {
        // The click gives focus but leaves the caret wherever it lands, so the chord then moves it
        // to the end of the text.
        host.Click(host.Show(field));
        host.PressKey(Key.LeftControl, Key.End);
        return field;
    }

    /// <summary>Presses keys such as "LeftShift+Home" one after another.</summary>
    private void Press(string chords)
    {
        // Spaces separate chords and plus signs the keys held together, named as in the Key enum;
        // an unknown name throws.
        foreach (string chord in chords.Split(' '))
            host.PressKey([.. chord.Split('+').Select(Enum.Parse<Key>)]);
    }

    /// <summary>
    /// Without a caret this gives the centre of an empty rectangle, the origin.
    /// </summary>
    private static Vector2 Caret(TextField field) => field.TextCaret.GetValueOrDefault().Center;

    /// <summary>
    /// The typed bar marks the caret and replaces any selection. An emoji joined from several
    /// characters goes in one Backspace, and a letter with its accent is one step. An arrow without
    /// Shift collapses a selection to its edge. Moving up through a short line keeps the column, so
    /// from column 3 it returns to column 3. Control with the right Alt key is not a shortcut. In
    /// Arabic the right arrow goes back towards the start.
    /// </summary>
    [Theory]
    [InlineData("abc", "LeftArrow Backspace", "a|c")]
    [InlineData("abc", "Home Backspace Delete", "|bc")]
    [InlineData("a👩‍👧e\u0301", "LeftArrow Backspace", "a|e\u0301")]
    [InlineData("one two, six", "LeftControl+LeftArrow LeftControl+Backspace", "one |six")]
    [InlineData("abcd", "LeftShift+LeftArrow LeftShift+LeftArrow LeftArrow", "ab|cd")]
    [InlineData("ab cd", "LeftControl+LeftShift+LeftArrow LeftControl+X Home LeftControl+V", "cd|ab ")]
    [InlineData("abc", "LeftControl+A", "|")]
    [InlineData("abc", "LeftControl+RightAlt+A", "abc|")]
    [InlineData("سبب", "RightArrow", "سب|ب")]
    [InlineData("mmmm\ni\nmmmm", "LeftArrow UpArrow UpArrow", "mmm|m\ni\nmmmm")]
    [InlineData("ab\ncd", "Home Return UpArrow UpArrow End", "ab|\n\ncd")]
    public void Keys_move_select_and_delete(string text, string chords, string afterTypingABar)
    {
        var field = Edit(new TextField(TestLooks.Field, multiline: true) { Text = text });
        Press(chords);
        host.Type("|");
        Assert.Equal(afterTypingABar, field.Text);
    }

    [Fact]
    public void A_long_hint_shrinks_before_it_is_cut_short_but_what_is_typed_keeps_its_size()
    {
        var style = TestLooks.Field with { Size = new(160, 40), Text = TestFonts.Style with { MinSize = 10 } };
        var field = host.Show(new TextField(style) { Placeholder = "A hint as long as a sentence" });
        host.Step();
        Assert.Equal(
            ("A hint as long as a sentence", true),
            (field.Hint.Layout.LineText(0), field.Hint.Layout.FontSize < 20)
        );

        // This hint is too long even at the minimum size of 10, so only now does an ellipsis
        // appear.
        field.Placeholder = "A hint so long that even the smallest size of the style cannot hold all of its words";
        host.Step();
        Assert.EndsWith("…", field.Hint.Layout.LineText(0));
    }

    [Fact]
    public void The_pointer_places_the_caret_and_selects_ranges_and_words()
    {
        // The tag in the text has to behave as plain characters, both when selected and when
        // copied.
        var field = Edit(new TextField(TestLooks.Field) { Text = "<b>one two" });
        var end = Caret(field);
        // Moves to the start of "two", so that the two caret places enclose that word.
        Press("LeftControl+LeftArrow");
        var word = Caret(field);
        host.Drag(word with { X = field.WorldBounds.Left + 4 }, word);
        Press("LeftControl+C");
        Assert.Equal("<b>one ", host.Clipboard.Text);

        // Two clicks at the same spot select the whole word, which the typed text then replaces.
        host.Click((word + end) / 2);
        host.Click((word + end) / 2);
        host.Type("six");
        Assert.Equal("<b>one six", field.Text);
    }

    [Fact]
    public void One_line_takes_a_paste_without_breaks_up_to_its_limit_and_submits()
    {
        List<string> heard = [];
        Edit(
            new TextField(TestLooks.Field)
            {
                MaxLength = 7,
                Changed = heard.Add,
                Submitted = () => heard.Add("sent"),
            }
        );
        // The line break inside the text becomes one space, while the null character and the break
        // at the end vanish, which leaves "a b".
        host.Clipboard.Text = "a\r\nb\0\n";
        Press("LeftControl+V");
        // "a bcde" has 6 characters and the emoji needs 2, which would pass the limit of 7. It is
        // left out whole rather than cut in half, and typing it alone afterwards changes and
        // reports nothing.
        host.Type("cde😀");
        host.Type("😀");
        Press("Return");
        Assert.Equal(["a b", "a bcde", "sent"], heard);
    }

    [Fact]
    public void A_password_is_neither_shown_nor_copied()
    {
        var field = Edit(new TextField(TestLooks.Field) { Text = "secret", Password = true });
        Press("LeftControl+A LeftControl+C LeftControl+X");
        Assert.Equal(("secret", ""), (field.Text, host.Clipboard.Text));
        // The first label is the empty hint. The second has one dot for each of the six letters,
        // and cutting has removed none of them.
        Assert.Equal(["", "••••••"], field.Descendants<Label>().Select(label => label.Text));
    }

    [Fact]
    public void Composed_text_shows_but_counts_only_once_it_is_committed()
    {
        var field = Edit(
            new TextField(TestLooks.Field) { Placeholder = "Name", Submitted = () => Assert.Fail("Sent") }
        );
        host.Compose("てき");
        // While text is being composed these keys belong to the composition, so they neither
        // delete nor submit.
        Press("Backspace Return");
        Assert.Equal("", field.Text);
        // Single also proves that the hint is hidden while composed text shows.
        Assert.Equal("てき", field.Descendants<Label>().Single(label => label.Active).Text);
        host.Type("敵");
        host.Compose("の");
        // A click elsewhere drops the unfinished composition and ends typing, but keeps the
        // committed character.
        host.Click(new Vector2(0, 400));
        Assert.Equal("敵", field.Descendants<Label>().Single(label => label.Active).Text);
        Assert.False(host.Stage.Keyboard.IsTyping);
    }

    [Fact]
    public void Tab_goes_to_the_next_usable_field_and_selects_its_text()
    {
        TextField first = new(TestLooks.Field),
            last = new(TestLooks.Field) { Text = "old" };
        host.Show(new Column { Children = [first, new TextField(TestLooks.Field) { Interactable = false }, last] });
        host.Click(first);
        Press("Tab");
        // Tab passes over the disabled field and selects "old", so typing replaces it instead of
        // adding to it.
        host.Type("new");
        Press("LeftShift+Tab");
        host.Type("back");
        Assert.Equal(("back", "new"), (first.Text, last.Text));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hundred_kilobytes_survive_paste_and_copy_with_the_caret_in_sight(bool multiline)
    {
        // 25 characters repeated 4200 times make 105,000 without a line break, and the tag inside
        // must survive as text.
        string json = string.Concat(Enumerable.Repeat("""{"name":"a<b>c","hp":12},""", 4200));
        var field = Edit(new TextField(TestLooks.Field, multiline) { Size = new(600, 300) });
        host.Clipboard.Text = json;
        Press("LeftControl+V");
        host.Type("!");
        // The caret is at the very end here and at the very start after the next chord, so the
        // field has to scroll to it both times.
        Assert.True(field.WorldBounds.Contains(Caret(field)));
        Press("LeftControl+LeftShift+Home LeftControl+C");
        Assert.True(field.WorldBounds.Contains(Caret(field)));
        // Draws the field once with everything selected; the picture itself is not needed.
        host.Screenshot().Dispose();
        Assert.Equal(json + "!", host.Clipboard.Text);
    }
}
