/*
 * Raises the target's stats through one shared path. A spell picks a Gain, which says where the
 * stats go (for good, as food, on a win or up to a cap), and Buff joins it to the amounts, the
 * preview figures and an optional race bonus. Amounts travel unadjusted until the Gain applies
 * them.
 */
namespace Duskmoot.Rules;

// Spells that raise a character's stats, some with a bonus for a race.
internal sealed partial class TargetedCast
{
    /// <summary>
    /// Half of int.MaxValue, so that two capped values still add up within an int.
    /// </summary>
    private const int DoubledStatCap = int.MaxValue / 2;

    /// <summary>Hands the target a gain, given as it is before the target's own rules enlarge it.</summary>
    private delegate void Gain(int hp, int attack);

    private int RaceBonus => repeat * card.stat3;

    /// <summary>
    /// A card with stat3 below 1 has no race bonus, so the race is not even checked.
    /// </summary>
    private bool Favours(string race) => card.stat3 >= 1 && Util.raceCheck(data, board, target, race);

    private TargetedEffect Buff(Gain gain, bool special = false, Action? bonus = null) =>
        Buff(gain, repeat * card.stat1, repeat * card.stat2, special, bonus);

    private TargetedEffect Buff(Gain gain, int hp, int attack, bool special = false, Action? bonus = null)
    {
        // The adjusted figures serve the preview alone. Apply hands over the raw amounts, because
        // gains such as AddFood call Adjusted themselves and would otherwise enlarge them twice.
        var shown = Adjusted(hp, attack);
        return TargetedEffect.Gaining(Apply, shown.hpAdd, shown.attackAdd, special);

        void Apply()
        {
            if (special)
                bonus?.Invoke();
            gain(hp, attack);
            PlaySound();
        }
    }

    private TargetedEffect BuffDwarfByItems()
    {
        bool special = Favours("dwarf");
        // The extra goes to health and attack alike. With stat1 at 2, stat3 at 1, two repeats and
        // three items, health rises by 4 + 6 = 10 before adjustment.
        int extra = special ? RaceBonus * Math.Max(target.items.Count, target.itemsCurrent.Count) : 0;
        return Buff(GainForGood, repeat * card.stat1 + extra, repeat * card.stat2 + extra, special);
    }

    /// <summary>
    /// Repeats add up and do not compound: with stat1 at 1, two repeats on 10 permanent health ask
    /// for 20 more, not 30.
    /// </summary>
    private TargetedEffect DoubleStats() =>
        Buff(
            GainUpToCap,
            card.stat1 * target.GetHpPermanent() * repeat,
            card.stat2 * target.GetAttackPermanent() * repeat
        );

    private TargetedEffect DoubleFood() =>
        Buff(AddFood, target.hpTemp * card.stat1 * repeat, target.attackTemp * card.stat2 * repeat);

    private void GainForGood(int hp, int attack)
    {
        if (InBrawl)
            BrawlFunctions.onAddStats(data, board, board2, target, hp, attack, animation: true, permanent: true);
        else
            AddLasting(hp, attack);
    }

    private void GainAsFood(int hp, int attack)
    {
        if (InBrawl)
            BrawlFunctions.onAddStats(data, board, board2, target, hp, attack, animation: true, food: true);
        else
            AddFood(hp, attack);
    }

    /// <summary>
    /// Kept apart from hp and attack, though FusedStats counts these as lasting stats when the
    /// character is fused.
    /// </summary>
    private void GainOnWin(int hp, int attack)
    {
        var change = Adjusted(hp, attack);
        target.hpWin += change.hpAdd;
        target.attackWin += change.attackAdd;
    }

    private void GainUpToCap(int hp, int attack)
    {
        var change = Adjusted(hp, attack);
        // The sum is made as a long, so it cannot wrap round before the cap is applied.
        target.hp = (int)Math.Min((long)target.hp + change.hpAdd, DoubledStatCap);
        target.attack = (int)Math.Min((long)target.attack + change.attackAdd, DoubledStatCap);
    }

    private void AddLasting(int hp, int attack) => Util.AddLastingStats(data, board, target, hp, attack, set: true);

    private void AddFood(int hp, int attack)
    {
        var change = Adjusted(hp, attack);
        target.hpTemp += change.hpAdd;
        target.attackTemp += change.attackAdd;
    }

    /// <summary>A gain as the target's own rules enlarge it.</summary>
    private CharStatModify Adjusted(int hp, int attack) =>
        Util.charAddStatsModify(data, board, target, new CharStatModify(hp, attack), set: true);

    private void GiveMana() => board.mana += RaceBonus;

    /// <summary>
    /// The sunlight is stored under the place, not the character, and a target beyond the two rows
    /// stores none.
    /// </summary>
    private void StoreSunlight()
    {
        if (target.PosCurrent() <= data.boardSize)
            board.heroSpecific["sun-" + target.PosCurrent()] += RaceBonus;
    }

    private void PreserveForOneRound() => target.persist["preserveTemp"] += RaceBonus;

    private void PreserveForGood() => target.persist["preserve"] += RaceBonus;

    /// <summary>
    /// Repeats play no part here: a cast that takes effect three times still asks for the stick
    /// once.
    /// </summary>
    private void OfferStick()
    {
        ShopFunctions.itemAddToShop(data, board, 1, "stick", goldCostEquals: 0);
        inst.SpawnShop();
    }
}
