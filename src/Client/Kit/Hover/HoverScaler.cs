using System.Numerics;

namespace Duskmoot.Client;

/// <summary>Enlarges its node while the pointer is over it.</summary>
public sealed class HoverScaler(float scaleBy = 1.1f) : Trait
{
    private const float Seconds = 0.3f;

    private Vector2? scaleBase;
    private Tween? tween;

    public override void OnPointerEnter(PointerEvent e)
    {
        // Halfway through a tween, its own or another's, the node is not at its true size.
        if (tween is not { IsRunning: true } || scaleBase is null)
        {
            Node.CompleteTweens(nameof(Node.Scale));
            scaleBase = Node.Scale;
        }
        tween = Node.ScaleTo(scaleBase.Value * scaleBy, Seconds);
    }

    public override void OnPointerExit(PointerEvent e)
    {
        if (scaleBase is { } rest)
            tween = Node.ScaleTo(rest, Seconds);
    }

    protected override void OnCreated() => Node.CatchesPointer = true;
}
