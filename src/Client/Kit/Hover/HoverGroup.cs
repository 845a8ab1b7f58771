using System.Collections;

namespace Duskmoot.Client;

/// <summary>Fades a panel in while the pointer rests on this trait's node. A press toggles it, for the sake of touch.</summary>
public sealed class HoverGroup(Node group) : Trait
{
    private bool showing;
    private Routine? hovering;

    /// <summary>Unrolls with the panel.</summary>
    public VisualScroll? scroll { get; init; } = group as VisualScroll;

    /// <summary>In multiples of the player's hover delay.</summary>
    public float delay { get; init; } = 1;

    public string? showSound { get; init; }

    /// <summary>Runs as the panel begins to appear: the moment to fill or place it.</summary>
    public Action? Revealing { get; init; }

    public void Show()
    {
        hovering?.Stop();
        showing = true;
        hovering = Node.Run(Reveal());
    }

    public override void OnPointerEnter(PointerEvent e)
    {
        if (Util.PointerMoved())
            Show();
    }

    public override void OnPointerExit(PointerEvent e) => Hide();

    public override void OnPress(PointerEvent e)
    {
        if (showing)
            Hide();
        else
            Show();
        e.Pass();
    }

    protected override void OnCreated()
    {
        Node.CatchesPointer = true;
        (group.Active, group.Alpha, group.IgnoresPointer) = (true, 0, true);
    }

    protected override void OnDisabled() => Hide();

    private IEnumerator Reveal()
    {
        if (group.Alpha <= 0.05f)
            yield return Wait.RealSeconds(delay * Settings.HoverDelay);
        Revealing?.Invoke();
        group.IgnoresPointer = false;
        group.FadeTo(1, 0.1f).InRealTime();
        scroll?.Show();
        if (!string.IsNullOrEmpty(showSound))
            AudioManager.Sfx(showSound);
    }

    private void Hide()
    {
        hovering?.Stop();
        showing = false;
        group.IgnoresPointer = true;
        group.FadeTo(0, 0.25f).InRealTime();
        scroll?.Hide();
    }
}
