namespace Duskmoot.Client;

/// <summary>Grades the colours of the whole frame as the contrast and old-photograph settings ask.</summary>
public sealed class MainCamera : Node
{
    /// <summary>The grade that the art is painted for, which therefore costs nothing.</summary>
    public static readonly ColorGrade Usual = new(Contrast: -20, Saturation: 20);

    public static ColorGrade Wanted => new(Settings.Contrast ? 0 : -20, Settings.OldSchool ? -100 : 20);

    protected override void OnCreated()
    {
        Settings.OnContrastChange += UpdateGrade;
        UpdateGrade();
    }

    protected override void OnDestroyed() => Settings.OnContrastChange -= UpdateGrade;

    private void UpdateGrade() => Stage.Grade = Wanted.RelativeTo(Usual);
}
