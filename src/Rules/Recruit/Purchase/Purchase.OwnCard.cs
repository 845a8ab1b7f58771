/*
 * Applies the effects tied to the bought character's own name; a purchase with another name passes
 * through untouched. The dwarfi discount waits until after the triple check, while the rest run
 * before it. Each method reads the current name from bought, but card and upValue stay as they
 * were when the purchase began.
 */
namespace Duskmoot.Rules;

// What the bought card itself does.
internal sealed partial class Purchase
{
    private void NoteQuestCharacter()
    {
        if (NameTables.charaterQuestList.Contains(bought.name))
            board.questCharsPickedNames.Add(bought.name);
        if (bought.name == "beast prince")
            board.questCharsPickedNames.Add("beast");
    }

    private void UnwrapPresent()
    {
        if (bought.name != "present")
            return;
        bought.hp += card.stat1 * upValue;
        bought.attack += card.stat2 * upValue;
        // Quest characters picked earlier and a second present are forbidden, together with
        // whatever the board still hides.
        var forbidden = ShopFunctions.getHiddenCharacters(
            data,
            board,
            [.. board.questCharsPickedNames, "present"],
            board.level
        );
        string gift = Util.getRandomOfLevel(data, "characters", board.level, board.level, forbidden);
        BrawlFunctions.transform(data, board, bought, gift, whimsyCount: 1);
    }

    private void OfferCursedRose()
    {
        if (bought.name != "beast")
            return;
        ShopFunctions.itemAddToShop(data, board, 1, "cursed rose");
        seat.SpawnShop();
    }

    private void FeedImpatientFarmer()
    {
        if (bought.name != "impatient farmer")
            return;
        bought.hpTemp += card.stat1 * upValue;
        bought.attackTemp += card.stat1 * upValue;
    }

    private void DiscountItemsByDwarfi()
    {
        if (bought.name != "dwarfi" || data.Card(bought) is not { stat3: > 0 } dwarfi)
            return;
        foreach (var item in board.shop.items.Values.Where(item => item.gold > dwarfi.stat4))
        {
            // With stat3 at 2 and stat4 at 1, prices of 4 and 2 become 2 and 1, while an item at 1
            // is skipped.
            item.gold = Math.Max(item.gold - dwarfi.stat3, dwarfi.stat4);
            AddVisual(Visuals?.VisualBuffFromCharToItem(bought, item));
        }
        View?.Shop.PricesUpdate();
    }
}
