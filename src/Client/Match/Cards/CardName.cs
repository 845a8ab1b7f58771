namespace Duskmoot.Client;

/// <summary>A card's name on a dark band, which follows the player's wish to see names.</summary>
public sealed class CardName : Node
{
    private static readonly Brush Band = Brush.Vertical(Theme.Night.Faded(0.72f), Theme.Night.Faded(0.86f));

    private readonly Shape plate = new(Contour.Pill) { Anchor = Anchor.Fill, Fill = Band };
    private readonly Label label = new()
    {
        Style = TextScaler.AtScaleOne(Theme.Name with { Size = 22, MinSize = 14 }),
        Anchor = Anchor.Fill,
        Margin = Insets.Symmetric(6, 0),
    };
    private bool forced;
    private bool allowed;

    public CardName()
    {
        Size = new(164, 30);
        plate.Add(label);
        Children = [plate];
        Traits = [HeightScaler.OfText(), new TextScaler(label)];
    }

    public string Text
    {
        get => label.Text;
        set => label.Text = value;
    }

    /// <summary>Shows the name, and looks it up again after every language load.</summary>
    public void Follow(Func<string> name) => label.TranslateWith(name);

    public bool IsShown => plate.Active;

    /// <param name="allowed">Whether the setting applies to this card.</param>
    /// <param name="forced">Shows the name whatever the setting.</param>
    public void Show(bool allowed, bool forced = false)
    {
        (this.allowed, this.forced) = (allowed, forced);
        NameShow();
    }

    protected override void OnCreated()
    {
        AudioManager.NameShowChange += NameShow;
        NameShow();
    }

    protected override void OnDestroyed() => AudioManager.NameShowChange -= NameShow;

    private void NameShow() => plate.Active = forced || (allowed && Settings.CardNames);
}
