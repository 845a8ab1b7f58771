namespace Duskmoot.Rules;

/// <summary>A set of treasures in the making: how many to draw of each level.</summary>
internal sealed class TreasureDraw
{
    /// <summary>The highest level of treasure that a set reaches unless it may hold the very top one.</summary>
    public const int OrdinaryTopLevel = 7;

    private readonly GameDataDto data;
    private readonly BoardDto board;
    private readonly int cap;
    private SortedList<int, int> counts = [];

    /// <param name="levels">Not empty. Where the cap makes two of its levels one, the later count holds.</param>
    public TreasureDraw(GameDataDto data, BoardDto board, SlotMap<int, int> levels, bool allowEight)
    {
        this.data = data;
        this.board = board;
        cap = allowEight ? GameDataDto.TopLevel : OrdinaryTopLevel;
        foreach (var (level, count) in levels)
            counts[Math.Min(level, cap)] = count;
    }

    /// <summary>
    /// How many of the treasures there are of each level, in the order in which the levels first appear.
    /// </summary>
    public static SlotMap<int, int> CountLevels(GameDataDto data, IEnumerable<TreasureData> treasures)
    {
        var levels = new SlotMap<int, int>();
        foreach (int level in treasures.Select(treasure => data.Card(treasure).level))
            levels[level] = levels.Get(level) + 1;
        return levels;
    }

    /// <summary>Draws treasure names of one level.</summary>
    public static List<string> Pick(GameDataDto data, int level, int count, List<string> forbidden)
    {
        var (first, last) = Util.getCutoffsForLevel(data.cutoffs.treasures, level);
        return Util.getSeededPickArray(data.weighted.treasures, count, first, last, forbidden);
    }

    /// <summary>Lets the board's heroes and treasures enlarge and raise the set.</summary>
    public void Improve(List<string> except)
    {
        int heroMult = HeroFunctions.getHeroMult(data, board);
        int lowest = counts.Keys[0];
        if (data.HeroOf(board, "morgan") is { } morgan && !except.Contains("morgan"))
            counts[lowest] += morgan.stat3 * heroMult;
        if (!except.Contains("ship in bottle"))
            counts[lowest] += Util.getTreasureAmount(data, board, "ship in bottle");
        if (lowest > OrdinaryTopLevel)
            return;

        RaiseAll(UseUpRaisingTreasures(lowest));
        if (lowest < OrdinaryTopLevel)
            RaiseSingles(SingleSteps(heroMult, except));
    }

    /// <summary>Draws the set, leaving out whatever the board has ever picked or is still being offered.</summary>
    public List<TreasureData> Draw(List<string> notAllowed)
    {
        var pending = board.treasureChoices.SelectMany(set => set).Select(treasure => treasure.name);
        List<string> forbidden = [.. board.treasuresPickedNames, .. pending, .. notAllowed];

        var drawn = new List<string>();
        foreach (var (level, count) in counts.Reverse())
            drawn.AddRange(Pick(data, level, count, forbidden));
        return drawn.ConvertAll(name => new TreasureData(name, data.lobby.round));
    }

    // Returns by how many levels they raise the whole set.
    private int UseUpRaisingTreasures(int lowest)
    {
        int shift = ShopFunctions.TreasureSlotsFull(data, board) ? UseUp("treasure map") : 0;
        shift += UseUp("magic runes");
        if (
            Util.getOwnedTreasure(data, board, "pirate safe") is { Card: var safe }
            && lowest >= safe.stat2 - safe.stat1
        )
        {
            UseUp("pirate safe");
            shift = safe.stat2 - lowest;
        }
        return shift;
    }

    // Returns what the copies amounted to.
    private int UseUp(string key)
    {
        int amount = Util.getTreasureAmount(data, board, key);
        foreach (int index in Enumerable.Reverse(Util.getIndexByName(board.treasures, key)))
            ShopFunctions.UseUpTreasure(board, index);
        return amount;
    }

    private void RaiseAll(int shift)
    {
        if (shift < 1)
            return;

        var before = counts;
        counts = [];
        foreach (var (level, count) in before)
            Add(level + shift, count);
    }

    private List<int> SingleSteps(int heroMult, List<string> except)
    {
        var steps = new List<int>();
        if (data.HeroOf(board, "hoard dragon") is { } dragon && !except.Contains("hoard dragon"))
            Repeat(dragon.stat1 * heroMult, dragon.stat2);

        // A second spyglass adds nothing.
        if (Util.getOwnedTreasure(data, board, "spyglass") is { } spyglass && !except.Contains("spyglass"))
            Repeat(spyglass.Card.stat1, spyglass.Card.stat2 * spyglass.Mult);
        return steps;

        void Repeat(int step, int times) => steps.AddRange(Enumerable.Repeat(step, Math.Max(times, 0)));
    }

    // Each step moves one treasure up from the lowest level; when that level is used up, the next takes its turn.
    private void RaiseSingles(List<int> steps)
    {
        int low = counts.Keys[0];
        foreach (int step in steps)
        {
            counts[low]--;
            Add(low + step, 1);
            if (counts[low] > 0)
                continue;

            counts.Remove(low);
            if (counts.Count == 0)
                return;
            low = counts.Keys[0];
        }
    }

    private void Add(int level, int count)
    {
        level = Math.Min(level, cap);
        counts[level] = counts.GetValueOrDefault(level) + count;
    }
}
