namespace Duskmoot.Engine;

/// <summary>The branches that are drawn on their own: the whole tree, and each node that names a layer.</summary>
internal sealed class LayerList(Node root)
{
    private readonly List<Node> branches = [root];

    public void Add(Node node) => branches.Add(node);

    public void Remove(Node node) => branches.Remove(node);

    /// <summary>
    /// Fills <paramref name="sorted"/> with the live branches: by layer, and within one in tree order.
    /// </summary>
    public void BackToFront(List<Node> sorted)
    {
        sorted.Clear();
        foreach (var branch in branches)
        {
            if (branch.IsLive)
                sorted.Add(branch);
        }
        sorted.Sort(static (a, b) => (a.Layer ?? 0).CompareTo(b.Layer ?? 0) is not 0 and var by ? by : TreeOrder(a, b));
    }

    private static int TreeOrder(Node a, Node b)
    {
        if (a.IsWithin(b))
            return a == b ? 0 : 1;
        if (b.IsWithin(a))
            return -1;
        while (a.Parent is { } above && !b.IsWithin(above))
            a = above;
        while (b.Parent is { } above && above != a.Parent)
            b = above;
        return a.SiblingIndex.CompareTo(b.SiblingIndex);
    }
}
