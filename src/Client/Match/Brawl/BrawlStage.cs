using System.Collections;

namespace Duskmoot.Client;

/// <summary>Takes the screen from the shop to a brawl and back, and holds the controls of the playback.</summary>
public sealed class BrawlStage : Node, IBrawlView
{
    private const float NormalViewTime = 1.25f;

    // A developer's test run passes every move and pause in about a frame.
    private const float TestViewTime = 0.01f;

    private readonly MatchScreen screen;
    private readonly SpeedSlider speedSlider = new() { Anchor = Anchor.Left, X = 22 };
    private readonly Panel timeControls;
    private readonly EndManager banner = new() { Layer = Theme.Layers.Picker };

    public BrawlStage(MatchScreen screen)
    {
        this.screen = screen;
        Anchor = Anchor.Fill;
        buttonSkipBrawl = new(Theme.Plain.Small, ("fight-skip", "Skip"))
        {
            Anchor = Anchor.Right,
            X = -12,
            Width = 110,
            Clicked = screen.Seat.BrawlSkip,
        };
        timeControls = new(PanelArt.Plate)
        {
            Anchor = Anchor.BottomRight,
            Position = MatchLayout.CornerControl,
            Size = new(410, 80),
            Active = false,
            Traits = [TransformScaler.Mark()],
            Children = [speedSlider, buttonSkipBrawl],
        };
        Children = [timeControls, banner];
    }

    public ButtonSfx buttonSkipBrawl { get; }

    private bool IsTestRun => screen.Session.Tests.Testing;

    private float ViewTime => IsTestRun ? TestViewTime : NormalViewTime;

    public IEnumerator LeaveShop()
    {
        screen.treasureSelectionBehaviour.Finish(); // a set that is still pending returns with the next shop
        screen.Scenery.HideShop(ViewTime / 4, Ease.InOutSine);
        RoundLabelFade(0, ViewTime / 4);
        ToastStack.Inst?.StopAll();
        yield return Wait.Seconds(ViewTime / 4);
    }

    public IEnumerator EnterBrawl(BoardDto opponent)
    {
        MatchScreen.CancelDrags();
        screen.Descriptions.HideDescriptions();
        screen.brawlTransitionManager.Hide();
        screen.Opponent.ClearCards();
        screen.Opponent.ShowPlayer(opponent);
        foreach (var slot in screen.Opponent.CharacterSpaces.Values)
            slot.ColorUpdate(opponent);

        screen.Scenery.MoveCamera(MatchLayout.BrawlCameraY, ViewTime, Ease.InOutSine);
        screen.Scenery.ShowOpponent(ViewTime, Ease.InOutSine);
        buttonSkipBrawl.Interactable = true; // a skip during the simulation shortens the playback alike
        // The tutorial's hints hold the playback still, and wait for steps that a skip would leave out.
        if (screen.Session.Tutorial is null)
            timeControls.Enter(ViewTime);
        yield return Wait.Seconds(IsTestRun ? TestViewTime : 0.5f);
        screen.Own.ClearCards();
    }

    public IEnumerator OpenPlayback()
    {
        yield return Wait.Seconds(ViewTime);
        RoundLabelFade(1, ViewTime / 4);
        if (screen.Session.Tutorial is null)
            speedSlider.Allow(true);
    }

    public IEnumerator Play(IVisualStep step) => BrawlVisuals.RoutineOf(step);

    public IEnumerator ShowResult(int won)
    {
        buttonSkipBrawl.Interactable = false;
        yield return Wait.Seconds(IsTestRun ? TestViewTime : 0.7f);
        speedSlider.Allow(false);

        if (screen.Session.Tests.ShowsEndScreen)
        {
            var duration = won > 0 ? 2.5f : 1.25f;
            banner.Show(won, duration);
            yield return Wait.Seconds(duration);
        }
        ClearTable();
        RoundLabelFade(0, ViewTime / 4);
        yield return Wait.Seconds(ViewTime / 4);
    }

    public IEnumerator ReturnToShop()
    {
        TurnToOwnSide(ViewTime);
        yield return Wait.Seconds(ViewTime);
        RoundLabelFade(1, ViewTime / 4);
    }

    public void BreakOff()
    {
        speedSlider.Allow(false);
        banner.DestroyChildren();
        ClearTable();
        TurnToOwnSide(0);
        RoundLabelFade(1, 0);
    }

    // The opponent's name plate slides under the round's label while the camera pans, so the label sits the pans out;
    // once the match is over it stays hidden.
    private void RoundLabelFade(float alpha, float seconds)
    {
        if (alpha == 0 || !screen.finishScreen.Active)
            screen.Controls.roundText.FadeTo(alpha, seconds);
    }

    private void ClearTable()
    {
        // A card in mid-attack is not in its slot.
        screen.brawlTransformParent.DestroyChildren();
        foreach (var side in new[] { screen.Opponent, screen.Own })
        {
            side.ClearCards();
            foreach (var star in side.starContainer.Stars.Values)
                star.Release();
        }
    }

    private void TurnToOwnSide(float seconds)
    {
        screen.Scenery.MoveCamera(0, seconds, Ease.InOutSine);
        screen.Scenery.HideOpponent(seconds, Ease.InOutSine);
        timeControls.Leave(seconds);
        if (screen.board.placing is null)
            screen.Scenery.ShowShop(seconds, Ease.InOutSine);
    }
}
