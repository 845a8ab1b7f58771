using System.Collections;
using System.Numerics;

namespace Duskmoot.Client;

/// <summary>The wings that a dragon or a fairy spreads as it attacks.</summary>
public sealed class Wings : Node
{
    private readonly Picture left;
    private readonly Picture right;

    private Wings(Sprite wing)
    {
        Children = [left = Wing(-1), right = Wing(1)];

        Picture Wing(int side) =>
            new(wing)
            {
                Size = new(230),
                Pivot = new(0.1f, 0.3f),
                X = side * 45,
                Scale = Vector2.Zero,
            };
    }

    public static Wings Dragon() => new(IconArt.Figure("bat-wing", "blood", 230));

    public static Wings ButterflyOrange() => new(IconArt.Figure("fluffy-wing", "amber", 230));

    public static Wings ButterflyPurple() => new(IconArt.Figure("fluffy-wing", "violet", 230));

    private const float LingerSeconds = 0.1f;

    // A beat turns each wing edge-on about the upright axis as it sweeps up in the screen's plane.
    private static readonly Vector3 BeatDegrees = new(0, 90, 55);

    /// <summary>Opens, beats once, closes and is destroyed.</summary>
    public IEnumerator Flap(float size, float openDuration, float flapDuration, float stayDuration, float closeDuration)
    {
        left.ScaleTo(new Vector2(-size, size), openDuration);
        yield return right.ScaleTo(size, openDuration);
        if (flapDuration > 0)
        {
            left.PunchTurn(BeatDegrees, flapDuration, vibrations: 1, elasticity: 1.2f);
            yield return right.PunchTurn(-BeatDegrees, flapDuration, vibrations: 1, elasticity: 1.2f);
        }
        yield return Wait.Seconds(stayDuration);
        left.ScaleTo(0, closeDuration);
        yield return right.ScaleTo(0, closeDuration);
        yield return Wait.Seconds(LingerSeconds);
        Destroy();
    }
}
