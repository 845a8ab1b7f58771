/*
 * Takes an offer out of the shop, charges for it and runs the reactions in a fixed order. Make
 * pays the price and frees the slot; Run then counts the purchase, fires the first triggers, takes
 * any health owed, fires a second group, checks for a triple, fires the last group, casts granted
 * spells and places the character. The triggers share the values that the constructor captured, so
 * one that depends on an earlier trigger's change has to read bought or board instead.
 */
namespace Duskmoot.Rules;

/// <summary>
/// The purchase of one character, from paying to placing. While its effects run the character is neither in the shop
/// nor on the board. They go by the card and the race that were paid for, even once a "present" has been unwrapped.
/// </summary>
internal sealed partial class Purchase
{
    private readonly GameManager seat;
    private readonly GameDataDto data;
    private readonly BoardDto board;
    private readonly CharData bought;
    private readonly CharacterBase card;
    private readonly string race;
    private readonly bool hasWorldTree;
    private readonly int mimicValue;
    private readonly int upValue;

    private Purchase(GameManager seat, CharData bought)
    {
        (this.seat, data, board, this.bought) = (seat, seat.data, seat.board, bought);
        card = data.Card(bought);
        // Read once, before a present can be unwrapped, so later race tests keep to what was paid
        // for.
        race = BrawlFunctions.getRaceCurrent(data, board, bought);
        hasWorldTree = board.HasTreasure("the world tree");
        mimicValue = Util.getMimicValue(board);
        upValue = bought.UpValueCurrent();
    }

    /// <summary>
    /// Buys an offer that the seat can afford, and says whether the board had room for everyone. Without room the
    /// purchase stops half made, for the caller to throw away or take back.
    /// </summary>
    public static bool Make(GameManager seat, int shopSlot, int place)
    {
        var (data, board) = (seat.data, seat.board);
        var offer = board.shop.characters[shopSlot];
        RulesLog.Info($"Buying char {offer.name} shop index {shopSlot} to {place}");
        var price = Price.Of(board, offer.cost, offer.mana);
        View?.Purse.FlyingReset(offer.cost, offer.mana);
        price.Pay(data, board);
        // The offer leaves before any trigger runs, so effects on the shop pass it by and new
        // cards can take its slot.
        board.shop.characters.Remove(shopSlot);
        return new Purchase(seat, offer).Run(place, price.Shortfall);
    }

    private bool Run(int place, int shortfall)
    {
        bought.positionCurrent = place;
        Count();
        TriggerBeforeHealthPrice();
        PayHealth(shortfall);
        TriggerBeforeTriple();

        // Remembered because a character can be golden before the check. Gilding by a treasure
        // comes later and does not count as tripling.
        bool wasGolden = bought.upgraded;
        seat.TripleCheck(bought, onBoard: false);
        bool tripled = bought.upgraded && !wasGolden;

        TriggerAfterTriple();
        CastGrantedSpells();
        return Place(place, tripled);
    }

    private void TriggerBeforeHealthPrice()
    {
        GrowRainbowFish();
        NoteQuestCharacter();
        UnwrapPresent();
        OfferCursedRose();
        MarkForFates();
        RallyForJoan();
        DressInFancyPants();
        AdvanceBeasts();
        AdvanceBeastPrinces();
        ChargeApollos();
        CompleteCinderellas();
        RefundByVendi();
        DeliverByStorks();
        FeedPrincessWights();
    }

    private void TriggerBeforeTriple()
    {
        FreeLonelyPrinces();
        GrowCatChoirs();
        CountDwarf();
        FeedImpatientFarmer();
        FeedByFarmingTools();
        ServeByPirateCooks();
    }

    private void TriggerAfterTriple()
    {
        GildByHolyGrail();
        GildByHandOfMidas();
        DiscountItemsByDwarfi();
        AdvanceTinkerbells();
    }

    private void Count()
    {
        var counters = board.heroSpecific;
        // Counting comes before the triggers. A "royal mage" raises both "b-royal" and "b-mage".
        counters["bought"]++;
        // Empty words count too: the server's boards carry the counter "b-".
        foreach (string word in race.Split(' '))
            counters["b-" + word]++;
        if (NameTables.CharacterAnimal.TryGetValue(bought.name, out string? kind))
            counters["b-" + kind]++;
        if (hasWorldTree)
            counters["b-all"]++;
        string achievement = BrawlFunctions.getAlignmentCurrent(data, board, bought) switch
        {
            > 0 => "ach-good",
            < 0 => "ach-evil",
            _ => "ach-neutral",
        };
        counters[achievement]++;
    }

    private void CountDwarf()
    {
        if (IsRace("dwarf"))
            board.heroSpecific["dwarvesBought"]++;
    }

    private void PayHealth(int shortfall)
    {
        // A shortfall of 2 and a health cost of 3 take 5 health; an offer with a cost below 1 owes
        // only the shortfall.
        int health = shortfall + (bought.cost >= 1 ? ShopFunctions.getHpCost(data, bought) : 0);
        if (health <= 0)
            return;
        HeroFunctions.hpNonLethal(data, board, health);
        seat.HeroVisual();
    }

    /// <summary>
    /// The spells are cast after the last triggers but before placing, so the purchase is not among
    /// the board's characters yet.
    /// </summary>
    private void CastGrantedSpells()
    {
        foreach (string name in ShopFunctions.spellOnCharBuy(data, board, bought, onlyMock: false))
            SpellFunctions.spell_cast(data, board, new ActionSpellDto(0), new SpellData { name = name });
        View?.Spells.CombatListUpdate();
        RulesLog.Info("After spells cast hero specific " + Json.Write(board.heroSpecific));
    }

    /// <summary>
    /// A familiar with room on the occupant joins it and needs no place of its own. Otherwise the
    /// occupant moves to a free place, which is sought before anyone is moved, so a false result
    /// leaves the occupant standing.
    /// </summary>
    private bool Place(int place, bool tripled)
    {
        var occupant = board.characters.Get(place);
        if (occupant is not null && bought.IsFamiliar() && HasRoomForFamiliar(data, occupant))
        {
            RulesLog.Info("Bought familiar to unit");
            Placement.Attach(bought, occupant);
            return true;
        }
        if (occupant is not null)
        {
            if (Placement.FreePlace(data, board, rowsToo: tripled) is not { } free)
                return false;
            Placement.Stand(board, occupant, free);
        }
        Placement.Stand(board, bought, place);
        return true;
    }

    /// <summary>
    /// Matches the word anywhere in the race text; with the world tree every race test succeeds.
    /// </summary>
    private bool IsRace(string word) => hasWorldTree || race.Contains(word);
}
