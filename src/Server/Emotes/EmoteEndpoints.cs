using System.Globalization;

namespace Duskmoot.Server;

/// <summary>Emotes in a match: a seated player sends them; whoever may watch the lobby polls them.</summary>
internal sealed class EmoteEndpoints(
    EmoteStore emotes,
    LobbyStore lobbies,
    SpectatorList spectators,
    TimeProvider clock
)
{
    private const int MaxNameLength = 40;

    // The poll's time has whole seconds, so the second it names is sent again; the client drops what it has had.
    private static readonly TimeSpan Overlap = TimeSpan.FromSeconds(2);

    public void Map(Api api)
    {
        api.Map("GET /game/emote.php", Poll);
        api.Map("POST /game/emote.php", Send);
    }

    private List<EmoteDto> Poll(Call call)
    {
        var match = lobbies.Find(call.Int("lobby")) ?? throw Refusal.NotFound();
        if (!spectators.MayWatch(call.Uid, match))
            throw Refusal.Forbidden();
        var time = DateTime.TryParseExact(
            call.Text("time"),
            "yyyy-M-d H:m:s",
            CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
            out var parsed
        )
            ? parsed
            : throw Refusal.BadRequest();
        return emotes.Since(match.Data.lobby.id, time - Overlap);
    }

    private string Send(Call call)
    {
        var match = lobbies.Find(call.Int("lobby")) ?? throw Refusal.NotFound();
        string emote = call.Text("emote");
        if (emote.Length is 0 or > MaxNameLength || !emote.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))
            throw Refusal.BadRequest();
        if (match.SeatOf(call.Uid) is null)
            throw Refusal.Forbidden();
        emotes.Add(match.Data.lobby.id, call.Uid, emote, clock.GetUtcNow().UtcDateTime);
        return "sent";
    }
}
