using System.Collections;
using Duskmoot.Client;
using Duskmoot.Engine;
using Duskmoot.Protocol;
using Duskmoot.Server;

namespace Duskmoot.Benchmarks;

/// <summary>
/// The median frame of a busy late brawl over that of the bare backdrop, in a real window at 1920×1080; and the
/// brawl's 99th percentile over its median, from the moment its cards are first shown.
/// </summary>
internal sealed class FrameBenchmark(GameClient client)
{
    private const float MeasuredSeconds = 12;
    private const float PaintingSeconds = 3;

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
            List<float> brawl = [];
            yield return Frames(PaintingSeconds, brawl); // the cards are first shown and painted
            var start = brawl.Count;
            yield return Frames(MeasuredSeconds, brawl);
            var median = Median(brawl[start..]);

            Stage.ChangeScene(() => new Backdrop());
            yield return Wait.RealSeconds(1);
            List<float> backdrop = [];
            yield return Frames(MeasuredSeconds / 3, backdrop);
            ratios = (median / Median(backdrop), Percentile(brawl, 0.99) / median);
        }
        client.Host.Quit();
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

    private IEnumerator Frames(float seconds, List<float> frames)
    {
        for (var end = Stage.Time.RealNow + seconds; Stage.Time.RealNow < end; frames.Add(Stage.Time.RealDelta))
            yield return Wait.NextFrame;
    }

    private static double Median(List<float> frames) => Percentile(frames, 0.5);

    private static double Percentile(List<float> frames, double share) =>
        frames.Order().ElementAt((int)Math.Min(frames.Count - 1, share * frames.Count));
}
