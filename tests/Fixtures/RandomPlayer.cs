/*
 * Drives a seat with random actions. PlayRecruitPhase calls Act in a loop, and Act settles a
 * pending hero or treasure choice before it draws an ordinary action; the private helpers pick
 * keys, places and targets from the seat's current board. WildAction takes another path: it only
 * builds a record, with numbers that may lie far outside the board, and applies nothing. Both draw
 * from one random sequence, so a run repeats only with the same seed, the same starting board and
 * the same order of calls.
 */
namespace Duskmoot.Fixtures;

/// <summary>
/// Plays a seat's recruit phases at random, the same way for the same seed. It drags cards that exist to places that
/// exist, without asking whether it can afford them, so some of its actions are refused.
/// </summary>
public sealed class RandomPlayer(GameManager seat, int seed)
{
    /// <summary>
    /// Bounds the extra actions spent on choices, so that one that stays pending cannot keep the
    /// loop running forever.
    /// </summary>
    private const int MaxChoiceAttempts = 1000;

    /// <summary>
    /// Adding, dropping or reordering a draw changes what a given seed plays from there on.
    /// </summary>
    private readonly Random random = new(seed);

    private BoardDto Board => seat.board;
    /// <summary>
    /// Places count from 1 through the board and on into the hand: 7 and 4 give 1 to 11.
    /// </summary>
    private int Places => seat.data.boardSize + seat.data.lobbyData.hand_size;
    private bool ChoicePending => Board.heroes.Count > 0 || Board.treasureChoices.Count > 0;

    /// <summary>Tries that many actions, settles every pending choice, and returns the records of those accepted.</summary>
    public List<ActionDto> PlayRecruitPhase(int attempts = 30)
    {
        var records = new List<ActionDto>();
        // With 30 attempts this runs 30 times, then goes on only while a choice is pending, for
        // 1030 rounds at most.
        for (int i = 0; i < attempts || (ChoicePending && i < attempts + MaxChoiceAttempts); i++)
        {
            // A result without a record adds nothing but still uses up an attempt.
            if (Act().Record is { } record)
                records.Add(record);
        }
        return records;
    }

    /// <summary>Tries one action through the seat's public methods; a pending choice comes first.</summary>
    public ActionResult Act()
    {
        // Held until the method returns, so the calls that go straight to ShopFunctions also run
        // with the seat entered.
        using var scope = seat.Enter();
        if (Board.heroes is [var heroes, ..])
            return ChooseHero(heroes);
        if (Board.treasureChoices is [var treasures, ..])
            return ChooseTreasure(treasures);
        // Of 20 equal chances, 17 to 19 lock or roll: a locked shop gets ActionLock without a
        // further draw, an open one is locked one time in six. Without treasures, Next(0) gives 0,
        // so the swap is tried with 0 and 0.
        return random.Next(20) switch
        {
            < 6 => seat.ActionBuyCharacter(AnyKey(Board.shop.characters), AnyPlace()),
            < 8 => seat.ActionBuyItem(AnyKey(Board.shop.items), AnyKey(Board.characters)),
            < 11 => CastFromShop(),
            11 => CastCharge(),
            < 14 => Move(),
            14 => MoveItem(),
            15 => Sell(),
            16 => seat.ActionTreasureSwap(random.Next(Board.treasures.Count), random.Next(Board.treasures.Count)),
            _ => seat.LockedCurrent || OneIn(6) ? seat.ActionLock() : seat.ActionRoll(),
        };
    }

    /// <summary>A record of any kind as a broken or hostile client might send it. Many happen to be legal.</summary>
    public ActionDto WildAction() =>
        random.Next(16) switch
        {
            < 2 => new ActionIndexPositionDto("buy", WildSlot(), WildPlace()),
            2 => new ActionIndexPositionDto("buyItem", WildSlot(), WildPlace()),
            3 => new ActionIndexPositionDto("sellItem", WildSlot(), WildPlace()),
            < 6 => new ActionSpellDto(WildSlot(), OneIn(2) ? -1 : WildPlace(), OneIn(3) ? WildSlot() : 0),
            6 => new ActionSpellDto(Any([.. Board.heroSpecific.Keys, "spell:", "spell:fusion"]), WildPlace()),
            7 => new ActionSellDto(WildPlace(), WildSlot()),
            8 => new ActionMove(WildPlace(), WildPlace(), MaybeWildSlot(), MaybeWildSlot()),
            9 => new ActionMoveItem(WildPlace(), WildSlot(), WildPlace(), MaybeWildSlot()),
            10 => OneIn(2) ? new ActionRollDto() : new ActionLockDto(OneIn(2)),
            11 => new ActionTreasureDto(WildSlot(), WildSlot()),
            12 => new ActionTreasureRoll(),
            13 => new ActionTreasureSwapDto(WildSlot(), WildSlot()),
            14 => new ActionHero(Any([.. Board.heroes.SelectMany(set => set), "", "merlin", "nobody"])),
            _ => OneIn(2) ? new ActionIndexDto("tClick", WildSlot()) : new ActionDragStopDto(),
        };

