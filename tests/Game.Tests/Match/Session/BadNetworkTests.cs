/*
 * Plays matches to their end over a network that spoils requests by a seeded random source, and
 * checks that client and server still agree. The loop takes one turn at a time, or reconnects when
 * the player is back home, then runs the game until something can be pressed. Requests pass
 * through Spoil and then Watch, which keeps in possibleBoards the boards that the server may hold;
 * Reconnect compares the restored board with that list.
 */
using System.Web;

namespace Duskmoot.Game.Tests;

/// <summary>Whole matches in which one request in four goes wrong.</summary>
public sealed class BadNetworkTests
{
    private const int LastRound = 8;
    /// <summary>
    /// The count is 0 in the turn that first sees a new round, so turns 0 to 14 shop and from 15 on
    /// Ready is pressed, which keeps a round from going on without end.
    /// </summary>
    private const int AttemptsPerRound = 15;

    // The last upload that the client knows to be accepted, and those that it has sent since.
    private readonly List<(int Round, string Hash)> possibleBoards = [];

    public static TheoryData<int, bool> Matches =>
        new()
        {
            { 1, false },
            { 2, false },
            { 3, false },
            { 4, false },
            { 5, true },
            { 6, true },
        };

    [Theory]
    [MemberData(nameof(Matches))]
    public void No_accepted_action_is_lost_or_repeated_and_there_is_always_a_way_on(int seed, bool realtime)
    {
        using var game = new TestGame(seed);
        var player = game.Join();
        var ticket = player.FindMatch(realtime);
        var luck = new Random(seed);
        // Set only after FindMatch, so that step is not spoilt. Watch wraps the spoilt call and
        // judges the answer as the client gets it.
        player.Network.Intercept = (request, real) => Watch(request, Spoil(request, real, luck, player));
        player.Enter(ticket);

        var (round, attempts) = (0, 0);
        // Being home is not the end by itself, as a match may still be waiting to be rejoined; the
        // lobby must be gone too.
        for (int turns = 0; !(player.IsHome && player.Account.InLobby().lobby is null); turns++)
        {
            Assert.True(turns < 1000, "The match does not come to an end.");
            if (player.IsHome)
                Reconnect(player);
            else
            {
                attempts = round == player.Session.Round ? attempts + 1 : 0;
                round = player.Session.Round;
                TakeTurn(player, mayShop: attempts < AttemptsPerRound);
            }
            game.Step();
            game.RunUntil(() => player.IsHome || HasSomethingToPress(player.Session));
        }

        // A lost or repeated action would part the boards. Only a deadline may cost actions, which were never accepted.
        if (!realtime)
            Assert.Empty(player.Corrections);
    }

    private static bool HasSomethingToPress(MatchSession session) =>
        session.Controls is { Ready: true } or { Finish: true } || session is { Round: 0, Heroes.Options.Count: > 0 };

    private static void TakeTurn(TestPlayer player, bool mayShop)
    {
        var session = player.Session;
        if (session.Controls.Finish)
            player.Do(session.Ending.FinishGame);
        else if (session.Round == 0)
            player.ConfirmHero();
        else if (session.Round > LastRound)
            player.Do(session.Ending.Surrender);
        else if (mayShop)
            player.Act();
        else
            player.Do(session.Ready.Press);
    }

    private static NetCall Spoil(NetRequest request, INetwork real, Random luck, TestPlayer player)
    {
        var due = player.Host.Clock.GetUtcNow().AddSeconds(luck.Next(1, 9));
        // Seven of the 28 numbers spoil the request. In 0 and 5 it is never sent on; in 1, 3, 4
        // and 6 it is, and only the answer is lost or garbled, so a retry could repeat an action.
        return luck.Next(28) switch
        {
            0 => NetCall.Answered(NetResponse.Unreachable()),
            1 => real.Send(request).Select(_ => NetResponse.Unreachable()),
            2 => real.Send(request).HeldUntil(() => player.Host.Clock.GetUtcNow() >= due),
            3 => real.Send(request).Select(answer => new(200, answer.Text[..(answer.Text.Length / 2)] + "<")),
            4 => real.Send(request).Select(_ => new(200, "{}")),
            5 => NetCall.Answered(new(500)),
            6 => real.Send(request).Select(_ => new(500)),
            _ => real.Send(request),
        };
    }

    private NetCall Watch(NetRequest request, NetCall call)
    {
        if (request.Method != "PUT")
            return call;
        var query = HttpUtility.ParseQueryString(new Uri(request.Url).Query);
        (int Round, string Hash) sent = (int.Parse(query["r"] ?? ""), query["h"] ?? "");
        // Listed before the answer comes, because the server may have taken an upload whose answer
        // is lost. Only an empty success proves it and clears the others.
        possibleBoards.Add(sent);
        return call.Select(answer =>
        {
            if (answer is { IsSuccess: true, Text: "" })
                possibleBoards.RemoveAll(board => board != sent);
            else if (Json.TryRead<BoardDto>(answer.Text, out var adopted) && adopted.hero != "")
                possibleBoards.Add((sent.Round, adopted.UploadHash(adopted.shopSeed)));
            return answer;
        });
    }

    private void Reconnect(TestPlayer player)
    {
        player.Reconnect();
        if (!player.IsInMatch || player.Session.IsFinished || player.Board.heroes.Count > 0)
            return;
        // With no upload accepted in this round, the board may also be the one that the round began with.
        if (possibleBoards is [var accepted, ..] && accepted.Round == player.Session.Round)
            Assert.Contains((player.Session.Round, player.Hash), possibleBoards);
    }
}
