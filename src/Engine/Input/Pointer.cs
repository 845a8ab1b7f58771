using System.Numerics;

namespace Duskmoot.Engine;

/// <summary>
/// The mouse, or the first finger: turns its moves and its main button into the events that nodes hear.
/// </summary>
public sealed class Pointer
{
    /// <summary>How far a pressed pointer moves, in canvas pixels, before it drags.</summary>
    public const float DragThreshold = 10;

    private const double DoubleClickSeconds = 0.4;

    private readonly Stage stage;
    private readonly HitTest hitTest;
    private readonly List<Node> hovered = [];
    private Gesture? gesture;
    private Gesture? lastGesture;
    private Vector2 frameStart;
    private bool inWindow;

    internal Pointer(Stage stage)
    {
        this.stage = stage;
        hitTest = new(stage);
    }

    /// <summary>Canvas pixels from the lower left corner, wherever the camera is.</summary>
    public Vector2 ScreenPosition { get; private set; }

    /// <summary>The world point under the pointer.</summary>
    public Vector2 Position => stage.Camera.ScreenToWorld(ScreenPosition);

    /// <summary>The way covered on the screen in this frame.</summary>
    public Vector2 Movement => ScreenPosition - frameStart;

    public bool IsDown => gesture is not null;

    public bool WentDown { get; private set; }

    /// <summary>The topmost node under the pointer.</summary>
    public Node? Hit { get; private set; }

    /// <summary>The node that took the drag under way.</summary>
    public Node? Dragged => gesture?.Dragged;

    /// <summary>The fingers on a touch screen, measured like <see cref="ScreenPosition"/>.</summary>
    public IReadOnlyList<Vector2> Touches { get; private set; } = [];

    /// <summary>The topmost node that would catch the pointer at a world point.</summary>
    public Node? HitAt(Vector2 world) => hitTest.At(world);

    internal void BeginFrame()
    {
        frameStart = ScreenPosition;
        WentDown = false;
    }

    internal void Receive(InputSignal signal)
    {
        switch (signal)
        {
            case InputSignal.PointerMoved(var screen):
                Move(screen);
                break;
            case InputSignal.KeyDown(Key.MouseLeft):
                Press();
                break;
            case InputSignal.KeyUp(Key.MouseLeft):
                LetGo(cancelled: false);
                break;
            case InputSignal.WindowUnfocused:
                LetGo(cancelled: true);
                break;
            case InputSignal.WheelTurned(var notches):
                RefreshHover();
                Hit?.Bubble(Event(wheel: notches), static (element, e) => element.OnWheel(e));
                break;
            case InputSignal.PointerLeft:
                inWindow = false;
                break;
            case InputSignal.TouchesChanged(var touches):
                Touches = touches;
                break;
        }
    }

    /// <summary>Runs every frame, since nodes also move under a resting pointer.</summary>
    internal void RefreshHover()
    {
        Hit = inWindow ? HitAt(Position) : null;
        for (var i = hovered.Count - 1; i >= 0; i--)
        {
            var node = hovered[i];
            if (Hit?.IsWithin(node) ?? false)
                continue;
            hovered.RemoveAt(i);
            node.SetHovered(false, Event());
        }
        Enter(Hit);
    }

    private void Enter(Node? node)
    {
        if (node is null)
            return;
        Enter(node.Parent);
        if (node.IsHovered)
            return;
        hovered.Add(node);
        node.SetHovered(true, Event());
    }

    private void Move(Vector2 screen)
    {
        ScreenPosition = screen;
        inWindow = true;
        if (gesture is not { } held)
            return;

        RefreshHover();
        if (!held.PassedThreshold && Vector2.Distance(screen, held.PressedAt) >= DragThreshold)
            BeginDrag(held);
        if (held.Dragged is not { } dragged)
            return;
        if (dragged.IsLive)
            dragged.Tell(Event(), static (element, e) => element.OnDrag(e));
        held.ReportedAt = screen;
    }

    private void Press()
    {
        LetGo(cancelled: true);
        RefreshHover();
        WentDown = true;
        var held = new Gesture(Hit, ScreenPosition, stage.Time.RealNow, CountClicks());
        gesture = lastGesture = held;
        stage.Keyboard.Focus = FocusableAt(Hit);
        if (held.Origin is { IsInteractable: true } origin)
        {
            held.MayClick = true;
            held.Pressed = origin.Bubble(Event(), static (element, e) => element.OnPress(e));
        }
    }

    private int CountClicks() =>
        lastGesture is { } last
        && stage.Time.RealNow - last.Time <= DoubleClickSeconds
        && Vector2.Distance(ScreenPosition, last.PressedAt) < DragThreshold
            ? last.Clicks + 1
            : 1;

    private static Node? FocusableAt(Node? node) =>
        node is null or { Focusable: true } ? node : FocusableAt(node.Parent);

    private void BeginDrag(Gesture held)
    {
        held.PassedThreshold = true;
        held.Dragged = held.Origin?.Bubble(Event(), static (element, e) => element.OnBeginDrag(e));
        if (held.Dragged is null)
            return;
        held.MayClick = false;

        // A button in a list that starts to scroll is let go now.
        if (held.Dragged != held.Pressed)
            Release(held);
    }

    private void LetGo(bool cancelled)
    {
        if (gesture is not { } held)
            return;
        RefreshHover();
        held.Cancelled = cancelled;
        var clicked = cancelled ? null : ClickTarget(held);
        Release(held);
        clicked?.Bubble(Event(), static (element, e) => element.OnClick(e));
        if (held.Dragged is { } dragged)
        {
            if (!cancelled && dragged.IsLive)
                Hit?.Bubble(Event(), static (element, e) => element.OnDrop(e));
            dragged.Tell(Event(), static (element, e) => element.OnEndDrag(e));
        }
        gesture = null;
    }

    private void Release(Gesture held)
    {
        held.Pressed?.Tell(Event(), static (element, e) => element.OnRelease(e));
        held.Pressed = null;
    }

    /// <summary>The innermost node that was under the pointer at both ends, unless the pressed one was left.</summary>
    private Node? ClickTarget(Gesture held)
    {
        if (!held.MayClick || Hit is not { IsInteractable: true } hit)
            return null;
        if (held.Pressed is { } pressed && !hit.IsWithin(pressed))
            return null;
        var shared = held.Origin;
        while (shared is not null && !hit.IsWithin(shared))
            shared = shared.Parent;
        return shared;
    }

    private PointerEvent Event(Vector2 wheel = default) =>
        new()
        {
            Position = Position,
            Delta = Position - stage.Camera.ScreenToWorld(gesture?.ReportedAt ?? frameStart),
            PressPosition = stage.Camera.ScreenToWorld(gesture?.PressedAt ?? ScreenPosition),
            Hit = Hit,
            Dragged = Dragged,
            Cancelled = gesture?.Cancelled ?? false,
            Wheel = wheel,
            Clicks = gesture?.Clicks ?? 1,
        };

    /// <summary>One press, from the button going down until it comes up.</summary>
    private sealed record Gesture(Node? Origin, Vector2 PressedAt, double Time, int Clicks)
    {
        public Vector2 ReportedAt { get; set; } = PressedAt;
        public Node? Pressed { get; set; }
        public Node? Dragged { get; set; }
        public bool PassedThreshold { get; set; }
        public bool MayClick { get; set; }
        public bool Cancelled { get; set; }
    }
}
