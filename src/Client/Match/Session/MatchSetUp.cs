/*
 * Runs one routine, Enter, which reaches a session in one of three ways: from the tutorial's
 * script, from a watched player's first upload, or from the own board on the server. Each way ends
 * in Begin, which builds the seat and the session around the board. The game data is fetched
 * before any of them, because the seat, the round and the check of the server's board all work on
 * it. A failed fetch goes to GiveUp before any session has been added.
 */
using System.Collections;

namespace Duskmoot.Client;

/// <summary>
/// Enters the match that <see cref="Data.QueueResultDto" /> names: fetches the game data and the own board, and starts
/// a <see cref="MatchSession" /> as its child. If that fails, it tells the player and loads Home.
/// </summary>
/// <param name="openScreen">Builds the screen for the session, which has its seat by then but has not begun.</param>
public sealed class MatchSetUp(Func<MatchSession, MatchViews> openScreen) : Node
{
    private const float NoticeSeconds = 3;
    private const string CouldNotEnter = "The match could not be loaded.";
    private const string WaitingForRecording =
        "Spectators follow about a minute and a half behind. The match comes as soon as its first recording does.";

    /// <summary>Whether a match scene has been opened since the game was started.</summary>
    public static bool WasHere => GameClient.Current.Single<Visits>().Any;

    protected override void OnStarted()
    {
        // Set before the routine starts, so a match that fails to load counts as a visit too.
        GameClient.Current.Single<Visits>().Any = true;
        Run(Enter());
    }

    private IEnumerator Enter()
    {
        // No ticket and a ticket with lobby -1 both mean that there is no match to enter, so Home
        // is loaded without a message.
        if (Data.Get.QueueResultDto is not { lobby: not -1 } ticket)
        {
            GameClient.Current.LoadScene(GameScene.Home);
            yield break;
        }

        var lobby = new LobbyRequests(ticket.lobby);
        var spectate = ticket.spectateUid == -1 ? null : Add(new SpectateManager());
        spectate?.Init(ticket);
        Log.Info($"Getting game data {ticket.lobby}");
        // The reply is handed out before the answer is in, so it is read only after this wait.
        yield return GetGameDataEnumerator(lobby, out var data);
        if (!data.Ok)
        {
            GiveUp(data);
            yield break;
        }
        (Data.data, Data.lobbyDto) = (data.Value, data.Value.lobby);
        if (ticket.tutorial)
        {
            BeginTutorial(ticket, data.Value);
            yield break;
        }

        if (spectate is not null)
        {
            Util.Message(WaitingForRecording, NoticeSeconds);
            yield return spectate.GetBoardSpectateEnumerator(first: true);
            if (spectate.FirstUpload is { board: { } watched } upload)
            {
                Log.Info($"Spectate: Game init board uid {watched.uid}: Shop spell {Json.Write(watched.shop.spells)}");
                // Must precede Begin, which reads the round to choose between the hero choice (0)
                // and starting play at once (above 0). The upload's round goes with the watched
                // board, while the lobby may be further on by now.
                data.Value.lobby.round = upload.round;
                spectate.Attach(Begin(ticket, data.Value, watched, spectate.SpectateUid));
            }
            yield break;
        }

        yield return GetBoardEnumerator(lobby, data.Value, out var board);
        if (board.Ok)
            Begin(ticket, data.Value, board.Value, Data.Get.UserInfoDto?.id ?? board.Value.uid);
        else
            GiveUp(board);
    }

    private static Wait GetGameDataEnumerator(LobbyRequests lobby, out Reply<GameDataDto> reply) =>
        lobby.Get("data").Retried().Send(out reply, data => data.SetWeightAndCutoffs());

    /// <summary>
    /// The check tries the board on a throwaway seat built from this game data, so the data has to
    /// be there first.
    /// </summary>
    private static Wait GetBoardEnumerator(LobbyRequests lobby, GameDataDto data, out Reply<BoardDto> reply) =>
        lobby
            .Get("connect")
            .Retried()
            .LogSuccess(RequestLog.Answered)
            .Send(out reply, board => ServerBoard.Check(data, board));

    private MatchSession Begin(
        QueueResultDto ticket,
        GameDataDto data,
        BoardDto board,
        int uid,
        TutorialNew? tutorial = null
    )
    {
        board.uid = uid;
        // The tutorial goes in with the seat, because the session finds it through the seat's
        // outlets and its Begin replaces only the other ones.
        var seat = new GameManager(data, board) { Outlets = new() { Tutorial = tutorial } };
        var session = Add(new MatchSession(ticket, seat));
        // The screen is built from a session that is already in the tree, and before Begin, which
        // uses the views straight away.
        session.Begin(openScreen(session));
        return session;
    }

    // The guided tutorial's boards come from its script, which never asks the server for one.
    private void BeginTutorial(QueueResultDto ticket, GameDataDto data)
    {
        data.lobbyData.shop_rolls_free = 1;
        var tutorial = Add(new TutorialNew());
        tutorial.Setup(Data.Get.tutorial, init: true);
        // Round 0 would open the hero choice, so a script that says 0 starts at 1; one that says 3
        // stays at 3.
        data.lobby.round = Math.Max(tutorial.GetRound(), 1);
        var board = tutorial.GetBoard();
        board.name = Data.Get.UserInfoDto?.name ?? "";
        Begin(ticket, data, board, tutorial.GetBoard().uid, tutorial);
    }

    private static void GiveUp(Reply reply)
    {
        // Status 0 is taken as no connection; another status, such as 500, gets the general
        // message.
        Util.Message(reply.Status == 0 ? Backend.CannotConnect : CouldNotEnter, NoticeSeconds);
        GameClient.Current.LoadScene(GameScene.Home);
    }

    private sealed class Visits
    {
        public bool Any { get; set; }
    }
}
