/*
 * Cycles through translated tips on a panel that starts transparent. Rotate gathers the keys once,
 * then counts nextTimer down each second and calls NextTip when it runs out. NextTip, also the
 * button's action, fades the panel out, and ShowTip then swaps picture and text unseen before
 * fading it in.
 */
using System.Collections;

namespace Duskmoot.Client;

/// <summary>Shows the tips "wiki-1", "wiki-2" and so on in turn, from a few seconds after it is first active.</summary>
public sealed class LoadingTipsBehaviour : Node
{
    private const int TimerMax = 14;
    private const int MostTips = 499;

    private readonly Picture tipImage = new()
    {
        Anchor = Anchor.TopLeft,
        Position = new(44, -36),
        Size = new(TipArt.Size),
    };
    private readonly Panel tipGroup = new(PanelArt.Plum) { Anchor = Anchor.Fill, Alpha = 0 };
    private readonly List<string> tipsKeys = [];
    private int tipIndex;
    /// <summary>
    /// Starts at zero, so the first tick of Rotate already brings a tip.
    /// </summary>
    private int nextTimer;
    /// <summary>
    /// True only during the fade out; ShowTip clears it before the fade in.
    /// </summary>
    private bool inTransition;
    private bool automaticNext = true;

    public LoadingTipsBehaviour()
    {
        Size = new(920, 270);
        var automaticToggle = new Toggle(Theme.Toggle)
        {
            Anchor = Anchor.BottomLeft,
            Position = new(48, 30),
            IsOn = true,
            Changed = SetAutomaticNext,
        };
        var nextButton = new ButtonSfx(Theme.Plain.Small, ("tips-next", "Next tip"))
        {
            Anchor = Anchor.BottomRight,
            Position = new(-44, 30),
            Clicked = NextTip,
        };
        Add(tipGroup)
            .AddRange(
                tipImage,
                tipText,
                automaticToggle.WithCaption(("tips-automatic", "Keep them coming")),
                nextButton
            );
    }

    public Label tipText { get; } =
        new()
        {
            Style = Theme.Body with { Align = TextAlign.Start, MinSize = 20 },
            Anchor = Anchor.Fill,
            Margin = new(TipArt.Size + 72, 30, 44, 96),
        };

    public void NextTip()
    {
        // A second call during the fade would skip a tip. Restarting the countdown gives a tip
        // asked for by hand its full 14 ticks too.
        if (inTransition)
            return;
        (inTransition, nextTimer) = (true, TimerMax);
        tipGroup.FadeTo(0, 1).Then(ShowTip);
    }

    public void SetAutomaticNext(bool on) => automaticNext = on;

    protected override void OnStarted() => Run(Rotate());

    private IEnumerator Rotate()
    {
        yield return Wait.Seconds(3);
        // Stops at the first key without a translation: if "wiki-4" is missing, "wiki-5" is not
        // reached.
        tipsKeys.AddRange(
            Enumerable.Range(1, MostTips).Select(n => $"wiki-{n}").TakeWhile(key => Util.translate(key) is not null)
        );
        while (true)
        {
            yield return Wait.RealSeconds(1);
            if (--nextTimer > 0)
                continue;
            // Restarts even while automatic tips are off, so switching them on waits for the
            // current countdown to end.
            nextTimer = TimerMax;
            if (automaticNext)
                NextTip();
        }
    }

    private void ShowTip()
    {
        inTransition = false;
        if (tipsKeys.Count == 0)
            return;
        // The index only grows and the remainder wraps it: three tips give wiki-1, wiki-2, wiki-3,
        // wiki-1.
        var key = tipsKeys[tipIndex++ % tipsKeys.Count];
        tipImage.Sprite = TipArt.Find(key);
        tipText.Text = Util.translate(key) ?? "";
        tipGroup.FadeTo(1, 0.7f);
    }
}
