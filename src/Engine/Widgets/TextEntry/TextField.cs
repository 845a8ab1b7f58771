namespace Duskmoot.Engine;

/// <summary>A box to type in, of one line or several. What it holds is always shown literally.</summary>
public partial class TextField : Control
{
    private const char MaskCharacter = '•';
    private const float CaretRoom = 2;

    private readonly TextBuffer buffer = new();
    private readonly bool multiline;
    private readonly Plate plate;
    private readonly EditedText shown;
    private readonly ScrollView view;

    // The input method's unfinished text, which is shown at the caret but is not part of the text yet.
    private (string Text, int Caret) draft = ("", 0);
    private bool caretMoved;

    public TextField(TextFieldStyle style, bool multiline = false)
    {
        this.multiline = multiline;
        ContentSize = style.Size;
        var text = style.Text with
        {
            Align = TextAlign.Start,
            VerticalAlign = multiline ? VerticalAlign.Top : VerticalAlign.Middle,
            Wrap = multiline,
            MinSize = null,
            Ellipsis = false,
        };
        shown = new EditedText(style.SelectionColor) { Style = text, Literal = true };
        view = new ScrollView(shown, multiline ? style.Bar : null, horizontal: !multiline)
        {
            Anchor = Anchor.Fill,
            Margin = style.Padding,
            Padding = Insets.Symmetric(CaretRoom, 0),
            Draggable = false,
        };
        Hint = new Label
        {
            // A hint may shrink as far as the style allows before it is cut short; what is typed scrolls instead.
            Style = text with
            {
                Color = style.PlaceholderColor,
                MinSize = style.Text.MinSize,
                Ellipsis = true,
            },
            Anchor = Anchor.Fill,
            Margin = style.Padding with { Left = style.Padding.Left + CaretRoom },
        };
        Content = [plate = new Plate(style.Plate), Hint, view];
    }

    public string Text
    {
        get => buffer.Text;
        set
        {
            string before = Text;
            SetSilently(value);
            ReportChange(before);
        }
    }

    /// <summary>The label that shows while the field is empty.</summary>
    public Label Hint { get; }

    public string Placeholder
    {
        get => Hint.Text;
        set => Hint.Text = value;
    }

    /// <summary>Shows dots, and keeps the text out of the clipboard.</summary>
    public bool Password
    {
        get;
        init
        {
            field = value;
            Refresh();
        }
    }

    /// <summary>How long typing and pasting may make the text.</summary>
    public int MaxLength { get; init; } = int.MaxValue;

    /// <summary>Runs when the player or code changes <see cref="Text"/>.</summary>
    public Action<string>? Changed { get; set; }

    /// <summary>Runs when Return is pressed in a field of one line.</summary>
    public Action? Submitted { get; set; }

    public override Rect? TextCaret => shown.CaretArea;

    protected override bool KeepsFocusWhenPressed => true;

    /// <summary>Sets <see cref="Text"/> without running <see cref="Changed"/>.</summary>
    public void SetSilently(string text)
    {
        string cleaned = Clean(text);
        if (cleaned == Text)
            return;
        buffer.SelectAll();
        buffer.Replace(cleaned, int.MaxValue);
        view.Offset = 0;
        Refresh();
    }

    public override void OnText(string text)
    {
        draft = ("", 0);
        Insert(text);
    }

    public override void OnCompose(string text, int caret)
    {
        draft = (text, Math.Clamp(caret, 0, text.Length));
        if (text != "" && buffer.HasSelection)
            Insert("");
        Refresh();
    }

    public override void OnFocusChanged(bool focused)
    {
        base.OnFocusChanged(focused);
        draft = ("", 0);
        // A press that brought the focus goes on to place the caret.
        if (focused && !multiline)
            buffer.SelectAll();
        else if (!multiline)
            view.Offset = 0;
        Refresh();
        caretMoved = focused && !Stage.Pointer.IsDown;
    }

    public override void OnPress(PointerEvent e)
    {
        base.OnPress(e);
        draft = ("", 0);
        Refresh();
        int index = IndexUnderPointer();
        if (e.Clicks == 1)
            buffer.MoveTo(index, selecting: Stage.Keyboard.Modifiers.HasFlag(Modifiers.Shift));
        else if (e.Clicks == 2 && !Password)
            buffer.SelectWordAt(index);
        else
            buffer.SelectAll();
        column = null;
        Refresh();
    }

    public override void OnBeginDrag(PointerEvent e) { }

    protected override void LateUpdate()
    {
        // Every frame, so that a pointer held beyond the edge keeps the text scrolling.
        if (Stage.Pointer.Dragged == this)
        {
            buffer.MoveTo(IndexUnderPointer(), selecting: true);
            Refresh();
        }
        if (!caretMoved)
            return;
        caretMoved = false;
        view.ArrangeNow();
        view.Reveal(shown.CaretArea);
    }

    protected override void ShowState(ControlState state) =>
        plate.State = state == ControlState.Pressed ? ControlState.Focused : state;

    private int IndexUnderPointer() => shown.Layout.IndexAt(shown.ToBox(Stage.Pointer.Position));

    private void Insert(string text)
    {
        string before = Text;
        buffer.Replace(Clean(text), MaxLength);
        column = null;
        Refresh();
        ReportChange(before);
    }

    private void ReportChange(string before)
    {
        if (Text != before)
            Changed?.Invoke(Text);
    }

    /// <summary>A copied code or address often brings a line break along, which one line must not keep as a space.</summary>
    private string Clean(string text)
    {
        string lines = text.ReplaceLineEndings("\n");
        if (!multiline)
            lines = lines.Trim('\n').Replace('\n', ' ');
        return string.Concat(lines.Where(c => !char.IsControl(c) || multiline && c is '\n' or '\t'));
    }

    private void Refresh()
    {
        string text = Text.Insert(buffer.Caret, draft.Text);
        shown.Text = Password ? new string(MaskCharacter, text.Length) : text;
        shown.Selection = HasFocus ? (buffer.Start, buffer.End) : default;
        shown.Draft = (buffer.Caret, buffer.Caret + draft.Text.Length);
        shown.PutCaret(HasFocus ? buffer.Caret + draft.Caret : null);
        Hint.Active = text == "";
        caretMoved = HasFocus;
    }
}
