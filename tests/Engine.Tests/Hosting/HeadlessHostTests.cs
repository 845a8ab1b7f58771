/*
 * Checks what the headless host promises to other tests: separate hosts do not mix, closing and
 * quitting can be told apart, and a frame waits for awaited tasks. Game time moves on only through
 * Step, RunFor and RunUntil, while tasks run in real time.
 */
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
        // Single throws unless exactly one scope is open, so this also proves that the hosts'
        // scopes do not nest.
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
        // The close request only starts a timer of one second, so half a second later the host
        // must still be running.
        Assert.Throws<TimeoutException>(() => Host.RunUntil(() => Host.HasQuit, seconds: 0.5f));
        Host.RunUntil(() => Host.HasQuit);
        // Quitting a second time must not raise the event again.
        Host.Quit();

        AssertEvents("quitting");
    }

    // The task ends in real time, which a busy machine may stretch without end, and the clock must not run ahead of it.
    [Fact]
    public void A_frame_waits_for_the_task_that_a_routine_awaits_and_fails_the_test_once_it_has_hung()
    {
        var late = new TaskCompletionSource();
        Stage.Scene.Run(After(late.Task, "came"));
        _ = Task.Delay(200).ContinueWith(_ => late.SetResult(), TaskScheduler.Default);
        Host.Step();
        AssertEvents("came");

        // Lowered only now, since the task above needs 200 ms and would count as hung.
        Host.TaskPatience = TimeSpan.FromMilliseconds(50);
        Stage.Scene.Run(After(new TaskCompletionSource().Task, "never"));
        var hang = Assert.Throws<TimeoutException>(() => Host.Step());
        Assert.Contains("hangs", hang.Message);
    }

    private System.Collections.IEnumerator After(Task task, string text)
    {
        yield return task;
        Events.Add(text);
    }

    private sealed class Entered : IDisposable
    {
        private readonly Stack<string> scopes;

        public Entered(Stack<string> scopes, string name) => (this.scopes = scopes).Push(name);

        /// <summary>
        /// Pops whatever is on top, so scopes must be left in the reverse order of entering.
        /// </summary>
        public void Dispose() => scopes.Pop();
    }
}
