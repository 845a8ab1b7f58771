using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>Sweeps a band of light across a drawing and back once the pointer rests on the node, but not too often.</summary>
public sealed class HoverShine(MaterialDrawing image) : Trait
{
    private const float Start = -0.15f;
    private const float End = 1.15f;

    private double lastShine = double.NegativeInfinity;
    private Tween? sweeps;

    public SKColor shineColor { get; init; } = SKColors.White;
    public float shineWidth { get; init; } = 0.08f;
    public float delay { get; init; } = 0.35f;
    public float shineDuration { get; init; } = 0.45f;
    public bool shineForward { get; init; } = true;
    public bool shineBackward { get; init; } = true;

    private double SinceShine => Time.RealNow - lastShine;

    public override void OnPointerEnter(PointerEvent e)
    {
        if (SinceShine < delay + 2 * shineDuration)
            return;
        lastShine = Time.RealNow;
        image.Material.ShineColor = shineColor;
        image.Material[Material.ShineWidth] = shineWidth;

        sweeps?.Complete();
        if (shineForward)
            sweeps = Sweep(Start, End).Delayed(delay).Then(() => shineBackward ? Sweep(End, Start) : null);
        else if (shineBackward)
            sweeps = Sweep(End, Start).Delayed(delay);
    }

    // A pointer that only passed by has seen no shine, so the next one may have it at once.
    public override void OnPointerExit(PointerEvent e)
    {
        if (SinceShine > delay)
            return;
        sweeps?.Complete();
        lastShine = double.NegativeInfinity;
    }

    protected override void OnCreated() => Node.CatchesPointer = true;

    private Tween Sweep(float from, float to) =>
        image.MaterialFromTo(Material.ShineLocation, from, to, shineDuration).InRealTime();
}
