/*
 * Runs PointerPath.Simplify with a tolerance of 0.7 and compares the indices of the points it
 * keeps.
 */
using System.Numerics;

namespace Duskmoot.Client.Tests;

public class PointerPathTests
{
    /// <summary>
    /// In the third path the bumps of 0.5 and 0.2 fall within 0.7 and go; in the last, 3 and -3
    /// stay.
    /// </summary>
    public static TheoryData<Vector2[], int[]> Paths =>
        new()
        {
            { [], [] },
            { [new(5, 5), new(9, 1)], [0, 1] },
            { [new(0, 0), new(10, 0.5f), new(20, 0), new(30, 0.2f), new(40, 0)], [0, 4] },
            { [new(0, 0), new(10, 0), new(20, 0), new(20, 10), new(20, 20)], [0, 2, 4] },
            { [new(0, 0), new(0, 0), new(0, 0)], [0, 2] },
            { [new(0, 0), new(10, 3), new(20, 0), new(30, -3), new(40, 0)], [0, 1, 3, 4] },
        };

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_path_keeps_its_ends_and_the_turns_beyond_the_tolerance(Vector2[] points, int[] kept) =>
        Assert.Equal(kept, PointerPath.Simplify(points, 0.7f));
}
