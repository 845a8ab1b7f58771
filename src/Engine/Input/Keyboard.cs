namespace Duskmoot.Engine;

/// <summary>The state of the keys and mouse buttons, and the node that has the focus.</summary>
public sealed class Keyboard
{
    private readonly HashSet<Key> held = [];
    private readonly List<Key> pressed = [];

    internal Keyboard() { }

    /// <summary>The node that gets keys and text. Only a live, interactable node can have the focus.</summary>
    public Node? Focus
    {
        get;
        set
        {
            var next = value is { IsLive: true, IsInteractable: true } ? value : null;
            if (field == next)
                return;
            var previous = field;
            field = next;
            previous?.Tell(false, static (element, focused) => element.OnFocusChanged(focused));
            if (field == next)
                next?.Tell(true, static (element, focused) => element.OnFocusChanged(focused));
        }
    }

    /// <summary>Whether keys go into a text field, and so should not act as shortcuts.</summary>
    public bool IsTyping => Focus?.TextCaret is not null;

    /// <summary>The keys that went down in this frame, in the order of <see cref="Key"/>.</summary>
    public IReadOnlyList<Key> Pressed => pressed;

    public Modifiers Modifiers =>
        Held(Modifiers.Shift, Key.LeftShift, Key.RightShift)
        | Held(Modifiers.Control, Key.LeftControl, Key.RightControl)
        | Held(Modifiers.Control, Key.LeftCommand, Key.RightCommand)
        | Held(Modifiers.Alt, Key.LeftAlt, Key.RightAlt);

    public bool IsDown(Key key) => held.Contains(key);

    /// <summary>Whether the key went down in this frame. Repeats do not count.</summary>
    public bool WentDown(Key key) => pressed.Contains(key);

    internal void BeginFrame() => pressed.Clear();

    internal void Receive(InputSignal signal)
    {
        switch (signal)
        {
            case InputSignal.KeyDown(var key):
                Press(key);
                break;
            case InputSignal.KeyUp(var key):
                held.Remove(key);
                break;
            case InputSignal.Typed(var text):
                Focus?.Tell(text, static (element, typed) => element.OnText(typed));
                break;
            case InputSignal.Composed composed:
                Focus?.Tell(composed, static (element, draft) => element.OnCompose(draft.Text, draft.Caret));
                break;
            case InputSignal.WindowUnfocused:
                held.Clear();
                break;
        }
    }

    private void Press(Key key)
    {
        if (held.Add(key))
        {
            pressed.Add(key);
            pressed.Sort();
        }
        if (key >= Key.MouseLeft || Focus is not { } focus)
            return;

        var e = new KeyEvent(key, Modifiers);
        if (focus.Bubble(e, static (element, e) => element.OnKey(e)) is null && key == Key.Tab && !e.Alt)
            MoveFocus(focus, e.Shift ? -1 : 1);
    }

    private void MoveFocus(Node from, int direction)
    {
        var stops = ScopeOf(from).Descendants<Node>().Where(node => node == from || IsTabStop(node)).ToList();
        if (stops.IndexOf(from) is >= 0 and var index && stops.ElementAtOrDefault(index + direction) is { } next)
            Focus = next;
    }

    private static Node ScopeOf(Node node) =>
        node is { ConfinesFocus: false, Parent: { } parent } ? ScopeOf(parent) : node;

    private static bool IsTabStop(Node node) =>
        node is { Focusable: true, IsLive: true, IsInteractable: true, WorldAlpha: > 0 } && !HitTest.IsIgnored(node);

    private Modifiers Held(Modifiers modifier, Key left, Key right) =>
        IsDown(left) || IsDown(right) ? modifier : Modifiers.None;
}
