namespace Duskmoot.Assets;

/// <summary>
/// Renders an arrangement from start to end, a block at a time. It keeps only the seconds in which notes are still
/// ringing, so a long piece costs no more working memory than a short one.
/// </summary>
internal sealed class Mixdown
{
    private const int BlockFrames = 4096;
    private const float ClosingFadeSeconds = 0.2f;

    private readonly Arrangement arrangement;
    private readonly Queue<SoundNote> waiting;
    private readonly Random random;
    private readonly Reverb reverb;
    private readonly float[] toneSamples;

    /// <summary>The stereo frames from the current block on.</summary>
    private readonly float[] ahead;
    private int position;

    public Mixdown(Arrangement arrangement)
    {
        this.arrangement = arrangement;
        waiting = new Queue<SoundNote>(arrangement.Notes.OrderBy(note => note.Start));
        random = new Random(arrangement.Seed);
        reverb = new Reverb(arrangement.Room);
        toneSamples = new float[SoundMath.Frames(arrangement.Notes.Max(note => note.End - note.Start)) + BlockFrames];
        ahead = new float[2 * (toneSamples.Length + BlockFrames)];
    }

    /// <summary>The frames, left and right in turn. A block is valid only until the next one is asked for.</summary>
    public IEnumerable<Memory<float>> Blocks()
    {
        for (; position < arrangement.FrameCount; position += BlockFrames)
        {
            while (waiting.TryPeek(out var note) && SoundMath.Frames(note.Start) < position + BlockFrames)
                Add(waiting.Dequeue());

            var block = ahead.AsMemory(0, 2 * Math.Min(BlockFrames, arrangement.FrameCount - position));
            reverb.Process(block.Span);
            FadeAtTheClose(block.Span);
            yield return block;

            ahead.AsSpan(2 * BlockFrames).CopyTo(ahead);
            ahead.AsSpan(^(2 * BlockFrames)).Clear();
        }
    }

    private void Add(SoundNote note)
    {
        var target = ahead.AsSpan(2 * (SoundMath.Frames(note.Start) - position));
        var (right, left) = float.SinCosPi((note.Pan + 1) / 4);
        foreach (var layer in note.Instrument)
        {
            var tone = new Tone(layer, note, random);
            var samples = toneSamples.AsSpan(0, tone.FrameCount);
            var gain = tone.Render(samples);
            for (var i = 0; i < samples.Length; i++)
            {
                target[2 * i] += samples[i] * gain * left;
                target[2 * i + 1] += samples[i] * gain * right;
            }
        }
    }

    private void FadeAtTheClose(Span<float> block)
    {
        var fadeFrames = (float)SoundMath.Frames(ClosingFadeSeconds);
        var framesLeft = arrangement.FrameCount - 1 - position;
        if (framesLeft > fadeFrames + BlockFrames)
            return;

        for (var i = 0; i < block.Length; i++)
            block[i] *= SoundMath.Smooth((framesLeft - i / 2) / fadeFrames);
    }
}
