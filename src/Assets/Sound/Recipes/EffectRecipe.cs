namespace Duskmoot.Assets;

/// <summary>A sound effect: a few strokes on instruments, in a room.</summary>
internal sealed record EffectRecipe
{
    /// <summary>Further takes differ in tuning by up to this many semitones, note by note.</summary>
    private const float TakeDetune = 1.5f;

    /// <summary>Echoes start well under the direct sound, so they are inaudible before the room's full time.</summary>
    private const float AudibleEcho = 0.5f;

    public required EffectStroke[] Strokes { get; init; }

    public SoundRoom Room { get; init; } = new(0.5f, 0.15f);

    /// <summary>How many slightly different clips are made, for a sound that is heard often.</summary>
    public int Takes { get; init; } = 1;

    /// <param name="instruments">The layers of each instrument by name.</param>
    /// <param name="take">From 1.</param>
    public Arrangement Arrange(IReadOnlyDictionary<string, SoundLayer[]> instruments, int take)
    {
        var random = new Random(take);
        var detune = take == 1 ? 0 : TakeDetune;
        var notes = Strokes
            .SelectMany(stroke => stroke.Play(instruments[stroke.On], random))
            .Select(note => note with { Frequency = note.Frequency * SoundMath.Interval(random.Around(detune)) })
            .ToList();
        return new Arrangement(notes, Room, notes.Max(note => note.End) + Room.Seconds * AudibleEcho, Seed: take);
    }
}
