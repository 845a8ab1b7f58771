namespace Duskmoot.Game.Tests;

/// <summary>
/// One client of a <see cref="TestGame" />, signed in. Its scenes are bare: Home is empty, and a match has only the
/// recording <see cref="Screen" />. <see cref="WithRealScenes" /> gives it the game's own.
/// </summary>
public sealed partial class TestPlayer : IDisposable
{
    private readonly TestGame game;
    private readonly TestClient client;
    private readonly Func<GameScene, Node> realScenes;

    internal TestPlayer(TestGame game, ApiUser account, int seed, ClientConfig? config = null)
        : this(game, new TestClient(ServerAddress.Local(game.Server.Address), config: config), seed)
    {
        Account = account;
        Client.Data.SignIn(account.Token ?? "");
        Client.Data.UserInfoDto = account.Profile().userInfo;
    }

    internal TestPlayer(TestGame game, TestClient client, int seed)
    {
        (this.game, this.client, random) = (game, client, new(seed));
        Settings.Warnings = false;
        Settings.SetFlag(QuestionManager.ShowKey, false);
        // As if help had been had before, so that it does not open by itself over every match.
        Settings.SetInt(TutorialNew.StageKey, 1);
        realScenes = Client.BuildScene;
        Client.BuildScene = scene => scene == GameScene.Lobby ? new MatchSetUp(_ => RecordingViews()) : new Node();
    }

    /// <summary>Asks the server directly, behind the client's back.</summary>
    public ApiUser Account
    {
        get => field ?? new(game.Server.Address, Client.Data.userToken, Client.Data.UserInfoDto?.id ?? 0);
        private init;
    }

    public GameClient Client => client.Client;

    public HeadlessHost Host => client.Host;

    public InterceptedNetwork Network => client.Network;

    public OutletRecorder Screen { get; } = new();

    /// <summary>The names of the calls that the <see cref="Screen" /> has had.</summary>
    public List<string> Shown => Screen.Calls.ConvertAll(call => call.Name);

    public List<string> Notices => client.Notices.ConvertAll(notice => notice.Text);

    public bool IsHome => Client.Scene == GameScene.Home;

    public TestPlayer WithRealScenes()
    {
        Client.BuildScene = realScenes;
        return this;
    }

    /// <summary>Calls into this client between frames, as its input would.</summary>
    public void Do(Action action)
    {
        using (Host.Enter())
            action();
        Network.Settle();
    }

    /// <summary>
    /// The requests so far whose method and address contain the text, such as "PUT" or "action=brawl".
    /// </summary>
    public List<NetRequest> Sent(string part) => [.. Network.Requests.Where(request => Matches(request, part))];

    /// <summary>Makes the next calls of that kind another way. It comes before any earlier tampering.</summary>
    public void Tamper(string part, Func<NetRequest, INetwork, NetCall> call, int times = int.MaxValue)
    {
        var others = Network.Intercept;
        Network.Intercept = (request, real) =>
            Matches(request, part) && times-- > 0 ? call(request, real) : others?.Invoke(request, real);
    }

    /// <summary>Keeps the next requests of that kind from the server. Status 0 is a dead connection.</summary>
    public void Answer(string part, int status, string text = "", int times = int.MaxValue) =>
        Tamper(part, (_, _) => NetCall.Answered(Response(status, text)), times);

    /// <summary>Lets the next requests of that kind through, and loses their answers.</summary>
    public void LoseAnswers(string part, int times) =>
        Tamper(part, (request, real) => real.Send(request).Select(_ => NetResponse.Unreachable()), times);

    /// <summary>Keeps the next answer of that kind back until the condition holds.</summary>
    public void Hold(string part, Func<bool> released) =>
        Tamper(part, (request, real) => real.Send(request).HeldUntil(released), times: 1);

    /// <summary>Changes the record in the next answer of that kind.</summary>
    public void Edit<T>(string part, Action<T> change) =>
        Tamper(part, (request, real) => real.Send(request).Select(answer => Edited(answer, change)), times: 1);

    public void Dispose() => client.Dispose();

    private static bool Matches(NetRequest request, string part) => $"{request.Method} {request.Url}".Contains(part);

    private static NetResponse Response(int status, string text) =>
        status == 0 ? NetResponse.Unreachable() : new(status, text);

    private static NetResponse Edited<T>(NetResponse answer, Action<T> change)
    {
        var record = Json.Read<T>(answer.Text);
        change(record);
        return new(answer.Status, Json.Write(record));
    }

    private MatchViews RecordingViews() =>
        new()
        {
            Recruit = Screen.Record<IMatchView>(),
            Visuals = Screen.Record<IVisuals>(),
            Session = Screen.Record<ISessionView>(),
            Timer = Screen.Record<ITimerView>(),
            Brawl = Screen.Record<IBrawlView>(),
        };
}
