using System.Numerics;

namespace Duskmoot.Client;

/// <summary>A card's name and text on a scroll, with its keywords explained beside it.</summary>
public abstract class ScrollTooltip : DescriptionPanel
{
    private const float ScreenMargin = 16;
    private const float SmallestScale = 0.7f;

    protected ScrollTooltip()
    {
        Width = scroll.Width;
        Children = [keywordDisplay, scroll];
    }

    /// <summary>Set where the tooltip describes other rules than the match's, as in the compendium.</summary>
    public Func<GameDataDto?>? GetData { get; set; }

    public VisualScroll scroll { get; } = new(440) { Anchor = Anchor.Top };

    public KeywordDisplayContainer keywordDisplay { get; } = new(360) { Anchor = Anchor.Top };

    protected GameDataDto? GameData => GetData is null ? MatchScreen.Inst?.data ?? Data.data : GetData();

    /// <summary>Shows the texts: under their card or, in a compendium, wherever the tooltip was put.</summary>
    protected void Open(Node source, string name, string description, string? keywordText, bool compendium)
    {
        Source = source;
        (scroll.topText.Text, scroll.descriptionText.Text) = (name, description);
        keywordDisplay.KeywordsVisibility(keywordText);
        (Height, Scale) = (scroll.OpenHeight, Vector2.One);
        if (!compendium)
            Util.PositionDescriptionBelowTarget(this, source);
        PlaceKeywords();
        this.FadeTo(1, FadeInSeconds).Delayed(Settings.HoverDelay).InRealTime();
        scroll.Show(Settings.HoverDelay);
    }

    /// <summary>
    /// Moves the open tooltip beside an area, on its roomier side, within a band of the screen that it shrinks to fit.
    /// Its keywords go on the far side.
    /// </summary>
    public void PlaceBeside(Rect area, float top, float bottom)
    {
        float scale = Math.Clamp((top - bottom) / Height, SmallestScale, 1);
        var (screen, half) = (Stage.Camera.View, Size * scale / 2);
        int side = screen.Right - area.Right >= area.Left - screen.Left ? 1 : -1;
        Scale = new(scale);
        WorldPosition = new(
            area.Center.X + side * (area.Width / 2 + ScreenMargin + half.X),
            Math.Clamp(area.Center.Y, bottom + half.Y, Math.Max(bottom + half.Y, top - half.Y))
        );
        keywordDisplay.Position = new(side * (Width + keywordDisplay.Width) / 2, 0);
    }

    protected override void Close()
    {
        this.FadeTo(0, FadeOutSeconds);
        scroll.Hide();
    }

    /// <summary>Toward the middle of the screen, and raised as far as its lower edge demands.</summary>
    private void PlaceKeywords()
    {
        var screen = Stage.Camera.View;
        int side = WorldBounds.Center.X > screen.Center.X ? -1 : 1;
        float overhang = screen.Bottom + ScreenMargin - (WorldBounds.Top - keywordDisplay.Height);
        keywordDisplay.Position = new(side * (Width + keywordDisplay.Width) / 2, Math.Max(overhang, 0));
    }
}
