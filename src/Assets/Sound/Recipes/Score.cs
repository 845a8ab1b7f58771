namespace Duskmoot.Assets;

/// <summary>A piece of music: named phrases, and a form that says who plays which of them when.</summary>
internal sealed record Score
{
    /// <summary>Beats a minute.</summary>
    public required float Tempo { get; init; }

    public required int BeatsPerBar { get; init; }

    public required SoundRoom Room { get; init; }

    /// <summary>In decibels. Music is heard while it is still being rendered, so it cannot be levelled afterwards.</summary>
    public required float Gain { get; init; }

    public required Dictionary<string, ScoreTrack> Tracks { get; init; }

    /// <summary>The pitches of each chord from the bass up, between spaces.</summary>
    public required Dictionary<string, string> Chords { get; init; }

    /// <summary>
    /// Bars of <see cref="Notation"/> in beats. Their symbols are chord names (a harmony), pitches (a tune), or the
    /// numbers of the sounding chord's notes, from 1 (an accompaniment).
    /// </summary>
    public required Dictionary<string, string> Phrases { get; init; }

    public required ScoreSection[] Form { get; init; }
}

/// <summary>One player of a <see cref="Score"/>.</summary>
internal sealed record ScoreTrack
{
    /// <summary>The instrument's name.</summary>
    public required string On { get; init; }

    /// <summary>In decibels.</summary>
    public float Gain { get; init; }

    /// <inheritdoc cref="SoundNote.Pan" />
    public float Pan { get; init; }

    /// <summary>Octaves above the written pitch.</summary>
    public int Octave { get; init; }

    /// <summary>Whether notes ring on until the chord changes.</summary>
    public bool Ring { get; init; }

    /// <summary>Seconds between the notes of a chord.</summary>
    public float Strum { get; init; }
}

/// <summary>A stretch of a <see cref="Score"/>, as long as its harmony.</summary>
internal sealed record ScoreSection
{
    /// <summary>The name of a phrase of chords.</summary>
    public required string Harmony { get; init; }

    /// <summary>The phrase of each track that plays. One shorter than the harmony repeats.</summary>
    public required Dictionary<string, string> Play { get; init; }

    /// <summary>In decibels.</summary>
    public float Gain { get; init; }

    /// <summary>The share by which a beat has grown longer at the section's end.</summary>
    public float Slow { get; init; }
}
