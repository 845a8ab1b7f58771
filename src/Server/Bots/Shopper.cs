namespace Duskmoot.Server;

/// <summary>Spends a bot's gold, one action at a time, on whatever gives the most for its price.</summary>
internal sealed class Shopper(BotMind mind)
{
    private const double WorthOfTriple = 2;
    private const double WorthOfPair = 0.35;

    // Trying a spell out is dear, so each is tried once for as long as it lies in the shop at one price. A cast can
    // change the next one's price, as a hero's health paid for missing mana, and then the old trial misleads.
    private readonly Dictionary<object, (Price Price, Deal? Deal)> spellDeals = new(ReferenceEqualityComparer.Instance);

    private GameManager Seat => mind.Seat;

    private BoardDto Board => mind.Board;

    /// <returns>False when nothing is left to do.</returns>
    public bool Step()
    {
        var worth = new Appraisal(Seat);
        if (Surplus(worth) is { } spare && Seat.ActionSellCharacter(spare.positionCurrent).Accepted)
            return true;

        var deals = Deals(worth).Where(deal => deal.Gain > 0).OrderByDescending(deal => deal.GainPerGold).ToList();
        bool Take(IEnumerable<Deal> choice) => choice.Any(deal => Seat.Apply(deal.Action).Accepted);
        return Take(deals.Where(deal => deal.GainPerGold >= worth.OfGold))
            || (CanRollAndBuy() && Seat.ActionRoll().Accepted)
            || Take(deals);
    }

    private bool CanRollAndBuy()
    {
        int price = ShopFunctions.shopRollCost(mind.Data, Board);
        return price <= 0 || Board.gold - price >= Math.Max(Board.level - 1, 2);
    }

    // The hand keeps halves of pairs, and one place free to buy into.
    private CharData? Surplus(Appraisal worth)
    {
        var bench = worth.Ranked.Skip(mind.Data.boardSize).Reverse().ToList();
        return bench.Count >= mind.Data.lobbyData.hand_size
            ? bench.FirstOrDefault()
            : bench.Find(character => worth.CopiesMissing(character) > 1 || IsOutgrown(character));
    }

    private bool IsOutgrown(CharData character) => mind.Data.Card(character).level < Board.level - 2;

    private IEnumerable<Deal> Deals(Appraisal worth)
    {
        Deal?[] deals =
        [
            .. Board.shop.characters.Select(offer => CharacterDeal(worth, offer.Key, offer.Value)),
            .. Board.shop.items.Select(offer => ItemDeal(worth, offer.Key, offer.Value)),
            .. Board.shop.spells.Select(offer => SpellDeal(worth, offer.Key, offer.Value)),
            .. Board.heroSpecific.Keys.Select(counter => ChargeDeal(worth, counter)),
        ];
        return deals.OfType<Deal>().Where(deal => deal.Gold <= Board.gold);
    }

    private Deal? CharacterDeal(Appraisal worth, int slot, CharData offer)
    {
        var owner = offer.IsFamiliar() ? worth.Ranked.Find(c => GameManager.HasRoomForFamiliar(mind.Data, c)) : null;
        if ((owner?.positionCurrent ?? FreePlace()) is not { } place)
            return null;

        var replaced = owner is null ? worth.Ranked.ElementAtOrDefault(mind.Data.boardSize - 1) : null;
        double gain = Math.Max(mind.Judge(worth.Of(offer)) - (replaced is null ? 0 : worth.Of(replaced)), 0);
        double plain = Appraisal.PlainStats(mind.Data.Card(offer).level);
        gain += worth.CopiesMissing(offer) switch
        {
            1 => WorthOfTriple * plain,
            2 when !IsOutgrown(offer) && Seat.TripleCount(offer) > 2 => WorthOfPair * plain,
            _ => 0,
        };
        return new(new ActionIndexPositionDto("buy", slot, place), offer.cost, gain);
    }

    private int? FreePlace()
    {
        var places = Enumerable.Range(1, mind.Data.boardSize + Math.Max(mind.Data.lobbyData.hand_size, 0));
        return places.Cast<int?>().FirstOrDefault(place => !Board.characters.ContainsKey(place ?? 0));
    }

    private Deal? ItemDeal(Appraisal worth, int slot, ItemData item) =>
        worth.Ranked.Take(mind.Data.boardSize).FirstOrDefault(character => CanWear(character, item)) is { } wearer
            ? new(
                new ActionIndexPositionDto("buyItem", slot, wearer.positionCurrent),
                item.gold,
                mind.Judge(worth.Of(item))
            )
            : null;

    private bool CanWear(CharData character, ItemData item) =>
        !character.IsFamiliar()
        && GameManager.MayWear(character, item)
        && GameManager.HasRoomForItem(mind.Data, character, item);

    private Deal? SpellDeal(Appraisal worth, int slot, SpellData spell)
    {
        var price = Price.Of(mind.Data, Board, spell);
        if (price.Gold > Board.gold || price.Mana > Board.mana)
            return null;
        if (!spellDeals.TryGetValue(spell, out var tried) || tried.Price != price)
            spellDeals[spell] = tried = (
                price,
                BestCast(worth, spell, price.Gold, place => new ActionSpellDto(slot, place))
            );
        return tried.Deal;
    }

    private Deal? ChargeDeal(Appraisal worth, string counter) =>
        Seat.HeroSpellCharge(counter) is { } spell
            ? BestCast(worth, spell, gold: 0, place => new ActionSpellDto(counter, place))
            : null;

    // The best character is the one to strengthen, and the worst the one to transform or give up.
    private Deal? BestCast(Appraisal worth, SpellData spell, int gold, Func<int, ActionSpellDto> castOn)
    {
        var places = worth.Ranked.Select(character => character.positionCurrent).Append(-1);
        var aims = places.Where(place => Seat.MayAim(spell, place, inShop: false)).ToList();
        var casts = aims.Take(2).Concat(aims.TakeLast(1)).Distinct().Select(castOn);
        return casts.Select(Try).MaxBy(deal => deal?.Gain);

        // What a trial cannot show, such as a new shop, is still worth a little.
        Deal? Try(ActionSpellDto cast) =>
            mind.GainOf(cast) is { } gain ? new(cast, gold, mind.Judge(gain + (gold + 0.3) * worth.OfGold)) : null;
    }

    private sealed record Deal(ActionDto Action, int Gold, double Gain)
    {
        public double GainPerGold => Gain / Math.Max(Gold, 0.25);
    }
}
