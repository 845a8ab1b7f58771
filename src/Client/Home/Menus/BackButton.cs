namespace Duskmoot.Client;

/// <summary>Leads from a page back to the front one, as does Escape.</summary>
internal sealed class BackButton : ButtonSfx
{
    private const float GapShift = 110;

    private bool escaping;

    public BackButton(Action back)
        : base(Theme.Plain with { Size = new(210, 72) }, ("back", "Back"))
    {
        // In the gap between the front page's two menus, so that a second click lands on none of their buttons.
        Anchor = Anchor.Bottom;
        Position = new(GapShift, 20);
        Clicked = back;
    }

    // While a dialog covers the button, the key is the dialog's.
    protected override void Update()
    {
        base.Update();
        escaping =
            Stage.Keyboard.WentDown(Key.Escape) && Stage.Pointer.HitAt(WorldBounds.Center)?.IsWithin(this) == true;
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (escaping)
            Clicked?.Invoke();
    }
}
