namespace Duskmoot.Engine;

/// <summary>A gain that moves to its target in a straight line, frame by frame.</summary>
internal struct Ramp(float value)
{
    private float target = value;
    private float step;
    private int framesLeft;

    public readonly float Value => target - step * framesLeft;

    public readonly bool IsSilent => target == 0 && framesLeft == 0;

    public void MoveTo(float value, int frames)
    {
        step = frames > 0 ? (value - Value) / frames : 0;
        target = value;
        framesLeft = Math.Max(frames, 0);
    }

    public float Advance(int frames)
    {
        framesLeft = Math.Max(framesLeft - frames, 0);
        return Value;
    }
}
