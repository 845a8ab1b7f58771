/*
 * Simulates and draws particles as a tree of layers: a moving particle sheds into one shared wake
 * layer, and a dying one bursts each finale layer where it ended. ParticleSystem calls Advance
 * first in a frame, then Burst or Flow, so new particles are not advanced again in the frame that
 * adds them. Both ways of adding end in KeepLimit, which relies on the list running from oldest to
 * newest.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>The live particles of one <see cref="Engine.Emitter"/>, with those of its wake and finale.</summary>
internal sealed class ParticleLayer(Emitter emitter)
{
    private readonly List<Particle> particles = [];
    private readonly ParticleLayer? wake = emitter.Wake is null ? null : new(emitter.Wake);
    private readonly ParticleLayer[] finale = [.. emitter.Finale.Select(part => new ParticleLayer(part))];
    /// <summary>
    /// The fraction of a particle, below 1, that Flow carries over to its next call.
    /// </summary>
    private float due;

    public Emitter Emitter { get; set; } = emitter;

    public int Count => particles.Count + (wake?.Count ?? 0) + finale.Sum(static layer => layer.Count);

    public IEnumerable<Vector2> WorldPositions =>
        particles
            .Where(particle => particle.IsBorn)
            .Select(particle => Vector2.Transform(particle.Place, particle.Space));

    public void Burst(Matrix3x2 space, int times = 1)
    {
        // The product is taken as a long, so a large count of times cannot overflow before the
        // limit caps it.
        var count = (int)Math.Min((long)Emitter.Burst * times, Emitter.Limit);
        for (var i = 0; i < count; i++)
            particles.Add(new(Emitter, space, Emitter.Even ? (i + 0.5f) / count : null));
        KeepLimit();
    }

    /// <summary>Emits for a span of time in which the system came from a world point to where it now is.</summary>
    public void Flow(Matrix3x2 space, Vector2 from, float seconds) => due = Shed(space, from, seconds, due);

    /// <param name="space">The system's space now, which attached particles follow.</param>
    public void Advance(Matrix3x2 space, float seconds)
    {
        // Offspring layers go first: FeedOffspring below may add particles that Shed has already
        // aged up to now, and advancing those layers afterwards would age them twice.
        wake?.Advance(space, seconds);
        foreach (var layer in finale)
            layer.Advance(space, seconds);
        // Particles change in place through the span, which is valid only while the list is not
        // resized; FeedOffspring adds to other layers alone.
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            if (Emitter.Attached)
                particle.Space = space;
            var from = Vector2.Transform(particle.Place, particle.Space);
            particle.Advance(Emitter, seconds);
            if (particle.IsBorn)
                FeedOffspring(ref particle, from, seconds);
        }
        particles.RemoveAll(static particle => particle.IsDead);
    }

    public void RemoveWhere(Predicate<Vector2> isAtWorldPoint)
    {
        particles.RemoveAll(particle => isAtWorldPoint(Vector2.Transform(particle.Place, particle.Space)));
        wake?.RemoveWhere(isAtWorldPoint);
        foreach (var layer in finale)
            layer.RemoveWhere(isAtWorldPoint);
    }

    public void Draw(DrawContext context, QuadBatch batch, SKColor tint)
    {
        wake?.Draw(context, batch, tint);
        if (particles.Count > 0)
        {
            var sprite = Emitter.Sprite ?? ParticleSprites.Glow;
            foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
            {
                if (particle.IsBorn)
                    particle.AddTo(batch, Emitter, sprite);
            }
            batch.Flush(context, sprite, tint, Emitter.Additive);
        }
        foreach (var layer in finale)
            layer.Draw(context, batch, tint);
    }

    private void FeedOffspring(ref Particle particle, Vector2 from, float seconds)
    {
        var here = Matrix3x2.CreateTranslation(particle.Place) * particle.Space;
        if (wake is not null)
            particle.WakeDue = wake.Shed(here, from, seconds, particle.WakeDue);
        if (!particle.IsDead)
            return;
        foreach (var layer in finale)
            layer.Burst(here);
    }

    /// <summary>
    /// Spreads what is due over the time and the way, so a slow frame leaves no clumps. Returns the rest.
    /// </summary>
    private float Shed(Matrix3x2 space, Vector2 from, float seconds, float carried)
    {
        var to = space.Translation;
        var gained = Emitter.DueFor(seconds, Vector2.Distance(from, to) / space.UpScale);
        // A scale of zero can make the way infinite or NaN; then nothing is shed and the carried
        // fraction is dropped.
        if (!float.IsFinite(gained))
            return 0;
        // With 0.4 carried and 2.2 gained, two are born and 0.6 is left: i = 1 lies 1.6 / 2.2 =
        // 0.73 of the span back, i = 0 lies 0.27 back. Counting down adds the oldest first, and a
        // capped count keeps the newest.
        var rest = (carried + gained) % 1;
        for (var i = (int)Math.Min(carried + gained, Emitter.Limit) - 1; i >= 0; i--)
        {
            var ago = (rest + i) / gained;
            var birthplace = Emitter.Attached ? to : Vector2.Lerp(to, from, ago);
            var particle = new Particle(Emitter, space with { Translation = birthplace }, along: null);
            CatchUp(ref particle, ago * seconds);
            // One that died while catching up is kept only if there is a finale, which a later
            // Advance can burst for it.
            if (!particle.IsDead || finale.Length > 0)
                particles.Add(particle);
        }
        KeepLimit();
        return rest;
    }

    private void CatchUp(ref Particle particle, float seconds)
    {
        const float LongestStep = 0.1f;
        // Runs 0.25 s as steps of 0.1, 0.1 and 0.05.
        for (; seconds > 0; seconds -= LongestStep)
            particle.Advance(Emitter, Math.Min(seconds, LongestStep));
    }

    private void KeepLimit() => particles.RemoveRange(0, Math.Max(0, particles.Count - Emitter.Limit));
}
