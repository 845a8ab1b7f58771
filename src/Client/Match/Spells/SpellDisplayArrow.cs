/*
 * Draws the beam, glints and arrowhead of a targeted spell while its card is lifted. The caller
 * runs Show once, then Hovering and ArrowUpdate as the pointer moves, and Hide at the end; the
 * showing flag makes a repeated Show or Hide do nothing. Show works out the beam's width and the
 * particles' size from the gold price, and Hovering scales the beam and sparks from those two. The
 * node is made inactive again once the fade of Hide ends, so one arrow can serve many drags.
 */
using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>The beam from a card to the pointer. It is the thicker the dearer the card, and flares over a target.</summary>
public sealed class SpellDisplayArrow : Node
{
    private const float Seconds = 0.2f;

    // The line's particles are laid out for this length, and stretched to the real one.
    private const float LineLength = 331;
    /// <summary>
    /// LateUpdate removes glints past this point, so they stop short of the arrowhead. It counts in
    /// the unstretched length: on a beam of 662, twice LineLength, the cut falls at 620.
    /// </summary>
    private const float LineEnd = 310;

    private static readonly Contour Point = Contour.Polygon(new(0, 0), new(1, 0.5f), new(0, 1), new(0.28f, 0.5f));

    private readonly Beam arrowLaser = new();
    private readonly Node arrowTarget = new();
    private readonly Shape tip = new(Point) { Size = new(62, 56), Stroke = new(Theme.Night, 3) };
    private readonly ParticleSystem arrowLineParticle;
    private readonly ParticleSystem arrowParticles;
    private readonly ParticleSystem arrowParticlesHover;
    private float arrowWidth;
    private float arrowParticleSize;
    private bool showing;
    /// <summary>
    /// Null from Show until the first Hovering call, so that this call gets past the equality check
    /// whichever value it brings.
    /// </summary>
    private bool? hovering;

    public SpellDisplayArrow(SKColor color)
    {
        (Layer, Active, arrowLaser.Tint) = (Theme.Layers.Lifted, false, color);
        tip.Fill = Brush.Horizontal(color, SKColors.White);
        arrowLaser.Material[Material.Progress] = 0;
        arrowLineParticle = new(
            Glints(color, SpawnArea.Line(Vector2.Zero, new(LineLength, 0))) with
            {
                Direction = (-25, 25),
            }
        );
        arrowParticles = new(Glints(color, SpawnArea.Disc(40)) with { Rate = 16 });
        arrowParticlesHover = new(Emitters.Shockwave(color) with { Rate = 2.5f, Size = 220, Attached = true });
        arrowTarget.AddRange(arrowParticlesHover, arrowParticles, tip);
        // The line of glints stays out of arrowTarget, because it starts where the beam does and
        // must not move along with the pointer.
        Children = [arrowLaser, arrowLineParticle, arrowTarget];
    }

    public void Show(int gold)
    {
        if (showing)
            return;
        (showing, hovering) = (true, null);
        this.FadeIn(0.3f);
        // Gold 0 gives 0.4 units, gold 5 gives 1, and from gold 8 on the width stays at 1.36.
        arrowWidth = (0.4f + 0.12f * Math.Clamp(gold, 0, 8)) * Stage.Unit;
        arrowLaser.Height = arrowWidth / 2;
        arrowLaser.MaterialTo(Material.Progress, 1, 1);
        if (!Settings.AnimationsOn)
            return;
        arrowParticleSize = 0.6f + 0.11f * Math.Clamp(gold, 0, 6);
        arrowParticles.Scale = new(arrowParticleSize);
        arrowParticles.Play();
        arrowLineParticle.Play();
    }

    /// <summary>Points at a place in the world.</summary>
    public void ArrowUpdate(Vector2 target)
    {
        // Aiming comes first: the width and rotation read below are those the beam has for this
        // target.
        arrowLaser.AimAt(target);
        arrowTarget.WorldPosition = target;
        float length = arrowLaser.Width;
        tip.Rotation = arrowLineParticle.Rotation = arrowLaser.Rotation;
        tip.Alpha = Math.Min(1, length / 80);
        arrowLineParticle.Scale = new(Math.Max(length, 1) / LineLength, arrowLaser.Height / Stage.Unit);

        var (rate, speed) =
            hovering == true
                ? (25, (Between)(4 * Stage.Unit, 8 * Stage.Unit))
                : (7, (Between)(0.8f * Stage.Unit, 2.5f * Stage.Unit));
        // The rate grows with the length to keep the glints equally dense: at 662 the plain 7 a
        // second become 14, and the 25 over a target become 50.
        arrowLineParticle.Restyle(line => line with { Rate = length * rate / LineLength, Speed = speed });
    }

    /// <summary>Whether it points at something that would take the drop.</summary>
    public void Hovering(bool overTarget)
    {
        if (hovering == overTarget)
            return;
        hovering = overTarget;
        float width = arrowWidth * (overTarget ? 1 : 0.7f);
        this.Animate(() => arrowLaser.Height, width, Seconds, value => arrowLaser.Height = value, nameof(arrowWidth));
        arrowParticles.ScaleTo(arrowParticleSize * (overTarget ? 1 : 0.6f), Seconds);
        arrowParticlesHover.ScaleTo(arrowParticleSize, Seconds);
        // Hide shrinks the tip to 0, and this is what brings it back on the next drag.
        tip.ScaleTo(overTarget ? 1.25f : 0.9f, Seconds);
        if (overTarget)
            arrowParticlesHover.Play();
        else
            arrowParticlesHover.Stop();
    }

    /// <param name="delay">A spell's arrow lingers before it fades; a treasure's fades at once, and sooner.</param>
    public void Hide(float delay = 0.4f, float seconds = 0.6f)
    {
        if (!showing)
            return;
        showing = false;
        this.FadeTo(0, seconds).Delayed(delay).Then(() => Active = false);
        tip.ScaleTo(0, Seconds);
        arrowLaser.MaterialTo(Material.Progress, 0, 1.1f).Eased(Ease.OutCubic);
        foreach (var particles in Descendants<ParticleSystem>())
            particles.Stop();
    }

    protected override void LateUpdate() => arrowLineParticle.RemoveWhere(place => place.X > LineEnd);

    private static Emitter Glints(SKColor color, SpawnArea area) =>
        Emitters.Twinkles(color, SKColors.White) with
        {
            Burst = 0,
            Rate = 7,
            Delay = 0,
            Life = (0.3f, 0.6f),
            Size = (22, 44),
            Area = area,
        };
}
