using System.Globalization;

namespace Duskmoot.Assets;

/// <summary>Symbols that sound together in a line of <see cref="Notation"/>; none for a rest.</summary>
internal readonly record struct NotationStep(float Start, float Length, string[] Symbols)
{
    public float End => Start + Length;
}

/// <summary>
/// Reads lines such as <c>D5:1.5 E5:.5 F#5 | D4+A4:2 -:1</c>. A length follows a colon and holds until the next one;
/// <c>+</c> joins symbols that sound together, <c>-</c> is a rest and <c>|</c> a bar line.
/// </summary>
internal static class Notation
{
    private const string Letters = "C D EF G A B";

    public static List<NotationStep> Parse(string line)
    {
        var steps = new List<NotationStep>();
        var (start, length) = (0f, 1f);
        foreach (var token in line.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            var halves = token.Split(':');
            if (halves.Length > 1)
                length = float.Parse(halves[1], CultureInfo.InvariantCulture);

            steps.Add(new NotationStep(start, length, halves[0] == "-" ? [] : halves[0].Split('+')));
            start += length;
        }

        return steps;
    }

    /// <exception cref="FormatException">A bar is too long or too short.</exception>
    public static List<NotationStep> ParseBars(string line, int beatsPerBar)
    {
        var steps = Parse(line);
        var (stepCount, barCount) = (0, 0);
        foreach (var bar in line.Split('|'))
        {
            stepCount += bar.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;
            if (Math.Abs(steps[stepCount - 1].End - ++barCount * beatsPerBar) > 0.001f)
                throw new FormatException($"Bar {barCount} of '{line}' does not have {beatsPerBar} beats.");
        }

        return steps;
    }

    /// <summary>The frequency of a pitch such as <c>A4</c>, <c>F#5</c>, <c>Bb2</c> or <c>440hz</c>.</summary>
    public static float Frequency(string pitch)
    {
        if (pitch.EndsWith("hz", StringComparison.Ordinal))
            return float.Parse(pitch[..^2], CultureInfo.InvariantCulture);

        var letter = Letters.IndexOf(pitch[0]);
        int? accidental = pitch switch
        {
            [_, _] => 0,
            [_, '#', _] => 1,
            [_, 'b', _] => -1,
            _ => null,
        };
        if (letter < 0 || accidental is null || !char.IsAsciiDigit(pitch[^1]))
            throw new FormatException($"'{pitch}' is not a pitch.");

        var semitonesFromA4 = (pitch[^1] - '4') * 12 + letter + accidental.Value - Letters.IndexOf('A');
        return 440 * SoundMath.Interval(semitonesFromA4);
    }
}
