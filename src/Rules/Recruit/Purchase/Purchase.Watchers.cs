/*
 * Lets characters already on the board react to a purchase by growing, advancing quests, or adding
 * cards to the shop. Most methods ask Watchers for the characters of one name, which also tests
 * the race of the purchase, and then share Grow, AdvanceQuest and ShowAbility. The purchase itself
 * is not on the board yet, so it does not answer to its own buying. Tinkerbells run after the
 * triple check and the gilding; the others run before it.
 */
namespace Duskmoot.Rules;

// The characters of the board that answer to a purchase.
internal sealed partial class Purchase
{
    private const int PrincessWightGoal = 7;

    /// <summary>Grows every "princess wight" and advances her quest. Buying an item does so too.</summary>
    public static void FeedPrincessWights(GameDataDto data, BoardDto board)
    {
        foreach (var wight in Util.getCharsByName(board.characters, "princess wight"))
        {
            var card = data.Card(wight);
            Grow(wight, card.stat1, card.stat1);
            // With persist["quest"] at 2 and stat4 at 3, the goal is 2 * 3 + 7 = 13.
            AdvanceQuest(data, board, wight, goal: wight.persist["quest"] * card.stat4 + PrincessWightGoal);
            View?.Cards.VisualUpdate(wight);
        }
    }

    private void FeedPrincessWights()
    {
        if (IsRace("dwarf"))
            FeedPrincessWights(data, board);
    }

    private void AdvanceBeasts()
    {
        // Beasts that are done are filtered out here, because otherwise they would still show
        // their ability.
        foreach (var beast in Watchers("beast", "royal", "furniture").Where(beast => !beast.questComplete))
        {
            AdvanceQuest(data, board, beast, goal: data.Card(beast).stat3);
            ShowAbility(beast);
        }
    }

    private void AdvanceBeastPrinces()
    {
        foreach (var prince in Watchers("beast prince", "royal", "furniture"))
        {
            var princeCard = data.Card(prince);
            // A finished quest is skipped inside AdvanceQuest, so a prince goes on growing after
            // it.
            AdvanceQuest(data, board, prince, goal: princeCard.stat3);
            Grow(prince, princeCard.stat1, princeCard.stat1);
            ShowAbility(prince);
        }
    }

    private void ChargeApollos()
    {
        foreach (var apollo in Watchers("apollo", "plant", "mage"))
        {
            apollo.persist["apollo"]++;
            ShowAbility(apollo);
        }
    }

    private void CompleteCinderellas()
    {
        if (bought.name != "prince charming")
            return;
        // The quest is completed outright, whatever count it has reached.
        foreach (var cinderella in Watchers("cinderella").Where(cinderella => !cinderella.questComplete))
        {
            AddVisual(Visuals?.VisualQuest(board, cinderella));
            BrawlFunctions.questComplete(data, board, cinderella);
        }
    }

    private void RefundByVendi()
    {
        if (IsRace("merchant"))
            ShopFunctions.vendiActivation(data, board, bought.cost);
    }

    private void DeliverByStorks()
    {
        // A delivered character carries the "storkUnit" mark, so buying it brings no further
        // delivery. The mark is tested first and removed by that test, even when no stork is on
        // the board.
        if (bought.persist.Remove("storkUnit") || Watchers("stork") is not { Count: > 0 } storks)
            return;
        var storkCard = data.characters["stork"];
        int deliveries = storks.Sum(stork => DeliveriesDue(stork, storkCard));
        for (int i = 0; i < deliveries; i++)
        {
            var baby = ShopFunctions.getShopChar(
                data,
                board,
                Util.getRandomOfLevel(data, "characters", 2, board.level)
            );
            // A stat2 of 0 makes the delivery free; otherwise it is a discount, so with stat2 at 3
            // a cost of 4 becomes 1 and a cost of 2 becomes 0.
            baby.cost = storkCard.stat2 == 0 ? 0 : Math.Max(baby.cost - storkCard.stat2, 0);
            baby.mana = 0;
            baby.persist["storkUnit"] = 1;
            Util.fillArrayNextIndex(board.shop.characters, 0, baby);
        }
        seat.SpawnShop();
    }

