/*
 * Simulates and draws a single particle, drawing its random traits once at birth and reading the
 * rest from the emitter passed to each call. Advance integrates the launch and the fall
 * separately, then PlaceNow joins them with orbit, offset, wind and sway into Place. AddTo turns
 * that place into a quad in the world through Space. Age drives it all: it is negative while the
 * particle is held back, and stops at its life.
 */
using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>
/// One particle. It moves in the space that its system had at its birth, so a system can go elsewhere.
/// </summary>
internal struct Particle
{
    /// <summary>
    /// Seconds to look ahead when measuring the direction of flight. Much less would be lost in
    /// float rounding.
    /// </summary>
    private const float Glance = 0.001f;

    private readonly float life;
    private readonly float size;
    private readonly float rotation;
    private readonly float spin;
    private readonly float orbit;
    private readonly float flutter;
    /// <summary>
    /// One number from 0 to below 1 that settles the variant, the flicker and the wandering, so
    /// that these stay consistent through life.
    /// </summary>
    private readonly float seed;
    private readonly SKColor color;
    private readonly Vector2 down;

    // The launch is kept apart from the fall, since only the launch is orbited and flattened.
    private Vector2 flight;
    private Vector2 flightVelocity;
    private float fall;
    private float fallVelocity;
    private float age;

    /// <param name="along">The particle's place in an even burst, from 0 to 1.</param>
    public Particle(Emitter emitter, Matrix3x2 space, float? along)
    {
        Space = space;
        seed = Random.Shared.NextSingle();
        // An even burst uses the same fraction for delay, area and direction, which keeps them in
        // step; otherwise each gets its own. A negative delay starts the particle partly aged.
        age = -emitter.Delay.At(along ?? Random.Shared.NextSingle());
        life = emitter.Life.Draw();
        size = emitter.Size.Draw();
        rotation = emitter.Rotation.Draw();
        spin = emitter.Spin.Draw();
        orbit = emitter.Orbit.Draw();
        flutter = emitter.Flutter.Draw();
        color = emitter.Color.At(Random.Shared.NextSingle());
        // The world's downward direction in the particle's own axes, without their scale. In a
        // space turned 90 degrees counter-clockwise it is (-1, 0).
        down = -new Vector2(Unit(new(space.M11, space.M12)).Y, Unit(new(space.M21, space.M22)).Y);

        flight = emitter.Area.At(along ?? Random.Shared.NextSingle());
        var direction = Blends.Heading(emitter.Direction.At(along ?? Random.Shared.NextSingle()));
        flightVelocity = direction * emitter.Speed.Draw() + Unit(flight) * emitter.Outward.Draw();
        Place = PlaceNow(emitter);
    }

    /// <summary>From the particle's space to the world.</summary>
    public Matrix3x2 Space { get; set; }

    public Vector2 Place { get; private set; }

    /// <summary>The part of a wake particle that it has yet to shed.</summary>
    public float WakeDue { get; set; }

    public readonly bool IsBorn => age >= 0;

    public readonly bool IsDead => age >= life;

    public void Advance(Emitter emitter, float seconds)
    {
        // Counts only the part of the step between birth and death: at age -0.02, a step of 0.05
        // gives 0.03 seconds. It is zero or less before birth and after death, when only the age
        // may change.
        var lived = Math.Min(age + seconds, life) - Math.Max(age, 0);
        age = Math.Min(age + seconds, life);
        if (lived <= 0)
            return;

        // Drag is solved exactly, so that a burst reaches as far at any frame rate or game speed.
        var kept = MathF.Exp(-emitter.Drag * lived);
        // Seconds of full speed that equal the slowed flight. With a drag of 4 and a step of 0.1
        // it is about 0.082; without drag it is the step itself, which avoids dividing by zero.
        var coasted = emitter.Drag > 0 ? (1 - kept) / emitter.Drag : lived;
        // Half of the acceleration is applied before the move and half after, which without drag
        // gives the exact path under a steady force.
        var pull = -Unit(flight) * emitter.Attraction * lived / 2;
        var weight = emitter.Gravity * lived / 2;
        flight += (flightVelocity + pull) * coasted;
        flightVelocity = (flightVelocity + pull) * kept + pull;
        fall += (fallVelocity + weight) * coasted;
        fallVelocity = (fallVelocity + weight) * kept + weight;
        // Has to follow the changes to age, flight and fall, since it reads them all.
        Place = PlaceNow(emitter);
    }

