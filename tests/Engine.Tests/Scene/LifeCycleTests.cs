/*
 * Checks the order in which a node's hooks run and what destroying, deactivating or changing the
 * scene does to them. Witness writes each hook to Events under its own name and can then react to
 * it, which lets a test change the tree or throw in the middle of a walk. The hooks for update and
 * start come with Host.Step, while creating and enabling happen as soon as a node becomes active
 * in the scene.
 */
namespace Duskmoot.Engine.Tests;

public class LifeCycleTests : HostedTest
{
    [Fact]
    public void Hooks_run_in_order_and_follow_inherited_activity()
    {
        var child = new Witness("child", Events);
        var parent = Stage.Scene.Add(new Witness("parent", Events) { Active = false, Children = [child] });
        Host.Step();
        AssertEvents("");

        parent.Active = true;
        // Children come before their parent in each phase, but a child is both created and enabled
        // before its parent is created.
        AssertEvents("child created, child enabled, parent created, parent enabled");
        Host.Step();
        // Each node is started just before its first update, and the late updates wait until the
        // whole tree has been updated.
        AssertEvents("child started, child update, parent started, parent update, child late, parent late");

        parent.Active = false;
        Host.Step();
        AssertEvents("child disabled, parent disabled");
        // Active is the node's own flag and stays true; IsLive also depends on the parent.
        Assert.True(child is { Active: true, IsLive: false });

        parent.Active = true;
        parent.Destroy();
        // The second call must add no events. The node was created and started before, so
        // activating it again brought just the enabled hooks.
        parent.Destroy();
        Host.Step();
        AssertEvents(
            "child enabled, parent enabled, child disabled, parent disabled, child destroyed, parent destroyed"
        );
        Assert.Empty(Stage.Scene.Children);
    }

    [Fact]
    public void Hooks_may_change_the_tree_that_is_being_walked()
    {
        var victim = new Witness("victim", Events);
        var shy = new Witness("shy", Events) { Reacts = { ["created"] = node => node.Active = false } };
        var killer = new Witness("killer", Events) { Reacts = { ["update"] = _ => victim.Destroy() } };
        Stage.Scene.Add(new Node { Children = [killer, victim, shy] });
        // The node called shy switches itself off in its created hook, so its enabled hook is
        // skipped.
        AssertEvents("killer created, killer enabled, victim created, victim enabled, shy created");

        Host.Step();
        // The victim stands after its killer and is destroyed before its turn, so it is neither
        // started nor updated although the walk had begun.
        AssertEvents("killer started, killer update, victim disabled, victim destroyed, killer late");
    }

    [Fact]
    public void A_failing_hook_is_logged_and_spares_the_others()
    {
        // It gets a list of its own, which keeps its hooks out of Events.
        Stage.Scene.Add(new Witness("bad", []) { Reacts = { ["update"] = _ => throw new FormatException("oops") } });
        Stage.Scene.Add(new Witness("good", Events));

        // The host rethrows the error only after the frame is complete, as the late update of the
        // other node shows.
        Assert.Throws<FormatException>(() => Host.Step());
        Assert.Contains("good late", Events);
        Assert.Contains("oops", Assert.Single(Host.Logged.Errors));
    }

    [Fact]
    public void Timed_destruction_outlasts_deactivation_and_stopped_tweens()
    {
        var node = Host.Show(new Node());
        node.DestroyAfter(1);
        node.Active = false;
        node.StopTweens();

        // The two runs of 0.95 and 0.05 seconds make up the one second exactly, so the node may go
        // neither early nor a frame late.
        Host.RunFor(0.95f);
        Assert.False(node.IsDestroyed);
        Host.RunFor(0.05f);
        Assert.True(node.IsDestroyed);

        // A destroyed node can still be called: a tween on it does not run, and a child added to
        // it is destroyed as well.
        Assert.False(node.FadeTo(0, 1).IsRunning);
        Assert.True(node.Add(new Node()).IsDestroyed);
    }

    [Fact]
    public void A_scene_change_clears_the_old_scene_first_and_spares_what_is_persistent()
    {
        var old = Host.Show(new Node());
        var kept = Stage.Persistent.Add(new Node());
        kept.RunAfter(1, () => Events.Add("still running"));
        Stage.Camera.MoveTo(new(0, 500), 0.5f);
        Host.RunFor(0.2f);

        // The factory is called later, when the change takes place. The name "after" shows that
        // the old scene is gone before the new one is built.
        Stage.ChangeScene(() => new Node { Name = old.IsDestroyed ? "after" : "before" });
        Assert.False(old.IsDestroyed);
        Host.RunFor(1);

        Assert.True(Stage.Scene is { Name: "after", IsLive: true, Width: 1920 });
        // The camera was on its way to 500. It is back at 0 a second later, so the change also
        // ended its tween.
        Assert.Equal(0, Stage.Camera.Y);
        // The timer on the persistent node needs one second and gets 0.2 before the change and the
        // rest after it.
        AssertEvents("still running");
    }

    private sealed class Witness(string name, List<string> events) : Node
    {
        public Dictionary<string, Action<Node>> Reacts { get; } = [];

        protected override void OnCreated() => Note("created");

        protected override void OnEnabled() => Note("enabled");

        protected override void OnStarted() => Note("started");

        protected override void Update() => Note("update");

        protected override void LateUpdate() => Note("late");

        protected override void OnDisabled() => Note("disabled");

        protected override void OnDestroyed() => Note("destroyed");

        private void Note(string hook)
        {
            events.Add($"{name} {hook}");
            // The note comes first, so events caused by the reaction follow it. A hook without an
            // entry in Reacts does nothing more.
            Reacts.GetValueOrDefault(hook)?.Invoke(this);
        }
    }
}