    /// <summary>
    /// Changes the stork's counter, so call it once per stork and purchase. With stat3 at 3, two
    /// purchases return 0 and the third delivers; with stat3 at 1 or less, every call delivers.
    /// </summary>
    private int DeliveriesDue(CharData stork, CharacterBase storkCard)
    {
        if (storkCard.stat3 > 1)
        {
            if (++stork.persist["stork"] < storkCard.stat3)
                return 0;
            stork.persist["stork"] -= storkCard.stat3;
        }
        ShowAbility(stork);
        return stork.UpValue() * storkCard.stat1;
    }

    private void FreeLonelyPrinces()
    {
        if (bought.name == "lonely prince" || !IsRace("royal"))
            return;
        // FindAll makes a separate list, so the transformation and the triple check may change the
        // board during the loop. Princes in the shop are transformed without a triple check.
        foreach (var prince in board.characters.Values.FindAll(IsLonelyPrince))
        {
            seat.FrogTransform(prince);
            seat.TripleCheck(prince);
        }
        board.shop.characters.Values.FindAll(IsLonelyPrince).ForEach(seat.FrogTransform);

        static bool IsLonelyPrince(CharData character) => character.name == "lonely prince";
    }

    private void GrowCatChoirs()
    {
        foreach (var choir in Watchers("cat choir", "animal"))
        {
            Grow(choir, data.Card(choir).stat1, data.Card(choir).stat2);
            ShowAbility(choir);
        }
    }

    private void ServeByPirateCooks()
    {
        if (Watchers("pirate cook", "pirate", "farmer") is not { Count: > 0 } cooks)
            return;
        // The cooks' meals are added in one batch: UpValues of 1 and 2 with stat3 at 2 make 6
        // spells. Free removes only the base price, as spellAddToShop still adds the board's
        // surcharges.
        int meals = cooks.Sum(cook => cook.UpValue()) * data.characters["pirate cook"].stat3;
        ShopFunctions.spellAddToShop(data, board, meals, costReduction: false, "buff temp2", free: true);
        seat.SpawnShop();
    }

    private void AdvanceTinkerbells()
    {
        foreach (var fairy in Watchers("tinkerbell").Where(fairy => !fairy.questComplete))
        {
            // Only attack beyond the card's own counts. A card with 3 attack that stands at 8
            // after buffs and gilding adds 5.
            fairy.quest += bought.attack - card.attack;
            if (fairy.quest >= data.Card(fairy).stat2 + fairy.persist["quest"] * data.Card(fairy).stat3)
                BrawlFunctions.questComplete(data, board, fairy);
            View?.Cards.VisualUpdate(fairy);
        }
    }

    /// <summary>The board's characters of that name; if races are given, only when the purchase is of one of them.</summary>
    private List<CharData> Watchers(string name, params string[] races) =>
        races.Length == 0 || races.Any(IsRace) ? Util.getCharsByName(board.characters, name) : [];

    private void ShowAbility(CharData watcher)
    {
        View?.Cards.VisualUpdate(watcher);
        AddVisual(Visuals?.VisualAbility(watcher.CloneStatsFull(), board.uid));
    }

    /// <summary>
    /// A golden watcher gains double.
    /// </summary>
    private static void Grow(CharData watcher, int hp, int attack)
    {
        int times = watcher.upgraded ? 2 : 1;
        watcher.hp += hp * times;
        watcher.attack += attack * times;
    }

    /// <summary>
    /// Adds one step and completes the quest once the count reaches the goal. It is static so that
    /// the public FeedPrincessWights can use it without a purchase.
    /// </summary>
    private static void AdvanceQuest(GameDataDto data, BoardDto board, CharData watcher, int goal)
    {
        if (watcher.questComplete)
            return;
        watcher.quest++;
        AddVisual(Visuals?.VisualQuest(board, watcher));
        if (watcher.quest >= goal)
            BrawlFunctions.questComplete(data, board, watcher);
    }
}
