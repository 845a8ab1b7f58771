namespace Duskmoot.Rules;

// Choosing and casting a spell in a fight.
public static partial class SpellFunctions
{
    private const double WeightKeptAfterPick = 0.7;

    /// <summary>Draws a combat spell by weight and makes it less likely for the rest of the fight.</summary>
    public static string chooseCombatSpell(GameDataDto data, BoardDto board)
    {
        var names = board.combatSpellWeights.Keys;
        names.Sort(LinguisticComparer.Instance);
        var pool = new List<string>();
        foreach (string name in names)
        {
            var entry = board.combatSpellWeights[name];
            if (entry.level <= board.levelBefore && entry.weight > 0)
                pool.AddRange(Enumerable.Repeat(name, entry.weight));
        }
        if (pool.Count == 0)
            return "earthquake";

        string pick = Util.Draw(pool);
        var picked = board.combatSpellWeights[pick];
        picked.weight = Math.Max(
            (int)Math.Round(picked.weight * WeightKeptAfterPick, MidpointRounding.AwayFromZero),
            1
        );
        Transcript?.Add(board, "choosing combat spell " + pick);
        return pick;
    }

    /// <summary>
    /// Casts a combat spell for <paramref name="board"/>; with <paramref name="heroSpellTrigger"/> it counts as a
    /// new cast.
    /// </summary>
    public static void triggerCombatSpell(
        GameDataDto data,
        BoardDto board,
        BoardDto board2,
        string spellName,
        bool heroSpellTrigger = true,
        IReadOnlyDictionary<string, int>? dict = null,
        int count = 1
    )
    {
        using var link = Chain.Enter();
        if (link.IsCut)
            return;

        board.heroSpecific["ach-spell-combat"] += count;
        if (spellName == "falling stars")
            board.heroSpecific["ach-let it snow"] += count;
        int sche = dict?.GetValueOrDefault("sche") ?? 0;
        var cast = new CombatCast(data, board, board2, CombatSpellCard(data, spellName), count, sche);
        if (heroSpellTrigger)
            CountCombatSpell(data, board, spellName, count);
        cast.TakeEffect(spellName);
        Transcript?.Add(board, "combat spellAfter " + spellName);
    }

    private static void CountCombatSpell(GameDataDto data, BoardDto board, string spellName, int count)
    {
        board.spells_cast++;
        heroSpellCast(data, board, new SpellData { name = spellName }, count);
        board.combat_spells.Add(spellName);
        AddVisual(Visuals?.CombatListUpdate(board.uid, [.. board.combat_spells]));
    }

    /// <summary>Cards cast combat spells by name, so one that the rule set lacks still works, at the least strength.</summary>
    private static SpellBase CombatSpellCard(GameDataDto data, string spellName) =>
        data.spells.Get(spellName) ?? new SpellBase { stat1 = 1 };
}
