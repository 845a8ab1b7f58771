namespace Duskmoot.Rules;

// The treasures that pay, ripen or run out at the end of a round.
internal sealed partial class ShopStart
{
    private const int WishLevel = 8;

    private void RewindByChronoCrystal()
    {
        if (board.hp > 0 || board.FirstTreasure("chrono crystal") is not { } crystal)
            return;
        board.hp = 1;
        if (Ripens(crystal))
            Discard(crystal);
    }

    private void SettleTreasures()
    {
        OpenLockedChests();
        GrantWishes();
        FireRipe("excaliburs scabbard", UpgradeEveryone);
        FireRipe("matryoshka doll", CastDream);
        CashRainbows();
        OpenPandorasBoxes();
        PayHealthAndGold("ring of regeneration");
        PayHealthAndGold("spinning wheel");
        PayHealthAndGold("fools gold");
        PayHealthAndGold("holles gold");
        if (Owned("wish for riches") is var (riches, richesMult))
            board.gold += richesMult * riches.stat1;
        if (Owned("stone roads") is var (roads, roadsMult))
            board.heroSpecific["free_rolls"] -= roadsMult * roads.stat3;
        StealFirstDead();
    }

    private void OpenLockedChests()
    {
        foreach (var chest in LastToFirst("locked chest"))
        {
            if (!Ripens(chest))
                continue;
            // The chest is gone when its sets are counted: heroes that favour a slot no longer see it there.
            Discard(chest);
            OfferTreasures(data.Card(chest).stat2, Mult(data.Card(chest)));
        }
    }

    private void GrantWishes()
    {
        foreach (var wish in LastToFirst("wish for"))
        {
            if (!Ripens(wish))
                continue;
            OfferTreasures(WishLevel, sets: 1, allowEight: true);
            Discard(wish);
        }
    }

    /// <summary>Runs the effect for each copy whose time has come; only then do those copies leave.</summary>
    private void FireRipe(string name, Action effect)
    {
        Stack<TreasureData> spent = [];
        foreach (var treasure in board.TreasuresNamed(name))
        {
            if (!Ripens(treasure))
                continue;
            effect();
            spent.Push(treasure);
        }
        foreach (var treasure in spent)
            Discard(treasure);
    }

    private void UpgradeEveryone()
    {
        foreach (var (_, character) in board.characters)
        {
            character.upgraded = true;
            character.hp += data.Card(character).hp;
            character.attack += data.Card(character).attack;
        }
    }

    private void CashRainbows()
    {
        if (Owned("end rainbow") is not var (card, mult))
            return;
        board.gold += mult * card.stat2;
        foreach (var rainbow in LastToFirst("end rainbow"))
            Discard(rainbow);
    }

    private void OpenPandorasBoxes()
    {
        foreach (var box in board.TreasuresNamed("pandoras box"))
        {
            if (!Ripens(box))
                continue;
            int slot = board.treasures.IndexOf(box);
            Discard(box);
            if (DrawTreasures(data.Card(box).stat2, count: 1, fromTransform: true) is not [var found, ..])
                continue;
            board.treasures.Insert(slot, found);
            board.treasuresPickedNames.Add(found.name);
            View?.Treasures.NewTreasureVisuals(found);
        }
    }

    private void PayHealthAndGold(string name)
    {
        if (Owned(name) is not var (card, mult))
            return;
        if (board.hp > 0)
            board.hp += mult * card.stat1;
        board.gold += mult * card.stat2;
    }

    // A second pair of gloves steals nothing more.
    private void StealFirstDead()
    {
        if (board.FirstTreasure("gloves of thieving") is not { } gloves || board2.firstDead is not { } victim)
            return;
        var card = data.Card(gloves);
        for (int copies = card.stat1 * Mult(card); copies > 0; copies--)
        {
            var copy = victim.CloneStats();
            copy.familiarIndex = -1;
            board.shop.Append(copy);
        }
    }

    /// <summary>Counts one more round on a treasure, and says whether that was the last that it waits for.</summary>
    private bool Ripens(TreasureData treasure) => ++treasure.counter >= data.Card(treasure).stat1;

    private int Mult(TreasureBase card) => BrawlFunctions.FightTreasureMult(data, board, card);

    /// <summary>A treasure's definition and the multiplier of all its copies together; null when none is owned.</summary>
    private (TreasureBase card, int mult)? Owned(string name) =>
        board.TreasureCount(name) is > 0 and int copies
            ? (data.treasures[name], copies * Mult(data.treasures[name]))
            : null;

    private IEnumerable<TreasureData> LastToFirst(string name) => Enumerable.Reverse(board.TreasuresNamed(name));

    private void Discard(TreasureData treasure) =>
        ShopFunctions.UseUpTreasure(board, board.treasures.IndexOf(treasure));
}
