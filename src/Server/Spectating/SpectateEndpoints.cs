/*
 * Takes in recordings from the players of a match and gives them out to those who may watch it. A
 * spectator first asks for a ticket by name or uid, which checks that the player is in a running
 * match and records the viewer's admission; the ticket's lobby id then serves for downloads. Each
 * download checks the right to watch again, so the ticket itself carries no permission. Uploads
 * are kept in the spectate store, one per player and lobby.
 */
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;

namespace Duskmoot.Server;

/// <summary>
/// Players upload their recordings; spectators find a player's match and download the recordings of its lobby.
/// The client posts each minute's recording half a minute after it ends, so what a spectator sees is 90 s old or more.
/// </summary>
internal sealed class SpectateEndpoints(
    SpectateStore uploads,
    SpectatorList spectators,
    LobbyStore lobbies,
    AccountStore accounts,
    TimeProvider clock
)
{
    /// <summary>How often a playing client uploads its recording.</summary>
    public const int UploadSeconds = 60;

    /// <summary>
    /// 4 &lt;&lt; 20 is 4,194,304, compared with the length of the body's text, so it counts
    /// characters and not bytes.
    /// </summary>
    private const int MaxUploadLength = 4 << 20;

    public void Map(Api api)
    {
        api.Map("POST /game/spectate.php?action=update", Update);
        api.Map("GET /game/spectate.php?action=spectate", Download);
        api.Map("GET /game/spectate.php?action=name", call => Ticket(call, ByName(call)));
        api.Map("GET /game/spectate.php?action=uid", call => Ticket(call, accounts.Find(call.Int("uid"))));
        api.Map("GET /game/lobby.php?action=spectateUid", LobbyOf);
    }

    private string Update(Call call)
    {
        // Checked before the body is parsed, so that an oversized upload never becomes a JSON
        // tree.
        if (call.BodyText.Length > MaxUploadLength)
            throw Refusal.BadRequest();
        var upload = call.Body<JObject>();
        int lobby = upload.Value<int?>("lobbyId") ?? throw Refusal.BadRequest();
        var match = lobbies.Find(lobby) ?? throw Refusal.NotFound();
        // Having a seat is enough: a player who no longer plays can still deliver a last
        // recording.
        if (match.SeatOf(call.Uid) is null)
            throw Refusal.Forbidden();
        uploads.Put(lobby, call.Uid, upload.ToString(Newtonsoft.Json.Formatting.None), Now);
        return "stored";
    }

    private IResult Download(Call call)
    {
        var match = lobbies.Find(call.Int("lid")) ?? throw Refusal.NotFound();
        if (!spectators.MayWatch(call.Uid, match))
            throw Refusal.Forbidden();
        var info = new JObject();
        foreach (var (uid, upload, stored) in uploads.Of(match.Data.lobby.id))
        {
            upload["updateTime"] = stored;
            // The seconds until the next upload is due: one stored 45 s ago gives 15, and one
            // stored 75 s ago gives -15, so a late upload shows as a negative number.
            upload["updateSeconds"] = UploadSeconds - (int)(Now - stored).TotalSeconds;
            info[uid.ToString(System.Globalization.CultureInfo.InvariantCulture)] = upload;
        }
        return Api.RawJson(new JObject { ["info"] = info }.ToString(Newtonsoft.Json.Formatting.None));
    }

    /// <summary>
    /// The right to search is tested before the lookup, so a caller without it gets 403 whether or
    /// not the name exists.
    /// </summary>
    private Account? ByName(Call call) =>
        spectators.MaySearch(call.Uid) ? accounts.FindByName(call.Text("name")) : throw Refusal.Forbidden();

    // 404 for nobody of that name, 403 for somebody who is not in a match.
    private QueueResultDto Ticket(Call call, Account? watched)
    {
        if (watched is null)
            throw Refusal.NotFound();
        var match = lobbies.HeldBy(watched.Id);
        if (match is null || match.SeatOf(watched.Id) is not { IsPlaying: true } || match.IsOver)
            throw Refusal.Forbidden();
        if (!spectators.MayWatch(call.Uid, match))
            throw Refusal.Forbidden();
        // Reached only once MayWatch has agreed. The stored admission satisfies MayWatch in later
        // downloads of this lobby, even if the first ground for it no longer holds.
        spectators.Admit(call.Uid, match);
        return new()
        {
            lobby = match.Data.lobby.id,
            spectateUid = watched.Id,
            seconds = match.SecondsLeft,
            timer = Now.AddSeconds(match.SecondsLeft),
        };
    }

    private SpectateUidDto LobbyOf(Call call)
    {
        int uid = call.Int("uid");
        // Unlike Ticket, this accepts a player who is out of the match, as long as the lobby store
        // still holds them in it.
        var match = lobbies.HeldBy(uid) ?? throw Refusal.NotFound();
        if (!spectators.MayWatch(call.Uid, match))
            throw Refusal.Forbidden();
        return new() { uid = uid, lobby = match.Data.lobby.id };
    }

    private DateTime Now => clock.GetUtcNow().UtcDateTime;
}
