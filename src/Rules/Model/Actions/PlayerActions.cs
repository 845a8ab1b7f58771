namespace Duskmoot.Rules;

/// <summary>
/// "buy" and "buyItem": a shop slot, and the place that the purchase goes to.
/// "sellItem": the item's slot on its wearer, and the wearer's place.
/// </summary>
public class ActionIndexPositionDto(string t, int index, int position) : ActionIndexDto(t, index)
{
    public int position = position;
}

/// <summary>A cast of a shop spell or a hero spell. Rules that cast describe their cast with one as well.</summary>
public sealed class ActionSpellDto : ActionIndexPositionDto
{
    /// <summary>The hero spell that is cast; null for a cast from the shop.</summary>
    public string? heroSpell;

    /// <summary>1 when the position is a shop slot, 0 when it is a place.</summary>
    public int shop;

    /// <summary>The bonus that the hero "scheherazade" adds to this cast.</summary>
    public int sche;

    public ActionSpellDto(int index, int position = -1, int shop = 0)
        : base("spell", index, position) => this.shop = shop;

    public ActionSpellDto(string heroSpell, int position = -1, int shop = 0)
        : this(0, position, shop) => this.heroSpell = heroSpell;

    public override string ToString() =>
        FormattableString.Invariant(
            $"ActionSpellDto(index={index}, position={position}, heroSpell={heroSpell}, shop={shop})"
        );
}

/// <summary>The choice of a hero.</summary>
public sealed class ActionHero(string hero) : ActionDto("hero")
{
    public string hero = hero;
}

/// <summary>Locks or unlocks the shop.</summary>
public sealed class ActionLockDto(bool locked) : ActionDto("lock")
{
    public bool locked = locked;
}

/// <summary>Moves a character, or one of its familiars, from place <c>p</c> to place <c>p2</c>.</summary>
public sealed class ActionMove(int p, int p2, int? famIndex = null, int? famIndex2 = null) : ActionDto("move")
{
    public int p = p;
    public int p2 = p2;
    public int? famIndex = famIndex;
    public int? famIndex2 = famIndex2;
}

/// <summary>Moves an item from the character at place <c>p</c> to the one at place <c>p2</c>.</summary>
public sealed class ActionMoveItem(int p, int index, int p2, int? index2 = null) : ActionDto("moveItem")
{
    public int p = p;
    public int p2 = p2;
    public int index = index;
    public int? index2 = index2;

    public override string ToString() =>
        FormattableString.Invariant($"ActionMoveItem(p={p}, index={index}, p2={p2}, index2={index2})");
}

/// <summary>Rolls the shop.</summary>
public sealed class ActionRollDto() : ActionDto("roll");

/// <summary>Sells the character at a place, or one of its familiars.</summary>
public sealed class ActionSellDto(int position, int familiarIndex = -1) : ActionDto("sell")
{
    public int position = position;
    public int familiarIndex = familiarIndex;
}

/// <summary>Answers the oldest treasure choice.</summary>
public sealed class ActionTreasureDto(int index, int replace) : ActionDto("treasure")
{
    /// <summary>The chosen offer; negative to skip the choice.</summary>
    public int index = index;

    /// <summary>The slot of the owned treasure that makes way; negative for none.</summary>
    public int replace = replace;
}

/// <summary>Rerolls the oldest treasure choice.</summary>
public sealed class ActionTreasureRoll() : ActionDto("treasureRoll");

/// <summary>Swaps two owned treasures.</summary>
public sealed class ActionTreasureSwapDto(int index, int index2) : ActionDto("tSwap")
{
    public int index = index;
    public int index2 = index2;
}
