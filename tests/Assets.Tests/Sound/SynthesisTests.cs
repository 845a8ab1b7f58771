/*
 * Checks the parts that sounds are built from: the tuning and fades of instruments, the arranging
 * of a score into notes, and the notation parser. Render plays one layer as a single note with a
 * fixed random seed, so measurements repeat from run to run. Strength then tells how much of one
 * frequency those samples hold.
 */
using System.Numerics;

namespace Duskmoot.Assets.Tests;

public sealed class SynthesisTests
{
    [Theory]
    [InlineData("bass", "D2", 73.416)]
    [InlineData("harp", "Bb3", 233.082)]
    [InlineData("harp", "G6", 1567.982)]
    [InlineData("lute", "F#5", 739.989)]
    [InlineData("flute", "A4", 440)]
    [InlineData("celesta", "C6", 1046.502)]
    public void InstrumentsAreInTune(string instrument, string pitch, double hertz)
    {
        var samples = Render(SoundBook.Shared.Instruments[instrument][0], Notation.Frequency(pitch));

        // Tries 121 pitches from 60 cents below to 60 above and takes the strongest. An octave has
        // 1200 cents, so 60 above 440 Hz is about 455.5 Hz.
        var cents = Enumerable.Range(-60, 121).MaxBy(cents => Strength(samples, hertz * Math.Pow(2, cents / 1200.0)));

        Assert.InRange(cents, -3, 3);
    }

    [Fact]
    public void EveryLayerSoundsAndFadesInAndOut() =>
        Assert.All(
            SoundBook.Shared.Instruments.Values.SelectMany(layers => layers),
            layer =>
            {
                var samples = Render(layer, frequency: 330);
                var peak = SoundMeter.Peak(samples);
                Assert.InRange(peak, 0.001f, 1000);
                // Fades are measured against the layer's own peak, as layers may differ widely in
                // level.
                Assert.InRange(SoundMeter.Peak(samples.AsSpan(..2)) / peak, 0, 0.05f);
                Assert.InRange(SoundMeter.Peak(samples.AsSpan(^2..)) / peak, 0, 0.001f);
            }
        );

    [Fact]
    public void AnAccompanimentRepeatsOverTheHarmonyAndRingsUntilTheChordChanges()
    {
        var score = new Score
        {
            Tempo = 60,
            BeatsPerBar = 3,
            Room = new SoundRoom(1, 0),
            Gain = 0,
            Tracks = new()
            {
                ["harp"] = new ScoreTrack
                {
                    On = "harp",
                    Ring = true,
                    Octave = 1,
                },
            },
            Chords = new() { ["Am"] = "A2 E3", ["D"] = "D2 A3" },
            Phrases = new() { ["verse"] = "Am:3 | D:2 Am:1", ["picking"] = "1:1.5 -:.5 2:1" },
            Form =
            [
                new ScoreSection
                {
                    Harmony = "verse",
                    Play = new() { ["harp"] = "picking" },
                },
            ],
        };

        var notes = new ScorePerformer(score, SoundBook.Shared.Instruments).Arrange().Notes;

        // At tempo 60 a beat lasts a second, and half a second of lead is subtracted. The picking
        // plays the chord's first note on beat 0 and its second on beat 2, then repeats from beat
        // 3. Octave 1 doubles A2 from 110 to 220 Hz. The first note rings for 3 beats until D
        // arrives, and D for 2 until Am returns, whose second note is the 330 at beat 5.
        Assert.Equal(
            [(220, 0, 3), (330, 2, 1), (147, 3, 2), (330, 5, 1)],
            notes.Select(note => (MathF.Round(note.Frequency), MathF.Round(note.Start - 0.5f, 1), note.Hold))
        );
    }

    [Fact]
    public void SlipsInTheNotationAreRefused()
    {
        Assert.Throws<FormatException>(() => Notation.ParseBars("C4:1 D4 | E4:2 F4 G4", beatsPerBar: 4));
        // Refused are a letter beyond G, a missing octave, an unknown accidental and a lower-case
        // letter.
        Assert.All(["H4", "C", "Cx4", "c4"], pitch => Assert.Throws<FormatException>(() => Notation.Frequency(pitch)));
    }

    private static float[] Render(SoundLayer layer, float frequency)
    {
        var tone = new Tone(layer, new SoundNote([layer], frequency, Start: 0, Hold: 1), new Random(1));
        var samples = new float[tone.FrameCount];
        tone.Render(samples);
        return samples;
    }

    /// <summary>
    /// Turning the sum by one sample's angle at each step lines up the parts of the wave at this
    /// frequency, so they add up while others cancel out. The magnitude ignores phase.
    /// </summary>
    private static double Strength(float[] samples, double hertz)
    {
        var turn = Complex.FromPolarCoordinates(1, Math.Tau * hertz / SoundMath.SampleRate);
        return samples.Aggregate(Complex.Zero, (sum, sample) => sum * turn + sample).Magnitude;
    }
}
