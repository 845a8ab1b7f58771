/*
 * Recolours or thins out pixels in SkSL passes, which Material runs after its motion passes in the
 * order they stand here. A pass joins in while its IsOn holds; Bind then sets its uniforms at each
 * load, and its code reads the result of the earlier passes as source. No pass here reads the
 * clock, so these looks hold still as long as their numbers do.
 */
using SkiaSharp;
using static Duskmoot.Engine.Material;

namespace Duskmoot.Engine;

/// <summary>The effects of a material that change its colours or hide a part of it.</summary>
internal static class LightPasses
{
    /// <summary>
    /// Red is read from the right and blue from the left, so the fringes part by up to 9 units each
    /// way, which Reach has to cover: an amount of 0.5 gives 4.5, and anything above 1 counts as 1.
    /// </summary>
    public static readonly MaterialPass ChromaticSplit = new()
    {
        IsOn = m => m[ChromAberrAmount] > 0,
        Reach = 10,
        Code = """
            uniform float gap;
            half4 main(float2 p) {
                half4 red = source.eval(p + float2(gap, 0));
                half4 green = source.eval(p);
                half4 blue = source.eval(p - float2(gap, 0));
                return half4(red.r, green.g, blue.b, max(green.a, max(red.a, blue.a) * 0.6));
            }
            """,
        Bind = (u, m) => u["gap"] = Math.Min(m[ChromAberrAmount], 1) * 9,
    };

    /// <summary>
    /// Strength nears 1 but never gets there, so no number overflows the look: 5 gives 0.25 and 40
    /// about 0.73. Reach matches the margin of the blurred copy, or the halo would be cut off.
    /// </summary>
    public static readonly MaterialPass Glow = new()
    {
        IsOn = m => m[Material.Glow] > 0,
        Reach = MaterialSource.HaloReach,
        Aid = source => source.Halo,
        Code = """
            uniform half strength;
            half4 main(float2 p) {
                half4 body = source.eval(p);
                half3 halo = 1 - exp(-aid.eval(p).rgb * strength * 4.5);
                half3 lit = min(body.rgb * (1 + strength * 0.8) + halo * strength * 0.15 * body.a, body.a);
                // Colour beyond the alpha is added to what lies behind, as light is.
                return half4(lit + halo * (1 - body.a), body.a);
            }
            """,
        Bind = (u, m) => u["strength"] = m[Material.Glow] / (m[Material.Glow] + 15),
    };

    /// <summary>
    /// Rotates the colour around the grey axis, whose parts are each 1/√3, so greys stay put. The
    /// clamp's upper bound includes the brightest channel, which keeps light that Glow raised above
    /// the alpha.
    /// </summary>
    public static readonly MaterialPass HueShift = new()
    {
        IsOn = m => m[HsvShift] % 360 != 0,
        Code = """
            uniform half2 turn;
            half4 main(float2 p) {
                const half3 grey = half3(0.57735);
                half4 c = source.eval(p);
                half3 turned = c.rgb * turn.y + cross(grey, c.rgb) * turn.x + grey * dot(grey, c.rgb) * (1 - turn.y);
                return half4(clamp(turned, 0, max(max(c.r, c.g), max(c.b, c.a))), c.a);
            }
            """,
        Bind = (u, m) =>
        {
            // The shader takes the sine from turn.x and the cosine from turn.y.
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(m[HsvShift]));
            u["turn"] = new SKPoint(sin, cos);
        },
    };

    /// <summary>
    /// The centre runs from -width to 1 + 1.6 * width, so the band and the weaker one trailing it
    /// start and end outside the box: at width 0.1 that is -0.1 to 1.16. IsOn rules out a zero
    /// width, by which the shader divides.
    /// </summary>
    public static readonly MaterialPass Shine = new()
    {
        IsOn = m => m[ShineLocation] is > 0 and < 1 && m[ShineWidth] > 0 && m[ShineGlow] > 0,
        Code = """
            uniform float location;
            uniform float width;
            uniform half4 color;
            half4 main(float2 p) {
                half4 c = source.eval(p);
                float across = (dot(uvOf(p), float2(0.6, 0.4)) - mix(-width, 1 + 1.6 * width, location)) / width;
                float band = smoothstep(0, 1, 1 - abs(across)) + 0.5 * smoothstep(0, 0.3, 0.3 - abs(across + 1.3));
                return half4(c.rgb + max(c.a - c.rgb, 0) * color.rgb * half(saturate(band * color.a)), c.a);
            }
            """,
        Bind = (u, m) =>
        {
            SKColorF color = m.Material.ShineColor;
            u["location"] = m[ShineLocation];
            u["width"] = m[ShineWidth];
            // Levels off below full strength: 4 gives about 0.57 and 12 gives 0.8.
            u["color"] = color.WithAlpha(color.Alpha * m[ShineGlow] / (m[ShineGlow] + 3));
        },
    };

    /// <summary>
    /// At progress 0.5 the front lies at 0.575 of the width, and all left of 0.425 is whole.
    /// Without the extra edge, the right end would still be faded at 1.
    /// </summary>
    public static readonly MaterialPass Reveal = new()
    {
        IsOn = m => m[Progress] < 1,
        Code = """
            uniform float progress;
            uniform float edge;
            half4 main(float2 p) { return source.eval(p) * half(smoothstep(0, edge, progress * (1 + edge) - uvOf(p).x)); }
            """,
        Bind = (u, m) =>
        {
            u["progress"] = m[Progress];
            // Shared with Material.Revealed and Beam, which place their soft edge by the same
            // share.
            u["edge"] = RevealEdge;
        },
    };

    /// <summary>
    /// The threshold runs from -0.2 to 1: with noise from 0 to 1, nothing is charred at amount 0
    /// and nothing is left at 1. The alpha of burn sets how much ember and char show.
    /// </summary>
    public static readonly MaterialPass Dissolve = new()
    {
        IsOn = m => m[FadeAmount] > 0,
        Aid = _ => Noise.Shader,
        Code = """
            uniform half amount;
            uniform half4 burn;
            half4 main(float2 p) {
                half4 c = source.eval(p);
                // How much longer this spot will last: its edge glows, and chars the part just inside.
                half left = aid.eval(p / max(190, min(size.x, size.y))).b - mix(-0.2, 1, amount);
                half3 ember = mix(half3(1, 0.97, 0.85), burn.rgb, smoothstep(0.01, 0.06, left)) * c.a;
                half3 charred = c.rgb * mix(0.3, 1, smoothstep(0.1, 0.2, left));
                half3 burning = mix(ember, charred, smoothstep(0.06, 0.13, left));
                return half4(mix(c.rgb, burning, burn.a), c.a) * smoothstep(0, 0.025, left);
            }
            """,
        Bind = (u, m) =>
        {
            u["amount"] = m[FadeAmount];
            u["burn"] = (SKColorF)m.Material.BurnColor;
        },
    };
}
