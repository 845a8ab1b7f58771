namespace Duskmoot.Assets;

/// <summary>A room made of eight delay lines that feed each other, behind a few all-passes that smear the attack.</summary>
internal sealed class Reverb
{
    private const float Diffusion = 0.6f;

    /// <summary>The share of a change that passes a wall at once; less is duller.</summary>
    private const float Brightness = 0.7f;

    /// <summary>An inaudible offset that keeps dying echoes out of the slow, denormal range of floats.</summary>
    private const float Floor = 1e-12f;

    // Prime lengths, so that no two echoes keep falling together.
    private readonly Delay[] diffusers = [new(113), new(167), new(293), new(409)];
    private readonly Delay[] walls =
    [
        new(743),
        new(947),
        new(1151),
        new(1361),
        new(1597),
        new(1867),
        new(2179),
        new(2521),
    ];
    private readonly float[] reflections;
    private readonly float[] echoes;
    private readonly float wet;
    private ResonantFilter bassCut = new(FilterBand.High, q: 0.7f);

    public Reverb(SoundRoom room)
    {
        reflections = [.. walls.Select(wall => SoundMath.Decayed(wall.Seconds, room.Seconds))];
        echoes = new float[walls.Length];
        wet = room.Wet * MathF.Sqrt(1 - reflections.Average(reflection => reflection * reflection)) / 2;
        bassCut.Tune(160);
    }

    /// <summary>Adds the room's echoes to the next frames, left and right in turn.</summary>
    public void Process(Span<float> frames)
    {
        for (var i = 0; i < frames.Length; i += 2)
        {
            Reflect(Diffuse(bassCut.Next((frames[i] + frames[i + 1]) / 2 + Floor) + Floor));
            frames[i] += wet * (echoes[0] - echoes[2] + echoes[5] - echoes[7]);
            frames[i + 1] += wet * (echoes[1] - echoes[3] + echoes[4] - echoes[6]);
        }
    }

    private float Diffuse(float signal)
    {
        foreach (var diffuser in diffusers)
        {
            var delayed = diffuser.Oldest;
            var fed = signal + Diffusion * delayed;
            diffuser.Push(fed);
            signal = delayed - Diffusion * fed;
        }

        return signal;
    }

    /// <summary>A Householder reflection: it spreads each echo over all walls and keeps the total energy.</summary>
    private void Reflect(float input)
    {
        var sum = 0f;
        for (var i = 0; i < walls.Length; i++)
        {
            echoes[i] += Brightness * (walls[i].Oldest * reflections[i] - echoes[i]);
            sum += echoes[i];
        }

        var shared = input - 2 * sum / walls.Length;
        for (var i = 0; i < walls.Length; i++)
            walls[i].Push(echoes[(i + 3) % walls.Length] + shared);
    }

    private sealed class Delay(int frames)
    {
        private readonly float[] line = new float[frames];
        private int index;

        public float Seconds => (float)line.Length / SoundMath.SampleRate;

        public float Oldest => line[index];

        public void Push(float sample)
        {
            line[index] = sample;
            index = index + 1 == line.Length ? 0 : index + 1;
        }
    }
}
