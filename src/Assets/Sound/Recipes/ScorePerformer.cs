/*
 * Turns a score's form into one timed list of notes. Arrange walks the sections in order, wrapping
 * each in a Passage that maps beats to seconds, and Play loops a track's phrase over that passage.
 * Each section starts where the last one's slowed time ends, and one random generator serves all
 * tracks.
 */
namespace Duskmoot.Assets;

/// <summary>Plays a <see cref="Score"/> into notes, with the small unevenness of human players.</summary>
internal sealed class ScorePerformer(Score score, IReadOnlyDictionary<string, SoundLayer[]> instruments)
{
    /// <summary>Silence before the first note, in which the renderer gets ahead of the listener.</summary>
    private const float LeadInSeconds = 0.5f;

    /// <summary>
    /// In seconds, drawn for each note, so even the notes of one chord part slightly.
    /// </summary>
    private const float TimingSlack = 0.008f;
    private const float GainSlack = 1;
    private const float DownbeatAccent = 1.5f;

    public Arrangement Arrange()
    {
        // The fixed seed repeats the same unevenness on every run. AddRange consumes each track at
        // once, so reordering tracks or draws changes the notes that follow.
        var random = new Random(1);
        var notes = new List<SoundNote>();
        var start = LeadInSeconds;
        foreach (var section in score.Form)
        {
            var passage = new Passage(section, Phrase(section.Harmony), start, 60 / score.Tempo);
            foreach (var (track, phrase) in section.Play)
                notes.AddRange(Play(passage, score.Tracks[track], Phrase(phrase), random));

            // With Slow at 0.5, 16 beats last as long as 16 + 0.5 * 16 / 5 = 17.6 even ones.
            start = passage.TimeOf(passage.Beats);
        }

        return new Arrangement(notes, score.Room, start + score.Room.Seconds, Seed: 1);
    }

    /// <summary>
    /// An 8-beat phrase under 16 beats of harmony starts at 0 and 8. The last step may still sound
    /// past the end.
    /// </summary>
    private static IEnumerable<NotationStep> Repeat(List<NotationStep> phrase, float beats) =>
        Enumerable
            .InfiniteSequence(0f, phrase[^1].End)
            .SelectMany(offset => phrase.Select(step => step with { Start = step.Start + offset }))
            .TakeWhile(step => step.Start < beats);

    private List<NotationStep> Phrase(string name) => Notation.ParseBars(score.Phrases[name], score.BeatsPerBar);

    private IEnumerable<SoundNote> Play(Passage passage, ScoreTrack track, List<NotationStep> phrase, Random random)
    {
        foreach (var step in Repeat(phrase, passage.Beats))
        {
            var chord = passage.Harmony.Last(chord => chord.Start <= step.Start);
            var start = passage.TimeOf(step.Start);
            // Both ends pass through TimeOf, so held notes stretch with the slowing.
            var hold = passage.TimeOf(track.Ring ? Math.Max(step.End, chord.End) : step.End) - start;
            var accent = step.Start % score.BeatsPerBar == 0 ? DownbeatAccent : 0;
            foreach (var (index, symbol) in step.Symbols.Index())
            {
                var frequency = Frequency(symbol, chord) * SoundMath.Interval(12 * track.Octave);
                var late = index * track.Strum + random.Around(TimingSlack);
                yield return new SoundNote(instruments[track.On], frequency, start + late, hold)
                {
                    Gain = score.Gain + passage.Section.Gain + track.Gain + accent + random.Around(GainSlack),
                    Pan = track.Pan,
                };
            }
        }
    }

    /// <summary>
    /// With the chord "D3 A3 F4", symbol "2" gives A3; a symbol that is no integer is read as a
    /// pitch.
    /// </summary>
    private float Frequency(string symbol, NotationStep chord) =>
        Notation.Frequency(
            int.TryParse(symbol, out var number) ? score.Chords[chord.Symbols[0]].Split(' ')[number - 1] : symbol
        );

    /// <summary>A section with its place in time.</summary>
    private sealed record Passage(ScoreSection Section, List<NotationStep> Harmony, float Start, float BeatSeconds)
    {
        public float Beats => Harmony[^1].End;

        /// <summary>The slowing grows with the fourth power of the progress, so it is felt only in the last bars.</summary>
        public float TimeOf(float beat) =>
            Start + BeatSeconds * (beat + Section.Slow * Beats * MathF.Pow(beat / Beats, 5) / 5);
    }
}
