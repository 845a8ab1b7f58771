using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>A faction that the player may join: its banner waving in its colour, and what it stands for.</summary>
public sealed class FactionDisplay : Node
{
    private const float Resting = 0.35f;
    private const float Hovered = 0.75f;
    private const float FadeSeconds = 0.3f;

    private readonly SKColor _goldOuterColor = Theme.Gold;
    private const float HoverScale = 1.05f;
    private bool _active;

    public FactionDisplay(string faction, UiText name, UiText motto, string figure)
    {
        this.faction = faction;
        Name = faction;
        Size = new(300, 520);
        var speed = Util.RandomFloat(2, 3);
        var banner = new Picture(IconArt.Figure(figure, "cream", 170))
        {
            Anchor = Anchor.Top,
            Y = -16,
            Size = new(170),
            Tint = MapManager.FactionColor(faction),
            IgnoresPointer = true,
        };
        bannerWaveImages = [banner];
        banner.RotateTo(4, 1 / speed).Eased(Ease.InOutSine).PingPong().Looping();
        scroll = new VisualScroll(270)
        {
            Anchor = Anchor.Top,
            Y = -196,
            IgnoresPointer = true,
            // A scroll rolls itself up whenever it is hidden, so it must unroll on every visit, not only the first.
            openInstant = 1.8f,
        };
        // The five names read as a set: one size for all, a long one taking a second line rather than shrinking.
        scroll.HeadingAtOneSize(24);
        scroll.topText.Translate(name);
        scroll.descriptionText.Translate(motto);
        goldOuter = new Shape(Contour.Rounded(22))
        {
            Anchor = Anchor.Fill,
            Margin = -6,
            Stroke = new(_goldOuterColor, 6),
            Tint = Util.ColorBrightness(SKColors.White, Resting),
            IgnoresPointer = true,
        };
        buttonSelf = new ButtonSfx(Theme.Bare)
        {
            Name = "Choose " + faction,
            Anchor = Anchor.Fill,
            Clicked = Choose,
        };
        Children = [new Panel(PanelArt.Plum) { Anchor = Anchor.Fill }, buttonSelf, banner, scroll, goldOuter];
        HoverChanged = Hover;
    }

    public string faction { get; }
    public Node[] bannerWaveImages { get; }
    public VisualScroll scroll { get; }
    public ButtonSfx buttonSelf { get; }
    public Shape goldOuter { get; }

    /// <summary>Whether it is the chosen one.</summary>
    public bool IsChosen => _active;

    public void Undo()
    {
        _active = false;
        Glow(Resting);
        this.ScaleTo(1, FadeSeconds).InRealTime();
    }

    private void Choose()
    {
        if (_active)
            return;
        _active = true;
        MapManager.FactionChoice(this);
        Glow(1);
        this.ScaleTo(HoverScale, FadeSeconds).InRealTime();
    }

    private void Hover(bool over)
    {
        // The chosen one keeps its light and its size.
        if (_active)
            return;
        Glow(over ? Hovered : Resting);
        this.ScaleTo(over ? HoverScale : 1, FadeSeconds).InRealTime();
    }

    private void Glow(float brightness) =>
        goldOuter.TintTo(Util.ColorBrightness(SKColors.White, brightness), FadeSeconds);
}
