namespace Duskmoot.Rules;

public static partial class Util
{
    // Level 1 has no range of its own: it lies at the start of level 2's.
    private const int LowestPickLevel = 2;

    /// <summary>
    /// Draws up to <paramref name="pickCount"/> entries, without replacement, from an inclusive range of a pool;
    /// a <paramref name="maxIndex"/> of -1 means its end. Each of the unique names is accepted only once.
    /// </summary>
    public static List<string> getSeededPickArray(
        List<string> array,
        int pickCount,
        int minIndex = 0,
        int maxIndex = -1,
        IReadOnlyCollection<string>? forbiddenNames = null,
        IReadOnlyCollection<string>? uniqueNames = null
    )
    {
        if (pickCount <= 0)
            return [];

        int lastIndex = maxIndex == -1 ? array.Count - 1 : maxIndex;
        var candidates = array.GetRange(minIndex, lastIndex - minIndex + 1);
        if (forbiddenNames is { Count: > 0 })
            candidates.RemoveAll(forbiddenNames.Contains);

        // The server answers a shortage from the unfiltered range, forbidden names and all.
        if (candidates.Count < pickCount)
            return array.GetRange(minIndex, candidates.Count);

        var picked = new List<string>(pickCount);
        while (picked.Count < pickCount && candidates.Count > 0)
        {
            string name = DrawAndRemove(candidates);
            bool repeatsUnique = uniqueNames is not null && picked.Contains(name) && uniqueNames.Contains(name);
            if (!repeatsUnique)
                picked.Add(name);
        }
        return picked;
    }

    /// <summary>
    /// Draws "characters", "treasures" or "spells" between two levels. While those levels hold fewer than two entries,
    /// the range moves down.
    /// </summary>
    public static List<string> chooseGetListOfLevels(
        GameDataDto data,
        string type,
        int levelMin,
        int levelMax,
        int pickCount,
        IReadOnlyCollection<string>? forbiddenNames = null,
        IReadOnlyCollection<string>? uniqueNames = null
    )
    {
        var (pool, cutoffs) = type switch
        {
            "characters" => (data.weighted.characters, data.cutoffs.characters),
            "treasures" => (data.weighted.treasures, data.cutoffs.treasures),
            "spells" => (data.weighted.spells, data.cutoffs.spells),
            _ => throw new ArgumentException("unknown type " + type),
        };

        var range = LevelRange(cutoffs, levelMin, levelMax);
        while (range.min >= range.max && levelMax > LowestPickLevel)
        {
            levelMax--;
            levelMin = Math.Min(levelMin, levelMax);
            range = LevelRange(cutoffs, levelMin, levelMax);
        }

        RulesLog.Info($"Picking from level {levelMin} to {levelMax} index {range.min} to {range.max}");
        return getSeededPickArray(pool, pickCount, range.min, range.max, forbiddenNames, uniqueNames);
    }

    /// <summary>One name as <see cref="chooseGetListOfLevels"/> draws it, or "half angel" when there is none.</summary>
    public static string getRandomOfLevel(
        GameDataDto data,
        string type,
        int levelMin,
        int levelMax,
        IReadOnlyCollection<string>? forbiddenNames = null,
        IReadOnlyCollection<string>? uniqueNames = null
    ) =>
        chooseGetListOfLevels(data, type, levelMin, levelMax, 1, forbiddenNames, uniqueNames) is [var name]
            ? name
            : "half angel";

    /// <summary>The range of one level in a pool. Levels beyond either end give the range at that end.</summary>
    public static CutoffMinMax getCutoffsForLevel(SlotMap<int, int> cutoffs, int level)
    {
        level = Math.Max(level, LowestPickLevel);
        while (level > LowestPickLevel && !cutoffs.ContainsKey(level))
            level--;
        return LevelRange(cutoffs, level, level);
    }

    /// <summary>
    /// Where a level begins in a pool. Unlike in <see cref="getCutoffsForLevel"/>, level 2 excludes level 1.
    /// </summary>
    public static int FirstIndexOfLevel(SlotMap<int, int> cutoffs, int level) =>
        level <= 1 ? 0 : cutoffs[Math.Min(level, GameDataDto.TopLevel) - 1] + 1;

    /// <summary>Where a level ends in a pool. Levels beyond either end count as the level at that end.</summary>
    public static int LastIndexOfLevel(SlotMap<int, int> cutoffs, int level) =>
        cutoffs[Math.Clamp(level, 1, GameDataDto.TopLevel)];

    private static CutoffMinMax LevelRange(SlotMap<int, int> cutoffs, int levelMin, int levelMax) =>
        new(levelMin <= LowestPickLevel ? 0 : cutoffs[levelMin - 1] + 1, cutoffs[levelMax]);
}
