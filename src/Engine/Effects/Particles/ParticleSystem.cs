using System.Numerics;

namespace Duskmoot.Engine;

/// <summary>
/// Shows a particle effect: its emitters, back to front. The node's scale, turn, mirroring, alpha and tint apply to it.
/// Deactivating the node stops and clears it.
/// </summary>
public class ParticleSystem(params IEnumerable<Emitter> emitters) : Drawing
{
    private readonly ParticleLayer[] layers = [.. emitters.Select(emitter => new ParticleLayer(emitter))];
    private readonly QuadBatch batch = new();
    private bool starting;
    private bool wasUsed;
    private float? playedFor;
    private Vector2 lastPosition;

    /// <summary>Plays each time the node becomes live.</summary>
    public bool PlaysOnEnable { get; set; }

    /// <summary>Destroys the node once it has emitted, has stopped, and its last particle is gone.</summary>
    public bool DestroysWhenDone { get; set; }

    /// <summary>Multiplies game time for this system.</summary>
    public float SimulationSpeed { get; set; } = 1;

    /// <summary>Whether it is emitting. Particles may outlive that.</summary>
    public bool IsPlaying => starting || playedFor is not null;

    public int ParticleCount => layers.Sum(static layer => layer.Count);

    /// <summary>The emitters as they now are, back to front.</summary>
    public IEnumerable<Emitter> Emitters => layers.Select(static layer => layer.Emitter);

    /// <summary>Where the emitters' own particles are in the world.</summary>
    public IEnumerable<Vector2> ParticlePositions => layers.SelectMany(layer => layer.WorldPositions);

    protected internal override float Overdraw => float.PositiveInfinity;

    /// <summary>
    /// Starts from the beginning late in this frame, or once live, so the node can still be placed. An effect without
    /// an end that is playing just goes on.
    /// </summary>
    public void Play() => starting |= playedFor is null || !Emits(after: float.MaxValue);

    /// <summary>Emits no more; live particles run out by themselves.</summary>
    public void Stop() => (starting, playedFor) = (false, null);

    /// <summary>Removes the live particles.</summary>
    public void Clear() => RemoveWhere(_ => true);

    /// <summary>Lets every emitter burst <paramref name="count"/> times over, now and where the node now is.</summary>
    public void Emit(int count = 1)
    {
        if (!IsLive)
            return;
        wasUsed = true;
        foreach (var layer in layers)
            layer.Burst(WorldMatrix, count);
    }

    /// <summary>Moves to a point of the world and bursts there. Earlier particles stay where they are.</summary>
    public void EmitAt(Vector2 worldPosition, int count = 1)
    {
        WorldPosition = worldPosition;
        Emit(count);
    }

    /// <summary>Changes every emitter, such as its rate, speed or colour, but not its wake and finale.</summary>
    public void Restyle(Func<Emitter, Emitter> change)
    {
        foreach (var layer in layers)
            layer.Emitter = change(layer.Emitter);
    }

    /// <summary>Removes particles by where they are in the node's own space.</summary>
    public void RemoveWhere(Predicate<Vector2> isAt)
    {
        foreach (var layer in layers)
            layer.RemoveWhere(point => isAt(ToLocal(point)));
    }

    protected override void OnEnabled() => starting |= PlaysOnEnable;

    protected override void OnDisabled()
    {
        Stop();
        Clear();
    }

    protected override void LateUpdate()
    {
        var seconds = Time.Delta * SimulationSpeed;
        foreach (var layer in layers)
            layer.Advance(WorldMatrix, seconds);
        if (starting)
            Start();
        else if (playedFor is { } before)
            Flow(before, seconds);
        lastPosition = WorldPosition;

        if (DestroysWhenDone && wasUsed && !IsPlaying && ParticleCount == 0)
            Destroy();
    }

    protected internal override void Draw(DrawContext context)
    {
        foreach (var layer in layers)
            layer.Draw(context, batch, Tint);
    }

    private void Start()
    {
        (starting, playedFor) = (false, 0);
        Emit();
        foreach (var layer in layers)
        {
            if (layer.Emitter.Prewarm)
                layer.Flow(WorldMatrix, WorldPosition, layer.Emitter.Life.Max);
        }
    }

    private void Flow(float before, float seconds)
    {
        foreach (var layer in layers)
        {
            if (layer.Emitter.Duration - before is > 0 and var left)
                layer.Flow(WorldMatrix, lastPosition, Math.Min(seconds, left));
        }
        playedFor = Emits(after: before + seconds) ? before + seconds : null;
    }

    private bool Emits(float after)
    {
        foreach (var layer in layers)
        {
            if (layer.Emitter.IsContinuous && layer.Emitter.Duration > after)
                return true;
        }
        return false;
    }
}
