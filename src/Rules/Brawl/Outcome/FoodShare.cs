namespace Duskmoot.Rules;

/// <summary>The fraction of a character's food that outlasts a fight.</summary>
internal readonly record struct FoodShare(int Mult, int Divide)
{
    public static FoodShare None => new(0, 100);

    /// <summary>Never more than the whole.</summary>
    public FoodShare Capped => this with { Mult = Math.Min(Mult, Divide) };

    public FoodShare Reduced => GCD(Divide, Mult) is > 1 and int common ? new(Mult / common, Divide / common) : this;

    /// <summary>Adds a source that preserves its fraction of whatever this share does not.</summary>
    public FoodShare getFoodMultDivide(int multAdd, int divideAdd) =>
        new FoodShare(Divide * multAdd + (divideAdd - multAdd) * Mult, Divide * divideAdd).Reduced;

    public FoodShare PlusPercent(int percent) => getFoodMultDivide(percent, 100);

    /// <summary>The greatest common divisor, or 1 when either number is negative.</summary>
    private static int GCD(int a, int b)
    {
        if (a < 0 || b < 0)
            return 1;

        while (b != 0)
            (a, b) = (b, a % b);
        return a;
    }
}
