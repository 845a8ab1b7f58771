namespace Duskmoot.Client;

/// <summary>A heading on a banner, which is as wide as its words need unless it is given a width.</summary>
public sealed class Ribbon : Picture
{
    private const float Tails = 76;
    private const float Narrowest = 400;

    private string? measured;

    public Ribbon(UiText text, ButtonColor color = ButtonColor.Red)
        : base(PanelArt.Ribbon(color))
    {
        Caption = Add(
            new UiLabel(text)
            {
                Style = Theme.Heading with { Size = 36 },
                Anchor = Anchor.Fill,
                Margin = new(Tails, 8, Tails, 22),
            }
        );
        FitWords();
    }

    public Label Caption { get; }

    protected override void LateUpdate() => FitWords();

    private void FitWords()
    {
        if (measured == Caption.Text)
            return;
        measured = Caption.Text;
        ContentSize = new(Math.Max(Narrowest, Caption.PreferredWidth + 2 * Tails + 32), 88);
    }
}
