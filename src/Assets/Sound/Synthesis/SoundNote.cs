namespace Duskmoot.Assets;

/// <summary>One note on an instrument, from <paramref name="Start"/> for <paramref name="Hold"/> seconds.</summary>
internal sealed record SoundNote(SoundLayer[] Instrument, float Frequency, float Start, float Hold)
{
    /// <summary>In decibels.</summary>
    public float Gain { get; init; }

    /// <summary>From -1 (left) to 1 (right).</summary>
    public float Pan { get; init; }

    /// <summary>Semitones off the pitch, spread evenly over the note.</summary>
    public float[] Glide { get; init; } = [];

    /// <summary>Levels from 0 to 1, spread evenly over the note, in place of the instrument's own.</summary>
    public float[] Shape { get; init; } = [];

    /// <summary>When the last layer falls silent.</summary>
    public float End => Start + Instrument.Max(layer => layer.Duration(Hold));
}