    /// <summary>
    /// Expects a born particle with a life above 0, as the age over life picks the point on every
    /// curve.
    /// </summary>
    public readonly void AddTo(QuadBatch batch, Emitter emitter, Sprite sprite)
    {
        var t = age / life;
        var flicker = 1 - emitter.Twinkle * (0.5f + 0.5f * MathF.Sin(age * (11 + 14 * seed) + 40 * seed));
        var shade = color.Times(emitter.ColorOverLife.At(t)).Faded(emitter.AlphaOverLife.At(t) * flicker);
        if (shade.Alpha == 0)
            return;

        // The seed stays below 1, so the index stays within the row: 0.6 of 3 variants picks index
        // 1.
        var cell = sprite.Width / emitter.Variants;
        var region = SKRect.Create(
            sprite.Region.Left + cell * (int)(seed * emitter.Variants),
            sprite.Region.Top,
            cell,
            sprite.Height
        );
        var height = size * emitter.SizeOverLife.At(emitter.SizeEase.At(t)) * Space.UpScale;
        // Flutter can make the width negative, which mirrors the picture as if its back were
        // showing.
        var width = height * cell / sprite.Height * emitter.Aspect;
        if (flutter != 0)
            width *= MathF.Cos((flutter * age + seed) * MathF.Tau);

        var (across, up) = emitter.Stretch > 0 ? AxesAlongFlight(emitter, width, height) : Axes(width, height);
        // The middle of the quad's left edge, set so that the pivot lands on the particle. A pivot
        // of (0.5, 0) raises the picture by half its height.
        var left = Vector2.Transform(Place, Space) - across * emitter.Pivot.X + up * (0.5f - emitter.Pivot.Y);
        var edge = new QuadEdge(left, up / 2, shade, emitter.Heat * (1 - t * t));
        batch.Add(edge, edge with { Center = left + across }, region);
    }

    private readonly (Vector2 Across, Vector2 Up) Axes(float width, float height)
    {
        // Without the space's own stretch, which spreads particles out but should not deform them.
        var (x, y) = (Unit(new(Space.M11, Space.M12)), Unit(new(Space.M21, Space.M22)));
        var turn = Blends.Heading(rotation + spin * age);
        return ((x * turn.X + y * turn.Y) * width, (y * turn.X - x * turn.Y) * height);
    }

    private readonly (Vector2 Across, Vector2 Up) AxesAlongFlight(Emitter emitter, float width, float height)
    {
        // Moves a copy slightly ahead and compares places, so that orbit, wind and sway count
        // toward the direction too. Rotation and spin play no part here.
        var soon = this;
        soon.flight += flightVelocity * Glance;
        soon.fall += fallVelocity * Glance;
        soon.age += Glance;
        var velocity = Vector2.TransformNormal(soon.PlaceNow(emitter) - Place, Space) / Glance;
        var ahead = velocity == Vector2.Zero ? Vector2.UnitY : Unit(velocity);
        return (new Vector2(ahead.Y, -ahead.X) * width, ahead * height + velocity * emitter.Stretch);
    }

    private readonly Vector2 PlaceNow(Emitter emitter)
    {
        var lived = Math.Max(age, 0);
        var turn = Blends.Heading(orbit * lived);
        // The turn comes before the flattening, which makes an orbit an ellipse, and before the
        // offset, which makes it circle the layer's middle.
        var orbited = new Vector2(
            flight.X * turn.X - flight.Y * turn.Y,
            (flight.X * turn.Y + flight.Y * turn.X) * emitter.Flatten
        );
        var place = emitter.Offset + orbited + down * fall + emitter.Wind * lived;
        // Subtracting the wander at time 0 makes the particle start exactly where it was born.
        return emitter.Sway == 0 ? place : place + (Wander(lived) - Wander(0)) * emitter.Sway;
    }

    private readonly Vector2 Wander(float time) =>
        new(MathF.Sin(time * (1.6f + 2 * seed) + 50 * seed), 0.5f * MathF.Sin(time * (3 - seed) + 90 * seed));

    /// <summary>
    /// Gives zero for a vector of almost no length, so a particle at the middle gets no outward
    /// speed or pull instead of NaN.
    /// </summary>
    private static Vector2 Unit(Vector2 vector) =>
        vector.Length() is > 1e-6f and var length ? vector / length : default;
}
