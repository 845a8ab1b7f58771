using System.Collections;
using System.Numerics;

namespace Duskmoot.Client;

/// <summary>Appears at one point facing another, flies there, bursts and goes.</summary>
public abstract class Projectile : Node
{
    private readonly Trail trail;
    private readonly Effect particlesHit;

    protected Projectile(Trail trail, Node head, Effect hit)
    {
        (this.trail, Head, particlesHit) = (trail, head, hit);
        Children = [trail, head];
    }

    protected Node Head { get; }

    /// <summary>Starts the flight. The points are the world's.</summary>
    public void Fly(float size, Vector2 start, Vector2 end, float spawnDuration, float flyDuration) =>
        Run(Flight(size, start, end, spawnDuration, flyDuration));

    /// <summary>Called as it takes aim. It is in full view unless this says otherwise.</summary>
    protected virtual void Appear(float seconds) { }

    protected virtual Tween Travel(Vector2 start, Vector2 end, float seconds) => this.MoveToWorld(end, seconds);

    /// <returns>How long it lingers.</returns>
    protected virtual float Land()
    {
        Head.Active = false;
        return 1.2f;
    }

    private IEnumerator Flight(float size, Vector2 start, Vector2 end, float spawnDuration, float flyDuration)
    {
        (Scale, WorldPosition) = (new(size), start);
        Rotation = float.RadiansToDegrees(MathF.Atan2(end.Y - start.Y, end.X - start.X));
        trail.Clear();
        Appear(spawnDuration);
        yield return Wait.Seconds(spawnDuration);
        yield return Travel(start, end, flyDuration).Eased(Ease.Linear);
        particlesHit.PlayOn(this);
        DestroyAfter(Land());
    }
}
