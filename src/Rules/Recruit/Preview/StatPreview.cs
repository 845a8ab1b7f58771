namespace Duskmoot.Rules;

// The stats that the cards will have when the fight starts.
public sealed partial class GameManager
{
    /// <summary>
    /// Previews the own board and redraws it. Does nothing during a brawl; running it twice changes nothing.
    /// </summary>
    public void CharactersBoardSetStats()
    {
        if (phase != SeatPhase.Recruit)
            return;
        using var scope = Enter();
        RollVisual();
        // Every action ends here, and so does taking up a board, which leaves both with the same counters.
        SpellFunctions.ShopSpellUpdateCount(data, board);
        var forms = board.allChars().Concat(board.shop.characters.Values).Select(c => new LastingForm(c)).ToList();

        CharacterBoardSetStatsForBoard(data, board, PreviewEntrance);
        View?.Board.Refresh();

        forms.ForEach(form => form.Restore());
        brawlAnimationQueue.Clear();
    }

    /// <summary>
    /// Runs the start of a fight on any board without an opponent. With <paramref name="previewEntrance"/> a character
    /// may be left in the form that it would fight in, so the own board goes through
    /// <see cref="CharactersBoardSetStats"/>, which turns it back.
    /// </summary>
    public static void CharacterBoardSetStatsForBoard(GameDataDto data, BoardDto board, bool previewEntrance)
    {
        using var apart = Chain.SetApart();
        BrawlFunctions.saveGoodEvilCharsCount(board);
        board.levelBefore = board.level;
        if (!InBrawl)
            (board.goldBefore, board.manaBefore) = (board.gold, board.mana);

        View?.Board.PreviewStarted(board);
        BrawlFunctions.treasuresBrawlStartBeforeCharInit(data, board, null, onlyMock: true);
        PreviewCharacters(data, board);
        PreviewAuras(data, board);
        PreviewShopItems(data, board);
        if (previewEntrance && !InBrawl)
        {
            BrawlFunctions.treasuresBrawlStart(data, board, null, onlyMock: true);
            BrawlFunctions.onBrawlStartBuffs(data, board, null, onlyMock: true);
        }
        View?.Board.PreviewFinished(board);
    }

    /// <summary>
    /// Previews the board once more, unseen and without entrances. A brawl reads some previewed values before it has
    /// rebuilt them, and must not go differently for a player who has <see cref="PreviewEntrance"/> on.
    /// </summary>
    internal void ForgetPreviewedEntrances()
    {
        if (!PreviewEntrance)
            return;
        var (outlets, phaseBefore) = (Outlets, phase);
        (Outlets, phase, PreviewEntrance) = (new(), SeatPhase.Recruit, false);
        CharactersBoardSetStats();
        (Outlets, phase, PreviewEntrance) = (outlets, phaseBefore, true);
    }

    private static void PreviewCharacters(GameDataDto data, BoardDto board)
    {
        foreach (var (place, character) in board.characters)
            PreviewCharacter(data, board, character, place);
        foreach (var (_, character) in board.shop.characters)
            PreviewCharacter(data, board, character, 0);
    }

    private static void PreviewCharacter(GameDataDto data, BoardDto board, CharData character, int place) =>
        BrawlFunctions.onCharInit(
            data,
            board,
            null,
            character,
            place,
            brawlInit: true,
            animation: true,
            onlyMock: true
        );

    private static void PreviewAuras(GameDataDto data, BoardDto board)
    {
        AuraDeathFunctions.applyAllAuraToOthers(data, board, null, brawlInit: true);
        foreach (var (_, offer) in board.shop.characters)
            AuraDeathFunctions.applyAuraFromCharacterToCharacter(data, board, null, offer, offer, brawlInit: true);
    }

    // Some items work out their stats only when worn, so a stand-in tries them on.
    private static void PreviewShopItems(GameDataDto data, BoardDto board)
    {
        foreach (var (_, item) in board.shop.items)
        {
            if (!NameTables.ItemsSpecialShop.Contains(item.name))
                continue;
            var standIn = new CharData { name = "half angel" };
            standIn.items[1] = standIn.itemsCurrent[1] = item;
            (item.hpCurrent, item.attackCurrent) = (item.hp, item.attack);
            if (item.name.Contains("magnifying glass"))
                EntranceFunctions.onEntrance(data, board, null, standIn, summonOrBrawlInit: null, onlyMock: true);
            else
                PreviewCharacter(data, board, standIn, 1);
            item.wearer = null;
            View?.Cards.VisualUpdate(item);
        }
    }
}
