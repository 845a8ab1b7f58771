namespace Duskmoot.Engine;

// An event climbs from the node it hit through the ancestors until someone takes it. Overriding a handler takes the
// event; calling `Pass` on it, as these defaults do, lets it climb on.
public abstract partial class Element
{
    /// <summary>The pointer came over this node or a descendant. Every node on the way hears of it.</summary>
    public virtual void OnPointerEnter(PointerEvent e) { }

    public virtual void OnPointerExit(PointerEvent e) { }

    public virtual void OnPress(PointerEvent e) => e.Pass();

    /// <summary>Always follows a press that this node took, wherever the pointer is by then.</summary>
    public virtual void OnRelease(PointerEvent e) { }

    /// <summary>Pressed and released here, with no drag in between.</summary>
    public virtual void OnClick(PointerEvent e) => e.Pass();

    /// <summary>The pressed pointer moved past the drag threshold. Who takes this gets the rest of the drag.</summary>
    public virtual void OnBeginDrag(PointerEvent e) => e.Pass();

    public virtual void OnDrag(PointerEvent e) { }

    /// <summary>Always ends a drag that this node took, even if the drop destroyed it.</summary>
    public virtual void OnEndDrag(PointerEvent e) { }

    /// <summary><see cref="PointerEvent.Dragged"/> was let go here. It hears of the drag's end afterwards.</summary>
    public virtual void OnDrop(PointerEvent e) => e.Pass();

    public virtual void OnWheel(PointerEvent e) => e.Pass();

    /// <summary>A key went down or repeats while this node or a descendant has the focus.</summary>
    public virtual void OnKey(KeyEvent e) => e.Pass();

    /// <summary>Text was typed while this node has the focus.</summary>
    public virtual void OnText(string text) { }

    /// <summary>The input method's unfinished text changed; it is empty once composing is over.</summary>
    public virtual void OnCompose(string text, int caret) { }

    public virtual void OnFocusChanged(bool focused) { }

    /// <summary><see cref="Node.Interactable"/> changed on the live node or on one of its ancestors.</summary>
    public virtual void OnInteractableChanged() { }
}
