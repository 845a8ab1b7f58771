/*
 * Carries a board from the end of a fight to the opening of the next shop. The single entry point
 * builds a ShopStart, whose Resolve runs every step in a fixed order on the same board, changed in
 * place. Health comes first, then what the characters carry over, then the counters, and after
 * these the payouts of characters, treasures and heroes. Later steps read what earlier ones wrote,
 * so moving one can change the result without any error. A board at 0 health or less stays there
 * through the payouts unless something lifts it.
 */
namespace Duskmoot.Rules;

// From the end of a fight to the next shop.
public static partial class BrawlFunctions
{
    /// <summary>Turns the own board, as the fight left it, into the one that opens the next recruit phase.</summary>
    public static void onBrawlFinishShopStart(
        GameDataDto data,
        BoardDto board,
        BoardDto board2,
        int winner,
        int hpBefore
    ) => new ShopStart(data, board, board2, winner).Resolve(hpBefore);
}

/// <summary>The end of one round for <paramref name="board"/>. The opponent's board is only read.</summary>
internal sealed partial class ShopStart(GameDataDto data, BoardDto board, BoardDto board2, int winner)
{
    private readonly int heroMult = HeroFunctions.getHeroMult(data, board);

    public void Resolve(int hpBefore)
    {
        // Cleared before SettleTreasures, where stone roads subtracts from it; a later reset would
        // wipe that out.
        board.heroSpecific["free_rolls"] = 0;
        // Runs before onHealthChange, so that the comparison with hpBefore already sees the health
        // that the crystal restored.
        RewindByChronoCrystal();
        HeroFunctions.onHealthChange(data, board, hpBefore);
        if (board.levelBefore < board.level)
            ShopFunctions.mycroftIncrease(data, board);
        BrawlFunctions.SetPreserveInfo(data, board);
        foreach (var character in board.allChars())
            new CharacterCarryOver(data, board, character).Resolve(won: winner > 0);
        CloseRoundCounters();
        inst.TripleCheckAll(board);
        SettleBoard();
        // Read after SettleBoard, whose treasures pay gold, so that the record includes this
        // round's payouts.
        board.heroSpecific.Max("achset-rainbow double", board.gold);
        ShopFunctions.checkRerolledTreasures(data, board, decreaseTimerBy: 1);
        // Stays last: while health is 0 or less, CloseRoundCounters skips the round record and
        // PayHealthAndGold pays only gold.
        GrantLastStand();
    }

    private void SettleBoard()
    {
        GrowHappyTrees();
        AgeGeese();
        DiscountShop();
        RollBoulder();
        AdvanceRockQuests();
        RipenByDemeter();
        if (board.HasHero("odin"))
            board.heroSpecific["odin"] = 0;
        SettleTreasures();
        SettleHeroes();
    }

    private void CloseRoundCounters()
    {
        var counters = board.heroSpecific;
        for (int place = 1; place <= data.boardSize; place++)
        {
            counters.Remove("sun-" + place);
            counters.Remove("moon-" + place);
        }
        if (board.hp > 0)
            counters.Max("achset-round max", data.lobby.round);
        // Saved before the reset below; with no count stored, the previous value stays.
        if (counters.TryGetValue("catsSummoned", out int cats))
            counters["catsSummonedLast"] = cats;
        counters["catsSummoned"] = 0;
    }

    private void GrowHappyTrees()
    {
        foreach (var tree in Util.getCharsByName(board.characters, "happy little tree"))
        {
            var card = data.Card(tree);
            int mult = tree.UpValueCurrent();
            if (AuraDeathFunctions.sunlightStrength(board, tree.positionCurrent) > 0)
                mult *= 2;
            tree.hp += card.stat1 * mult;
            // Attack comes every second round. A stored 0 becomes 1 and grants nothing; a stored 1
            // becomes 2, grants once and falls back to 0.
            for (tree.persist["rounds"]++; tree.persist["rounds"] >= 2; tree.persist["rounds"] -= 2)
                tree.attack += card.stat2 * mult;
            View?.Cards.VisualUpdate(tree);
        }
    }

    private void AgeGeese()
    {
        foreach (var goose in Util.getCharsByName(board.characters, "golden goose"))
            goose.persist["goose"]++;
    }

    private void DiscountShop()
    {
        foreach (var (_, character) in board.shop.characters)
            ShopFunctions.vendiApplyToChar(data, board, character);
        foreach (var (_, item) in board.shop.items)
            ShopFunctions.vendiApplyToItem(data, board, item);
    }

    private void AdvanceRockQuests()
    {
        // Any result but a win advances the rocks, a winner of 0 included.
        if (winner > 0)
            return;
        foreach (var rock in Util.getCharsByName(board.characters, "rock"))
        {
            if (!rock.questComplete && ++rock.quest >= data.Card(rock).stat1)
                BrawlFunctions.questComplete(data, board, rock);
        }
    }

    /// <summary>
    /// Each rescue uses up one of survive_max. With a maximum of 2 and survived at 1, health
    /// returns to 1 and survived becomes 2; the next time the board stays down.
    /// </summary>
    private void GrantLastStand()
    {
        if (board.hp > 0 || board.survived >= data.lobbyData.survive_max)
            return;
        board.survived++;
        board.hp = 1;
    }

    /// <summary>
    /// The level reaches heroTreasure through a blank card that exists only to carry it.
    /// </summary>
    private List<TreasureData> DrawTreasures(
        int level,
        int count,
        bool allowEight = false,
        bool fromTransform = false
    ) =>
        HeroFunctions.heroTreasure(
            data,
            board,
            new CharacterBase { level = level },
            count,
            allowEight: allowEight,
            fromTransform: fromTransform
        );

    private void OfferTreasures(int level, int sets, bool allowEight = false)
    {
        for (int set = 0; set < sets; set++)
            board.treasureChoices.Add(DrawTreasures(level, HeroFunctions.getTreasureChoiceCount(data), allowEight));
    }

    /// <summary>
    /// FireRipe calls this once for each ripe doll, while the dolls are still on the board.
    /// </summary>
    private void CastDream() =>
        SpellFunctions.spell_cast(data, board, new ActionSpellDto(-1), new SpellData { name = "it was all a dream" });
}
