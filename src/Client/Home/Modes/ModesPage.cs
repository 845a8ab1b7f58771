/*
 * Arranges the mode cards above two strips, one to choose the pace of rated play and one to start
 * practice. The pace lives in the settings under RealtimeKey, not in a field here. The toggle
 * writes it through ToggleAsync, and ToggleUpdate reads it back and hands it to the cards. The
 * same update runs whenever the page is enabled, so the cards have their pace before the player
 * can use them. The difficulty slider writes straight to Practice.AsyncDifficulty.
 */
namespace Duskmoot.Client;

/// <summary>Every way to play: the three rated modes, untimed or live, and unrated practice.</summary>
internal sealed class ModesPage : HomePage
{
    private const string RealtimeKey = "realtime";
    /// <summary>
    /// The slider moves in whole steps, so its range of 0 to 20 stands for 0 to 200 percent.
    /// </summary>
    private const int PercentPerStep = 10;

    private readonly HomeWindow window;
    private readonly ModeCard[] cards;
    private readonly Row homeAsyncDifficultyContainer;
    private readonly UiLabel liveNote = new(("modes-live-note", "Meet other players, against the clock."))
    {
        Style = Theme.Body,
    };

    public ModesPage(HomeWindow window)
        : base("ModesContainer", LandscapeArea.Right)
    {
        this.window = window;
        cards =
        [
            new(
                window,
                "normal",
                ButtonColor.Blue,
                IconArt.Figure("castle", "ice", ModeCard.EmblemSize),
                ("mode-normal-text", "Eight heroes meet at dusk. The last one standing wins.")
            ),
            new(
                window,
                "1v1",
                ButtonColor.Red,
                IconArt.Figure("sword-clash", "amber", ModeCard.EmblemSize),
                ("mode-1v1-text", "Two heroes with more health, and one long rivalry.")
            ),
            new ChaosCard(window),
        ];
        // Must be set before PaceStrip is called below, which places this container in its row.
        homeAsyncDifficultyContainer = HomePanel.SideBySide(
            new UiLabel(("modes-difficulty", "Rivals' strength")) { Style = Theme.Line },
            Difficulty()
        );
        Add(
            new Shape
            {
                Anchor = Anchor.Between(new(0), new(1, 0.7f)),
                Fill = Brush.Vertical(Theme.Night.Faded(0), Theme.Veil),
            }
        );
        Add(
            new Column
            {
                // Clear of the top bar above and of Back below.
                Y = -40,
                Spacing = 12,
                Children = [new Row { Spacing = 36, Children = cards }, PaceStrip(), PracticeStrip()],
            }
        );
    }

    protected override void OnEnabled() => ToggleUpdate();

    private static SettingsSlider Difficulty()
    {
        var slider = new SettingsSlider(0, 20) { Width = 520 };
        // A stored 150 becomes step 15. A value between steps is rounded, and a half goes to the
        // even step: 65 shows as step 6, 75 as step 8.
        slider.SetValue(MathF.Round((float)Practice.AsyncDifficulty / PercentPerStep));
        // The first function stores the chosen step as a percentage, so step 7 is saved as 70; the
        // second turns a step into the same number without storing it.
        slider.Init(
            steps => Practice.AsyncDifficulty = (int)MathF.Round(steps) * PercentPerStep,
            steps => steps * PercentPerStep
        );
        return slider;
    }

    /// <summary>
    /// Overwrites the anchor and X of both nodes, so whatever a caller set there is lost.
    /// </summary>
    private static Panel Strip(float width, Node left, Node right)
    {
        (left.Anchor, left.X) = (Anchor.Left, 36);
        (right.Anchor, right.X) = (Anchor.Right, -36);
        return new(PanelArt.Plate) { Size = new(width, 84), Children = [left, right] };
    }

    private Panel PaceStrip()
    {
        var homeToggleAsync = new Toggle(Theme.Toggle)
        {
            Name = "Live",
            Width = 300,
            IsOn = Settings.GetFlag(RealtimeKey, false),
            Changed = ToggleAsync,
        };
        // Both stand in one row because ToggleUpdate leaves just one of them active.
        var detail = new Row { Children = [homeAsyncDifficultyContainer, liveNote] };
        // Three cards of 440 and the two gaps of 36 between them make 1392, so the strip is as
        // wide as the row of cards.
        return Strip(3 * ModeCard.CardWidth + 72, homeToggleAsync.WithCaption(("modes-live", "Play live")), detail);
    }

    private Panel PracticeStrip() =>
        Strip(
            3 * ModeCard.CardWidth + 72,
            new UiLabel(("modes-practice", "Or practise, with no rating at stake")) { Style = Theme.Line },
            HomePanel.SideBySide(
                PracticeButton("tutorial", ("practice-easy", "Easy")),
                PracticeButton("normal", ("mode-normal", "Classic")),
                PracticeButton("all", ("mode-chaos", "Chaos"))
            )
        );

    /// <summary>
    /// The type is what practice is started with and can differ from the caption: "all" is shown as
    /// Chaos.
    /// </summary>
    private ButtonSfx PracticeButton(string type, UiText text) =>
        new(Theme.Primary.Small, text) { Name = "Practise " + type, Clicked = () => window.Practice.Start(type) };

    private void ToggleAsync(bool live)
    {
        // Saved first, because ToggleUpdate takes the pace from the settings and would otherwise
        // show the old one.
        Settings.SetFlag(RealtimeKey, live);
        ToggleUpdate();
    }

    private void ToggleUpdate()
    {
        var live = Settings.GetFlag(RealtimeKey, false);
        (liveNote.Active, homeAsyncDifficultyContainer.Active) = (live, !live);
        foreach (var card in cards)
            card.ShowPace(live);
    }
}
