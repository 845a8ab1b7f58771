namespace Duskmoot.Client;

/// <summary>The shop's feedback on spells and treasures.</summary>
public static class VisualFunctions
{
    /// <summary>Whether a spell cast on a shop character reaches the whole shop.</summary>
    public static bool SpellWayward => MatchScreen.Inst?.board.HasHero("wayward") ?? false;

    /// <summary>Tells every card what the lifted spell would do to it, and lights those that it may be dropped on.</summary>
    public static void SpellTargetableHighlight(SpellData spellData)
    {
        if (MatchScreen.Inst?.Seat is not { } seat)
            return;
        using var scope = seat.Enter();
        int repeat = SpellFunctions.getSpellRepeatCount(seat.data, seat.board, spellData, use: false);
        int reach = seat.LastConsumedPlace(spellData);
        foreach (var (card, position, inShop) in Targets(seat.board))
        {
            var aim = new ActionSpellDto(-1, position, inShop ? 1 : 0);
            var preview = seat.MayAim(spellData, position, inShop)
                ? SpellFunctions.PreviewCast(seat.data, seat.board, aim, spellData, repeat)
                : null;
            card.SpellOk = preview is not null;
            (card.SpellHp, card.SpellAttack, card.SpellTransform, card.SpellSpecial) = preview ?? default;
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
