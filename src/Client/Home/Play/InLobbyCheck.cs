using System.Collections;

namespace Duskmoot.Client;

/// <summary>Leads the player back to what they were in the middle of: a match, a lobby, the queue or a tournament.</summary>
public sealed class InLobbyCheck(HomeWindow window) : Node
{
    private (LobbyDto Lobby, string? Link)? offer;
    private Routine? leaving;

    /// <summary>The player is in the custom lobby of this id, which has not started.</summary>
    public event Action<int>? LobbyWaiting;

    /// <summary>At start-up, the player takes part in the tournament of this id.</summary>
    public event Action<int>? TournamentJoined;

    /// <summary>Whether a running match waits for the player to go back or to leave it.</summary>
    public bool IsOffering => offer is not null;

    public bool IsLeaving => leaving is { IsRunning: true };

    /// <summary>Asks again, and enters a running match without an offer.</summary>
    public IEnumerator InLobbyCheckRequest() => Ask(answer => Resume(answer, init: false));

    public void Reconnect()
    {
        if (offer is var (lobby, link) && !IsLeaving)
            Enter(lobby, link);
    }

    /// <summary>Gives the match up. If the server cannot be told, the offer stays.</summary>
    public void LeaveGame()
    {
        if (offer is var (lobby, link) && !IsLeaving)
            leaving = Run(LeaveGameEnumerator(lobby, link));
    }

    internal static IEnumerator Ask(Action<InLobbyCheckDto> answered, Action? failed = null)
    {
        var request = Backend.Get($"/game/custom.php?action=inLobbyTest", nameof(InLobbyCheckRequest));
        yield return request.Notify(HomeManager.NoticeSeconds).Send(out var reply);
        if (reply is { Ok: true, IsEmpty: true })
            answered(new());
        else if (reply.Ok && Json.TryRead<InLobbyCheckDto>(reply.Text, out var answer))
            answered(answer);
        else
            failed?.Invoke();
    }

    /// <summary>
    /// The tournament of the match last played or watched, asked for once after it: the server names a tournament no
    /// more once the match has ended it, yet its standings are what the player comes back to.
    /// </summary>
    internal static int? TournamentLeft() =>
        Data.lobbyDto is { tid: { } tid, id: var lobby } && GameClient.Current.Single<LeftLobbies>().Add(lobby)
            ? tid
            : null;

    internal void Resume(InLobbyCheckDto answer, bool init)
    {
        switch (answer)
        {
            case { lobby: { running: true } lobby } when init && !RejoinsUnasked(lobby):
                offer = (lobby, answer.link);
                break;
            case { lobby: { running: true } lobby }:
                Enter(lobby, answer.link);
                break;
            case { lobby: { } lobby }:
                LobbyWaiting?.Invoke(lobby.id);
                break;
            case { matchmaking: { } entry }:
                window.Queue.QueueStart(entry.type);
                window.Queue.QueueTimer = entry.secondsInQueue;
                break;
            case { tid: { } tournament } when init:
                TournamentJoined?.Invoke(tournament);
                break;
        }
    }

    // With a server on this machine, a match that has just been dropped is re-entered at once. But only once, or one
    // that cannot be loaded would be tried for ever.
    private static bool RejoinsUnasked(LobbyDto lobby) =>
        MatchSetUp.WasHere
        && new Uri(Backend.BaseURL).IsLoopback
        && GameClient.Current.Single<RejoinedLobbies>().Add(lobby.id);

    private void Enter(LobbyDto lobby, string? link) =>
        window.Home.Entry.GameFound(
            new()
            {
                lobby = lobby.id,
                seconds = lobby.seconds,
                link = link,
                reconnect = true,
            }
        );

    private IEnumerator LeaveGameEnumerator(LobbyDto lobby, string? link)
    {
        yield return Backend
            .Delete($"/game/queue.php")
            .Notify(HomeManager.NoticeSeconds)
            .LogFailure(RequestLog.Failed)
            .Send(out var reply);
        if (!reply.Ok)
            yield break;
        var surrender = Backend.Post($"/game/lobby.php?lobby={lobby.id}&action=surrender", "SurrenderRequest");
        yield return surrender
            .To(string.IsNullOrEmpty(link) ? Backend.BaseURL : link)
            .Retried()
            .LogSuccess(RequestLog.Answered)
            .LogFailure(RequestLog.Failed)
            .Send(out _);
        offer = null;
        // Giving up has moved the rating.
        window.Home.Loader.Run(window.Home.Loader.GetResourcesRequest());
    }

    private sealed class RejoinedLobbies : HashSet<int>;

    private sealed class LeftLobbies : HashSet<int>;
}
