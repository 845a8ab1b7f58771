using System.Collections;
using System.Net;
using System.Net.Sockets;

namespace Duskmoot.Client.Tests;

/// <summary>
/// A client on a headless host, in scope from its creation to its disposal. Of two, the later one is in scope between
/// frames; reach the other with <c>using (other.Host.Enter())</c>.
/// </summary>
public sealed class TestClient : IDisposable
{
    private readonly TempFolder? ownFolder;
    private readonly Host.Scope scope;

    // Bound but never listening, so that no other program can take its port: a request there is refused at once.
    private readonly Socket deaf = new(SocketType.Stream, ProtocolType.Tcp);

    /// <param name="server">By default <see cref="Nowhere" />.</param>
    /// <param name="folder">The data folder, for a client that starts where another left off.</param>
    public TestClient(ServerAddress? server = null, DataFolder? folder = null, ClientConfig? config = null)
    {
        folder ??= (ownFolder = new()).Data;
        deaf.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        Nowhere = new($"http://127.0.0.1:{((IPEndPoint)deaf.LocalEndPoint!).Port}");
        // Time-outs go by the game's clock, which stands while the requests between two frames are answered, however
        // long a busy machine takes.
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        Network = new(new HttpNetwork(clock));
        Host = new(new PlatformServices(folder, Network, new Browser(Visit)), clock);
        Client = new(Host, server ?? ServerAddress.Local(Nowhere), config ?? new());
        Host.Logged.Enabled = true;
        Client.NoticeRaised += (text, seconds) => Notices.Add((text, seconds));
        scope = Host.Enter();
    }

    public HeadlessHost Host { get; }

    /// <summary>An address where nothing listens for as long as this client lasts.</summary>
    public Uri Nowhere { get; }

    public GameClient Client { get; }

    public InterceptedNetwork Network { get; }

    public List<(string Text, float Seconds)> Notices { get; } = [];

    /// <summary>The pages that were opened in the browser.</summary>
    public List<Uri> Visited { get; } = [];

    /// <summary>Answers the coming requests in this order, and all after them with the last answer.</summary>
    public void Answer(params NetResponse[] answers)
    {
        var next = 0;
        Network.Intercept = (_, _) => NetCall.Answered(answers[Math.Min(next++, answers.Length - 1)]);
    }

    /// <summary>Runs frames until the steps have ended.</summary>
    public void Run(IEnumerator steps)
    {
        using var entered = Host.Enter();
        var routine = Host.Stage.Persistent.Run(steps);
        Host.Step();
        Host.RunUntil(() => !routine.IsRunning);
    }

    /// <summary>Runs frames until the wait, such as a request being sent, is over.</summary>
    public void Run(Wait wait) => Run(new[] { wait }.GetEnumerator());

    public void Dispose()
    {
        scope.Dispose();
        Host.Dispose();
        ownFolder?.Dispose();
        deaf.Dispose();
    }

    private bool Visit(Uri page)
    {
        Visited.Add(page);
        return true;
    }
}
