/*
 * Sells characters, familiars and worn items, and works out what they fetch. The GetSell methods
 * give the prices; the two private sell methods take the goods off the board, pass the prices to
 * TakeProceeds and add a record. Selling a character also feeds others: the "red hen" bonus
 * follows each such sale, the farmers' bonus only that of a "golden goose". Prices asked for
 * outside a sale should be previews, as a real one may advance a counter.
 */
namespace Duskmoot.Rules;

// Selling, and what things sell for.
public sealed partial class GameManager
{
    /// <summary>Sells the character at a place, or one of its familiars, with everything it carries.</summary>
    public ActionResult ActionSellCharacter(int position, int familiarIndex = -1) =>
        PerformIfPermitted(() => SellCharacter(position, familiarIndex));

    /// <summary>Sells an item worn by the character at a place.</summary>
    public ActionResult ActionSellItem(int position, int itemIndex) =>
        PerformIfPermitted(() => SellItem(position, itemIndex));

    /// <summary>The gold for a character with its items and familiars; a preview advances no counter.</summary>
    public int GetSellGold(CharData character, bool preview)
    {
        // Each worn item counts for one gold here, whatever it would fetch alone. An ordinary
        // character with two items and one familiar makes 1 + 2 + 1 = 4 before BroochActivate has
        // its say.
        int gold = GetSellGoldChar(character) + character.items.Count;
        foreach (var (_, familiar) in character.familiars)
            gold += GetSellGoldChar(familiar);
        return ShopFunctions.BroochActivate(data, board, gold, preview);
    }

    /// <summary>The mana for selling a character.</summary>
    public int GetSellMana(CharData character) =>
        character.name == "half angel" && board.mana >= 1 ? data.Card(character).stat1 * character.UpValue() : 0;

    /// <summary>The gold for a worn item; a preview advances no counter.</summary>
    public int GetSellGoldItem(ItemData item, bool preview) =>
        item.name == "cursed rose" ? data.Card(item).stat2 : ShopFunctions.BroochActivate(data, board, 1, preview);

    /// <summary>The gold for a character alone.</summary>
    public int GetSellGoldChar(CharData character)
    {
        var card = data.Card(character);
        int up = character.UpValue();
        // For a goose with stat1 2, stat3 5, an UpValue of 1 and a stored count of 10, the price
        // is 1 * 2 * 2 + 1 = 5. A potato with no stored age counts as within its limit; past that
        // limit it falls through to 1.
        return character.name switch
        {
            "golden chicken" => up * card.stat1,
            "golden goose" => up * card.stat1 * Util.Div(character.persist["goose"], card.stat3) + 1,
            "potato" when !character.persist.TryGetValue("potato", out int age) || age <= up * card.stat1 => up
                * card.stat2,
            _ => 1,
        };
    }

    private ActionResult SellCharacter(int place, int familiarIndex)
    {
        if (CharacterAt(place, familiarIndex) is not { } sold)
            return ActionResult.Refuse();
        if (TutorialGates.Sell(data, board, sold) is { } refusal)
            return ActionResult.Refuse(refusal);
        // The sold character leaves before the feeding below, so it gets no share of it.
        Placement.Remove(board, sold);
        // Both prices are worked out before TakeProceeds adds anything, so the mana test in
        // GetSellMana sees the mana held before the sale.
        TakeProceeds(GetSellGold(sold, preview: false), GetSellMana(sold));
        FeedByRedHen();
        if (sold.name == "golden goose")
            FeedImpatientFarmers();

        var done = ActionAdd(new ActionSellDto(place, familiarIndex));
        View?.Shop.VisualTriplePossible();
        View?.Cards.Sold(sold);
        CharactersBoardSetStats();
        return done;
    }

    private ActionResult SellItem(int place, int itemIndex)
    {
        if (CharacterAt(place) is not { } wearer || !wearer.items.ContainsKey(itemIndex))
            return ActionResult.Refuse();
        var sold = wearer.items[itemIndex];
        wearer.items.Remove(itemIndex);
        TakeProceeds(GetSellGoldItem(sold, preview: false), mana: 0);
        CharactersBoardSetStats();

        var done = ActionAdd(new ActionIndexPositionDto("sellItem", itemIndex, place));
        View?.Cards.Sold(sold);
        View?.Cards.ItemUpdate(wearer);
        return done;
    }

    private void TakeProceeds(int gold, int mana)
    {
        // FlyingReset takes costs as positive amounts when buying, so proceeds are passed negated.
        View?.Purse.FlyingReset(-gold, -mana);
        board.gold += gold;
        board.mana += mana;
        View?.Sfx("gold");
    }

    private void FeedByRedHen()
    {
        if (!board.HasHero("red hen"))
            return;
        var hen = data.heroes["red hen"];
        // With stat1 1, stat2 2, a multiplier of 1 and level 4, the food is 1 + 1 * 2 * 2 = 5; at
        // level 2 it is stat1 alone.
        int food = hen.stat1 + HeroFunctions.getHeroMult(data, board) * (board.level - 2) * hen.stat2;
        foreach (var character in board.allChars())
        {
            character.hpTemp += food;
            character.attackTemp += food;
        }
    }

    private void FeedImpatientFarmers()
    {
        foreach (var farmer in Util.getCharsByName(board.characters, "impatient farmer"))
        {
            // Worked out per farmer, since UpValue may differ between them.
            int food = data.Card(farmer).stat2 * farmer.UpValue();
            farmer.hpTemp += food;
            farmer.attackTemp += food;
            View?.Cards.VisualUpdate(farmer);
        }
    }
}
