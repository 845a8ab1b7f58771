/*
 * Maps the names that a layer record can carry to nodes built in code, with new nodes for each
 * call. An unknown path gives null: ArtLayers logs that as an error for a layer, while for
 * particles the layer just goes without. Both particle effects pass through Drifting.
 */
using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>What a layer record can name besides a picture: a whole layer, or particles to put inside one.</summary>
internal static class CardArtTemplates
{
    private static readonly SKColor Starlight = 0xFFFFE9A8;
    private static readonly SKColor Flame = 0xFFFF7A1F;

    public static CardImageBase? Layer(string path) =>
        path == "Layers/firefly"
            ? new(ParticleSprites.Glow, new())
            {
                Tint = Starlight,
                Additive = true,
                Traits =
                [
                    new AppearRotate(new() { rotation = new(0, 90, 0) }),
                    new AnimMotionCircle(
                        new()
                        {
                            speed = 0.8f,
                            x = 28,
                            y = 22,
                        }
                    ),
                ],
            }
            : null;

    /// <param name="height">Of the layer, which the particles fill.</param>
    public static CardParticle? Particles(string? path, float height) =>
        path switch
        {
            "Particles/twinkles" => Drifting(Emitters.Twinkles(Starlight), height),
            "Particles/embers" => Drifting(Emitters.Embers(Flame), height),
            _ => null,
        };

    private static CardParticle Drifting(Emitter burst, float height)
    {
        const float DesignHeight = 360;
        // The effect is laid out for a layer 360 high, with 360 * 0.4 = 144 for the disc. A layer
        // 180 high scales it all by 0.5.
        var inside = burst with { Area = SpawnArea.Disc(DesignHeight * 0.4f), Attached = true };
        // The first list drifts without end, at a steady rate and with no burst. The second keeps
        // the emitter's own burst and timing, and plays when CardParticle.Glow is called.
        return new([inside with { Burst = 0, Rate = 2, Duration = float.PositiveInfinity }], [inside])
        {
            Scale = new(height / DesignHeight),
        };
    }
}
