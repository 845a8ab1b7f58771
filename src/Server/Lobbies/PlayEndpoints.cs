/*
 * Turns a seated player's HTTP requests into calls on a match and shapes the answers. Routes go
 * through Seated, which finds the match and the caller's seat before a handler runs, except that
 * calls about a test run branch off to TestRuns first. Handlers that change the match save it
 * before they answer, while Surrender and Finish leave the whole departure to the lobby store. The
 * timer and waiting routes save nothing.
 */
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;

namespace Duskmoot.Server;

/// <summary>What a player does in a match, from entering it to leaving it.</summary>
internal sealed class PlayEndpoints(LobbyStore lobbies, TestRuns tests, TimeProvider clock)
{
    private const int MaxActionsPerBatch = 1000;
    private const int MaxActionLength = 500;

    private delegate object? SeatHandler(Call call, Match match, Seat seat);

    public void Map(Api api)
    {
        api.Map("GET /game/lobby.php?action=connect", Seated(Connect));
        api.Map("POST /game/heroSelection.php", Seated(ChooseHero));
        api.Map("GET /game/heroSelection.php", Seated(AwaitStart));
        api.Map("PUT /game/lobby.php", call => TestRuns.IsAbout(call) ? tests.Upload(call) : Seated(Upload)(call));
        api.Map("GET /game/lobby.php?action=timer", Seated((_, match, _) => Timer(match.SecondsLeft)));
        api.Map("POST /game/lobby.php?action=ready", Seated(Ready));
        api.Map(
            "GET /game/lobby.php?action=brawl",
            call => TestRuns.IsAbout(call) ? tests.Brawl(call) : Seated(Brawl)(call)
        );
        api.Map("POST /game/lobby.php?action=surrender", Seated(Surrender));
        api.Map("POST /game/lobby.php?action=finish", Seated(Finish));
    }

    private Handler Seated(SeatHandler handler) =>
        call =>
        {
            var match = lobbies.Find(call.Int("lobby")) ?? throw Refusal.NotFound();
            return handler(call, match, match.SeatOf(call.Uid) ?? throw Refusal.Forbidden());
        };

    private IResult Connect(Call call, Match match, Seat seat)
    {
        // The text is taken before Match.Connect runs GameStart on the seat, so in a running round
        // the saved seat is already a step ahead of what is returned.
        string board = match.Connect(seat);
        lobbies.Save(match);
        return Api.RawJson(board);
    }

    private string ChooseHero(Call call, Match match, Seat seat)
    {
        if (!match.ChooseHero(seat, call.Text("hero")))
            throw Refusal.Conflict();
        lobbies.Save(match);
        return "chosen";
    }

    private HeroSelectWaitingDto AwaitStart(Call call, Match match, Seat seat)
    {
        var timer = Timer(match.SecondsLeft);
        return new()
        {
            started = match.Round > 0,
            seconds = timer.seconds,
            timer = timer.timer,
        };
    }

    private IResult Upload(Call call, Match match, Seat seat)
    {
        var (round, hash) = (call.Int("r"), call.Text("h"));
        // Actions go back to text because ActionReplay finds repeated uploads by comparing
        // strings.
        var batch = call.Body<JArray>().Select(Json.Write).ToList();
        if (batch.Count > MaxActionsPerBatch || batch.Exists(action => action.Length > MaxActionLength))
            throw Refusal.BadRequest();
        // With the match and the seat's last brawl both at round 5, rounds 5 and 4 pass and 3 is
        // refused.
        if (!match.HasBoardFor(seat, round))
            throw Refusal.Conflict();

        // Saved even when a correction comes back, since actions accepted before a refused one
        // stay applied.
        string? correction = match.Upload(seat, round, batch, hash);
        lobbies.Save(match);
        return Api.RawJson(correction);
    }

    // The next round's time would make a client that is still in the last one wait for a brawl that is over.
    private TimerDto Ready(Call call, Match match, Seat seat)
    {
        int round = call.Int("round");
        // Match.Ready ignores a round that is not the current one, so a late call only gets its 0
        // seconds.
        match.Ready(seat, round);
        lobbies.Save(match);
        return Timer(round < match.Round ? 0 : match.SecondsLeft);
    }

    // The client asks again for as long as the answer is empty, so a brawl that will never come is refused.
    private BrawlRequestDto? Brawl(Call call, Match match, Seat seat)
    {
        int round = call.Int("round");
        match.RequestBrawl(seat, round);
        lobbies.Save(match);
        // Worked out after RequestBrawl, which may fight at once: if the last person asks in round
        // 3, the match moves to 4 and BrawlAfter already has the answer.
        bool isComing = seat.IsPlaying && round == match.Round && round > 0;
        return match.BrawlAfter(seat, round) ?? (isComing ? null : throw Refusal.Conflict());
    }

    // Giving up is leaving: the account is free at once, and Home has no match to lead it back to.
    private BrawlRequestDto Surrender(Call call, Match match, Seat seat)
    {
        lobbies.Leave(match, seat.Uid);
        return new()
        {
            round = match.Round,
            placing = seat.Board.placing,
            heroSpecific = seat.Board.heroSpecific,
        };
    }

    private string Finish(Call call, Match match, Seat seat)
    {
        lobbies.Leave(match, seat.Uid);
        return "finished";
    }

    /// <summary>
    /// With 0 seconds left, the end time is simply the present moment in UTC.
    /// </summary>
    private TimerDto Timer(int seconds) =>
        new() { seconds = seconds, timer = clock.GetUtcNow().UtcDateTime.AddSeconds(seconds) };
}
