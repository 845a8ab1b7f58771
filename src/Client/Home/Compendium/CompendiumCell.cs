using System.Numerics;

namespace Duskmoot.Client;

/// <summary>
/// One card in a family's grid: its picture and its whole text by the rules shown, a cross for a card that is out of
/// the pool, and the chaos mark for one that only the chaos rules deal. A click selects it.
/// </summary>
public abstract class CompendiumCell : Node
{
    public static readonly Vector2 CellSize = new(560, 260);

    private const float FadeSeconds = 0.35f;
    private const float HoverAlpha = 0.7f;

    private readonly Func<GameDataDto> getData;

    protected CompendiumCell(string key, Func<GameDataDto> getData, Compendium compendium)
    {
        (Key, this.getData, Compendium) = (key, getData, compendium);
        Name = key;
        Size = CellSize;
        Clicked = Select;
        HoverChanged = Hover;
        Card.Position = new(-CellSize.X / 2 + 100, 0);
        Children =
        [
            new Panel(PanelArt.Parchment) { Anchor = Anchor.Fill },
            borderGroup,
            Card,
            new Node
            {
                Anchor = Anchor.Fill,
                Margin = new(206, 16, 22, 12),
                Children = [nameText, typeText, descriptionText, artistText],
            },
            new Row
            {
                Anchor = Anchor.TopRight,
                Position = new(-12, -10),
                Spacing = 4,
                Children = [chaosIcon, crossIcon],
            },
        ];
    }

    public string Key { get; }

    public bool Selected { get; private set; }

    /// <summary>Shows hover and selection.</summary>
    public Shape borderGroup { get; } =
        new(Contour.Rounded(18))
        {
            Anchor = Anchor.Fill,
            Margin = -4,
            Stroke = new(Theme.Gold, 6),
            Alpha = 0,
        };

    public Picture chaosIcon { get; } =
        new Picture(IconArt.Figure("fire-ring", "fire")) { Size = new(40), Active = false }.WithTooltip(
            ("compendium-chaos-mark", "Only in the chaos rules")
        );

    public Picture crossIcon { get; } =
        new Picture(IconArt.Figure("cancel", "ruby")) { Size = new(40), Active = false }.WithTooltip(
            ("compendium-cross-mark", "Not in the pool of these rules")
        );

    protected Compendium Compendium { get; }

    /// <summary>Where the card's picture stands, at the left.</summary>
    protected Node Card { get; } = new();

    protected Label nameText { get; } =
        new()
        {
            Style = Theme.InkHeading with { Size = 30, MinSize = 20 },
            Anchor = Anchor.TopEdge,
            Height = 38,
            // The two marks stand in the top right corner.
            Margin = new(Right: 76),
        };

    protected Label typeText { get; } =
        new()
        {
            Style = Theme.InkNote,
            Anchor = Anchor.TopEdge,
            Y = -38,
            Height = 28,
            Active = false,
        };

    protected Label descriptionText { get; } =
        new()
        {
            Style = Theme.InkBody with { Size = 22, MinSize = 12, Align = TextAlign.Left },
            Anchor = Anchor.Fill,
            Margin = new(Top: 70, Bottom: 24),
        };

    protected Label artistText { get; } =
        new()
        {
            Style = Theme.InkNote with { Size = 18 },
            Anchor = Anchor.BottomEdge,
            Height = 22,
            Active = false,
        };

    /// <summary>Fills the cell and sets the chaos mark, once.</summary>
    public void Init()
    {
        borderGroup.Alpha = 0;
        DescriptionUpdate();
        if (Data.data is { } standard && DefinitionIn(standard) is { } usual)
            chaosIcon.Active = usual.weight < 0;
    }

    /// <summary>Redraws the card and its text by the rules of the moment.</summary>
    public void DescriptionUpdate()
    {
        var data = getData();
        if (DefinitionIn(data) is not { } card)
            return;
        Draw(data, card);
        descriptionText.Margin = new(Top: typeText.Active ? 70 : 44, Bottom: artistText.Active ? 24 : 0);
        crossIcon.Active = card.weight <= 0;
    }

    public void Select()
    {
        SelectInCompendium();
        Selected = true;
        Show(1);
    }

    public void Deselect()
    {
        Selected = false;
        Show(0);
    }

    public abstract StatBase? DefinitionIn(GameDataDto data);

    protected abstract void Draw(GameDataDto data, StatBase card);

    protected abstract void SelectInCompendium();

    /// <summary>Shows a name from the texts, or the key itself where the texts lack the card.</summary>
    protected void ShowName(DisplayMap texts) =>
        nameText.Text = texts.TryGetValue(Key, out var display) ? display.displayName : RichText.Escape(Key);

    private void Hover(bool over)
    {
        if (!Selected)
            Show(over ? HoverAlpha : 0);
    }

    private void Show(float alpha)
    {
        borderGroup.StopTweens(nameof(Alpha));
        if (IsLive)
            borderGroup.FadeTo(alpha, FadeSeconds).InRealTime();
        else
            borderGroup.Alpha = alpha;
    }
}
