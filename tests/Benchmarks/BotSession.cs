using Duskmoot.Client;
using Duskmoot.Client.Tests;
using Duskmoot.Engine;
using Duskmoot.Protocol;
using Duskmoot.Server;

namespace Duskmoot.Benchmarks;

/// <summary>
/// One account on a headless client, whose shop a bot plays. The bare scenes have no screen; the game's own are painted
/// now and then, as a window would.
/// </summary>
internal sealed class BotSession : IDisposable
{
    private const float FrameSeconds = 0.1f;
    private const int MostFrames = 50_000;
    private const int FramesPerPicture = 20;

    private readonly TestClient client;
    private readonly ApiUser account;
    private readonly Random random;
    private readonly PlanningBot bot = new();
    private readonly bool painted;
    private int frames;

    public BotSession(Uri server, int seed, bool realScenes = false)
    {
        (random, painted) = (new(seed), realScenes);
        client = new TestClient(ServerAddress.Parse(server.ToString()));
        client.Host.FrameSeconds = FrameSeconds;
        if (!realScenes)
            client.Client.BuildScene = scene => scene == GameScene.Lobby ? new MatchSetUp(_ => new()) : new Node();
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
            client.Client.Data.SignIn(made.jwt);
            client.Client.Data.UserInfoDto = account.Profile().userInfo;
        });
    }

    private MatchSession Session =>
        client.Client.Find<MatchSession>() ?? throw new InvalidOperationException("The match has ended early.");

    /// <summary>
    /// Plays a practice match to its end and back home. Returns how often the server corrected the board, and how often
    /// the session reported that as a fault.
    /// </summary>
    public (int Corrections, int Reported) PlayMatch()
    {
        var ticket = account.Practice().As<QueueResultDto>();
        ticket.timer = client.Host.Clock.GetUtcNow().UtcDateTime.AddSeconds(ticket.seconds);
        client.Client.Data.QueueResultDto = ticket;
        Do(() => client.Client.LoadScene(GameScene.Lobby));
        RunUntil(() => client.Client.Find<MatchSession>() is { Heroes.Options.Count: > 0 });
        Do(() =>
        {
            Session.Heroes.HeroChoiceClick(Session.Heroes.Options[0]);
            Session.Heroes.HeroChoiceConfirm();
        });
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
        }
        RunUntil(() => Session is { Brawl.IsActive: false, Uploads.IsSending: false });
        var corrections = (
            Session.Uploads.Corrections,
            client.Host.Logged.Errors.Count(error => error.Contains("corrected the board"))
        );
        foreach (var error in client.Host.Logged.Errors)
            Console.Error.WriteLine("session: " + error);
        client.Host.Logged.Clear();
        Do(Session.Ending.FinishGame);
        RunUntil(() => client.Client.Scene == GameScene.Home);
        return corrections;
    }

    public void Dispose() => client.Dispose();

    private void Do(Action action)
    {
        using (client.Host.Enter())
            action();
        client.Network.Settle();
    }

    private void RunUntil(Func<bool> condition)
    {
        for (int frame = 0; !condition(); frame++)
        {
            if (frame == MostFrames)
                throw new TimeoutException("The match stood still.");
            client.Host.Step();
            client.Network.Settle();
            if (painted && ++frames % FramesPerPicture == 0)
                client.Host.Capture().Dispose();
        }
    }
}