    private ActionResult ChooseHero(List<string> options) =>
        options.Count == 0 || OneIn(4) ? seat.HeroChoiceSkip() : seat.HeroChoiceConfirm(Any(options));

    private ActionResult ChooseTreasure(List<TreasureData> offers)
    {
        if (OneIn(8))
            return ShopFunctions.ActionTreasureRoll(seat.data, Board);
        if (offers.Count == 0 || OneIn(5))
            return ShopFunctions.ActionTreasure(seat.data, Board, choiceIndex: -1);
        // Only a full row needs a treasure to give up; otherwise -1 says that none is replaced.
        bool full = Board.treasures.Count >= Util.getTreasureSpaces(seat.data, Board);
        int replaced = full ? random.Next(Board.treasures.Count) : -1;
        return ShopFunctions.ActionTreasure(seat.data, Board, random.Next(offers.Count), replaced);
    }

    private ActionResult CastFromShop()
    {
        // In a shop without spells the slot is -1, Aim gives no target, and the cast is tried all
        // the same.
        int slot = AnyKey(Board.shop.spells);
        var (position, inShop) = Aim(Board.shop.spells.Get(slot));
        return seat.CastSpellOnCharacter(slot, position, inShop);
    }

    private ActionResult CastCharge()
    {
        // Not every heroSpecific key holds a charge, so those without one are dropped; if none is
        // left, the turn goes to a shop spell.
        var charges = Board.heroSpecific.Keys.FindAll(key => seat.HeroSpellCharge(key) is not null);
        if (charges.Count == 0)
            return CastFromShop();
        string charge = Any(charges);
        var (position, inShop) = Aim(seat.HeroSpellCharge(charge));
        return seat.CastSpellOnCharacter(charge, position, inShop);
    }

    /// <summary>
    /// A spell that takes no target gets -1. One that does aims at a shop character one time in
    /// four, else at the seat's own, and still gets -1 if there is none there.
    /// </summary>
    private (int Position, bool InShop) Aim(SpellData? spell)
    {
        if (spell is null || !NameTables.TargetableSpellList.Contains(spell.name))
            return (-1, false);
        return OneIn(4) ? (AnyKey(Board.shop.characters), true) : (AnyKey(Board.characters), false);
    }

    private ActionResult Move()
    {
        // The source is an occupied place, while the target may be empty.
        var (source, target) = (AnyKey(Board.characters), AnyPlace());
        return seat.ActionMoveCharacter(source, target, MaybeFamiliar(source), MaybeFamiliar(target));
    }

    private ActionResult MoveItem()
    {
        var (source, target) = (AnyKey(Board.characters), AnyKey(Board.characters));
        return seat.ActionMoveItem(source, AnyItem(source), target, OneIn(2) ? AnyItem(target) : -1);
    }

    private ActionResult Sell()
    {
        int place = AnyKey(Board.characters);
        return OneIn(3)
            ? seat.ActionSellItem(place, AnyItem(place))
            : seat.ActionSellCharacter(place, MaybeFamiliar(place));
    }

    /// <summary>
    /// Gives -1, for the character itself, half the time and also when the place is empty or has no
    /// familiar.
    /// </summary>
    private int MaybeFamiliar(int place) => OneIn(2) ? AnyKey(Board.characters.Get(place)?.familiars) : -1;

    private int AnyItem(int place) => AnyKey(Board.characters.Get(place)?.items);

    private int AnyPlace() => random.Next(1, Places + 1);

    /// <summary>
    /// Sorted keys make the pick independent of the order in which the map was filled. A missing or
    /// empty map gives -1 and uses no draw.
    /// </summary>
    private int AnyKey<T>(SlotMap<int, T>? map) => map is { Count: > 0 } ? Any(map.SortedKeys()) : -1;

    /// <summary>
    /// Mostly from two below zero to two past the last place, so -2 to 13 for 11 places.
    /// </summary>
    private int WildPlace() => OneIn(20) ? Any([int.MinValue, int.MaxValue]) : random.Next(-2, Places + 3);

    private int WildSlot() => OneIn(5) ? WildPlace() : random.Next(-1, 4);

    private int? MaybeWildSlot() => OneIn(2) ? null : WildSlot();

    /// <summary>
    /// The list must not be empty, since index 0 would then throw; callers check this first.
    /// </summary>
    private T Any<T>(List<T> options) => options[random.Next(options.Count)];

    private bool OneIn(int chances) => random.Next(chances) == 0;
}
