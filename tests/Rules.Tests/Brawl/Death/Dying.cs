namespace Duskmoot.Rules.Tests;

/// <summary>What the tests of deaths and last breaths do to an opened fight.</summary>
internal static class Dying
{
    /// <summary>Takes all the health of one of the own characters, without any of the rules of damage.</summary>
    public static CharData Kill(this FightOpening fight, CharData victim, bool slain = false)
    {
        using var scope = fight.Seat.Enter();
        (victim.damageCurrent, victim.hpCurrent) = (victim.FullHp(), 0);
        AuraDeathFunctions.onDeath(fight.Data, fight.Board, fight.Enemy.Board, victim, slain);
        return victim;
    }

    public static CharData Kill(this FightOpening fight, int place) => fight.Kill(fight[place]);

    /// <summary>Who stands on the own board, by place: "1 cat 3/4, 5 pig 1/1".</summary>
    public static string Roster(this FightOpening fight) =>
        string.Join(
            ", ",
            fight
                .Board.characters.OrderBy(entry => entry.Key)
                .Select(entry => $"{entry.Key} {entry.Value.name} {entry.Value.attackCurrent}/{entry.Value.hpCurrent}")
        );
}
