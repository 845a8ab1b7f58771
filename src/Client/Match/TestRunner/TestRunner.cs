using System.Collections;

namespace Duskmoot.Client;

/// <summary>
/// A developer's tool: plays prepared boards against the server's test lobby, one brawl each, and checks every
/// outcome. It reads which cases to play from "Tests-run.json" and writes the names of those that failed to
/// "Tests.json", both in the folder "Scripts/Lobby/ztest" of the data folder. Only an account with the developer
/// permission runs it, and the server checks that too.
/// </summary>
public sealed class TestRunner(MatchSession session)
{
    public const int TestLobby = 2;

    // The case's two boards are players 1 and 2 of the test lobby, whatever the developer's account.
    public const int OwnUid = 1;
    public const int OpponentUid = 2;
    public static readonly string FolderName = Path.Combine("Scripts", "Lobby", "ztest");
    public const string ConfigFile = "Tests-run.json";
    public const string ResultFile = "Tests.json";

    private const float NoticeSeconds = 1.8f;

    private Routine? _testRoutine;
    private bool _summarised;
    private bool _testing;
    private int _testIndex;

    /// <summary>The cases to play; the game's own unless a caller brings others.</summary>
    public Func<GameDataDto, List<TestDto>> Cases { get; set; } = TestData.AddTestData;

    /// <summary>The case being played, or null.</summary>
    public TestDto? _testDto { get; private set; }

    /// <summary>What the test text shows: the case being played.</summary>
    public string testText { get; private set; } = "";

    /// <summary>The names of the failed cases of the last run.</summary>
    public List<string> Failed { get; } = [];

    /// <summary>
    /// While a run is on, its brawls play at test speed, nothing is uploaded but what the runner sends itself, and a
    /// record's placing does not end the match. The run is over once its summary is written, though its routine lingers.
    /// </summary>
    public bool Testing => _testRoutine is { IsRunning: true } && !_summarised;

    /// <summary>True while all the cases are being played, not a named few: their brawls are not played back.</summary>
    public bool IsTestingSkipping => Testing && _testing;

    /// <summary>Whether a brawl ends with the banner of its result: always, but in a run only where a case asks.</summary>
    public bool ShowsEndScreen => !Testing || _testDto?.showEndScreen == true;

    private static string Folder => GameClient.Current.Platform.Folder.PathOf(FolderName);

    private GameManager Seat => session.Seat;

    public void RunTests()
    {
        if (!Testing)
            _testRoutine = session.Run(TestRequest());
    }

    /// <summary>Ends the run where it stands, without a summary: a case's brawl could not be fetched.</summary>
    internal void Stop()
    {
        _testRoutine?.Stop();
        _testRoutine = null;
    }

    private IEnumerator TestRequest()
    {
        _summarised = false;
        if (Data.Get.userToken is null || !DeveloperAids.Permitted)
            yield break;
        _testing = true;
        var config = ReadConfig();
        var names = config.runTests ?? [];
        var skipUntil = config.skipTestsUntil;
        if (names.Count > 0)
        {
            _testing = false;
            if (names.Count > 1)
            {
                int count = names.Count;
                names = [names[_testIndex % count]];
                _testIndex = (_testIndex + 1) % count;
            }
        }

        // The match's own deadline would call for brawls of its own, and one already under way would be taken for the
        // first case's: the run begins once it is over.
        session.Timer.End();
        yield return Wait.Until(() => !session.Brawl.IsActive);
        var tests = Cases(Seat.data);
        session.People.peopleDict[OpponentUid] = new UidHeroDto(OpponentUid, "", "Test Acc", 0, 1, 0);
        Seat.data.lobby.id = TestLobby;
        Failed.Clear();
        session.Uploads.DropQueued();

        foreach (var test in tests)
        {
            if (names.Count > 0 && !names.Contains(test.name ?? ""))
                continue;
            if (skipUntil is not null && skipUntil != test.name)
                continue;
            skipUntil = null;
            bool posted = true;
            yield return Play(test, ok => posted = ok);
            if (!posted)
            {
                _testRoutine = null;
                yield break;
            }
        }

        Log.Error($"Tests finished with {Failed.Count} failed tests.");
        _summarised = true;
        WriteResults();
        yield return Wait.RealSeconds(0.5f);
    }

