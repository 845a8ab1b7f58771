/*
 * Changes the enemy board, or pays for an effect with allies' stats. When acting on an enemy, the
 * calls swap board and board2, because the first board passed is the one the target stands on.
 * Methods that need an opponent do nothing to it when board2 is null. Reductions write the current
 * values directly with a floor, while gains go through the shared stat functions.
 */
namespace Duskmoot.Rules;

// Entrances that act on the enemy or at an ally's cost.
internal sealed partial class Entrance
{
    private void Twofaced()
    {
        if (board2 is null)
            return;

        foreach (var enemy in board2.characters.Values)
            BrawlFunctions.onAddStats(
                data,
                board2,
                board,
                enemy,
                card.stat3 * mult,
                card.stat4 * mult,
                animation: true
            );
    }

    /// <summary>Takes from the strongest enemy and gives to the weakest ally.</summary>
    private void RobinWood()
    {
        // MaxBy gives null for an empty board, so this step is skipped and the weakest ally is
        // still strengthened.
        if (board2?.characters.Values.MaxBy(enemy => enemy.attackCurrent) is { } richest)
        {
            richest.hpCurrent = Math.Max(richest.hpCurrent - mult * card.stat1, 0);
            if (richest.hpCurrent == 0)
                AuraDeathFunctions.onDeath(data, board2, board, richest);
            richest.attackCurrent = Math.Max(richest.attackCurrent - mult * card.stat2, 0);
        }

        // Starting from self with a strict comparison means a tie keeps the entering character,
        // and an empty board still yields a receiver.
        var poorest = self;
        foreach (var (_, ally) in board.characters)
        {
            if (ally.attackCurrent < poorest.attackCurrent)
                poorest = ally;
        }
        BuffByStats(poorest, mult);
    }

    private void Mirror()
    {
        if (board2?.characters.Get(Place) is not { } opposite)
            return;

        // Multiplies before dividing by stat3: stat1 1, stat3 2 and an opposite hp of 10 give 5.
        int hp = Util.Div(mult * card.stat1 * opposite.hpCurrent, card.stat3);
        int attack = Util.Div(mult * card.stat1 * opposite.attackCurrent, card.stat3);
        BrawlFunctions.onAddStats(data, board, board2, self, hp, attack, brawlInit: true, animation: true);
    }

    /// <summary>Saps random allies that are not evil, but not when it is summoned.</summary>
    private void DemonSprite()
    {
        if (summonOrBrawlInit is null || onlyMock)
            return;

        // FindAll builds a new list, so drawing victims from it neither changes the board nor
        // picks the same entry twice.
        var victims = board.allChars().FindAll(ally => BrawlFunctions.getAlignmentCurrent(data, board, ally) >= 0);
        for (int bite = 0; bite < card.stat3 && victims.Count > 0; bite++)
        {
            var victim = Util.DrawAndRemove(victims);
            // The floor of 1 keeps a bite from killing: hp 3 less 5 leaves 1. Attack may fall to
            // 0.
            victim.hpCurrent = Math.Max(victim.hpCurrent - card.stat1, 1);
            victim.attackCurrent = Math.Max(victim.attackCurrent - card.stat2, 0);
            AddVisual(Visuals?.VisualDamage(board.uid, victim.CloneStatsFull(), damage: 0));
        }
    }
}
