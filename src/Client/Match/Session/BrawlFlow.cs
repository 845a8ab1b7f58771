using System.Collections;

namespace Duskmoot.Client;

/// <summary>
/// The way from the closing shop to the next: sends the last actions, asks the server for the brawl and has a
/// <see cref="BrawlDriver" /> run it. Whatever fails on the way, the player gets a shop back.
/// </summary>
public sealed class BrawlFlow(MatchSession session)
{
    private const float PollSeconds = 1;

    private Routine? routine;
    private BrawlDriver? driver;

    /// <summary>From the request until the next shop is in full view.</summary>
    public bool IsActive { get; private set; }

    private GameManager Seat => session.Seat;

    /// <summary>The own board as the last brawl found it, with the seed of then; null before the first.</summary>
    public BoardDto? BoardBeforeFight => driver?.BoardCopyInFight;

    /// <summary>The opponent's board as the last brawl left it; null before the first.</summary>
    public BoardDto? LastOpponent => driver?.Opponent;

    /// <summary>Whether that player is the opponent of the running brawl, or else of the last one.</summary>
    public bool IsOpponent(int uid) => driver?.Opponent?.uid == uid;

    internal void BrawlRequestSend()
    {
        if (IsActive || session.IsFinished || session.Round == 0)
            return;
        IsActive = true;
        routine = session.Run(BrawlRequest());
    }

    /// <summary>Ends the brawl where it stands, for a player who has left the match.</summary>
    internal void Abandon()
    {
        if (!IsActive)
            return;
        routine?.Stop();
        if (Seat.InBrawlStarted && driver is not null)
        {
            Seat.board = driver.BreakOff();
            Seat.SpawnCharacters();
        }
        Seat.BrawlRequestReset();
    }

    private IEnumerator BrawlRequest()
    {
        try
        {
            session.Views.Session?.BrawlRequested();
            Seat.phase = SeatPhase.AwaitingBrawl;
            // A test case's board is the case's own: the server has no actions of it to wait for.
            if (!session.Tests.Testing)
                yield return session.Uploads.Flush();

            BrawlRequestDto? record = null;
            if (session.Tutorial is { } tutorial)
                record = ScriptedRecord(tutorial);
            else if (session.IsSpectating)
                yield return SpectateManager.AwaitFight(session.Round, fetched => record = fetched);
            else if (!MustWaitForUpload())
                yield return FetchRecord(fetched => record = fetched);
            if (record is null)
            {
                CallOff(silently: session.Tutorial is not null);
                yield break;
            }

            session.Uploads.DropQueued();
            session.Spectate.FightStarted(record);
            driver = new BrawlDriver(session, record);
            yield return driver.BrawlRequestDisplay();
            session.Tutorial?.Event("fight over");
            // Once the shop is back in full view, with what the player has done there meanwhile.
            session.Spectate.BoardKeyframe();
        }
        finally
        {
            IsActive = false;
        }
    }

    // An asynchronous round has no deadline, so the player can try again and need lose nothing.
    private bool MustWaitForUpload() => !session.IsRealtime && session.Uploads is { Pending: > 0, WasRefused: false };

    private IEnumerator FetchRecord(Action<BrawlRequestDto> fetched)
    {
        for (int failures = 0; failures < Backend.ConnectionRetries; )
        {
            yield return session
                .Lobby.Get("brawl", session.Round, nameof(BrawlRequest))
                .LogSuccess(RequestLog.Answered)
                .Send(out var reply);
            var record = reply is { Ok: true, IsEmpty: false } ? ReadRecord(reply.Text) : null;
            if (record is not null)
                Log.Info($"BrawlRequest request shopSeed, opponent: {record.shopSeed}, {record.opponent}");
            if (record?.round > session.Round)
            {
                fetched(record);
                yield break;
            }
            // The last round's fight again: the server has not fought this one yet, so it is asked for anew.
            if (record?.round == session.Round)
                yield return Wait.RealSeconds(PollSeconds);
            else if (reply is { Ok: true, IsEmpty: true })
            {
                yield return Wait.RealSeconds(PollSeconds);
                Log.Info("Brawl request error: too early");
            }
            else
                failures++;
        }
    }

    private static BrawlRequestDto? ReadRecord(string answer)
    {
        try
        {
            return Json.Read<BrawlRequestDto>(answer);
        }
        catch (Newtonsoft.Json.JsonException error)
        {
            Log.Error($"{nameof(BrawlRequest)} JSON format error: {error.Message}");
            return null;
        }
    }

    // The tutorial's opponent is the script's, and so is the fight: this client alone plays it, from seed 0. He is
    // taken as the stage before the fight has him, since the next stage has him as he will be after this one, and a
    // fight against that could fell him a round early, only for him to rise again. His health is the one the match
    // shows: what the last fight left him, or the script's where the match began.
    private BrawlRequestDto? ScriptedRecord(TutorialNew tutorial)
    {
        if (tutorial.stage is >= 7 and <= 10)
            return null;
        var opponent = tutorial.GetOpponentBoard();
        if (Seat.BoardOpponents.Get(opponent.uid) is { } standing)
            opponent.hp = standing.hp;
        tutorial.Event("fight start");
        opponent.name = MatchPeople.OpponentName;
        return new()
        {
            round = session.Round + 1,
            opponent = opponent.uid,
            boards = new() { [Seat.playerUid] = Seat.board, [opponent.uid] = opponent },
        };
    }

    private void CallOff(bool silently)
    {
        if (!silently)
        {
            Log.Warning("Could not connect to fight: no fight dto set");
            Util.Message("Could not connect to fight.", MatchSession.NoticeSeconds);
        }
        Seat.BrawlRequestReset();
        session.Timer.HideVersus();
        session.Tests.Stop();
    }
}
