namespace Duskmoot.Client;

/// <summary>A point of damage on its way to the hero who lost.</summary>
public sealed class VisualFireball()
    : Projectile(
        new Trail { Color = [0xFFFFB020, 0xFFE8401C], Thickness = 56 },
        new Picture(ParticleSprites.Glow)
        {
            Size = new(150),
            Tint = 0xFFFFA040,
            Additive = true,
        },
        new(Emitters.Flash(0xFFFF5A14) with { Size = 300 }, Emitters.Sparks(0xFFFF8A1F) with { Burst = 12 })
    );
