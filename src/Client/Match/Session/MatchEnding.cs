using System.Collections;

namespace Duskmoot.Client;

/// <summary>The end of the match for this player: the surrender, the finish screen and the way home.</summary>
public sealed class MatchEnding(MatchSession session)
{
    private const float LeavingSeconds = 0.5f;

    private bool isFinishing;

    /// <summary>The player has a placing, and the finish screen is up.</summary>
    public bool IsOver { get; private set; }

    /// <summary>
    /// The match was over for this player before this client entered it, so the achievements that Home downloaded on
    /// the way in count it already.
    /// </summary>
    public bool WasOverOnEntry { get; private set; }

    /// <summary>A surrender is on its way to the server. If it fails, the match goes on.</summary>
    public bool IsSurrendering { get; private set; }

    internal bool CanSurrender => !session.IsFinished && !session.IsSpectating;

    internal bool CanFinish => IsOver && !isFinishing;

    private GameManager Seat => session.Seat;

    public void Surrender()
    {
        if (!CanSurrender)
            return;
        if (session.Tutorial is { } tutorial)
            EndTutorial(tutorial);
        else
            session.Run(SurrenderRequest());
    }

    /// <summary>Frees the account from the match and goes home.</summary>
    public void FinishGame()
    {
        if (!CanFinish)
            return;
        if (session.Tutorial is not null)
        {
            ForgetTutorial();
            GameClient.Current.LoadScene(GameScene.Home);
        }
        else
            session.Run(FinishGameEnumerator());
    }

    internal void TakePlacing(BrawlRequestDto record)
    {
        Seat.board.placing = record.placing;
        Seat.board.heroSpecific.SetAll(record.heroSpecific);
    }

    internal void ShowFinishScreen(bool overOnEntry = false)
    {
        if (IsOver)
            return;
        (IsOver, Seat.finished, WasOverOnEntry) = (true, true, overOnEntry);
        if (!session.IsInit)
            session.Heroes.StartWithoutChoice();
        session.Timer.End();
        session.Views.Session?.ShowFinishScreen();
        // While the player reads it, so that Home opens at once.
        _ = PictureLibrary.Shared.PaintAhead(ArtCatalogue.Home);
        Seat.CharactersBoardSetStats();
        session.RunAfter(0.5f, Seat.CharactersBoardSetStats);
    }

    // The tutorial is won however it ends, and nobody else has to hear of it.
    private void EndTutorial(TutorialNew tutorial)
    {
        Seat.finished = true;
        Seat.board.placing = 1;
        // A hint may have been holding the fight still.
        session.Time.Scale = 1;
        ShowFinishScreen();
        tutorial.Setup(TutorialNew.EndStage, init: false);
        ForgetTutorial();
    }

    private static void ForgetTutorial()
    {
        Data.Get.tutorial = -1;
        Settings.Store.DeleteKey(TutorialNew.StageKey);
        Settings.Store.Save();
    }

    private IEnumerator SurrenderRequest()
    {
        (IsSurrendering, Seat.finished) = (true, true);
        // The player has left the fight: what was still to be played of it is not.
        Seat.brawlAnimationQueue.Clear();
        session.Views.Session?.Surrendering();
        // The server places the player by its own board, which has to have the last actions.
        yield return session.Uploads.Deliver();
        yield return session
            .Lobby.Post("surrender")
            .Retried()
            .LogSuccess(RequestLog.Answered)
            .Send<BrawlRequestDto>(out var reply, RequirePlacing);
        IsSurrendering = false;
        if (IsOver)
            yield break;
        if (!reply.Ok)
        {
            PlayOn();
            yield break;
        }

        session.Brawl.Abandon();
        TakePlacing(reply.Value);
        ShowFinishScreen();
        // So that the others do not wait for this player.
        yield return session.Ready.ReadyNormalRequest(ignoreError: true);
    }

    private static void RequirePlacing(BrawlRequestDto answer)
    {
        if (answer.placing is null)
            throw new InvalidDataException("The answer holds no placing.");
    }

    // Perhaps only the answer was lost. The server's board then brings the placing.
    private void PlayOn()
    {
        Util.Message("Surrender request failed.", MatchSession.NoticeSeconds);
        Seat.finished = false;
        session.Uploads.ActionSend(force: true);
    }

    private IEnumerator FinishGameEnumerator()
    {
        isFinishing = true;
        // A spectator holds no seat to free.
        var reply = new Reply();
        if (!session.IsSpectating)
            yield return Backend
                .Post($"/game/lobby.php?lobby={session.LobbyId}&action=finish", nameof(FinishGame))
                .Retried()
                .LogSuccess(RequestLog.Answered)
                .Notify(MatchSession.NoticeSeconds)
                .Otherwise("The match could not be finished. Please try again.")
                .Send(out reply);
        if (!session.IsSpectating && !reply.Ok)
        {
            isFinishing = false;
            yield break;
        }

        Data.Get.QueueResultDto = null;
        session.Views.Session?.Leaving();
        yield return Wait.Seconds(LeavingSeconds);
        GameClient.Current.LoadScene(GameScene.Home);
    }
}
