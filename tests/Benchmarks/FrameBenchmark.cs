using System.Collections;
using System.Globalization;
using Duskmoot.Client;
using Duskmoot.Engine;
using Duskmoot.Protocol;
using Duskmoot.Server;

namespace Duskmoot.Benchmarks;

/// <summary>
/// The median frame of a busy late brawl over that of the bare backdrop, in a real window at 1920×1080; and the
/// brawl's 99th percentile over its median. The two take turns several times, so that a change in the machine's load
/// falls on both; what each turn gave, and the process's CPU time per frame, go to the standard error.
/// </summary>
internal sealed class FrameBenchmark(GameClient client)
{
    private const float OpeningSeconds = 3;
    private const int Turns = 5;
    private const float BrawlSeconds = 4;
    private const float BareSeconds = 2;

    // After a switch the window first catches up on images of what it has not drawn for a while.
    private const float SettlingSeconds = 0.5f;

    private (double Median, double Spikes) ratios = (double.NaN, double.NaN);

    private Stage Stage => client.Host.Stage;

    public static (double Median, double Spikes) Ratios()
    {
        using var server = new TestServer { EditCards = BeginLate };
        var account = server.Register();
        var folder = new DataFolder(Path.Combine(server.Options.Folder, "client"));
        var window = new WindowOptions("Benchmark")
        {
            Size = new(1920, 1080),
            Paced = false,
            Log = new MemoryLog(),
        };
        using var host = WindowHost.Open(
            window,
            new PlatformServices(folder, new HttpNetwork(), new Browser(_ => false))
        );

        var client = new GameClient(host, ServerAddress.Local(server.Address), new());
        client.Data.SignIn(account.Token ?? "");
        client.Data.UserInfoDto = account.Profile().userInfo;
        client.Data.QueueResultDto = account.Practice("normal").As<QueueResultDto>();

        var benchmark = new FrameBenchmark(client);
        host.Stage.Faulted += _ => host.Quit();
        using (host.Enter())
            host.Stage.Persistent.Run(benchmark.Measure());
        host.Run();
        return benchmark.ratios;
    }

    // Both sides fill their rows with top-level cards in the first round, and these are sturdy enough to fight for long.
    private static void BeginLate(GameDataDto data)
    {
        (data.lobbyData.level_start, data.lobbyData.shop_size_add) = (6, 6);
        data.lobbyData.gold_min = data.lobbyData.gold_max = 60;
        foreach (var (_, card) in data.characters)
            (card.weight, card.hp) = (card.level == 6 ? card.weight : 0, 2 * card.hp);
    }

    private IEnumerator Measure()
    {
        Settings.Warnings = false;
        client.LoadScene(GameScene.Lobby);
        yield return Wait.Until(() => MatchSession.Inst is { Heroes.Options.Count: > 0 });
        if (MatchScreen.Inst is { } screen)
        {
            yield return StartBrawl(screen.Session);
            yield return Wait.Until(() => Stage.Camera.Y > 1);
            var opening = new FrameTimes(); // the cards are first shown and painted
            yield return opening.Take(Stage, OpeningSeconds);

            // The bare backdrop stands in front of the brawl, which waits, unseen, in frozen time.
            var bare = Stage.Persistent.Add(new Backdrop { Active = false });
            List<(FrameTimes Brawl, FrameTimes Bare)> turns = [];
            for (var turn = 0; turn < Turns && screen.InBrawl; turn++)
            {
                var (brawl, backdrop) = (new FrameTimes(), new FrameTimes());
                yield return Wait.RealSeconds(turn == 0 ? 0 : SettlingSeconds);
                yield return brawl.Take(Stage, BrawlSeconds);
                ShowBare(bare, true);
                yield return Wait.RealSeconds(SettlingSeconds);
                yield return backdrop.Take(Stage, BareSeconds);
                ShowBare(bare, false);
                turns.Add((brawl, backdrop));
            }
            ratios = Report(opening, turns);
            Console.Error.WriteLine(Held());
        }
        client.Host.Quit();
    }

    private void ShowBare(Backdrop bare, bool shown)
    {
        bare.Active = shown;
        Stage.Scene.Alpha = shown ? 0 : 1;
        Stage.Time.Scale = shown ? 0 : 1;
    }

