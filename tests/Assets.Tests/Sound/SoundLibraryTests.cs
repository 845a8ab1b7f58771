/*
 * Checks the synthesised effects and music: that names lead to clips, that levels and edges stay
 * within limits, and that rendering happens on demand and repeats exactly. RenderedSounds renders
 * everything once and is shared as a class fixture, because xUnit creates the test class anew for
 * each test. Tests of lazy, silent or disposed libraries make their own, since the shared one is
 * already rendered. Samples, Level and Decibels turn clips into the figures that are compared.
 */
using System.Text.Json.Nodes;
using Duskmoot.Engine;

namespace Duskmoot.Assets.Tests;

public sealed class SoundLibraryTests(SoundLibraryTests.RenderedSounds sounds)
    : IClassFixture<SoundLibraryTests.RenderedSounds>
{
    /// <summary>
    /// The names are split at single spaces and line breaks without dropping empty entries, so a
    /// doubled space would look up an empty name and fail.
    /// </summary>
    private const string NamesTheGamePlays = """
        apoc-fire apoc-laugh arthur-fire arthur-sword attack-arrow-draw attack-doomFire attack-fly attack-fly-arrow
        attack-hit-large attack-hit-medium attack-hit-small attack-mage button button-appear button-hover button-lock
        button-ready button-roll buy-kaChing buy-start char-death char-quest char-slay drumroll fight:-1 fight:0 fight:1
        game-start gold help-show hero-damage-fireball hero-damage-fly level-up phoenix puff-bounce puff-meow
        pumpking-laugh sarc-fly sarc-hit scroll-open spell-apple spell-blessing spell-blizzard spell-default
        spell-earthquake spell-fireball spell-fog spell-knight spell-lightning spell-pigo spell-pigoPig spell-shrivel
        spell-smite spell-smiteExplosion spell-valks ticking treasure-get treasure-phoenix treasure-skip treasure-start
        treasure-triple wee win
        """;

    private readonly SoundLibrary library = sounds.Library;

    [Fact]
    public void EveryNameHasClipsOfItsOwn()
    {
        var table = Assert.IsType<JsonObject>(JsonNode.Parse(SoundLibrary.AudioData));
        // An entry holds either a list of alternatives or a single clip. The single one is cloned
        // because a JSON node can have only one parent and is put into a new array here.
        var paths = NamesTheGamePlays
            .Split([' ', '\n'])
            .Select(name => Assert.IsType<JsonObject>(table[name]))
            .SelectMany(entry => entry["clipAlternatives"] as JsonArray ?? [entry["clip"]?.DeepClone()])
            .Select(path => $"{path}");

        // Comparing the sorted lists works both ways: a clip that no name uses fails, and so does
        // a path shared by two names.
        Assert.Equal(library.Effects.Select(clip => clip.Name).Order(), paths.Order());
        Assert.All(paths, path => Assert.Equal(path, library.Find(path)?.Name));
        // The sum of absolute samples serves as a fingerprint, so two names can't carry the same
        // sound under different paths.
        Assert.Distinct(library.Effects.Select(clip => Samples(clip).Sum(Math.Abs)));
        Assert.Null(library.Find("effects/missing"));
    }

    [Fact]
    public void EveryClipRisesFromSilenceAndReturnsToItWithoutClipping() =>
        Assert.All(
            library.Effects.Concat(library.Music),
            clip =>
            {
                var samples = Samples(clip);
                Assert.True(clip.IsLoaded);
                Assert.InRange(SoundMeter.Peak(samples), 0.1f, 0.9f);
                // Samples alternate between left and right, so the first two are one frame and the
                // last 640 are 320 frames. A start or end away from zero would be heard as a
                // click.
                Assert.InRange(SoundMeter.Peak(samples.AsSpan(..2)), 0, 0.001f);
                Assert.InRange(SoundMeter.Peak(samples.AsSpan(^640..)), 0, 0.001f);
                // A mean away from zero would reveal a constant offset in the wave.
                Assert.InRange(samples.Average(), -0.002f, 0.002f);
            }
        );

    [Fact]
    public void EffectsAreEvenlyLoud() =>
        Assert.All(library.Effects, clip => Assert.InRange(Decibels(SoundMeter.Loudness(Samples(clip))), -21, -17.9));

    [Fact]
    public void MusicIsLongAndKeepsAnEvenLevelUnderTheEffects()
    {
        Assert.InRange(library.Music.Count, 3, int.MaxValue);
        Assert.All(
            library.Music,
            piece =>
            {
                var samples = Samples(piece);
                // Passages are 8 seconds of stereo. The last is skipped because it may be shorter
                // and holds the ending.
                var passages = samples.Chunk(2 * 8 * piece.SampleRate).SkipLast(1);
                Assert.InRange(piece.Length, 60, 180);
                Assert.InRange(Level(samples), -27, -25);
                Assert.All(passages, passage => Assert.InRange(Level(passage), -33, -23));
            }
        );
    }

    [Fact]
    public void MusicHasNoClicks() =>
        Assert.All(
            library.Music,
            piece =>
            {
                // No instrument reaches the top of the spectrum, but any jump in the wave does.
                var top = Samples(piece).Where((_, index) => index % 2 == 0).ToArray();
                // Eight high-pass filters in a row leave next to nothing below 12 kHz. Each pass
                // needs a new filter, as a used one carries state from the end of the piece. Only
                // the left channel is filtered, since mixing both into one run would itself create
                // jumps.
                for (var pass = 0; pass < 8; pass++)
                {
                    var filter = new ResonantFilter(FilterBand.High, q: 0.7f);
                    filter.Tune(12_000);
                    foreach (ref var sample in top.AsSpan())
                        sample = filter.Next(sample);
                }

                Assert.InRange(SoundMeter.Peak(top), 0, 0.001f);
            }
        );

    [Fact]
    public async Task ALibraryRendersOnlyWhatIsPlayedAndAlwaysTheSame()
    {
        using var lazy = new SoundLibrary();
        var clip = lazy.Effects.First();

        new AudioMixer().Play(clip);
        await lazy.Rendered;

        // Playing one clip must load that clip alone, and its samples must equal those of the
        // fixture, which rendered it among all the others.
        Assert.Equal([clip], lazy.Effects.Concat(lazy.Music).Where(other => other.IsLoaded));
        Assert.Equal(Samples(library.Effects.First()), Samples(clip));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task ASilentOrDisposedLibraryRendersNothing(bool silent)
    {
        using var idle = new SoundLibrary { Silent = silent };
        // Disposal comes before the requests below, which must then be ignored rather than throw.
        // The using disposes the library a second time.
        if (!silent)
            idle.Dispose();

        idle.RenderAhead();
        idle.Music[0].Load();
        await idle.Rendered;

        // Load still returns on such a library, only with no frames ready.
        Assert.All(idle.Effects.Append(idle.Music[0]), clip => Assert.Equal(0, clip.Load().FramesReady));
    }

    /// <summary>
    /// Dividing by the largest short maps samples to about -1 to 1.
    /// </summary>
    private static float[] Samples(AudioClip clip) =>
        Array.ConvertAll(clip.Load().Ready.ToArray(), sample => (float)sample / short.MaxValue);

    private static double Level(float[] samples) => Decibels(SoundMeter.LoudestLevel(samples, samples.Length));

    /// <summary>
    /// Full amplitude is 0 dB and 0.1 is -20 dB. Silence gives negative infinity, which falls
    /// outside the ranges tested.
    /// </summary>
    private static double Decibels(float amplitude) => 20 * Math.Log10(amplitude);

    /// <summary>Everything, synthesised once for all tests.</summary>
    public sealed class RenderedSounds : IAsyncLifetime
    {
        public SoundLibrary Library { get; } = new();

        public Task InitializeAsync()
        {
            Library.RenderAhead();
            // Music is requested piece by piece besides RenderAhead, and Rendered is read last so
            // that the awaited task comes after these requests.
            foreach (var piece in Library.Music)
                piece.Load();

            return Library.Rendered;
        }

        public Task DisposeAsync()
        {
            Library.Dispose();
            return Task.CompletedTask;
        }
    }
}
