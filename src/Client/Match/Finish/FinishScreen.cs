using System.Collections;

namespace Duskmoot.Client;

/// <summary>
/// The end of a match. It frames the player's last board: the placing stands where the shop was, the rewards where the
/// hand was, and the button that leads Home in the corner.
/// </summary>
public sealed class FinishScreen : Node
{
    private const float FadeSeconds = 0.5f;
    private const float MedalY = 350;
    private const float RibbonY = 196;
    private const float RewardsY = -420;

    private readonly MatchScreen screen;
    private readonly Node buttonCorner;

    public FinishScreen(MatchScreen screen)
    {
        this.screen = screen;
        Anchor = Anchor.Fill;
        Active = false;
        finishButton = new(Theme.Confirm.Large, ("finish-continue", "Continue"))
        {
            Anchor = Anchor.BottomRight,
            Position = MatchLayout.CornerControl,
            Clicked = screen.Session.Ending.FinishGame,
        };
        var finishBgGroup = new Shape(Contour.Rounded(0))
        {
            Anchor = Anchor.Fill,
            Fill = Brush.Vertical(
                Theme.Night.Faded(0.9f),
                Theme.Veil,
                Theme.Night.Faded(0.22f),
                Theme.Night.Faded(0.28f),
                Theme.Night.Faded(0.9f)
            ),
            CatchesPointer = true,
        };
        // In the corner of the controls, which keep to the table on a taller window.
        buttonCorner = new ScreenLayer
        {
            MostHeight = MatchLayout.HudHeight,
            Active = false,
            Children = [finishButton],
        };
        Children = [finishBgGroup, buttonCorner];
    }

    public ButtonSfx finishButton { get; }

    /// <summary>Shows the outcome of the own board, for good: a second call does nothing.</summary>
    public void ShowFinishScreen()
    {
        if (Active)
            return;
        var outcome = new MatchOutcome(screen.board, screen.data.lobby);
        screen.Hud.FadeTo(0, FadeSeconds).InRealTime();
        screen.Controls.roundText.FadeTo(0, FadeSeconds).InRealTime(); // a round means nothing once it is over
        this.Enter(FadeSeconds);
        AudioManager.Sfx(outcome.LostRating ? "fight:-1" : "win");
        Run(Present(outcome));
    }

    /// <summary>The button rests while its request is under way, and comes back if that fails.</summary>
    public void Show(MatchControls controls) => finishButton.Interactable = controls.Finish;

    private static Ribbon Verdict(MatchOutcome outcome) =>
        outcome switch
        {
            { Placing: 1 } => new(("finish-victory", "Victory!")),
            { IsCelebrated: true } => new(("finish-good", "Well fought!"), ButtonColor.Blue),
            _ => new(("finish-defeat", "Defeated"), ButtonColor.Plum),
        };

    private IEnumerator Present(MatchOutcome outcome)
    {
        var behindMedal = Add(new Node { Y = MedalY });
        var medal = Add(new PlacingMedal(outcome) { Y = MedalY });
        yield return medal.Strike(FadeSeconds);

        Unfurl(Add(Verdict(outcome)));
        if (outcome.IsCelebrated)
            Celebration.Effect.PlayOn(behindMedal);
        yield return Wait.RealSeconds(0.35f);

        var rewards = Add(new RewardsPlate(outcome) { Y = RewardsY, Alpha = 0 });
        rewards.Enter(0.2f);
        rewards.Reveal();
        if (outcome.IsCustom)
            AddNote(("finish-custom", "Custom matches do not count towards achievements."));
        // The tutorial is played on this client alone, so no server counts its fights.
        else if (screen.Session.Tutorial is not null)
            AddNote(("finish-tutorial", "The tutorial does not count towards achievements."));
        else
            Add(
                    new FinishAchievements(screen.board, counted: screen.Session.Ending.WasOverOnEntry)
                    {
                        // Near the edge, over the treasures, so as to leave the front row's last card in sight.
                        Anchor = Anchor.Right,
                        X = -12,
                        Alpha = 0,
                    }
                )
                .Enter(0.3f);
        yield return Wait.RealSeconds(0.35f);

        // It comes last, so that a late click meant for the corner's earlier buttons does not leave the match.
        buttonCorner.Enter(0.3f);
    }

    private static void Unfurl(Ribbon ribbon)
    {
        (ribbon.Y, ribbon.Scale) = (RibbonY, new(0, 1));
        ribbon.ScaleTo(1.2f, 0.4f).Eased(Ease.OutBack).InRealTime();
    }

    private void AddNote(UiText text) =>
        Add(
                new UiLabel(text)
                {
                    Style = Theme.Note,
                    Y = RewardsY - 90,
                    Alpha = 0,
                }
            )
            .Enter(FadeSeconds);
}
