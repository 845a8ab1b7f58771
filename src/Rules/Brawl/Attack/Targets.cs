namespace Duskmoot.Rules;

/// <summary>Who strikes first, and who can be struck.</summary>
public static partial class FightUtilFunctions
{
    /// <summary>
    /// The places that can be hit, ascending: the preferred row before the other, the visible before the hidden.
    /// </summary>
    public static List<int> getTargetFrontOrBackElseRandom(
        GameDataDto data,
        BoardDto board,
        bool targetFront,
        int selfPos = -1,
        bool targetStealth = false
    ) => throw new NotImplementedException();

    /// <summary>The places that can be hit, ascending, preferring any range of places.</summary>
    public static List<int> getTargetFrontOrBackElseRandomGeneral(
        BoardDto board,
        int targetMin,
        int targetMax,
        int selfPos = -1,
        bool targetStealth = false
    ) => throw new NotImplementedException();
}
