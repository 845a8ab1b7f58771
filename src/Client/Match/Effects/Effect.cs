using System.Numerics;

namespace Duskmoot.Client;

/// <summary>A particle effect to play anywhere. Each showing is a node of its own, which goes when it is over.</summary>
public sealed class Effect(params Emitter[] layers)
{
    /// <summary>Plays in the middle of the parent.</summary>
    public ParticleSystem PlayOn(Node parent, float scale = 1) =>
        parent.Add(
            new ParticleSystem(layers)
            {
                PlaysOnEnable = true,
                DestroysWhenDone = true,
                Scale = new(scale),
            }
        );

    public ParticleSystem PlayAt(Node parent, Vector2 worldPosition, float scale = 1)
    {
        var system = PlayOn(parent, scale);
        system.WorldPosition = worldPosition;
        return system;
    }

    /// <summary>A system to keep, and to play and stop at will.</summary>
    public ParticleSystem Create() => new(layers);
}
