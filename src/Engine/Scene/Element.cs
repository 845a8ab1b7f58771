namespace Duskmoot.Engine;

/// <summary>What a <see cref="Node"/> and a <see cref="Trait"/> share: a life cycle and input handlers.</summary>
public abstract partial class Element
{
    private bool created;
    private bool started;

    private protected Element() { }

    /// <summary>The stage this stands on, or stood on until it was destroyed. Not known yet in a constructor.</summary>
    public Stage Stage => StageOrNull ?? throw new InvalidOperationException($"{this} is not on a stage yet.");

    public FrameClock Time => Stage.Time;

    /// <summary>Whether this is on a stage, and active together with all its ancestors.</summary>
    public abstract bool IsLive { get; }

    internal abstract Stage? StageOrNull { get; }

    /// <summary>The place in the stage's <see cref="UpdateList"/>, or -1 while disabled.</summary>
    internal int UpdateSlot { get; set; } = -1;

    /// <summary>Runs once, on first becoming live. Children come before their parent.</summary>
    protected virtual void OnCreated() { }

    /// <summary>Runs each time this becomes live.</summary>
    protected virtual void OnEnabled() { }

    /// <summary>Runs once, just before the first update.</summary>
    protected virtual void OnStarted() { }

    /// <summary>Runs every frame while live: after input, before tweens and routines.</summary>
    protected virtual void Update() { }

    /// <summary>Runs every frame while live, after tweens and routines.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Runs each time this stops being live, also on the way to destruction.</summary>
    protected virtual void OnDisabled() { }

    /// <summary>Runs once at the end, even if this was never live, so it can undo what a constructor did.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>Delivers what is due after <see cref="IsLive"/> changed. Hooks may change it again.</summary>
    internal void SyncLifeCycle()
    {
        if (IsLive && !created)
        {
            created = true;
            Guarded(static element => element.OnCreated());
        }

        if (IsLive && UpdateSlot < 0)
        {
            Stage.Updates.Add(this);
            Guarded(static element => element.OnEnabled());
        }
        else if (!IsLive && UpdateSlot >= 0)
        {
            Stage.Updates.Remove(this);
            Guarded(static element => element.OnDisabled());
        }
    }

    internal void RunUpdate()
    {
        if (EnsureStarted())
            Update();
    }

    internal void RunLateUpdate()
    {
        if (EnsureStarted())
            LateUpdate();
    }

    internal void NotifyDestroyed()
    {
        SyncLifeCycle();
        Guarded(static element => element.OnDestroyed());
    }

    /// <summary>Calls game code so that its failure is reported and harms nothing else.</summary>
    internal void Guarded(Action<Element> call) => Guarded(call, static (element, inner) => inner(element));

    internal void Guarded<T>(T argument, Action<Element, T> call)
    {
        try
        {
            call(this, argument);
        }
        catch (Exception exception) when (StageOrNull is { } stage)
        {
            stage.Report(exception);
        }
    }

    private bool EnsureStarted()
    {
        if (started)
            return true;
        started = true;
        OnStarted();
        return IsLive;
    }
}
