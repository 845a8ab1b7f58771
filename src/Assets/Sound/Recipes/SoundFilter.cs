namespace Duskmoot.Assets;

/// <summary>What a <see cref="SoundFilter"/> lets through.</summary>
internal enum FilterBand
{
    Low,
    Band,
    High,

    /// <summary>Everything, with a resonance on top: a body or a vowel.</summary>
    Formant,
}

/// <summary>A resonant filter on a <see cref="SoundLayer"/>.</summary>
internal sealed record SoundFilter
{
    public required FilterBand Pass { get; init; }

    /// <summary>Frequencies spread evenly over the layer's length.</summary>
    public float[] Hz { get; init; } = [];

    /// <summary>Without <see cref="Hz"/>, the filter follows the layer's pitch at this multiple.</summary>
    public float Ratio { get; init; } = 1;

    public float Q { get; init; } = 0.7f;
}
