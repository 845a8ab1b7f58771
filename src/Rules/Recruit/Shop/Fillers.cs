namespace Duskmoot.Rules;

// Putting cards into the shop.
public static partial class ShopFunctions
{
    /// <summary>The health and attack that a "daed forge" gives each item in the shop.</summary>
    internal const int ForgeBonus = 7;

    /// <summary>Builds a shop character with the shop's buff and discount, without placing it.</summary>
    public static CharData getShopChar(GameDataDto data, BoardDto board, string charName) =>
        NewOffer(data, board, charName, BrawlFunctions.getShopBuff(data, board), set: true);

    /// <summary>
    /// Adds copies of the named spell, or seeded picks. A negative <paramref name="tinkerbellIncrease"/> is read
    /// from the board.
    /// </summary>
    public static void spellAddToShop(
        GameDataDto data,
        BoardDto board,
        int count,
        bool costReduction,
        string? spellName = null,
        bool free = false,
        List<string>? forbidden = null,
        List<string>? forbiddenAdd = null,
        int tinkerbellIncrease = -1
    )
    {
        if (count <= 0)
            return;

        int discount = costReduction ? getSpellDiscount(data, board) : 0;
        int slot = 0;
        foreach (string name in spellName is null ? Pick() : Enumerable.Repeat(spellName, count))
        {
            var spell = SpellData.Copy(data.spells[name]);
            int surcharge = board.heroSpecific["cost:" + name] + board.heroSpecific["sct:" + name];
            spell.gold = (free ? 0 : spell.gold - discount) + surcharge;
            slot = Util.fillArrayNextIndex(board.shop.spells, slot, spell);
        }

        List<string> Pick()
        {
            int level = WaresLevel(data, board, tinkerbellIncrease);
            List<string> excluded =
            [
                .. OutgrownSpells(data, board),
                .. forbidden ?? getHiddenSpells(data, board, level: level),
                .. forbiddenAdd ?? [],
            ];
            int last = Util.LastIndexOfLevel(data.cutoffs.spells, level);
            return Util.getSeededPickArray(data.weighted.spells, count, 0, last, excluded);
        }
    }

    /// <summary>
    /// Adds and returns copies of the named item, or seeded picks. A <paramref name="goldCostEquals"/> of 0 or more
    /// fixes their price.
    /// </summary>
    public static List<ItemData> itemAddToShop(
        GameDataDto data,
        BoardDto board,
        int count,
        string? itemName = null,
        List<string>? forbidden = null,
        int tinkerbellIncrease = -1,
        int goldReduction = 0,
        int goldCostEquals = -1
    )
    {
        if (count <= 0)
            return [];

        int forged = ForgeBonus * (Util.getOwnedTreasure(data, board, "daed forge")?.Strength ?? 0);
        var added = new List<ItemData>();
        int slot = 0;
        foreach (string name in itemName is null ? Pick() : Enumerable.Repeat(itemName, count))
        {
            var item = new ItemData(data.items[name]);
            item.gold =
                goldCostEquals >= 0 ? goldCostEquals : Math.Max(item.gold - goldReduction, Math.Min(item.gold, 1));
            item.hp += forged + board.heroSpecific["item-hp"];
            item.attack += forged + board.heroSpecific["item-attack"];
            vendiApplyToItem(data, board, item);
            slot = Util.fillArrayNextIndex(board.shop.items, slot, item);
            added.Add(item);
        }
        return added;

        List<string> Pick()
        {
            int level = WaresLevel(data, board, tinkerbellIncrease);
            List<string> excluded =
            [
                .. OutgrownSpells(data, board),
                .. forbidden ?? getHiddenItems(data, board, level: level),
            ];
            int last = Util.LastIndexOfLevel(data.cutoffs.items, level);
            return Util.getSeededPickArray(data.weighted.items, count, 0, last, excluded);
        }
    }

    /// <summary>
    /// A character at its card's price, with the shop's buff as its own rules enlarge it, and the discount.
    /// </summary>
    internal static CharData NewOffer(GameDataDto data, BoardDto board, string name, ShopBuff buff, bool set)
    {
        var card = data.characters[name];
        var character = new CharData(card) { cost = card.level, mana = card.mana };
        Util.AddLastingStats(data, board, character, buff.buffHp, buff.buffAttack, set);
        vendiApplyToChar(data, board, character);
        return character;
    }

    /// <summary>A character that a hero brings: it costs no mana, and takes the extra stats as they are.</summary>
    internal static CharData NewHeroOffer(CharacterBase card, int hpAdd, int attackAdd)
    {
        var character = new CharData(card) { cost = card.level };
        character.hp += hpAdd;
        character.attack += attackAdd;
        return character;
    }

    private static int WaresLevel(GameDataDto data, BoardDto board, int tinkerbellIncrease) =>
        board.level + (tinkerbellIncrease < 0 ? getTinkerbellIncrease(data, board) : tinkerbellIncrease);

    private static IEnumerable<string> OutgrownSpells(GameDataDto data, BoardDto board) =>
        board.level >= data.lobbyData.level_max ? NameTables.XpSpellList : [];
}
