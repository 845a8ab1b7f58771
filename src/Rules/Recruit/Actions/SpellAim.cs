namespace Duskmoot.Rules;

// Where the player may aim a spell, before the spell's own conditions.
public sealed partial class GameManager
{
    /// <summary>
    /// Whether a spell may be aimed at a place or a shop slot; -1 aims it at nobody. A spell that destroys takes no
    /// offer from the shop, and none may be aimed at those it consumes.
    /// </summary>
    public bool MayAim(SpellData spell, int position, bool inShop)
    {
        if (!NameTables.TargetableSpellList.Contains(spell.name))
            return position == -1 && !inShop;
        if (inShop)
            return board.shop.characters.ContainsKey(position) && !NameTables.SpellDestroy.Contains(spell.name);
        return CharacterAt(position) is not null && position > LastConsumedPlace(spell);
    }

    /// <summary>The place up to which a spell consumes characters, or their items, to feed its target; 0 for none.</summary>
    public int LastConsumedPlace(SpellData spell)
    {
        int victims;
        if (NameTables.spellsDestroyFirst.Contains(spell.name))
            victims = Math.Max(ExpectedCasts(spell) * data.Card(spell).stat1, 1);
        else if (NameTables.spellsDestroyFirstItems.Contains(spell.name))
            victims = 1;
        else
            return 0;
        return board
            .characters.SortedKeys()
            .Where(place => Placement.IsPlace(data, place))
            .Take(victims)
            .LastOrDefault();
    }

    /// <summary>How often the spell is about to be cast, with the copies that treasures make of it.</summary>
    private int ExpectedCasts(SpellData spell)
    {
        if (board.HasTreasure("black prism"))
            return board.characters.Count - 2;
        using var scope = Enter();
        int casts = SpellFunctions.getSpellRepeatCount(data, board, spell, use: false);
        foreach (var reflector in board.TreasuresNamed("broken reflector"))
        {
            var card = data.Card(reflector);
            if (reflector.counter >= card.stat3 - 1)
                casts += card.stat1 * Util.getTreasureMult(data, board, card);
        }
        return casts;
    }
}