    private IEnumerator Play(TestDto test, Action<bool> posted)
    {
        if (test.delayBefore > 0)
            yield return Wait.RealSeconds(test.delayBefore);
        if (test.board1 is not { } board)
        {
            Log.Error($"Tst NO BOARD: {test.name}, {test.fileAndLine}");
            yield break;
        }

        int hpBefore = test.board2?.hp ?? 0;
        if (board.hp < 0 && test.board2 is { hp: < 0 } negative)
            (board.hp, negative.hp, hpBefore) = (10, 10, 10);
        _testDto = test;
        board.uid = OwnUid;
        test.board2?.uid = OpponentUid;
        board.placing = null;
        board.heroSpecific.Remove("mmrChange");
        testText = test.name ?? "";
        Log.Info($"Test {test.name} start");

        yield return Backend
            .Post($"/game/lobby.php?action=test&lobby={TestLobby}", "TestRequest")
            .To(Backend.MatchURL)
            .WithJson(test)
            .Send(out var reply);
        if (!reply.Ok)
        {
            if (reply.Status is 0 or 500)
                Util.Message(reply.Status == 0 ? Backend.CannotConnect : Backend.ServerError, NoticeSeconds);
            posted(false);
            yield break;
        }

        session.Uploads.Abandon();
        Seat.data.lobby.round = test.round;
        session.LobbyId = TestLobby;
        // So that the board fights as the case's first player, who comes first in every paired rule and tie.
        Seat.playerUid = OwnUid;
        board.opponent = OpponentUid;
        session.ReplaceBoard(Json.Copy(board), newTreasureSlots: true);
        if (test.BeforeTestFunction is { } before)
        {
            yield return Wait.NextFrame;
            if (!before(test))
            {
                Fail(test, $"Test {test.name} failed BEFORE: {test.fileAndLine}");
                yield break;
            }
            yield return Wait.NextFrame;
            session.Uploads.ActionSend(forceTest: true);
            yield return Wait.Until(() => !session.Uploads.IsSending);
        }
        if (test.onlyBefore)
            yield break;

        Seat.data.brawlTranscript = [];
        session.Brawl.BrawlRequestSend();
        yield return Wait.Until(() => !session.Brawl.IsActive);
        yield return Wait.RealSeconds(0.1f);
        (test.board1, test.board2) = (Seat.board, session.Brawl.LastOpponent ?? test.board2);
        if (test.BeforeFinishTestFunction is { } afterBrawl)
            yield return Wait.For(afterBrawl(test));

        Log.Info($"Test {test.name}: the opponent has {test.board2?.hp} health of {hpBefore}");
        bool passed = test.FinishTestFunction is { } check ? check(test) : (test.board2?.hp ?? 0) < hpBefore;
        if (passed)
            Log.Info($"Test {test.name} worked");
        else
            Fail(test, $"Test {test.name} failed: {test.fileAndLine}");
    }

    private void Fail(TestDto test, string message)
    {
        Log.Error(message);
        Failed.Add(test.name ?? "");
    }

    // Without a file every case is played.
    private static TestConfigDto ReadConfig()
    {
        string path = Path.Combine(Folder, ConfigFile);
        try
        {
            return File.Exists(path) ? Json.Read<TestConfigDto>(File.ReadAllText(path)) : new();
        }
        catch (Exception failure)
            when (failure is IOException or UnauthorizedAccessException or Newtonsoft.Json.JsonException)
        {
            Log.Error($"{ConfigFile} could not be read, so every case is played: {failure.Message}");
            return new();
        }
    }

    private void WriteResults() => AtomicFile.TryWrite(Path.Combine(Folder, ResultFile), Json.Write(Failed));
}
