namespace Duskmoot.Assets;

/// <summary>What one instrument plays in an <see cref="EffectRecipe"/>. Times are in seconds.</summary>
internal sealed record EffectStroke
{
    /// <summary>The instrument's name.</summary>
    public required string On { get; init; }

    /// <summary>A line of <see cref="Notation"/>.</summary>
    public required string Notes { get; init; }

    public float At { get; init; }

    /// <summary>How long each note is held, where that is not its length in the line.</summary>
    public float? Hold { get; init; }

    public int Repeat { get; init; } = 1;

    /// <summary>Each note comes up to this much late, at random: the patter of coins, sparks or rubble.</summary>
    public float Scatter { get; init; }

    /// <summary>In decibels.</summary>
    public float Gain { get; init; }

    /// <summary>Decibels gained from the first note to the last.</summary>
    public float Swell { get; init; }

    /// <summary>How far the notes stray to left and right in turn, from 0 to 1.</summary>
    public float Width { get; init; }

    /// <inheritdoc cref="SoundNote.Glide" />
    public float[] Glide { get; init; } = [];

    /// <inheritdoc cref="SoundNote.Shape" />
    public float[] Shape { get; init; } = [];

    public IEnumerable<SoundNote> Play(SoundLayer[] instrument, Random random)
    {
        var steps = Notation.Parse(string.Join(' ', Enumerable.Repeat(Notes, Repeat)));
        var side = 1;
        foreach (var step in steps)
        {
            var progress = step.Start == 0 ? 0 : step.Start / steps[^1].Start;
            foreach (var pitch in step.Symbols)
            {
                side = -side;
                var start = At + step.Start + random.NextSingle() * Scatter;
                yield return new SoundNote(instrument, Notation.Frequency(pitch), start, Hold ?? step.Length)
                {
                    Gain = Gain + Swell * progress,
                    Pan = side * Width * (0.75f + random.Around(0.25f)),
                    Glide = Glide,
                    Shape = Shape,
                };
            }
        }
    }
}
