/*
 * Lets a dying familiar act on the character in familiarOf: a slay, a repeated entrance, a
 * devouring or a gift of stats. Each method checks for the owner first, then repeats the shared
 * rule function, scaled by breaths or Power and the card's stat1.
 */
using static Duskmoot.Rules.BrawlFunctions;

namespace Duskmoot.Rules;

// Last breaths that a familiar spends on its owner. Without an owner they do nothing.
internal sealed partial class LastBreath
{
    private void SlayForOwner()
    {
        if (character.familiarOf is not { } owner)
            return;
        for (int i = 0; i < card.stat1 * breaths; i++)
            onSlay(data, board, board2, owner, slayedCharacter: null);
    }

    private void RepeatOwnersEntrance()
    {
        if (character.familiarOf is not { } owner)
            return;
        for (int i = 0; i < Power * card.stat1; i++)
            EntranceFunctions.onEntrance(data, board, board2, owner, summonOrBrawlInit: null);
    }

    private void DevourOwner()
    {
        const int Overkill = 999;
        if (character.familiarOf is not { } owner)
            return;
        // The owner's last breaths are triggered before the damage below, while it has not yet
        // been struck.
        for (int i = 0; i < Power * card.stat1; i++)
            AuraDeathFunctions.triggerLastBreath(data, board, board2, owner);
        // Damage is set above the owner's current hp: 12 hp takes 1011.
        onTakeDamage(data, board, board2, owner, owner.hpCurrent + Overkill, "c");
    }

    private void BlessOwner()
    {
        if (character.familiarOf is not { } owner)
            return;
        // The upgrade scales each gift, and breaths repeat it: stat1 1, up 2 and 10 full hp give
        // 20 hp per breath.
        int mult = card.stat1 * up;
        for (int breath = 0; breath < breaths; breath++)
            Buff(owner, mult * character.FullHp(), mult * character.attackCurrent, animation: true);
    }
}
