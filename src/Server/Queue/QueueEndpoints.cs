/*
 * Answers the requests that lead into, out of and back to a match. Queueing and practice both go
 * through Admit first, which either hands back a ticket to a match still being played or lets go
 * of one the player is out of. Practice then starts a match within the request, while queueing
 * only adds an entry, and the client learns of its match from later polls. The lobby store is what
 * links these requests: a match that HeldBy finds there becomes the answer.
 */
namespace Duskmoot.Server;

/// <summary>The ways into a match: the queues, practice, and the way back into one that is running.</summary>
internal sealed class QueueEndpoints(
    MatchQueue queue,
    MatchMaker matchMaker,
    LobbyStore lobbies,
    RatingStore ratings,
    TimeProvider clock,
    Func<int, int?> tournamentOf
)
{
    private const int OrdinaryBotDifficulty = 60;

    /// <summary>The custom lobbies' rooms, in which a player may wait for a match.</summary>
    public CustomRooms? Rooms { get; init; }

    public void Map(Api api)
    {
        foreach (var mode in GameMode.Queues)
            api.Map($"POST /game/queue.php?action={mode.Type}", call => Enter(call, mode));
        api.Map("POST /game/queue.php?action=practice", Practice);
        api.Map("GET /game/queue.php", call => Poll(call.Uid));
        api.Map("PUT /game/queue.php", Cancel);
        api.Map("DELETE /game/queue.php", LeaveGame);
        api.Map("GET /game/custom.php?action=inLobbyTest", InLobbyCheck);
    }

    private QueueResultDto Enter(Call call, GameMode mode)
    {
        if (Admit(call, mode) is { } interrupted)
            return interrupted;
        queue.Enter(call.Uid, mode);
        return Poll(call.Uid);
    }

    private QueueResultDto Practice(Call call)
    {
        string type = call.Text("practiceType");
        bool realBots = call.Flag("realBots", "1", "0");
        var mode = GameMode.Practice(type, realBots) ?? throw Refusal.BadRequest();
        // The tutorial takes the easiest bots whatever the flag says, and diff is read for real
        // bots alone. Without real bots, other practice gets 60, even if the request sends another
        // diff.
        int difficulty =
            type == "tutorial" ? BotDifficulty.Easiest
            : realBots ? Math.Clamp(call.Int("diff"), BotDifficulty.Easiest, BotDifficulty.Hardest)
            : OrdinaryBotDifficulty;

        if (Admit(call, mode) is { } interrupted)
            return interrupted;
        // Practice begins at once, so an older queue entry has to go, or the player could be
        // matched a second time while practising.
        queue.Leave(call.Uid);
        return Ticket(matchMaker.Start(mode, [call.Uid], difficulty));
    }

    /// <summary>
    /// Checks that the account may start a match of that mode. If it is still playing one, gives the way back.
    /// </summary>
    private QueueResultDto? Admit(Call call, GameMode mode)
    {
        if (call.Text("patch") != GameVersion.Patch)
            throw Refusal.BadRequest(ErrorDto.ClientOutdated);
        // An unrated chaos mode skips this test; a rated one needs the account's ShowChaos.
        if (mode is { IsChaos: true, Rating: not null } && !ratings.Of(call.Uid).ShowChaos)
            throw Refusal.Forbidden();

        if (lobbies.HeldBy(call.Uid) is not { } held)
            return null;
        if (held.SeatOf(call.Uid) is { IsPlaying: true })
            return Ticket(held, reconnect: true);
        // The player is out of that match but still held by it. Unless they leave here, the next
        // Poll would find it and answer with a ticket to the old match.
        lobbies.Leave(held, call.Uid);
        return null;
    }

    private QueueResultDto Poll(int account)
    {
        // The queue goes first, so a match that this poll brings about is found by the lookup
        // below. An empty result means there is no match yet.
        queue.Poll(account);
        return lobbies.HeldBy(account) is { } match ? Ticket(match) : new QueueResultDto();
    }

    private object Cancel(Call call)
    {
        queue.Leave(call.Uid);
        // A match made before the cancellation wins: the client gets its ticket instead of
        // "exited".
        return lobbies.HeldBy(call.Uid) is { } foundMeanwhile ? Ticket(foundMeanwhile) : "exited";
    }

    // The client follows this with a surrender, but never with a finish.
    private string LeaveGame(Call call)
    {
        queue.Leave(call.Uid);
        if (lobbies.HeldBy(call.Uid) is { } match)
            lobbies.Leave(match, call.Uid);
        return "exited";
    }

    private InLobbyCheckDto InLobbyCheck(Call call)
    {
        int? tid = tournamentOf(call.Uid);
        // A custom room takes precedence over a held match, and the queue entry is reported only
        // when there is neither.
        if (Rooms?.WaitedInBy(call.Uid) is { } room)
            return new()
            {
                lobby = new()
                {
                    id = room.Id,
                    name = room.Code,
                    type = "custom",
                },
                tid = tid,
            };
        if (lobbies.HeldBy(call.Uid) is not { } match)
            return new() { matchmaking = queue.EntryOf(call.Uid), tid = tid };
        // The seconds are set on a copy, so that a mere check does not write to the match's own
        // lobby data.
        var lobby = Json.Copy(match.Data.lobby);
        lobby.seconds = match.SecondsLeft;
        return new() { lobby = lobby, tid = tid };
    }

    private QueueResultDto Ticket(Match match, bool reconnect = false) =>
        new(match.Data.lobby.id, clock.GetUtcNow().UtcDateTime.AddSeconds(match.SecondsLeft), reconnect)
        {
            seconds = match.SecondsLeft,
        };
}
