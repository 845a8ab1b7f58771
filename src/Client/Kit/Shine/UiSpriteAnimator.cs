namespace Duskmoot.Client;

/// <summary>Flips through pictures in real time. Without pictures or a duration it stays still.</summary>
/// <param name="duration">The seconds that one pass through all of them takes.</param>
public sealed class UiSpriteAnimator(Sprite[] sprites, float duration) : Picture(sprites.FirstOrDefault())
{
    private int index;
    private float clock;

    public bool isPlaying { get; set; } = true;

    public float speed { get; set; } = 1;

    protected override void Update()
    {
        if (!isPlaying || sprites.Length == 0 || duration <= 0)
            return;
        clock += Time.RealDelta * speed;
        var frameLength = duration / sprites.Length;
        var passed = (int)(clock / frameLength);
        if (passed < 1)
            return;
        clock -= passed * frameLength;
        index = (index + passed) % sprites.Length;
        Sprite = sprites[index];
    }
}
