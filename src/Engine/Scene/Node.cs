namespace Duskmoot.Engine;

/// <summary>A box in the scene tree. A plain node draws nothing; it places, fades and switches its children.</summary>
public partial class Node : Element
{
    private readonly List<Node> children = [];
    private Trait[] traits = [];
    private Stage? stage;

    /// <summary>A label for finding and debugging.</summary>
    public string Name { get; set; } = "";

    public Node? Parent { get; private set; }

    /// <summary>Back to front. Initialising adds to the children that a constructor made.</summary>
    public IReadOnlyList<Node> Children
    {
        get => children;
        init => AddRange(value);
    }

    /// <summary>Initialising adds to the traits that a constructor made.</summary>
    public IReadOnlyList<Trait> Traits
    {
        get => traits;
        init
        {
            foreach (var trait in value)
                AddTrait(trait);
        }
    }

    /// <summary>The place among the siblings; later ones are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.InvalidateLayout();
        }
    }

    public bool IsOnStage => stage is not null && !IsDestroyed;

    internal sealed override Stage? StageOrNull => stage;

    /// <summary>Puts <paramref name="child"/> on top of the other children, taking it from any former parent.</summary>
    public T Add<T>(T child)
        where T : Node
    {
        child.Reparent(this, keepWorldPlace: false);
        return child;
    }

    public void AddRange(params IEnumerable<Node> nodes)
    {
        foreach (var node in nodes.ToArray())
            Add(node);
    }

    public T AddTrait<T>(T trait)
        where T : Trait
    {
        trait.Bind(this);
        traits = [.. traits, trait];
        trait.SyncLifeCycle();
        return trait;
    }

    /// <summary>Makes this the topmost child of <paramref name="parent"/>.</summary>
    /// <param name="keepWorldPlace">Keep how it looks on screen, rather than its position, scale and rotation.</param>
    public void Reparent(Node parent, bool keepWorldPlace)
    {
        if (IsDestroyed)
            return;
        if (parent.IsDestroyed)
        {
            Destroy();
            return;
        }
        if (parent.IsWithin(this))
            throw new InvalidOperationException($"{this} cannot be put inside itself.");
        if (stage is not null && stage != parent.stage)
            throw new InvalidOperationException($"{this} cannot leave its stage; add {parent} to it first.");

        var place = keepWorldPlace ? WorldPlace : default;
        var wasInteractable = IsInteractable;
        LeaveParent();
        Parent = parent;
        parent.children.Add(this);
        parent.InvalidateLayout();
        if (stage is null && parent.stage is not null)
            JoinStage(parent.stage);
        Refit();
        if (keepWorldPlace)
            WorldPlace = place;
        if (wasInteractable != IsInteractable)
            NotifyInteractableChanged();
        RefreshLiveness();
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>Whether this is <paramref name="ancestor"/> or lies somewhere beneath it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>This node or its nearest ancestor of the given type.</summary>
    public T? Closest<T>()
        where T : Node => this as T ?? Parent?.Closest<T>();

    /// <summary>The nodes of the given type beneath this one, inactive ones included, in tree order.</summary>
    public IEnumerable<T> Descendants<T>()
        where T : Node
    {
        foreach (var child in children)
        {
            if (child is T match)
                yield return match;
            foreach (var descendant in child.Descendants<T>())
                yield return descendant;
        }
    }

    public override string ToString() => Name == "" ? GetType().Name : $"{GetType().Name} '{Name}'";

    private void LeaveParent()
    {
        Parent?.children.Remove(this);
        Parent?.InvalidateLayout();
        Parent = null;
    }

    private void JoinStage(Stage joined)
    {
        stage = joined;
        ScheduleTweens();
        if (Layer is not null)
            joined.Layers.Add(this);
        if (this is ScreenLayer)
            PinTo(joined.Camera.Eye);
        foreach (var child in children)
            child.JoinStage(joined);
    }
}
