using System.Numerics;

namespace Duskmoot.Engine;

public partial class Node
{
    private bool? catchesPointer;

    /// <summary>
    /// Whether the pointer hits this node's box, and so misses what is behind. Off unless <see cref="Clicked"/> or
    /// <see cref="HoverChanged"/> is set. Either way the node hears the events that climb up from its children.
    /// </summary>
    public bool CatchesPointer
    {
        get => catchesPointer ?? (Clicked is not null || HoverChanged is not null);
        set => catchesPointer = value;
    }

    /// <summary>Lets the pointer fall through this node and all beneath it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>Keeps Tab from taking the focus out of this branch.</summary>
    public bool ConfinesFocus { get; init; }

    /// <summary>While off, this branch still blocks the pointer and feels it hover, but takes no other input.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            NotifyInteractableChanged();
        }
    } = true;

    /// <summary>Whether this node and all its ancestors are <see cref="Interactable"/>.</summary>
    public bool IsInteractable => Interactable && (Parent?.IsInteractable ?? true);

    /// <summary>Whether a press or the Tab key gives this node the keyboard's focus.</summary>
    public bool Focusable { get; set; }

    public bool HasFocus => stage?.Keyboard.Focus == this;

    /// <summary>Whether the pointer is over this node or a descendant.</summary>
    public bool IsHovered { get; private set; }

    public Action? Clicked { get; set; }

    public Action<bool>? HoverChanged { get; set; }

    /// <summary>
    /// A node that takes typed text gives its caret's place in the world here. While it has the focus, text input is on
    /// and the input method's window opens beside that place.
    /// </summary>
    public virtual Rect? TextCaret => null;

    public override void OnClick(PointerEvent e)
    {
        if (Clicked is null)
            e.Pass();
        else
            Clicked();
    }

    /// <summary>
    /// Clicks this node from code, as a shortcut does. Nothing happens unless a player could click it.
    /// </summary>
    public void SimulateClick()
    {
        if (IsLive && IsInteractable)
            Offer(PointerEvent.On(this), static (element, e) => element.OnClick(e));
    }

    /// <summary>Whether a point in box space (from the top left, y down) belongs to this node.</summary>
    protected internal virtual bool Covers(Vector2 point) =>
        point.X >= 0 && point.Y >= 0 && point.X <= Width && point.Y <= Height;

    internal void SetHovered(bool hovered, PointerEvent e)
    {
        IsHovered = hovered;
        if (IsDestroyed)
            return;
        if (hovered)
            Tell(e, static (element, e) => element.OnPointerEnter(e));
        else
            Tell(e, static (element, e) => element.OnPointerExit(e));
        Guarded(hovered, static (node, hovered) => ((Node)node).HoverChanged?.Invoke(hovered));
    }

    /// <summary>Calls a handler on this node and its traits.</summary>
    internal void Tell<T>(T argument, Action<Element, T> handler)
    {
        Guarded(argument, handler);
        foreach (var trait in traits)
            trait.Guarded(argument, handler);
    }

    /// <summary>Offers an event to this node and then to its ancestors, and returns the one that took it.</summary>
    internal Node? Bubble<T>(T e, Action<Element, T> handler)
        where T : BubblingEvent
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            if (node.IsLive && node.IsInteractable && node.Offer(e, handler))
                return node;
        }
        return null;
    }

    private bool Offer<T>(T e, Action<Element, T> handler)
        where T : BubblingEvent
    {
        var taken = e.IsTakenBy(this, handler);
        foreach (var trait in traits)
            taken |= e.IsTakenBy(trait, handler);
        return taken;
    }

    private void NotifyInteractableChanged()
    {
        if (!live)
            return;
        if (HasFocus && !IsInteractable)
            Stage.Keyboard.Focus = null;
        Tell(0, static (element, _) => element.OnInteractableChanged());
        for (var i = 0; i < children.Count; i++)
            children[i].NotifyInteractableChanged();
    }
}
