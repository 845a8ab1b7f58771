namespace Duskmoot.Engine;

public partial class Node
{
    private bool live;

    /// <summary>An inactive node and all beneath it are not drawn, updated or hit, and their routines end.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Parent?.InvalidateLayout();
            RefreshLiveness();
        }
    } = true;

    public sealed override bool IsLive => live;

    /// <summary>A destroyed node is out of the tree for good. Using it does nothing, and does no harm.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Takes this node and all beneath it out of the tree at once, ending their routines and tweens.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        MarkDestroyed();
        LeaveParent();
        RefreshLiveness();
        FinishDestruction();
    }

    /// <summary>Destroys this node after some game time, whether or not it is active then.</summary>
    public void DestroyAfter(float seconds) => _ = new Tween(this, Tween.Lifetime, seconds, null).Then(Destroy);

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    internal void BecomeRoot(Stage owner)
    {
        JoinStage(owner);
        RefreshLiveness();
    }

    private bool ShouldBeLive => Active && IsOnStage && (Parent?.live ?? true);

    private void RefreshLiveness()
    {
        if (live == ShouldBeLive)
            return;

        // The whole branch is switched before any hook runs, so that hooks can use parents and children alike.
        List<Node> switched = [];
        SwitchLiveness(switched);
        foreach (var node in switched)
            node.AnnounceLiveness();
    }

    private void SwitchLiveness(List<Node> switched)
    {
        if (live == ShouldBeLive)
            return;
        live = !live;
        foreach (var child in children)
            child.SwitchLiveness(switched);
        switched.Add(this);
    }

    private void AnnounceLiveness()
    {
        if (!live)
        {
            StopRoutines();
            if (HasFocus)
                Stage.Keyboard.Focus = null;
        }

        SyncLifeCycle();
        foreach (var trait in traits)
            trait.SyncLifeCycle();

        if (live)
        {
            InvalidateLayout();
            StartHeldRoutines();
        }
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in children)
            child.MarkDestroyed();
    }

    private void FinishDestruction()
    {
        foreach (var child in children)
            child.FinishDestruction();
        StopRoutines();
        EndAllTweens();
        pinnedTo?.pinned?.Remove(this);
        if (Layer is not null)
            stage?.Layers.Remove(this);
        foreach (var trait in traits)
            trait.NotifyDestroyed();
        NotifyDestroyed();
    }
}
