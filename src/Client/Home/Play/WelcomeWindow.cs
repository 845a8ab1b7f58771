/*
 * Introduces the game in three pictured steps and offers the guided tutorial. The constructor
 * builds the whole dialog, and IsDue tells a caller whether to show it, from the ratings and a
 * stored setting. Accepting passes to MatchEntry, which writes that setting and enters the match.
 * "Not Now" only closes, so by itself it does not stop IsDue from being true again.
 */
namespace Duskmoot.Client;

/// <summary>Offers a newcomer the guided first match.</summary>
internal sealed class WelcomeWindow : Dialog
{
    public WelcomeWindow(MatchEntry entry)
        : base(("welcome-title", "Welcome to the Moot"), new(980, 620))
    {
        DestroysWhenClosed = true;
        Content =
        [
            new Row
            {
                Anchor = Anchor.Top,
                Spacing = 24,
                Children =
                [
                    Step("two-coins", "gold", ("welcome-recruit", "<b>Recruit</b> a band at the market.")),
                    Step("crossed-swords", "silver", ("welcome-brawl", "It <b>brawls</b> by itself, every round.")),
                    Step("crown", "amber", ("welcome-win", "The last hero standing <b>wins</b>.")),
                ],
            },
            new Picture(PanelArt.Divider)
            {
                Anchor = Anchor.Bottom,
                Y = 190,
                Size = new(520, 24),
            },
            new UiLabel(("welcome-guided", "New here? A guided first match shows you the ropes, one step at a time."))
            {
                Style = Theme.Body with { Size = 27 },
                Anchor = Anchor.BottomEdge,
                Y = 104,
                Height = 80,
            },
            new Row
            {
                Anchor = Anchor.Bottom,
                Y = 8,
                Spacing = 32,
                Children =
                [
                    new ButtonSfx(Theme.Plain, ("welcome-later", "Not Now")) { Clicked = Close },
                    new ButtonSfx(Theme.Confirm, ("welcome-tutorial", "Start Tutorial")) { Clicked = Accept },
                ],
            },
        ];

        // The tutorial starts at stage 0, its beginning. If the entry has already let a match
        // through, TutorialGuidedStart returns at once, without marking the tutorial as played.
        void Accept()
        {
            Close();
            entry.TutorialGuidedStart(0);
        }
    }

    /// <summary>Whether the player has neither a rating nor taken the offer before.</summary>
    public static bool IsDue =>
        Data.Get.UserInfoDto is { mmr: 0, mmrAsync: 0, mmrChaos: 0, mmrChaosAsync: 0 }
        && Settings.Store.GetInt(MatchEntry.TutorialPlayedKey) == 0;

    /// <summary>
    /// One step: a picture above its text. Of the 270 in height, the picture takes 160 from 12
    /// below the top, so it ends at 172, and the text takes the lowest 90, from 180 down. That
    /// leaves 8 between them, so enlarging either needs a taller step.
    /// </summary>
    private static Node Step(string figure, string palette, UiText text) =>
        new()
        {
            Size = new(270, 270),
            Children =
            [
                new Picture(IconArt.Figure(figure, palette, 160))
                {
                    Anchor = Anchor.Top,
                    Y = -12,
                    Size = new(160),
                },
                new UiLabel(text)
                {
                    Style = Theme.Body,
                    Anchor = Anchor.BottomEdge,
                    Height = 90,
                },
            ],
        };
}
