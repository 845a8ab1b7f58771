/*
 * Casts a targeted spell again on other characters by handing it back to SpellFunctions.spell_cast
 * as a prism cast. CastAll goes through the "wayward" hero, the broken reflectors and the black
 * prisms in that order. heroSpellCast skips this class for prism casts, so a copy is not copied in
 * turn. The sources share `copiesCast`, which spaces out their visuals.
 */
namespace Duskmoot.Rules;

/// <summary>The copies of a targeted spell that a hero or a treasure casts on other characters.</summary>
internal sealed class Recasts(GameDataDto data, BoardDto board, SpellData spell, int position, bool inShop)
{
    private const float SecondsApart = 0.1f;

    /// <summary>
    /// Runs on across all sources: the first copy is delayed by 0.1 seconds, the second by 0.2.
    /// </summary>
    private int copiesCast;

    public void CastAll(int repeat)
    {
        EchoAcrossShop(repeat);
        ChargeBrokenReflectors();
        SplitByBlackPrism();
    }

    private void EchoAcrossShop(int repeat)
    {
        if (!inShop || !board.HasHero("wayward"))
            return;
        foreach (int slot in board.shop.characters.SortedKeys())
        {
            // A copy may change the shop during the loop, so the slot is checked again before it
            // is aimed at.
            if (slot != position && board.shop.characters.ContainsKey(slot))
                Recast(new ActionSpellDto(-1, slot, shop: 1), repeat, triggerHeroEffects: false);
        }
    }

    private void ChargeBrokenReflectors()
    {
        foreach (var reflector in board.TreasuresNamed("broken reflector"))
        {
            var card = data.Card(reflector);
            // With a `stat3` of 3, two casts only charge the reflector; the third fires it and
            // leaves the counter at 0.
            if (++reflector.counter < card.stat3)
                continue;
            reflector.counter -= card.stat3;
            ReflectAtRandom(card.stat1 * Util.getTreasureMult(data, board, card));
            View?.Treasures.TreasureVisualByIndex(board.treasures.IndexOf(reflector));
        }
    }

    private void ReflectAtRandom(int copies)
    {
        for (; copies > 0; copies--)
        {
            // Listed anew for each copy, since the one before may have changed the board.
            var places = OtherPlaces();
            // Knighthood has no effect on an upgraded character, so a copy drawn there would be
            // wasted.
            if (spell.name == "knighthood")
                places.RemoveAll(place => board.characters[place].upgraded);
            if (places.Count == 0)
                return;
            Recast(new ActionSpellDto(-1, Util.Draw(places)), repeat: 1);
        }
    }

    private void SplitByBlackPrism()
    {
        int prisms = board.TreasureCount("black prism");
        if (prisms == 0)
            return;
        // Prisms add repeats, not separate copies: two with a multiplier of 1 cast once per place
        // with a repeat of 2.
        int repeat = prisms * Util.getTreasureMult(data, board, data.treasures["black prism"]);
        foreach (int place in OtherPlaces())
            Recast(new ActionSpellDto(-1, place), repeat);
    }

    /// <summary>The occupied places, ascending, without the first target and those that the spell would consume.</summary>
    private List<int> OtherPlaces()
    {
        var places = board.characters.SortedKeys();
        // With a `stat1` of 2, places 0, 1, 3 and 4 shrink to 3 and 4. The clamp keeps RemoveRange
        // within the list.
        if (NameTables.spellsDestroyFirst.Contains(spell.name))
            places.RemoveRange(0, Math.Clamp(data.Card(spell).stat1, 0, places.Count));
        // For a shop target, `position` is a shop slot, and the board place of the same number
        // must stay in the list.
        if (!inShop)
            places.Remove(position);
        return places;
    }

    private void Recast(ActionSpellDto aim, int repeat, bool triggerHeroEffects = true) =>
        SpellFunctions.spell_cast(
            data,
            board,
            aim,
            spell,
            repeat,
            prism: true,
            delay: ++copiesCast * SecondsApart,
            triggerHeroEffects: triggerHeroEffects
        );
}
