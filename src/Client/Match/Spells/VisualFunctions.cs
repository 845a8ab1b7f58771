namespace Duskmoot.Client;

/// <summary>The shop's feedback on spells and treasures.</summary>
public static class VisualFunctions
{
    /// <summary>Whether a spell cast on a shop character reaches the whole shop.</summary>
    public static bool SpellWayward => MatchScreen.Inst?.board.HasHero("wayward") ?? false;

    /// <summary>
    /// Tells every card what the lifted spell would do to it, and lights those that it may be dropped on. What a card
    /// shows comes from the cast itself, made on a copy of the board, so that everything that answers to it counts.
    /// </summary>
    public static void SpellTargetableHighlight(SpellDisplayBehaviour spell)
    {
        if (MatchScreen.Inst?.Seat is not { } seat)
            return;
        var spellData = spell.SpellData;
        using var scope = seat.Enter();
        int repeat = SpellFunctions.getSpellRepeatCount(seat.data, seat.board, spellData, use: false);
        int reach = seat.LastConsumedPlace(spellData);
        foreach (var (card, position, inShop) in Targets(seat.board))
        {
            var aim = spell.CastOn(position, inShop);
            var own = seat.MayAim(spellData, position, inShop)
                ? SpellFunctions.PreviewCast(seat.data, seat.board, aim, spellData, repeat)
                : null;
            // A cast that the copy refuses, one that cannot be paid for, still shows what the spell itself would do.
            card.SpellRehearsal = own is null ? null : seat.RehearseCast(aim);
            card.SpellOk = own is not null;
            var preview = card.SpellRehearsal?.For(card.CharData) ?? own ?? default;
            (card.SpellHp, card.SpellAttack, card.SpellTransform, card.SpellSpecial) = preview;
            card.SpellDestroy = NameTables.SpellDestroy.Contains(spellData.name);
            card.itemContainer.IgnoresPointer = true;
            if (!inShop && position <= reach)
                MarkConsumed(card.Glows, spellData);
            card.SpellGlowStart(jumpStrength: 1);
        }
    }

    public static void SpellTargetableHighlightStop()
    {
        if (MatchScreen.Inst is not { } screen)
            return;
        foreach (var (card, _, _) in Targets(screen.board))
        {
            card.SpellGlowStop();
            card.SpellRehearsal = null;
            card.itemContainer.IgnoresPointer = false;
        }
    }

    /// <summary>Flashes the treasures that answer to a trigger such as "roll".</summary>
    public static void TreasureVisualByAction(string action)
    {
        foreach (string name in NameTables.TreasureActivation.GetValueOrDefault(action, []))
            TreasureVisualByName(name);
    }

    public static void TreasureVisualByName(string treasureName)
    {
        foreach (int index in Util.getIndexByName(MatchScreen.Inst?.board.treasures ?? [], treasureName))
            TreasureVisualByIndex(index);
    }

    public static void TreasureVisualByIndex(int treasureIndex) =>
        MatchScreen.Inst?.Own.Treasures.TreasureDisplays.ElementAtOrDefault(treasureIndex)?.particleActivate.Play();

    private static void MarkConsumed(TargetGlows glows, SpellData spell)
    {
        bool whole = NameTables.spellsDestroyFirst.Contains(spell.name);
        (whole ? glows.destroyShowContainer : glows.destroyItemsShowContainer).Active = true;
    }

    private static IEnumerable<(CharDisplayBehaviour Card, int Position, bool InShop)> Targets(BoardDto board)
    {
        foreach (bool inShop in (bool[])[false, true])
        foreach (var (position, character) in inShop ? board.shop.characters : board.characters)
        {
            if (character.Display is { } card)
                yield return (card, position, inShop);
        }
    }
}
