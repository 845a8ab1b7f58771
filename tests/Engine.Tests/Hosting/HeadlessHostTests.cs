namespace Duskmoot.Engine.Tests;

public class HeadlessHostTests : HostedTest
{
    [Fact]
    public void Two_hosts_keep_their_own_time_log_and_scope()
    {
        using var other = new HeadlessHost();
        var inScope = new Stack<string>();
        Host.GameScope = () => new Entered(inScope, "first");
        other.GameScope = () => new Entered(inScope, "second");
        Stage.Scene.RunAfter(1, () => Log.Error(inScope.Single()));
        other.Stage.Scene.RunAfter(1, () => Log.Error(inScope.Single()));

        Host.RunFor(1);
        Assert.Empty(other.Logged.Errors);
        other.RunFor(1);

        Assert.Equal(["first"], Host.Logged.Errors);
        Assert.Equal(["second"], other.Logged.Errors);
    }

    [Fact]
    public void The_game_may_finish_its_business_before_the_window_closes()
    {
        Host.CloseRequested = () => Stage.Persistent.RunAfter(1, Host.Quit);
        Host.Quitting += () => Events.Add("quitting");

        Host.CloseWindow();
        Assert.Throws<TimeoutException>(() => Host.RunUntil(() => Host.HasQuit, seconds: 0.5f));
        Host.RunUntil(() => Host.HasQuit);
        Host.Quit();

        AssertEvents("quitting");
    }

    private sealed class Entered : IDisposable
    {
        private readonly Stack<string> scopes;

        public Entered(Stack<string> scopes, string name) => (this.scopes = scopes).Push(name);

        public void Dispose() => scopes.Pop();
    }
}
