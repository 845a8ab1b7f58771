namespace Duskmoot.Assets;

/// <summary>What sets a <see cref="SoundLayer"/> ringing.</summary>
internal enum SoundSource
{
    /// <summary>Decaying sine partials: bells, bars, coins, drum skins.</summary>
    Struck,

    /// <summary>A plucked string. It keeps the pitch that it starts with.</summary>
    Plucked,

    /// <summary>A steady wave of harmonics: pipes, bows, voices.</summary>
    Held,

    Noise,

    /// <summary>Sparse random ticks: embers, rubble, creaking wood.</summary>
    Crackle,
}

/// <summary>One strand of an instrument: a source, filters and an envelope. Times are in seconds.</summary>
internal sealed record SoundLayer
{
    public required SoundSource Source { get; init; }

    /// <summary>The level of the layer's loudest moment in decibels, whatever its source and filters.</summary>
    public float Gain { get; init; }

    /// <summary>The layer's frequency over the note's.</summary>
    public float Ratio { get; init; } = 1;

    public float Attack { get; init; } = 0.002f;

    /// <summary>The time to die away by 60 dB; 0 sustains.</summary>
    public float Decay { get; init; }

    /// <summary>The fade after the note is let go. With 0, a layer that decays rings out.</summary>
    public float Release { get; init; }

    /// <summary>Levels from 0 to 1, spread evenly over the layer's length.</summary>
    public float[] Shape { get; init; } = [];

    /// <summary>Semitones by which the note starts sharp (or flat) before it settles, as a drum skin does.</summary>
    public float Bend { get; init; }

    /// <summary>A regular waver of the pitch; its depth is in semitones.</summary>
    public Waver? Vibrato { get; init; }

    /// <summary>A random waver of the level; its depth is from 0 to 1.</summary>
    public Waver? Flutter { get; init; }

    public SoundFilter[] Filters { get; init; } = [];

    /// <summary>Struck: for each partial its frequency ratio, its level and how many times faster it decays.</summary>
    public float[][] Partials { get; init; } =
    [
        [1, 1, 1],
    ];

    /// <summary>Plucked and held: the levels of the first harmonics.</summary>
    public float[] Harmonics { get; init; } = [1];

    /// <summary>Plucked and held: decibels an octave by which the harmonics after the listed ones fall.</summary>
    public float Slope { get; init; } = 12;

    /// <summary>Plucked: how fast the overtones die, from about 0.2 (wire) to 3 (gut).</summary>
    public float Damping { get; init; } = 1;

    /// <summary>Plucked and held: one player for each entry, out of tune by that many cents.</summary>
    public float[] Unison { get; init; } = [0];

    /// <summary>Crackle: ticks a second.</summary>
    public float Density { get; init; } = 50;

    /// <summary>How long the layer sounds when its note is held for <paramref name="hold"/> seconds.</summary>
    public float Duration(float hold) =>
        Decay == 0 ? hold + Release
        : Release == 0 ? Decay
        : Math.Min(Decay, hold + Release);
}

/// <summary>A slow movement of pitch or level, <paramref name="Rate"/> times a second.</summary>
internal sealed record Waver(float Rate, float Depth);