    private static (double Median, double Spikes) Report(
        FrameTimes opening,
        List<(FrameTimes Brawl, FrameTimes Bare)> turns
    )
    {
        if (turns.Count < Turns)
            Console.Error.WriteLine($"frames: the brawl ended after {turns.Count} of {Turns} turns");
        var brawl = FrameTimes.Of(turns.Select(turn => turn.Brawl));
        var bare = FrameTimes.Of(turns.Select(turn => turn.Bare));
        var median = brawl.Wall.Median() / bare.Wall.Median();
        var spikes = brawl.Wall.Percentile(0.99) / brawl.Wall.Median();

        static string Each(IEnumerable<double> values) =>
            string.Join(" ", values.Select(value => value.ToString("0.00", CultureInfo.InvariantCulture)));
        Console.Error.WriteLine(
            FormattableString.Invariant(
                $"frames in ms, median wall / CPU: brawl {brawl.Wall.Median():0.0} / {brawl.Cpu.Median():0.0}, bare backdrop {bare.Wall.Median():0.0} / {bare.Cpu.Median():0.0}; CPU ratio {brawl.Cpu.Median() / bare.Cpu.Median():0.00}; {brawl.Wall.Count} and {bare.Wall.Count} frames"
            )
        );
        Console.Error.WriteLine(
            $"frames by turn: frame_ratio {Each(turns.Select(turn => turn.Brawl.Wall.Median() / turn.Bare.Wall.Median()))}; frame_p99_ratio {Each(turns.Select(turn => turn.Brawl.Wall.Percentile(0.99) / turn.Brawl.Wall.Median()))}; CPU ratio {Each(turns.Select(turn => turn.Brawl.Cpu.Median() / turn.Bare.Cpu.Median()))}"
        );
        Console.Error.WriteLine(
            FormattableString.Invariant(
                $"allocated on the window's thread in KB a frame, median / 99th percentile: brawl {brawl.Allocated.Median() / 1024:0.0} / {brawl.Allocated.Percentile(0.99) / 1024:0.0}, bare backdrop {bare.Allocated.Median() / 1024:0.0}; collections in the brawl's frames {brawl.Collections}, opening {opening.Collections}"
            )
        );
        Console.Error.WriteLine(
            FormattableString.Invariant(
                $"frames while the brawl's cards are first painted, in ms: median {opening.Wall.Median():0.0}, 99th percentile {opening.Wall.Percentile(0.99):0.0}, longest {opening.Wall.Max():0.0}"
            )
        );
        return (median, spikes);
    }

    // What the game holds while its window is still open, and the textures with it.
    private static string Held()
    {
        var pictures = PictureLibrary
            .Shared.Kept.GroupBy(picture => picture.Path.Split('/')[0])
            .Select(kind => (Kind: kind.Key, Bytes: kind.Sum(picture => picture.Bytes)))
            .OrderByDescending(kind => kind.Bytes);
        var memory = GC.GetGCMemoryInfo();
        return FormattableString.Invariant(
            $"held in MB: pictures {PictureLibrary.Shared.Bytes >> 20} ({string.Join(", ", pictures.Select(kind => $"{kind.Kind} {kind.Bytes >> 20}"))}), managed heap {memory.HeapSizeBytes >> 20}, committed {memory.TotalCommittedBytes >> 20}"
        );
    }

    private static IEnumerator StartBrawl(MatchSession session)
    {
        session.Heroes.HeroChoiceClick(session.Heroes.Options[0]);
        session.Heroes.HeroChoiceConfirm();
        yield return Wait.Until(() => session.Controls.Ready);
        using (session.Seat.Enter())
            new PlanningBot().PlayRecruitPhase(new(session.Seat, BotDifficulty.Standard, new Random(1), () => null));
        session.Ready.Press();
    }

    /// <summary>
    /// The wall time of each frame, and the CPU time that all the process's threads spent in it, the software
    /// renderer's among them; both in milliseconds.
    /// </summary>
    private sealed class FrameTimes
    {
        public List<double> Wall { get; } = [];
        public List<double> Cpu { get; } = [];

        // What the window's thread allocated in each frame, in bytes, and the collections that came of it.
        public List<double> Allocated { get; } = [];
        public int Collections { get; private set; }

        public static FrameTimes Of(IEnumerable<FrameTimes> parts)
        {
            var all = new FrameTimes();
            foreach (var part in parts)
            {
                all.Wall.AddRange(part.Wall);
                all.Cpu.AddRange(part.Cpu);
                all.Allocated.AddRange(part.Allocated);
                all.Collections += part.Collections;
            }
            return all;
        }

        public IEnumerator Take(Stage stage, float seconds)
        {
            var (cpu, allocated, collections) = (Environment.CpuUsage.TotalTime, Allocation(), GC.CollectionCount(0));
            for (var end = stage.Time.RealNow + seconds; stage.Time.RealNow < end; )
            {
                yield return Wait.NextFrame;
                var now = Environment.CpuUsage.TotalTime;
                Wall.Add(stage.Time.RealDelta * 1000.0);
                Cpu.Add((now - cpu).TotalMilliseconds);
                Allocated.Add(Allocation() - allocated);
                (cpu, allocated) = (now, Allocation());
            }
            Collections = GC.CollectionCount(0) - collections;
        }

        private static long Allocation() => GC.GetAllocatedBytesForCurrentThread();
    }
}
