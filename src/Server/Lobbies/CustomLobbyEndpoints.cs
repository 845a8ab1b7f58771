/*
 * Takes a custom lobby from an open room to a running match. Create reserves a lobby id and stores
 * the room under it in CustomRooms; Join adds members while the room waits. Once the admin has set
 * a go time and it has come, the first Start from a member marks the room as started and has
 * LobbyStore make the match under that same id. Later calls to Start only return a ticket to that
 * match. Handlers check before they write, because a refusal does not undo earlier writes.
 */
using System.Net;

namespace Duskmoot.Server;

/// <summary>
/// Custom lobbies: a room opened under a code with rules of its own, joined by that code, and started by its admin's
/// go time. Every request here may arrive more than once, and counts once.
/// </summary>
internal sealed class CustomLobbyEndpoints(
    CustomRooms rooms,
    LobbyStore lobbies,
    BotRoster bots,
    AccountStore accounts,
    Wardrobe wardrobe,
    PlayableRules playable,
    TimeProvider clock
)
{
    /// <summary>
    /// Stands in wherever the rules give a bot difficulty of 0 or less, both in the match's lobby
    /// and for the bots drawn.
    /// </summary>
    private const int OrdinaryBotDifficulty = 60;
    private const int MaxGoSeconds = 600;
    private const int MaxCodeLength = 64;

    private long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    public void Map(Api api)
    {
        api.Map("POST /game/custom.php", Create);
        api.Map("PUT /game/custom.php?action=join", Join);
        api.Map("GET /game/custom.php?action=lobby", Room);
        api.Map("PUT /game/custom.php?action=goTime", GoTime);
        api.Map("PUT /game/custom.php?action=start", Start);
        api.Map("DELETE /game/custom.php?action=kick", Kick);
        api.Map("DELETE /game/custom.php?action=leave", Leave);
    }

    /// <summary>The rules of the room that the account waits in; null if it is in no such room.</summary>
    public GameDataDto? RulesFor(int room, int account) =>
        rooms.Find(room) is { Started: false } found && rooms.Members(room).Contains(account)
            ? GameDataJson.Read(found.Data)
            : null;

    private QueueResultDto Create(Call call)
    {
        var sent = call.Body<CreateCustomDto>();
        if (sent.code.Length is 0 or > MaxCodeLength || sent.data is null)
            throw Refusal.BadRequest();
        // Only a waiting room blocks its code, since Open skips started ones; a code is free again
        // once its match has started.
        if (rooms.Open(sent.code) is not null)
            throw new Refusal(HttpStatusCode.Unauthorized);
        // What gets stored is the rule set that Check returns, not the one that was sent.
        var data = playable.Check(sent.data) ?? throw Refusal.Unacceptable();

        // One room at a time: a player who opens or joins another leaves the last.
        rooms.LeaveWaiting(call.Uid);
        // The id must exist before Add, because a room's id references the lobbies table.
        int id = lobbies.Reserve();
        rooms.Add(
            new()
            {
                Id = id,
                Code = sent.code,
                Admin = call.Uid,
                Patch = GameVersion.Patch,
                Data = GameDataJson.Write(data),
            }
        );
        // Add records only who the admin is; without this the creator would be missing from
        // Members and could not start the match.
        rooms.Enter(id, call.Uid, Now);
        return new() { lobby = id };
    }

    private QueueResultDto Join(Call call)
    {
        string code = call.Text("lobbyCode");
        // The waiting room is looked for first, so a reused code leads to the new room. Only when
        // none waits does a started one turn the answer from 404 into 402.
        var room =
            rooms.Open(code)
            ?? throw (rooms.HasStarted(code) ? new Refusal(HttpStatusCode.PaymentRequired) : Refusal.NotFound());
        var members = rooms.Members(room.Id);
        // Comes before the patch and size checks, so that a member who asks again gets the room's
        // id even when the room is full.
        if (members.Contains(call.Uid))
            return new() { lobby = room.Id };
        if (room.Patch != GameVersion.Patch)
            throw Refusal.Forbidden();
        if (members.Count >= GameDataJson.Read(room.Data).lobbyData.players)
            throw new Refusal(HttpStatusCode.Unauthorized);

        // Leaving can close the old room or pass it to another admin, so it waits until every
        // check on the new room has passed.
        rooms.LeaveWaiting(call.Uid);
        rooms.Enter(room.Id, call.Uid, Now);
        return new() { lobby = room.Id };
    }

    // Only those inside see who is: anyone else gets a room without themselves in it, and so leaves it.
    private CustomLobbyDto Room(Call call)
    {
        // An unknown or closed room gives an empty answer, not a 404.
        if (rooms.Find(call.Int("lid")) is not { } room)
            return new();
        var members = rooms.Members(room.Id);
        var rules = GameDataJson.Read(room.Data).lobbyData;
        var answer = new CustomLobbyDto { lobby = LobbyOf(room, members.Count), lobbyData = rules };
        if (members.Contains(call.Uid))
            answer.people = members.ConvertAll(uid => new UserIdNameDto { id = uid, name = accounts[uid].Name });
        return answer;
    }

    // A go time once set stays: a repeated request must not push the start back.
    private string GoTime(Call call)
    {
        var room = AdministeredBy(call);
        int seconds = call.Int("seconds");
        if (seconds is < 0 or > MaxGoSeconds)
            throw Refusal.BadRequest();
        if (room.GoTime is null)
            rooms.SetGoTime(room.Id, Now + seconds);
        return "set";
    }

    private QueueResultDto Start(Call call)
    {
        var room = rooms.Find(call.Int("lid")) ?? throw Refusal.NotFound();
        // The match exists from here on, so a seat in it decides who gets a ticket, not membership
        // of the room.
        if (room.Started)
        {
            var match = lobbies.Find(room.Id) ?? throw Refusal.NotFound();
            return match.SeatOf(call.Uid) is not null ? Ticket(match) : throw Refusal.Forbidden();
        }
        var members = rooms.Members(room.Id);
        if (!members.Contains(call.Uid))
            throw Refusal.Forbidden();
        // Any member may start, not just the admin, but a room without a go time never starts. The
        // exact second of the go time already counts.
        if (room.GoTime is not { } goTime || Now < goTime)
            throw Refusal.Conflict();

        // From here the members no longer count as waiting, so joining another room leaves this
        // one alone. Passing the room's id makes LobbyStore use the reserved lobby; it would
        // otherwise take a new id.
        rooms.MarkStarted(room.Id);
        return Ticket(lobbies.Start(RulesOfMatch(room), Entrants(room, members), room.Id));
    }

    private string Kick(Call call)
    {
        var room = AdministeredBy(call);
        int uid = call.Int("uid");
        // Admins go through Leave instead. Kicking an account that is not in the room removes
        // nothing and still succeeds.
        if (uid == call.Uid)
            throw Refusal.BadRequest();
        rooms.Remove(room, uid);
        return "kicked";
    }

    private string Leave(Call call)
    {
        // A room that is gone or has started is left untouched, and the answer is the same, so a
        // repeat does no harm.
        if (rooms.Find(call.Int("lid")) is { Started: false } room)
            rooms.Remove(room, call.Uid);
        return "left";
    }

    /// <summary>
    /// Refuses with 404 for no room, 403 for anyone but its admin and 409 once the match has
    /// started.
    /// </summary>
    private CustomRooms.Room AdministeredBy(Call call)
    {
        var room = rooms.Find(call.Int("lid")) ?? throw Refusal.NotFound();
        if (room.Admin != call.Uid)
            throw Refusal.Forbidden();
        return room.Started ? throw Refusal.Conflict() : room;
    }

    private LobbyDto LobbyOf(CustomRooms.Room room, int count)
    {
        var lobby = new LobbyDto
        {
            id = room.Id,
            name = room.Code,
            adminId = room.Admin,
            patch = room.Patch,
            type = "custom",
            players = count,
            running = room.Started,
        };
        // With a go time 30 seconds ahead, seconds is 30 and timerOver 0; from the go time on they
        // are 0 and 1. Until one is set, these fields keep their defaults.
        if (room.GoTime is { } goTime)
        {
            lobby.timer = DateTimeOffset.FromUnixTimeSeconds(goTime).UtcDateTime;
            lobby.seconds = (int)Math.Max(0, goTime - Now);
            lobby.timerOver = Now >= goTime ? 1 : 0;
        }
        return lobby;
    }

    private GameDataDto RulesOfMatch(CustomRooms.Room room)
    {
        var data = GameDataJson.Read(room.Data);
        int chosen = data.lobbyData.difficultyPercentage;
        // The id is left out because LobbyStore.Start fills it in.
        data.lobby = new()
        {
            type = "custom",
            patch = room.Patch,
            name = room.Code,
            adminId = room.Admin,
            lobbyDataId = data.lobbyData.id,
            difficultyPercentage = chosen > 0 ? chosen : OrdinaryBotDifficulty,
        };
        // Read has already run this, but before the lobby was replaced.
        data.SetWeightAndCutoffs();
        return data;
    }

    // Bots take the seats that nobody came for, and the second seat at least.
    private List<Entrant> Entrants(CustomRooms.Room room, List<int> members)
    {
        var data = GameDataJson.Read(room.Data);
        // For 8 players with fill_bots, 3 members get 5 bots. Without it, 3 members get none and a
        // lone member gets one.
        int seats = data.lobbyData.fill_bots ? data.lobbyData.players : Math.Max(2, members.Count);
        int difficulty =
            data.lobbyData.difficultyPercentage > 0 ? data.lobbyData.difficultyPercentage : OrdinaryBotDifficulty;
        return
        [
            .. members.Select(uid => new Entrant(wardrobe.LookOf(accounts[uid]))),
            .. bots.Draw(Math.Max(0, seats - members.Count))
                .Select(bot => new Entrant(wardrobe.LookOf(bot), difficulty)),
        ];
    }

    /// <summary>
    /// SecondsLeft is read at each call, so a member who asks later gets the shorter time that
    /// remains.
    /// </summary>
    private QueueResultDto Ticket(Match match) =>
        new(match.Data.lobby.id, clock.GetUtcNow().UtcDateTime.AddSeconds(match.SecondsLeft), false)
        {
            seconds = match.SecondsLeft,
        };
}
