namespace Duskmoot.Rules;

// Becoming another card.
public static partial class BrawlFunctions
{
    /// <summary>
    /// Turns a character into another card, keeping what it has gained. Its fight values are the caller's to rebuild.
    /// </summary>
    public static void transform(GameDataDto data, BoardDto board, CharData c, string charName, int whimsyCount)
    {
        if (data.characters.Get(c.name) is not { } oldCard || data.characters.Get(charName) is not { } newCard)
            return;

        ExchangeCardValues(c, oldCard, newCard);
        if (charName == "hyde")
        {
            if (!c.persist.ContainsKey("mixa-c"))
                c.mixaName = c.name;
            c.persist["mixa-c"] = newCard.stat5;
        }
        c.name = charName;
        if (whimsyCount != 0)
            board.heroSpecific["whimsy"] += whimsyCount;

        if (c.IsFamiliar())
            ShedItemsAsFamiliar(board, c);
        else if (c.familiarIndex != -1)
            DetachFormerFamiliar(data, board, c);
    }

    private static void ExchangeCardValues(CharData c, CharacterBase oldCard, CharacterBase newCard)
    {
        int up = c.upgraded ? 2 : 1;
        c.hp = Math.Max(1, c.hp + up * (newCard.hp - oldCard.hp));
        c.attack = Math.Max(1, c.attack + up * (newCard.attack - oldCard.attack));
        c.alignment += newCard.alignment - oldCard.alignment;
        if (oldCard.keywords.Length > 0)
            c.keywords = c.keywords.Replace(oldCard.keywords, "");
        c.keywords += " " + newCard.keywords;
    }

    /// <summary>Familiars wear nothing: the items go back to the shop, for free.</summary>
    private static void ShedItemsAsFamiliar(BoardDto board, CharData c)
    {
        foreach (var (_, item) in c.items)
        {
            item.wearer = null;
            item.gold = item.mana = 0;
            item.itemIndex = -1;
            Util.fillArrayNextIndex(board.shop.items, 0, item);
        }
        c.items.Clear();
        View?.Cards.ItemUpdate(c);
        inst.SpawnShop();
        inst.SpawnCharacters();
    }

    /// <summary>Sends it to the hand or, when that is full, to the shop for free.</summary>
    private static void DetachFormerFamiliar(GameDataDto data, BoardDto board, CharData c)
    {
        c.familiarOf?.familiars.Remove(c.familiarIndex);
        c.familiarOf = null;
        c.familiarIndex = -1;
        Util.PutOnBoardOrShop(data, board, board.characters, c, orOnBoard: false);

        bool wentToShop = board.shop.characters.Values.Contains(c);
        if (wentToShop)
            c.cost = c.mana = 0;
        View?.Cards.Moved(c);
        if (wentToShop)
            inst.SpawnShop();
    }
}
