/*
 * Casts the spells with which one side opens a fight. combatSpellsStart runs two steps in order:
 * treasures tagged "brawl spell", then the names in combat_spellsStart. Both lead to
 * triggerCombatSpell, but casts from treasures count as new ones, while the gathered ones pass
 * heroSpellTrigger: false and stay out of spells_cast and combat_spells. Hurricane and toil and
 * trouble change characters directly instead.
 */
namespace Duskmoot.Rules;

// The spells that open a fight.
public static partial class SpellFunctions
{
    /// <summary>Casts the spells of the board's treasures, then those gathered in the shop.</summary>
    public static void combatSpellsStart(GameDataDto data, BoardDto board, BoardDto board2)
    {
        var opening = new OpeningSpells(data, board, board2);
        opening.CastFromTreasures();
        opening.CastGathered();
    }
}

/// <summary>The steps of <see cref="SpellFunctions.combatSpellsStart"/> for one side.</summary>
internal readonly struct OpeningSpells(GameDataDto data, BoardDto board, BoardDto board2)
{
    public void CastFromTreasures()
    {
        // Read once, so a treasure used up during the loop does not change the value for those
        // after it.
        int mimic = Util.getMimicValue(board);
        // A copy, since a death that a spell causes can use a treasure up.
        foreach (var treasure in board.treasures.FindAll(treasure => treasure.HasTag("brawl spell")))
        {
            var card = data.Card(treasure);
            // A multiplier of 2 and a stat1 of 3 make 6 casts. The multiplier is worked out per
            // treasure, after the spells of the earlier ones.
            CastFrom(treasure, Util.getTreasureMult(data, board, card, mimic) * card.stat1);
        }
    }

    public void CastGathered()
    {
        // The index ties each name to its entry in combat_spells_extra, so the two lists must keep
        // the same order.
        for (int index = 0; index < board.combat_spellsStart.Count; index++)
        {
            string name = board.combat_spellsStart[index];
            if (name == "toil and trouble")
                ToilAndTrouble(data.spells[name]);
            // Only names with a weight entry are cast as combat spells; the others are passed
            // over.
            if (!board.combatSpellWeights.ContainsKey(name))
                continue;
            var extra = board.other.combat_spells_extra.Get(index);
            SpellFunctions.triggerCombatSpell(data, board, board2, name, heroSpellTrigger: false, extra);
        }
    }

    private void CastFrom(TreasureData treasure, int casts)
    {
        switch (treasure.name)
        {
            case "ring of meteors":
                CastRepeatedly(treasure, "falling stars", casts);
                break;
            case "poison tree":
                CastRepeatedly(treasure, "poison apple", casts);
                break;
            case "deck of many things":
                CastRepeatedly(treasure, spellName: null, casts);
                break;
            case "merlins lessons":
                MerlinsLessons(treasure, casts);
                break;
            // Hurricane ignores the number of casts, as removing the same keywords again would
            // change nothing.
            case "hurricane":
                Flash(treasure);
                BlowKeywordsOff(board);
                BlowKeywordsOff(board2);
                break;
        }
    }

    /// <summary>Without a <paramref name="spellName"/>, each cast draws its own spell.</summary>
    private void CastRepeatedly(TreasureData treasure, string? spellName, int casts)
    {
        Flash(treasure);
        // The draw sits inside the loop, and each one lowers the weight of its pick before the
        // next: 10 becomes 7, then 5.
        for (int cast = 0; cast < casts; cast++)
            Cast(spellName ?? SpellFunctions.chooseCombatSpell(data, board));
    }

    private void MerlinsLessons(TreasureData treasure, int castsPerMage)
    {
        // With a worldTree every occupied place counts as a mage: a boardSize of 8 with 3 free
        // places gives 5. The number is fixed before the first fireball, so deaths on the way do
        // not reduce the casts.
        int mages =
            board.custom["worldTree"] > 0 ? data.boardSize - board.custom["boardSpacesFree"] : board.custom["mage"];
        int casts = castsPerMage * mages;
        for (int cast = 0; cast < casts; cast++)
        {
            Flash(treasure);
            Cast("fireball");
        }
        board.heroSpecific.Max("achset-merlins lessons mania", casts);
    }

    private static void BlowKeywordsOff(BoardDto side)
    {
        // The lasting keywords stay, so Fog can still pick these characters as ranged.
        foreach (var character in side.allChars())
            character.keywordsCurrent = character.keywordsCurrent.Replace("ranged", "").Replace("unyielding", "");
    }

    private void ToilAndTrouble(SpellBase card)
    {
        var places = board.characters.SortedKeys();
        // Places are drawn without being removed, so one ally can get several gifts: with stat1 3
        // and stat2 2, up to 6 health and attack. An empty board ends the loop at once.
        for (int gift = 0; gift < card.stat1 && places.Count > 0; gift++)
        {
            if (board.characters.Get(Util.Draw(places)) is { } ally)
                BrawlFunctions.onAddStats(
                    data,
                    board,
                    board2,
                    ally,
                    card.stat2,
                    card.stat2,
                    animation: true,
                    permanent: true
                );
        }
    }

    private void Cast(string spellName) => SpellFunctions.triggerCombatSpell(data, board, board2, spellName);

    private void Flash(TreasureData treasure) => AddVisual(Visuals?.VisualTreasureActivate(board, treasure, 0.3f));
}
