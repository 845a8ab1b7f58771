using Duskmoot.Client;
using Duskmoot.Engine;
using Duskmoot.Engine.Tests;
using Duskmoot.Protocol;
using Duskmoot.Server;

namespace Duskmoot.Benchmarks;

/// <summary>
/// One account on a headless client, whose shop a bot plays. The bare scenes have no screen; the game's own are painted
/// now and then, as a window would. Like the game, and unlike a test's client, it keeps no record of its requests and
/// logs only errors.
/// </summary>
internal sealed class BotSession : IDisposable
{
    private const float FrameSeconds = 0.1f;
    private const int MostFrames = 50_000;
    private const int FramesPerPicture = 20;
    private const int FramesAtHome = 5;

    private readonly TempFolder folder = new();
    private readonly HeadlessHost host;
    private readonly GameClient client;
    private readonly Host.Scope scope;
    private readonly ApiUser account;
    private readonly Random random;
    private readonly PlanningBot bot = new();
    private readonly bool painted;
    private int frames;

    private readonly DirectoryInfo? replays;

    /// <param name="replays">Where a match that the server corrected is written down for running again; null for
    /// nowhere.</param>
    public BotSession(Uri server, int seed, bool realScenes = false, DirectoryInfo? replays = null)
    {
        (random, painted, this.replays) = (new(seed), realScenes, replays);
        host = new HeadlessHost(new PlatformServices(folder.Data, new HttpNetwork(), new(_ => false)))
        {
            FrameSeconds = FrameSeconds,
            TrimsAfterSceneChange = realScenes,
        };
        client = new GameClient(host, ServerAddress.Parse(server.ToString())!, new());
        scope = host.Enter();
        if (!realScenes)
            client.BuildScene = scene => scene == GameScene.Lobby ? new MatchSetUp(_ => new()) : new Node();
        var form = new RegisterInstantSendDto { username = $"Bot{seed}", loginInstant = new string('k', 255) };
        var made = new ApiUser(server)
            .Post("/authentication/register-instant.php", form)
            .As<RegisterInstantResultDto>();
        account = new ApiUser(server, made.jwt, made.uid);
        Do(() =>
        {
            Settings.Warnings = false;
            Settings.SetFlag(QuestionManager.ShowKey, false);
            Settings.SetInt(TutorialNew.StageKey, 1);
            client.Data.SignIn(made.jwt);
            client.Data.UserInfoDto = account.Profile().userInfo;
        });
    }

    private MatchSession Session =>
        client.Find<MatchSession>() ?? throw new InvalidOperationException("The match has ended early.");

    /// <summary>
    /// Plays a practice match to its end and back home. Returns how often the server corrected the board, and how often
    /// the session reported that as a fault.
    /// </summary>
    public (int Corrections, int Reported) PlayMatch()
    {
        var ticket = account.Practice().As<QueueResultDto>();
        ticket.timer = host.Clock.GetUtcNow().UtcDateTime.AddSeconds(ticket.seconds);
        client.Data.QueueResultDto = ticket;
        Do(() => client.LoadScene(GameScene.Lobby));
        RunUntil(() => client.Find<MatchSession>() is { Heroes.Options.Count: > 0 });
        Do(() =>
        {
            Session.Heroes.HeroChoiceClick(Session.Heroes.Options[0]);
            Session.Heroes.HeroChoiceConfirm();
        });
        var replay = new CorrectionReplay(account, Session);
        while (true)
        {
            RunUntil(() => Session.Controls.Ready || Session.IsFinished);
            if (Session.IsFinished)
                break;
            int round = Session.Round;
            Do(() =>
            {
                using (Session.Seat.Enter())
                    bot.PlayRecruitPhase(new(Session.Seat, BotDifficulty.Standard, random, () => null));
                Session.Ready.Press();
            });
            RunUntil(() => Session.Round > round || Session.IsFinished);
            RunUntil(() => !Session.Brawl.IsActive);
            replay.NoteFight(round);
        }
        RunUntil(() => Session is { Brawl.IsActive: false, Uploads.IsSending: false });
        var corrections = (
            Corrections: Session.Uploads.Corrections,
            Reported: host.Logged.Errors.Count(error =>
                error.StartsWith(ActionUploads.SentFrom, StringComparison.Ordinal)
            )
        );
        foreach (var error in host.Logged.Errors)
            Console.Error.WriteLine("session: " + error);
        if (corrections.Reported > 0 && replays is not null)
            Console.Error.WriteLine("session: written to " + replay.Write(replays, host.Logged.Errors));
        host.Logged.Clear();
        Do(Session.Ending.FinishGame);
        RunUntil(() => client.Scene == GameScene.Home);
        // A moment at Home, as a player has after a match, in which the window tidies up after it.
        var atHome = 0;
        RunUntil(() => atHome++ == FramesAtHome);
        return corrections;
    }

    public void Dispose()
    {
        scope.Dispose();
        host.Dispose();
        folder.Dispose();
    }

    private void Do(Action action)
    {
        using (host.Enter())
            action();
        host.Platform.Network.Settle();
    }

    private void RunUntil(Func<bool> condition)
    {
        for (int frame = 0; !condition(); frame++)
        {
            if (frame == MostFrames)
                throw new TimeoutException("The match stood still.");
            host.Step();
            host.Platform.Network.Settle();
            if (painted && ++frames % FramesPerPicture == 0)
                host.Capture().Dispose();
        }
    }
}
