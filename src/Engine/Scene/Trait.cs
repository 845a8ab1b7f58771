namespace Duskmoot.Engine;

/// <summary>
/// A reusable piece of conduct, such as growing on hover, that can be put on any node. It lives as long as that node
/// and hears the same input.
/// </summary>
public abstract class Trait : Element
{
    private Node? node;

    public Node Node => node ?? throw new InvalidOperationException($"{this} is not on a node yet.");

    public sealed override bool IsLive => node is { IsLive: true };

    internal sealed override Stage? StageOrNull => node?.StageOrNull;

    internal void Bind(Node owner)
    {
        if (node is not null)
            throw new InvalidOperationException($"{this} is already on {node}.");
        node = owner;
    }
}
