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

    /// <summary>The quotient in single precision, rounded as by <see cref="RoundToInt"/>; 0 for a divisor of 0.</summary>
    public static int DivRounded(int dividend, int divisor) => divisor == 0 ? 0 : RoundToInt((float)dividend / divisor);

    /// <summary>The magnitude. It wraps at the lowest integer, where <see cref="Math.Abs(int)"/> throws.</summary>
    public static int Abs(int value) => value < 0 ? -value : value;
}
