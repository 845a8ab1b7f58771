namespace Duskmoot.Assets;

/// <summary>One period of a layer's harmonics, leaving out those too high for a note's frequency.</summary>
internal sealed class Wavetable
{
    private const int Size = 1024;
    private const int MostHarmonics = 48;

    private static readonly float[] Sine = [.. Enumerable.Range(0, Size).Select(i => float.SinPi(2f * i / Size))];

    private readonly float[] table = new float[Size];

    public Wavetable(SoundLayer layer, float frequency)
    {
        var listed = layer.Harmonics;
        var count = Math.Min((int)(SoundMath.HighestFrequency / frequency), MostHarmonics);
        for (var harmonic = 1; harmonic <= count; harmonic++)
        {
            var level =
                harmonic <= listed.Length
                    ? listed[harmonic - 1]
                    : listed[^1] * SoundMath.Amplitude(-layer.Slope * MathF.Log2((float)harmonic / listed.Length));
            for (var i = 0; i < Size; i++)
                table[i] += level * Sine[i * harmonic % Size];
        }
    }

    /// <param name="phase">The place in the period, from 0 to 1.</param>
    public float At(float phase)
    {
        var place = phase * Size;
        var index = (int)place;
        return float.Lerp(table[index & (Size - 1)], table[(index + 1) & (Size - 1)], place - index);
    }
}
