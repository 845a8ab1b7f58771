/*
 * Draws a material with its pixels displaced by reading its source at shifted points. For each
 * pass, IsOn decides from the material's settings whether it applies, and Bind fills the uniforms
 * that Code declares, so their names must match. The passes keep no state; movement comes from the
 * material's Angle and Phase. Confine shifts nothing: it fades the source out at its extent, and
 * is on whenever Wave, ChromaticSplit or Glow is.
 */
using SkiaSharp;
using static Duskmoot.Engine.Material;

namespace Duskmoot.Engine;

/// <summary>The effects of a material that move its pixels about.</summary>
internal static class MotionPasses
{
    /// <summary>
    /// The six samples lie within 3 strides either side, and the jitter keeps them centred on
    /// average. A distance of 1 on a box 320 wide gives a stride of 2 pixels, so a smear of about
    /// 12.
    /// </summary>
    public static readonly MaterialPass Blur = new()
    {
        IsOn = m => m[MotionBlurDist] > 0,
        Code = """
            uniform float stride;
            half4 main(float2 p) {
                // Each pixel takes its samples a little apart from its neighbours', which turns ghosts into a smear.
                float jitter = fract(52.9829 * fract(dot(p, float2(0.0671106, 0.00583715))));
                half4 sum = half4(0);
                for (int i = -3; i < 3; i++)
                    sum += source.eval(p + float2((float(i) + jitter) * stride, 0));
                return sum / 6;
            }
            """,
        Bind = (u, m) => u["stride"] = m[MotionBlurDist] * m.Source.Box.Width / 160,
    };

    /// <summary>
    /// Taking 0.5 from the noise lets it push both ways: at an amount of 1, by up to a tenth of the
    /// size.
    /// </summary>
    public static readonly MaterialPass Distort = new()
    {
        IsOn = m => m[DistortAmount] != 0,
        Aid = _ => Noise.Shader,
        Code = """
            uniform float amount;
            uniform float2 drift;
            half4 main(float2 p) { return source.eval(p + (aid.eval(uvOf(p) + drift).rg - 0.5) * 0.2 * amount * size); }
            """,
        Bind = (u, m) =>
        {
            u["amount"] = m[DistortAmount];
            u["drift"] = new SKPoint(-m.Phase(m[DistortTexXSpeed] / 20), m.Phase(m[DistortTexYSpeed] / 20));
        },
    };

    /// <summary>
    /// Adding 0.1 to the radius avoids dividing by zero in the middle, which stays still. At
    /// strength 1 and radius 0.5, the push peaks at 0.5 / 0.6 * 0.025, about 2% of the shorter
    /// side.
    /// </summary>
    public static readonly MaterialPass Ripple = new()
    {
        IsOn = m => m[RoundWaveStrength] != 0,
        Code = """
            uniform float strength;
            uniform float angle;
            half4 main(float2 p) {
                float2 outward = p - origin - size / 2;
                float radius = length(outward) / min(size.x, size.y);
                return source.eval(p + outward / (radius + 0.1) * sin(radius * 36 - angle) * 0.025 * strength);
            }
            """,
        Bind = (u, m) =>
        {
            u["strength"] = m[RoundWaveStrength];
            u["angle"] = m.Angle(2 * m[RoundWaveSpeed]);
        },
    };

    /// <summary>
    /// The shift is a percentage of the size. The vertical swing runs at 0.77 of the horizontal
    /// pace, so the path does not close after each swing.
    /// </summary>
    public static readonly MaterialPass Shake = new()
    {
        IsOn = m => m[ShakeUvSpeed] != 0 && (m[ShakeUvX] != 0 || m[ShakeUvY] != 0),
        Code = """
            uniform float2 shift;
            half4 main(float2 p) { return source.eval(p + shift * size / 100); }
            """,
        Bind = (u, m) =>
            u["shift"] = new SKPoint(
                m[ShakeUvX] * MathF.Sin(m.Angle(m[ShakeUvSpeed] * Math.Tau)),
                m[ShakeUvY] * MathF.Cos(m.Angle(m[ShakeUvSpeed] * Math.Tau * 0.77))
            ),
    };

    /// <summary>
    /// The push grows from nothing where uv.y is 0 to at most 10 pixels sideways, so a larger one
    /// needs a larger Reach.
    /// </summary>
    public static readonly MaterialPass Wave = new()
    {
        IsOn = m => m[WaveSpeed] != 0,
        Reach = 12,
        Code = """
            uniform float angle;
            half4 main(float2 p) {
                float2 uv = uvOf(p);
                float loose = saturate(uv.y);
                float fold = uv.y * 7 + uv.x * 3 - angle;
                half4 cloth = source.eval(p + float2(sin(fold), 0.3 * cos(fold)) * loose * min(10, size.x * 0.05));
                return half4(cloth.rgb * half(1 - 0.16 * loose * (1 + cos(fold))), cloth.a);
            }
            """,
        Bind = (u, m) => u["angle"] = m.Angle(m[WaveSpeed]),
    };

    /// <summary>Gives the source an end, for the passes that look beyond it.</summary>
    public static readonly MaterialPass Confine = new()
    {
        IsOn = m => Wave.IsOn(m) || LightPasses.ChromaticSplit.IsOn(m) || LightPasses.Glow.IsOn(m),
        Code = """
            uniform float2 reach;
            half4 main(float2 p) {
                float2 inside = saturate(reach - abs(p - origin - size / 2) + 0.5);
                return source.eval(p) * half(inside.x * inside.y);
            }
            """,
        Bind = (u, m) => u["reach"] = new SKPoint(m.Source.Extent.Width / 2, m.Source.Extent.Height / 2),
    };
}
