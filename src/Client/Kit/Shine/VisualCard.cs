using System.Collections;
using System.Numerics;

namespace Duskmoot.Client;

/// <summary>Dresses a card under the pointer with a shine and particles, and puts everything back when that leaves.</summary>
public sealed class VisualCard : Trait
{
    private const float ReturnSeconds = 0.3f;
    private const float SecondsPerCircle = 11;

    private bool scaleOn = true;

    public VisualShine[] shines { get; init; } = [];

    /// <summary>What tilts; the trait's own node by default.</summary>
    public Node rectTransform
    {
        get => field ?? Node;
        init;
    }

    /// <summary>Nodes elsewhere in the tree that tilt and scale with it.</summary>
    public Node[] rectTransformList { get; init; } = [];

    /// <summary>Nodes that only get their scale back.</summary>
    public Node[] rectTransformScaleInverseList { get; init; } = [];

    public float scaleBase { get; init; } = 1;

    /// <summary>A node that is lifted onto a layer of its own while hovered.</summary>
    public Node? hoverCanvas { get; init; }

    public ParticleSystem[] particleHover { get; init; } = [];

    public VisualScroll? scrollHover { get; init; }

    /// <summary>Whether leaving gives the scales back.</summary>
    public void ScaleSet(bool isOn) => scaleOn = isOn;

    public override void OnPointerEnter(PointerEvent e)
    {
        foreach (var shine in shines)
            shine.DoShine(VisualShine.PastTheEnd, duration: 0.75f, delay: 1.8f);
        foreach (var particles in Settings.AnimationsOn ? particleHover : [])
        {
            particles.Active = true;
            particles.Play();
        }
    }

    public override void OnPointerExit(PointerEvent e)
    {
        Node[] tilting = [rectTransform, .. rectTransformList];
        foreach (var node in tilting)
        {
            node.TiltTo(Vector2.Zero, ReturnSeconds);
            node.RotateTo(0, ReturnSeconds);
        }
        foreach (var shine in shines)
        {
            shine.SetShine(VisualShine.BeforeTheStart);
            shine.DoShine(VisualShine.BeforeTheStart, duration: 0.1f, delay: 0);
        }
        if (scaleOn)
        {
            foreach (var node in tilting.Concat(rectTransformScaleInverseList))
                node.ScaleTo(scaleBase, ReturnSeconds);
            scrollHover?.Show();
        }
        hoverCanvas?.Layer = null;
    }

    /// <summary>Tilts the card round and round, until the routine is stopped.</summary>
    public IEnumerator Auto3dRoutine()
    {
        for (var angle = Util.RandomFloat(3); ; angle += Time.Delta * MathF.Tau / SecondsPerCircle)
        {
            var toward = Stage.Unit * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            Util.Hovering3dRotation(rectTransform, rectTransform.WorldPosition + toward, strength: 0.55f, lerp: 0.2f);
            foreach (var node in rectTransformList)
                node.Tilt = rectTransform.Tilt;
            yield return Wait.NextFrame;
        }
    }
}
