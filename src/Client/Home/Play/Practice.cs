using System.Collections;
using System.Globalization;

namespace Duskmoot.Client;

/// <summary>Starts matches against bots, which need no queue. Those against real bots are the rated, untimed ones.</summary>
public sealed class Practice(HomeWindow window) : Node
{
    private const int StandardDifficulty = 100;

    private Routine? pending;

    /// <summary>The strength of real bots, in percent.</summary>
    public static int AsyncDifficulty
    {
        get => Settings.Store.GetInt("async-diff", StandardDifficulty);
        set => Settings.SetInt("async-diff", value);
    }

    public bool IsPending => pending is { IsRunning: true };

    /// <param name="type">"tutorial" (the easy one), "normal", "1v1" or "all" (chaos).</param>
    public void Start(string type, bool realBots = false, bool books = true)
    {
        if (window.IsSeekingMatch)
            return;
        if (realBots && type != "tutorial")
            new LastMode(type == "all" ? "chaos" : type, IsAsync: true).Store();
        window.ShowFront();
        pending = Run(PracticeStartEnumerator(type, realBots, books));
    }

    private IEnumerator PracticeStartEnumerator(string type, bool realBots, bool books)
    {
        var difficulty = realBots ? AsyncDifficulty : StandardDifficulty;
        var request = Backend
            .Post(
                $"/game/queue.php?action=practice&patch={Backend.Patch}&practiceType={type}&realBots={(realBots ? 1 : 0)}",
                "PracticeStart"
            )
            .WithQuery("books", books ? "t" : "f")
            .WithQuery("diff", difficulty.ToString(CultureInfo.InvariantCulture));
        // Other refusals, and an answer that names no match, enter nothing and say nothing.
        yield return request
            .Notify(HomeManager.NoticeSeconds)
            .OnErrorCode(ErrorDto.ClientOutdated, Matchmaking.Outdated, 4)
            .Send(out var reply);
        if (reply.Ok && Json.TryRead<QueueResultDto>(reply.Text, out var ticket) && ticket.lobby >= 0)
            window.Home.Entry.GameFound(ticket);
    }
}
