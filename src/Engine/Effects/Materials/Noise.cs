/*
 * Builds one repeating noise texture when the class is first used and shares it as a shader. Each
 * channel is a tile sampled from At, which sums octaves of a hashed lattice; the blue one is then
 * replaced by the rank of its values.
 */
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>Smooth noise that tiles. As a texture it is far cheaper than computing it for each pixel.</summary>
internal static class Noise
{
    private const int Side = 128;

    /// <summary>
    /// One tile per unit. Red and green are gentle and independent. Blue is ragged, with every value equally common.
    /// </summary>
    public static SKShader Shader { get; } = CreateShader();

    /// <summary>A value from 0 to 1, with more detail for each octave.</summary>
    public static float At(float x, float y, int seed, int octaves)
    {
        var (sum, total) = (0f, 0f);
        // Needs at least one octave, or the division below is 0 / 0. Each octave doubles the cells
        // and takes its own seed.
        for (var (octave, weight) = (0, 1f); octave < octaves; octave++, weight *= 0.55f)
        {
            sum += weight * Octave(x, y, 4 << octave, seed * 8 + octave);
            total += weight;
        }
        return sum / total;
    }

    private static SKShader CreateShader()
    {
        var (red, green, blue) = (Tile(1, 2), Tile(2, 2), Tile(3, 4));
        var ranked = Enumerable.Range(0, blue.Length).ToArray();
        // Sorts pixel indices by their blue value, so that ranked[rank] is a pixel. Of the 16384
        // ranks, 64 then share each byte: ranks 0 to 63 give 0, the next 64 give 1.
        Array.Sort(blue, ranked);

        var pixels = new SKColor[ranked.Length];
        foreach (var (rank, i) in ranked.Index())
            pixels[i] = new((byte)(red[i] * 255), (byte)(green[i] * 255), (byte)(rank * 256 / ranked.Length));
        using var bitmap = new SKBitmap(Side, Side, isOpaque: true) { Pixels = pixels };
        using var image = SKImage.FromBitmap(bitmap);
        var toUnit = SKMatrix.CreateScale(1f / Side, 1f / Side);
        return image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new(SKFilterMode.Linear), toUnit);
    }

    private static float[] Tile(int seed, int octaves) =>
        [
            .. Enumerable
                .Range(0, Side * Side)
                .Select(i => At(i % Side / (float)Side, i / Side / (float)Side, seed, octaves)),
        ];

    private static float Octave(float x, float y, int cells, int seed)
    {
        var (column, row) = ((int)(x * cells), (int)(y * cells));
        var (across, down) = (Smooth(x * cells - column), Smooth(y * cells - row));
        return float.Lerp(
            float.Lerp(Corner(column, row), Corner(column + 1, row), across),
            float.Lerp(Corner(column, row + 1), Corner(column + 1, row + 1), across),
            down
        );

        float Corner(int i, int j)
        {
            // The remainder makes the last column and row meet the first, which is what lets the
            // tile repeat. The products rely on integer overflow wrapping round.
            var hash = (uint)(i % cells * 374761393 + j % cells * 668265263 + seed * 1442695041);
            hash = (hash ^ (hash >> 13)) * 1274126177;
            return (ushort)(hash ^ (hash >> 16)) / (float)ushort.MaxValue;
        }
    }

    /// <summary>
    /// Its slope is 0 at both ends, so neighbouring cells join without a crease.
    /// </summary>
    private static float Smooth(float t) => t * t * (3 - 2 * t);
}
