namespace Duskmoot.Client;

/// <summary>The shop's lock button, open or closed.</summary>
public sealed class LockDisplay : ButtonSfx
{
    public LockDisplay()
        : base(Sized(Theme.Plain))
    {
        sfxType = "button-lock";
        LockVisual(false);
    }

    public void LockVisual(bool locked)
    {
        Style = Sized(locked ? Theme.Reward : Theme.Plain);
        Icon = IconArt.Figure(locked ? "padlock" : "padlock-open");
        Caption.Translate(locked ? ("locked", "Locked") : ("lock", "Lock"));
    }

    /// <summary>Points at the lock as the reason for a refusal.</summary>
    public void Rattle() => this.PunchRotation(6, 0.5f, vibrations: 3);

    private static ButtonStyle Sized(ButtonStyle style) =>
        style with
        {
            Size = new(240, 90),
            Text = style.Text with { Size = 38 },
        };
}
