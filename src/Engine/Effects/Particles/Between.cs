namespace Duskmoot.Engine;

/// <summary>
/// A range that each particle draws its own number from. Write it as <c>(40, 90)</c>, or as one number.
/// </summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    internal float At(float fraction) => float.Lerp(Min, Max, fraction);

    internal float Draw() => At(Random.Shared.NextSingle());
}
