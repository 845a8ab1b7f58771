namespace Duskmoot.Client;

/// <summary>
/// Enlarges its node while the pointer is over it. Each turn first finishes the scale tween that runs, so the node
/// always comes back to the size that it had when the pointer came.
/// </summary>
public sealed class HoverScaler(float scaleBy = 1.1f) : Trait
{
    private const float Seconds = 0.3f;

    private float? scaleBase;

    public override void OnPointerEnter(PointerEvent e)
    {
        Node.CompleteTweens(nameof(Node.Scale));
        scaleBase = Node.Scale.X;
        Node.ScaleTo(scaleBase.Value * scaleBy, Seconds);
    }

    public override void OnPointerExit(PointerEvent e)
    {
        Node.CompleteTweens(nameof(Node.Scale));
        if (scaleBase is { } rest)
            Node.ScaleTo(rest, Seconds);
    }

    protected override void OnCreated() => Node.CatchesPointer = true;
}
