/*
 * Summons characters from the hand, or strengthens them there, as the effect of a last breath.
 * Gains meant to survive a later summon are booked in a character's `custom` through
 * `AddHandBuff`, and `HookHand` reads those bookings back to find its base. `ArmHand` instead
 * leaves the bookkeeping to `onAddStats` with `permanent`. The strengthening effects share
 * `FirstInHandBackwards` to choose their receivers.
 */
using static Duskmoot.Rules.BrawlFunctions;

namespace Duskmoot.Rules;

// Last breaths that summon or strengthen the characters in the hand.
internal sealed partial class LastBreath
{
    private void SummonCrew()
    {
        // This card summons nobody unless at least `stat3` spaces are free.
        if (card.name == "deckmember" && board.custom["boardSpacesFree"] < card.stat3)
            return;
        for (int i = 0; i < card.stat1 * Power; i++)
        {
            // The hand is searched again for each summon, because the previous one took a
            // character out of it.
            var places = board.charactersHand.SortedKeys().FindAll(place => AnswersCall(board.charactersHand[place]));
            if (places is not [int first, ..])
                return;
            var mate = board.charactersHand[first];
            // Must come before the summon, which rebuilds the stats and then adds what is booked
            // here.
            OutfitMate(mate);
            if (!Summon(mate))
                return;
            // Removed after the summon has succeeded, so a mate who could not be placed stays in
            // the hand.
            board.charactersHand.Remove(first);
        }
    }

    /// <summary>
    /// Limits the duelist alone: a mate answers by being of level `stat3` or lower, or by being a
    /// pirate.
    /// </summary>
    private bool AnswersCall(CharData mate) =>
        card.name != "duelist"
        || worldTree
        || data.Card(mate).level <= card.stat3
        || Util.raceCheck(data, board, mate, "pirate");

    private void OutfitMate(CharData mate)
    {
        int bonus = up * card.stat2;
        if (bonus <= 0)
            return;
        // For barbarossa the bonus is a percentage of his own stats: 10 hit points at 50 give 5.
        // For other cards it is the flat amount for both stats.
        var (hp, attack) =
            card.name == "barbarossa"
                ? (character.FullHp() * bonus / 100, character.attackCurrent * bonus / 100)
                : (bonus, bonus);
        AddHandBuff(mate, hp, attack);
        Buff(mate, hp, attack, animation: true);
    }

    private void ArmHand()
    {
        var (hp, attack) = (Power * card.stat1, Power * card.stat2);
        foreach (var mate in FirstInHandBackwards(card.stat3 * up))
            onAddStats(data, board, board2, mate, hp, attack, animation: true, permanent: true);
    }

    private void BequeathToHand()
    {
        int hp = Util.Div(Power * card.stat2 * character.FullHp(), card.stat3);
        int attack = Util.Div(Power * card.stat2 * character.attackCurrent, card.stat3);
        foreach (var mate in FirstInHandBackwards(card.stat1))
            AddHandBuff(mate, hp, attack);
    }

    // What a hook has given is booked apart, so that hooks do not compound.
    private void HookHand()
    {
        int percent = Power * card.stat2;
        foreach (var mate in FirstInHandBackwards(card.stat1 * up))
        {
            // Example at 20 percent: a mate with 10 hit points gains 2. The next hook sees 10 + 2
            // - 2 = 10 and gives 2 again, not a share of 12.
            int hp = mate.hpCurrent + mate.custom["handBuffHp"] - mate.custom["hookHp"];
            int attack = mate.attackCurrent + mate.custom["handBuffAttack"] - mate.custom["hookAttack"];
            var gain = new CharStatModify(hp * percent / 100, attack * percent / 100);
            Util.charAddStatsModify(data, board, character, gain, set: true);
            // The amounts are read from `gain` after the call above, and the same ones must go
            // into both bookings, or the subtraction would no longer cancel out.
            AddHandBuff(mate, gain.hpAdd, gain.attackAdd);
            mate.custom["hookHp"] += gain.hpAdd;
            mate.custom["hookAttack"] += gain.attackAdd;
        }
    }

    /// <summary>
    /// Takes the lowest places and hands them out from the last to the first: with places 0 to 3
    /// and a count of 2, place 1 comes before place 0.
    /// </summary>
    private IEnumerable<CharData> FirstInHandBackwards(int count) =>
        board.charactersHand.SortedValues().Take(count).Reverse();

    /// <summary>A summon rebuilds a character's stats; this is what it then adds to them.</summary>
    private static void AddHandBuff(CharData mate, int hp, int attack)
    {
        mate.custom["handBuffHp"] += hp;
        mate.custom["handBuffAttack"] += attack;
    }
}
