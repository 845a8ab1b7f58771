namespace Duskmoot.Rules;

/// <summary>The small helpers that all rules share, one file per topic.</summary>
public static partial class Util
{
    /// <summary>Division for the rules: it truncates toward zero, wraps, and gives 0 for a divisor of 0.</summary>
    public static int Div(int dividend, int divisor) => divisor == 0 ? 0 : unchecked((int)((long)dividend / divisor));

    /// <summary>The remainder that goes with <see cref="Div"/>: a divisor of 0 leaves the whole dividend.</summary>
    public static int Mod(int dividend, int divisor) => dividend - Div(dividend, divisor) * divisor;

    /// <summary>The nearest integer, with halves going away from zero.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value, MidpointRounding.AwayFromZero);
}
