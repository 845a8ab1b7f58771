namespace Duskmoot.Engine;

/// <summary>The look of a <see cref="Dropdown"/>.</summary>
/// <param name="Button">Its ornament is the place for an arrow.</param>
/// <param name="Option">A row of the list, whose height is that of the style's size.</param>
public sealed record DropdownStyle(ButtonStyle Button, PlateStyle List, ButtonStyle Option, ButtonStyle ChosenOption)
{
    public ScrollBarStyle? Bar { get; init; }

    public Insets ListPadding { get; init; } = 8;

    /// <summary>A longer list scrolls.</summary>
    public int MaxRows { get; init; } = 8;
}

/// <summary>A button that shows one of several options and opens a list of them. The arrow keys step through them.</summary>
public class Dropdown(DropdownStyle style) : Button(style.Button)
{
    private DropdownList? list;

    // Kept as given, so that the options may be set after the value.
    private int wanted;

    /// <summary>The captions, as markup.</summary>
    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = [.. value];
            Close();
            SetSilently(wanted);
        }
    } = [];

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => Math.Clamp(wanted, 0, Math.Max(0, Options.Count - 1));
        set
        {
            int before = Value;
            SetSilently(value);
            if (Value != before)
                Changed?.Invoke(Value);
        }
    }

    /// <summary>Runs when the player or code changes <see cref="Value"/>.</summary>
    public Action<int>? Changed { get; set; }

    public bool IsOpen => list is not null;

    /// <summary>The rows of the list while it is open.</summary>
    public IReadOnlyList<Button> Rows => list?.Rows ?? [];

    /// <summary>Sets <see cref="Value"/> without running <see cref="Changed"/>.</summary>
    public void SetSilently(int index)
    {
        wanted = index;
        Text = Options.Count > 0 ? Options[Value] : "";
        list?.Mark(Value);
    }

    /// <summary>Shows the list, until an option is picked or the player turns to anything else.</summary>
    public void Open()
    {
        if (IsOpen || Options.Count == 0 || !IsLive || !IsInteractable)
            return;
        Stage.Keyboard.Focus = this;
        list = Add(new DropdownList(style, Options, Pick, Dismiss));
        list.Unfold(this, Value);
    }

    public void Close()
    {
        list?.Destroy();
        list = null;
    }

    public override void OnClick(PointerEvent e)
    {
        if (IsOpen)
            Close();
        else
            Open();
        base.OnClick(e);
    }

    public override void OnKey(KeyEvent e)
    {
        if (e.Key is Key.UpArrow or Key.DownArrow)
            Value += e.Key == Key.DownArrow ? 1 : -1;
        else if (e.Key == Key.Escape && IsOpen)
            Close();
        else
            base.OnKey(e);
    }

    public override void OnFocusChanged(bool focused)
    {
        base.OnFocusChanged(focused);
        if (!focused)
            Close();
    }

    private void Pick(int index)
    {
        Dismiss();
        Value = index;
    }

    private void Dismiss() => Stage.Keyboard.Focus = null;
}
