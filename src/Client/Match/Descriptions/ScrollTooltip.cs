namespace Duskmoot.Client;

/// <summary>A card's name and text on a scroll, with its keywords explained beneath.</summary>
public abstract class ScrollTooltip : DescriptionPanel
{
    private const float KeywordGap = 8;

    protected ScrollTooltip()
    {
        Width = scroll.Width;
        Children = [keywordDisplay, scroll];
    }

    /// <summary>Set where the tooltip describes other rules than the match's, as in the compendium.</summary>
    public Func<GameDataDto?>? GetData { get; set; }

    public VisualScroll scroll { get; } = new(440) { Anchor = Anchor.Top };

    public KeywordDisplayContainer keywordDisplay { get; } = new(392) { Anchor = Anchor.Bottom };

    protected GameDataDto? GameData => GetData is null ? MatchScreen.Inst?.data ?? Data.data : GetData();

    /// <summary>Shows the texts: under their card or, in a compendium, wherever the tooltip was put.</summary>
    protected void Open(Node source, string name, string description, string? keywordText, bool compendium)
    {
        Source = source;
        (scroll.topText.Text, scroll.descriptionText.Text) = (name, description);
        keywordDisplay.KeywordsVisibility(keywordText);
        Height = scroll.OpenHeight + (keywordDisplay.Active ? KeywordGap + keywordDisplay.Height : 0);
        if (!compendium)
            Util.PositionDescriptionBelowTarget(this, source);
        this.FadeTo(1, FadeInSeconds).Delayed(Settings.HoverDelay).InRealTime();
        scroll.Show(Settings.HoverDelay);
    }

    protected override void Close()
    {
        this.FadeTo(0, FadeOutSeconds);
        scroll.Hide();
    }
}
