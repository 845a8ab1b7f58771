namespace Duskmoot.Rules;

public static partial class Util
{
    /// <summary>The seed before any board's has been loaded.</summary>
    public const int StartSeed = 1343454;

    private const int SeedMask = (1 << 30) - 1;

    [ThreadStatic]
    private static int? seedOutsideSeats;

    /// <summary>The generator's state. It belongs to the seat in scope; outside any seat, to the thread.</summary>
    public static int seed
    {
        get => GameManager.Current?.seed ?? seedOutsideSeats ?? StartSeed;
        set
        {
            if (GameManager.Current is { } seat)
                seat.seed = value;
            else
                seedOutsideSeats = value;
        }
    }

    /// <summary>Draws from <paramref name="min"/> to <paramref name="max"/> inclusive. A range of one or none costs no draw.</summary>
    public static int getSeededRandom(int min, int max)
    {
        if (max <= min)
            return min;

        int next = (37 * seed + 1019) & SeedMask;
        long span = (long)max - min;
        seed = span switch
        {
            3 or 7 => next + next % 11,
            11 => next + next % 13,
            _ => next,
        };
        return min + (int)(next % (span + 1));
    }

    /// <summary>Draws one element of a list that is not empty.</summary>
    public static T Draw<T>(IReadOnlyList<T> candidates) => candidates[getSeededRandom(0, candidates.Count - 1)];

    /// <summary>Draws one element of a list that is not empty, and takes it out of the list.</summary>
    public static T DrawAndRemove<T>(List<T> candidates)
    {
        int index = getSeededRandom(0, candidates.Count - 1);
        var drawn = candidates[index];
        candidates.RemoveAt(index);
        return drawn;
    }
}
