using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>
/// One layer of a particle effect, as data: vary one of the <see cref="Emitters"/> using <c>with</c>. Lengths are
/// pixels of the system's own space, angles are degrees counter-clockwise from its x axis, and times are seconds. A
/// list "over life" holds at least one key, spread evenly from birth to death.
/// </summary>
public sealed record Emitter
{
    /// <summary>Particles at once when played, and for each count of <see cref="ParticleSystem.Emit"/>.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second while playing.</summary>
    public float Rate { get; init; }

    /// <summary>While playing, a particle each time the system has moved this far; 0 for none.</summary>
    public float Spacing { get; init; }

    /// <summary>How long <see cref="Rate"/> and <see cref="Spacing"/> go on; by default until stopped.</summary>
    public float Duration { get; init; } = float.PositiveInfinity;

    /// <summary>Holds each particle back. A range spreads a burst over time.</summary>
    public Between Delay { get; init; }

    /// <summary>Starts as if <see cref="Rate"/> had been running for a while.</summary>
    public bool Prewarm { get; init; }

    /// <summary>The most particles alive; the oldest make way.</summary>
    public int Limit { get; init; } = 500;

    public Between Life { get; init; } = 1;

    public SpawnArea Area { get; init; } = SpawnArea.Point;

    /// <summary>Moves the layer's middle, which the area, orbit and attraction refer to.</summary>
    public Vector2 Offset { get; init; }

    /// <summary>Spreads a burst evenly, and in order, over the area, the directions and the delay.</summary>
    public bool Even { get; init; }

    /// <summary>
    /// Particles move with the system instead of staying where they were born. Not for a wake or finale.
    /// </summary>
    public bool Attached { get; init; }

    public Between Speed { get; init; }

    public Between Direction { get; init; } = (0, 360);

    /// <summary>Further speed away from the middle; toward it when negative.</summary>
    public Between Outward { get; init; }

    /// <summary>Acceleration toward the bottom of the screen; upward when negative.</summary>
    public float Gravity { get; init; }

    /// <summary>A steady velocity that drag and orbit leave alone.</summary>
    public Vector2 Wind { get; init; }

    /// <summary>Slows particles down: they coast for their speed divided by this.</summary>
    public float Drag { get; init; }

    /// <summary>Acceleration toward the middle.</summary>
    public float Attraction { get; init; }

    /// <summary>Degrees a second around the middle.</summary>
    public Between Orbit { get; init; }

    /// <summary>
    /// Below 1, squashes area and paths as if seen from the side: with wind, an orbit becomes a helix.
    /// </summary>
    public float Flatten { get; init; } = 1;

    /// <summary>How far particles wander from their path.</summary>
    public float Sway { get; init; }

    /// <summary>By default <see cref="ParticleSprites.Glow"/>.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>The sprite is a row of this many pictures, and each particle takes one.</summary>
    public int Variants { get; init; } = 1;

    /// <summary>The height; the width follows the picture's proportions.</summary>
    public Between Size { get; init; } = 32;

    /// <summary>Multiplies the width.</summary>
    public float Aspect { get; init; } = 1;

    /// <summary>The point of the picture that sits on the particle, as a fraction from its lower left corner.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    public IReadOnlyList<float> SizeOverLife { get; init; } = [1];

    /// <summary>The pace at which <see cref="SizeOverLife"/> is gone through.</summary>
    public Ease SizeEase { get; init; } = Ease.Linear;

    public Between Rotation { get; init; }

    /// <summary>Degrees a second.</summary>
    public Between Spin { get; init; }

    /// <summary>Turns about the picture's upright axis a second, as a leaf or a coin makes them.</summary>
    public Between Flutter { get; init; }

    /// <summary>
    /// Points the picture's top where the particle flies, and lengthens it by this many seconds of flight.
    /// </summary>
    public float Stretch { get; init; }

    /// <summary>Each particle takes a colour from somewhere along these.</summary>
    public IReadOnlyList<SKColor> Color { get; init; } = [SKColors.White];

    /// <summary>Multiplies <see cref="Color"/>.</summary>
    public IReadOnlyList<SKColor> ColorOverLife { get; init; } = [SKColors.White];

    public IReadOnlyList<float> AlphaOverLife { get; init; } = [1, 1, 0];

    /// <summary>How deeply the brightness flickers, from 0 to 1.</summary>
    public float Twinkle { get; init; }

    /// <summary>How white the densest part of the picture burns, from 0 to 1; it cools with age.</summary>
    public float Heat { get; init; }

    /// <summary>Adds its light to what is behind. Off for smoke, leaves and whatever is dark.</summary>
    public bool Additive { get; init; } = true;

    /// <summary>
    /// Shed by each particle along its way, at this emitter's <see cref="Rate"/> and <see cref="Spacing"/>.
    /// </summary>
    public Emitter? Wake { get; init; }

    /// <summary>Each of these bursts where a particle dies.</summary>
    public IReadOnlyList<Emitter> Finale { get; init; } = [];

    internal bool IsContinuous => Rate > 0 || Spacing > 0;

    /// <summary>How many particles are due for some time and way, as a fraction.</summary>
    internal float DueFor(float seconds, float distance) => Rate * seconds + (Spacing > 0 ? distance / Spacing : 0);
}
