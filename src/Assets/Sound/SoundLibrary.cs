using Duskmoot.Engine;

namespace Duskmoot.Assets;

/// <summary>
/// The built-in effects and music. Every clip knows its length from the start; its samples are synthesised off the
/// calling thread when it is loaded or played. Use a library from one thread.
/// </summary>
public sealed class SoundLibrary : IDisposable
{
    private readonly CancellationTokenSource disposed = new();
    private readonly Dictionary<string, AudioClip> effects;

    // Two queues, so that a click never waits behind a minute of music, nor the first piece behind all effects.
    private Task effectQueue = Task.CompletedTask;
    private Task musicQueue = Task.CompletedTask;

    public SoundLibrary()
    {
        var book = SoundBook.Shared;
        effects = book.Effects.ToDictionary(effect => effect.Key, effect => EffectClip(effect.Key, effect.Value));
        Music = [.. book.Music.Select(music => MusicClip(music.Path, music.Piece))];
    }

    /// <summary>The sound table, a JSON object from each sound's name to its clip paths, volume and extras.</summary>
    public static string AudioData => BuiltIn.ReadText("sounds/AudioData.json");

    /// <summary>When set, nothing is ever synthesised: clips play as silence of their true length. For tests.</summary>
    public bool Silent { get; init; }

    /// <summary>The playlist. A piece can be played the moment it is loaded.</summary>
    public IReadOnlyList<AudioClip> Music { get; }

    public IReadOnlyCollection<AudioClip> Effects => effects.Values;

    /// <summary>Completes when everything asked for so far has been synthesised.</summary>
    public Task Rendered => Task.WhenAll(effectQueue, musicQueue);

    /// <summary>The effect at a path that the sound table names, or null.</summary>
    public AudioClip? Find(string path) => effects.GetValueOrDefault(path);

    /// <summary>Starts synthesising all effects, shortest first, so that none misses its first playing.</summary>
    public void RenderAhead()
    {
        if (Silent)
            return;

        foreach (var clip in Effects.OrderBy(clip => clip.FrameCount))
            clip.Load();
    }

    /// <summary>Abandons the synthesis that is still to do.</summary>
    public void Dispose() => disposed.Cancel();

    private AudioClip EffectClip(string path, Arrangement effect) =>
        new(
            path,
            SoundMath.SampleRate,
            effect.FrameCount,
            buffer => effectQueue = After(effectQueue, path, () => Synthesiser.RenderEffect(effect, buffer))
        );

    private AudioClip MusicClip(string path, Arrangement piece) =>
        new(
            path,
            SoundMath.SampleRate,
            piece.FrameCount,
            buffer => musicQueue = After(musicQueue, path, () => Synthesiser.RenderMusic(piece, buffer, disposed.Token))
        );

    private Task After(Task queue, string path, Action render) =>
        Silent ? queue : queue.ContinueWith(_ => Run(path, render), TaskScheduler.Default);

    private void Run(string path, Action render)
    {
        try
        {
            if (!disposed.IsCancellationRequested)
                render();
        }
        catch (Exception exception)
        {
            Log.Error($"Could not synthesise '{path}'", exception);
        }
    }
}
