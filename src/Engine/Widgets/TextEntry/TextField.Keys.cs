/*
 * Turns key presses into caret moves, edits and clipboard shortcuts. OnKey offers each key to
 * MoveCaret, Edit and RunShortcut in turn; the first to return true has used it, and a key that
 * all three refuse is passed on. Moves change the buffer and then call Refresh, while changes to
 * the text go through Insert, which refreshes and reports by itself.
 */
namespace Duskmoot.Engine;

public partial class TextField
{
    // Where the caret stood before it began to move up or down, so that a short line does not pull it aside.
    private float? column;

    public override void OnKey(KeyEvent e)
    {
        // While composing, the keys belong to the input method.
        if (draft.Text != "")
            return;
        if (!MoveCaret(e) && !Edit(e) && !RunShortcut(e))
            e.Pass();
    }

    private bool MoveCaret(KeyEvent e)
    {
        if (Destination(e) is not { } index)
            return false;
        // Up, Down and the page keys leave the column alone, so a run of them keeps aiming at the
        // same x.
        if (e.Key is Key.LeftArrow or Key.RightArrow or Key.Home or Key.End)
            column = null;
        buffer.MoveTo(index, selecting: e.Shift);
        Refresh();
        return true;
    }

    /// <summary>
    /// Null means the key does not move the caret. In a field of one line that includes Up, Down
    /// and the page keys, which OnKey then passes on.
    /// </summary>
    private int? Destination(KeyEvent e) =>
        e.Key switch
        {
            Key.LeftArrow => Sideways(-1, e),
            Key.RightArrow => Sideways(1, e),
            Key.Home => e.Control ? 0 : shown.Layout.LineAround(buffer.Caret).Start,
            Key.End => e.Control ? Text.Length : shown.Layout.LineAround(buffer.Caret).End,
            Key.UpArrow when multiline => Vertically(-1, page: false),
            Key.DownArrow when multiline => Vertically(1, page: false),
            Key.PageUp when multiline => Vertically(-1, page: true),
            Key.PageDown when multiline => Vertically(1, page: true),
            _ => null,
        };

    private int Sideways(int side, KeyEvent e)
    {
        // In right-to-left text the left arrow moves forward through the string, so the side is
        // flipped.
        int direction = shown.Layout.IsRightToLeft(buffer.Caret) ? -side : side;
        // Without Shift, an arrow only collapses the selection to its edge on that side.
        if (buffer.HasSelection && !e.Shift)
            return direction < 0 ? buffer.Start : buffer.End;
        return Step(direction, e);
    }

    /// <summary>
    /// Aims at a point and takes the index there. For a line from 0 to 20, Down looks at y = 10 +
    /// 20 = 30, the middle of the next line if it is equally tall.
    /// </summary>
    private int Vertically(int direction, bool page)
    {
        var caret = shown.Layout.CaretAt(buffer.Caret);
        column ??= caret.Left;
        return shown.Layout.IndexAt(new(column.Value, caret.MidY + direction * (page ? view.Height : caret.Height)));
    }

    /// <summary>A password counts as one word, or the caret would give its spaces away.</summary>
    private int Step(int direction, KeyEvent e) =>
        e.Control && Password ? (direction < 0 ? 0 : Text.Length) : buffer.Step(direction, byWord: e.Control);

    private bool Edit(KeyEvent e)
    {
        switch (e.Key)
        {
            case Key.Backspace or Key.Delete:
                // With nothing selected, the step to be deleted is selected first, so that
                // inserting nothing removes it.
                if (!buffer.HasSelection)
                    buffer.MoveTo(Step(e.Key == Key.Delete ? 1 : -1, e), selecting: true);
                Insert("");
                return true;
            case Key.Return or Key.KeypadEnter when multiline:
                Insert("\n");
                return true;
            // Reached only in a field of one line, as the case above takes Return when multiline.
            case Key.Return or Key.KeypadEnter:
                Submitted?.Invoke();
                return true;
            case Key.Escape:
                Stage.Keyboard.Focus = null;
                return true;
            default:
                return false;
        }
    }

    private bool RunShortcut(KeyEvent e)
    {
        // Control with Alt is how AltGr arrives, which types letters on many keyboards.
        if (!e.Control || e.Alt)
            return false;
        var clipboard = Stage.Host.Clipboard;
        switch (e.Key)
        {
            case Key.A:
                buffer.SelectAll();
                Refresh();
                return true;
            // For a password or an empty selection this case does not match, so the key counts as
            // unused and the clipboard keeps its text.
            case Key.C or Key.X when buffer.HasSelection && !Password:
                clipboard.Text = buffer.Selection;
                if (e.Key == Key.X)
                    Insert("");
                return true;
            case Key.V when clipboard.Text is { Length: > 0 } pasted:
                Insert(pasted);
                return true;
            default:
                return false;
        }
    }
}
