namespace Duskmoot.Engine;

/// <summary>
/// Something to point at and press, which tracks its <see cref="State"/>. The Tab key stops at it, and Return or Space
/// then clicks it.
/// </summary>
public class Control : Node
{
    private const float DisabledAlpha = 0.55f;
    private const float FadeSeconds = 0.1f;

    private bool pressed;

    public Control()
    {
        CatchesPointer = true;
        Focusable = true;
        Add(Body);
    }

    public ControlState State { get; private set; }

    /// <summary>For looks and sounds beyond the style's.</summary>
    public Action<ControlState>? StateChanged { get; set; }

    /// <summary>Initialising adds nodes that dim and move with the control's own; plain children do neither.</summary>
    public IReadOnlyList<Node> Content
    {
        get => Body.Children;
        init => Body.AddRange(value);
    }

    /// <summary>Holds the look, which leaves the control's own alpha and scale to its owner.</summary>
    protected Node Body { get; } = new() { Anchor = Anchor.Fill };

    /// <summary>Off for most, or a shortcut on Space or Return would also click whatever was clicked last.</summary>
    protected virtual bool KeepsFocusWhenPressed => false;

    public override void OnPointerEnter(PointerEvent e) => RefreshState();

    public override void OnPointerExit(PointerEvent e) => RefreshState();

    public override void OnFocusChanged(bool focused) => RefreshState();

    public override void OnInteractableChanged() => RefreshState();

    public override void OnPress(PointerEvent e)
    {
        pressed = true;
        if (HasFocus && !KeepsFocusWhenPressed)
            Stage.Keyboard.Focus = null;
        RefreshState();
    }

    public override void OnRelease(PointerEvent e)
    {
        pressed = false;
        RefreshState();
    }

    public override void OnClick(PointerEvent e) => Clicked?.Invoke();

    public override void OnKey(KeyEvent e)
    {
        if (e.Key is Key.Return or Key.KeypadEnter or Key.Space)
            SimulateClick();
        else
            e.Pass();
    }

    protected override void OnEnabled()
    {
        RefreshState();
        // A control that appears disabled does not flash up enabled first.
        foreach (var node in Descendants<Plate>().Append(Body))
            node.CompleteTweens();
    }

    /// <summary>Brings the look in line with a new state.</summary>
    protected virtual void ShowState(ControlState state) { }

    private void RefreshState()
    {
        var state = this switch
        {
            { IsInteractable: false } => ControlState.Disabled,
            { pressed: true } when IsHovered || Stage.Pointer.Dragged == this => ControlState.Pressed,
            { HasFocus: true } => ControlState.Focused,
            { IsHovered: true } => ControlState.Hovered,
            _ => ControlState.Normal,
        };
        if (State == state || IsDestroyed)
            return;
        State = state;
        Body.FadeTo(state == ControlState.Disabled ? DisabledAlpha : 1, FadeSeconds).InRealTime();
        ShowState(state);
        StateChanged?.Invoke(state);
    }
}
