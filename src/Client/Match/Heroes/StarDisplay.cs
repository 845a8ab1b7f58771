namespace Duskmoot.Client;

/// <summary>One star of a constellation: its damage, and the attacks until it strikes.</summary>
public sealed class StarDisplay : Picture
{
    private const float DarkScale = 0.3f;

    private readonly Label damageText = new()
    {
        Style = Theme.Number with { Size = 28, MinSize = 12 },
        Anchor = Anchor.Fill,
        Y = -3,
    };
    private readonly Label timerText = new() { Style = Theme.Number with { Size = 22, Color = Theme.Mana }, Y = -38 };

    public StarDisplay()
        : base(BadgeArt.Star)
    {
        (Size, Scale, Alpha) = (new(60), new(DarkScale), 0);
        Children = [damageText, timerText];
    }

    public void Activate(StarData star)
    {
        StopTweens();
        this.PunchRotation(20, 0.3f, swings: 1);
        this.ScaleTo(Settings.UiScale / Settings.UsualUiScale, 0.3f);
        this.FadeTo(1, 0.3f);
        Sparkle();
        TimerUpdate(star);
    }

    public void TimerUpdate(StarData star) => (damageText.Text, timerText.Text) = ($"{star.damage}", $"{star.timer}");

    public void Shoot()
    {
        Sparkle();
        Release();
    }

    public void Release()
    {
        StopTweens();
        this.ScaleTo(DarkScale, 0.2f);
        this.FadeTo(0, 0.2f);
    }

    // Beside it rather than on it, or the sparks would fade with the star.
    private void Sparkle() => MatchEffects.quest.PlayAt(Parent ?? this, WorldPosition);
}
