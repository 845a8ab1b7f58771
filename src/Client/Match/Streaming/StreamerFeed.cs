using System.Collections;
using Newtonsoft.Json.Linq;

namespace Duskmoot.Client;

/// <summary>
/// Posts the board to the streaming overlay after every action, a few seconds late, while the player has it on. The
/// overlay knows the player by a streamer token from the game's server, which is never logged or shown.
/// </summary>
public sealed class StreamerFeed(MatchSession session)
{
    private const float NoticeSeconds = 1.8f;

    // The derived lists would only bloat the first post; the overlay can build them itself.
    private static readonly string[] LeftOut =
    [
        "cutoffs",
        "weighted",
        "brawlTranscript",
        "evils",
        "animals",
        "tricksters",
    ];

    private bool _twitchFirstTime = true;

    /// <summary>The overlay's API base; with the lobby's path when asked for.</summary>
    public static string getTwitchUrl(bool with) =>
        GameClient.Current.Config.OverlayAddress.TrimEnd('/') + (with ? "/game/lobby.php" : "");

    /// <summary>
    /// Sends the board's compared fields as the action left them, unless the feed is off or has no address.
    /// </summary>
    public void ActionTaken(BoardDto board)
    {
        if (Settings.StreamingOverlay && GameClient.Current.Config.OverlayAddress != "" && !session.IsSpectating)
            AudioManager.inst.Run(TwitchSendDelayEnumerator(board.CloneForCompare()));
    }

    private IEnumerator TwitchSendDelayEnumerator(BoardDto board)
    {
        yield return Wait.RealSeconds(Settings.OverlayDelay);
        if (string.IsNullOrEmpty(Data.Get.streamerToken))
            yield return TwitchToken();
        if (Data.Get.streamerToken is not { Length: > 0 } token)
        {
            if (MatchSession.Inst is not null)
                Util.Message("Could not find linked Twitch account.", NoticeSeconds);
            yield break;
        }

        var body = new JObject { ["board"] = JToken.Parse(Json.Write(board)), ["data"] = null };
        if (_twitchFirstTime)
            body["data"] = Trimmed(session.Seat.data);
        yield return Backend
            .Post($"/game/streamer.php?action=board", "TwitchDelay")
            .To(getTwitchUrl(false))
            .WithToken(token)
            .WithJsonText(body.ToString(Newtonsoft.Json.Formatting.None))
            .LogSuccess(RequestLog.Succeeded)
            .Send(out var reply);
        if (reply.Ok)
            _twitchFirstTime = false;
    }

    private static IEnumerator TwitchToken()
    {
        yield return Backend
            .Get($"/game/streamer.php?action=streamerToken", nameof(TwitchToken))
            .Secret()
            .Send(out var reply);
        if (reply.Ok && !reply.IsEmpty)
            Data.Get.streamerToken = reply.Text.Trim();
    }

    private static JObject Trimmed(GameDataDto data)
    {
        var copy = JObject.Parse(Json.Write(data));
        foreach (var key in LeftOut)
            copy[key] = null;
        return copy;
    }
}
