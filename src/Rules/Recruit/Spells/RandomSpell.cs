namespace Duskmoot.Rules;

// Casting a spell at random.
public static partial class SpellFunctions
{
    /// <summary>Casts one random spell that can be cast now, if there is any.</summary>
    public static void random_spell(GameDataDto data, BoardDto board)
    {
        RulesLog.Info("Casting random spell with seed " + Util.seed);
        List<string> forbidden = board.level >= data.lobbyData.level_max ? [.. NameTables.XpSpellList] : [];
        int top = data.cutoffs.spells[Math.Clamp(board.level, 1, GameDataDto.TopLevel)];

        while (Util.getSeededPickArray(data.weighted.spells, 1, 0, top, forbidden) is [var name])
        {
            RulesLog.Info($"Random spell trying {name} with seed {Util.seed}");
            var spell = new SpellData { name = name };
            if (AimRandomSpell(data, board, spell) is { } aim)
            {
                spell_cast(data, board, aim, spell);
                RulesLog.Info("Casting random spell " + name);
                return;
            }
            forbidden.Add(name);
        }
    }

    /// <summary>A way to cast the spell, trying the board's characters in random order; null when there is none.</summary>
    private static ActionSpellDto? AimRandomSpell(GameDataDto data, BoardDto board, SpellData spell)
    {
        if (!NameTables.TargetableSpellList.Contains(spell.name))
            return IfValid(new ActionSpellDto(0));

        var places = board.characters.SortedKeys();
        while (places.Count > 0)
        {
            int place = Util.DrawAndRemove(places);
            RulesLog.Info($"Random target spell trying {spell.name} on {place} with seed {Util.seed}");
            if (IfValid(new ActionSpellDto(0, place)) is { } aim)
                return aim;
        }
        return null;

        ActionSpellDto? IfValid(ActionSpellDto aim) => spell_cast(data, board, aim, spell, onlyTest: true) ? aim : null;
    }
}
