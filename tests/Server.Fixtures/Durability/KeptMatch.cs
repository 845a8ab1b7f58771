/*
 * Drives one practice match in small steps and checks after a restart that the server still has
 * it. Next goes from asking for the match to the hero choice, then to random shops and brawls
 * until round 4 or the finish. Check builds a new player from the server's state, compares it with
 * the one in memory and then keeps the new one.
 */
namespace Duskmoot.Fixtures;

/// <summary>An account's one practice match, played a few rounds and then left alone: later rounds pay.</summary>
public sealed class KeptMatch(int seed)
{
    private const int LastRound = 4;

    /// <summary>
    /// Set just before the request, so Check looks for a match even if no answer came. If none is
    /// found and lobby is still 0, Check clears it and Next asks again.
    /// </summary>
    private bool asked;
    private int lobby;
    private ScriptedPlayer? player;

    public Step? Next(ApiUser user, Random random)
    {
        if (!asked)
            return new("practice", () => Start(user));
        if (player is not { } seat)
            return null;
        if (seat.Round == 0)
            return new("hero", () => ChooseHero(seat));
        if (seat.Round >= LastRound || seat.Seat.finished)
            return null;
        return random.Next(3) == 0 ? new("brawl", () => seat.TryBrawl()) : new("shop", () => seat.Shop(6));
    }

    /// <summary>
    /// After a restart: the match must be where the answered requests left it, or one step further if the
    /// unanswered one was this match's.
    /// </summary>
    public IEnumerable<string> Check(ApiUser user, Step? pending)
    {
        if (!asked)
            yield break;
        int found = user.InLobby().lobby?.id ?? 0;
        if (found == 0)
        {
            if (lobby != 0)
                yield return $"the practice match {lobby} is gone";
            asked = lobby != 0;
            yield break;
        }
        if (lobby != 0 && found != lobby)
            yield return $"the practice match {lobby} became {found}";
        var back = new ScriptedPlayer(user, found, seed);
        if (player is { } before && Mismatch(before, back, pending?.Name) is { } mismatch)
            yield return mismatch;
        (lobby, player) = (found, back);
    }

    private static string? Mismatch(ScriptedPlayer before, ScriptedPlayer back, string? pending)
    {
        // Within a round, the server may hold the last confirmed board or the one an unanswered
        // upload carried. A new round needs a pending step to explain it: 2 to 3 passes with a
        // brawl pending, 2 to 4 does not.
        if (back.Round == before.Round)
            return back.Hash == before.Acknowledged || back.Hash == before.Hash
                ? null
                : $"round {back.Round} of match {back.Lobby} lost acknowledged actions";
        bool brawled = pending == "brawl" && back.Round == before.Round + 1;
        bool started = pending == "hero" && before.Round == 0;
        return brawled || started ? null : $"match {back.Lobby} went from round {before.Round} to {back.Round}";
    }

    private void Start(ApiUser user)
    {
        asked = true;
        lobby = user.Practice("1v1").As<QueueResultDto>().lobby;
        player = new ScriptedPlayer(user, lobby, seed);
    }

    private static void ChooseHero(ScriptedPlayer seat)
    {
        // The hero step repeats while the round is 0, and a hero already chosen is not chosen
        // again.
        if (string.IsNullOrEmpty(seat.Board.hero))
            seat.ChooseHero();
        seat.TryStart();
    }
}
