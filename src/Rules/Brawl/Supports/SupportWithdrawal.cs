/*
 * Takes back support when a character dies or is replaced, and withdraws health from a character.
 * supportRemove withdraws the leaver's own gifts and then, if no Uther remains, what the front row
 * gave the back row through him. Both steps run applyAuraFromCharacterToCharacter with death set.
 * supportDeathReduceHp works on a single character and may end in onDeath.
 */
namespace Duskmoot.Rules;

// Taking support away.
public static partial class BrawlFunctions
{
    /// <summary>
    /// Withdraws all that a leaving character gave; <paramref name="celery"/> marks one that is replaced rather than
    /// dead.
    /// </summary>
    public static void supportRemove(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        CharData character,
        bool celery
    )
    {
        bool isUther = character.name == "uther";
        // One that is being replaced still stands on the board.
        bool utherRemains = UtherCount(board) > (celery && isUther ? 1 : 0);
        // A dead front-row character's gifts to the back row stay while an Uther stands. If the
        // only Uther is being replaced, the test above is 1 > 1, so none remains.
        bool outlivedByItsGifts = !celery && utherRemains && character.positionCurrent <= data.lobbyData.chars_front;

        if (!outlivedByItsGifts && (character.HasTag("aura") || AuraDeathFunctions.isBooster(character)))
        {
            // The override lets a leaving Uther still reach the back row, though he may no longer
            // be counted on the board.
            foreach (var other in board.allChars())
                AuraDeathFunctions.applyAuraFromCharacterToCharacter(
                    data,
                    board,
                    board2,
                    character,
                    other,
                    death: true,
                    utherOverride: isUther
                );
        }
        if (isUther && !utherRemains)
            WithdrawFrontRowSupport(data, board, board2);
    }

    /// <summary>Withdraws health, using up the damage already taken first. Only in a fight can it kill.</summary>
    public static void supportDeathReduceHp(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        CharData character,
        int hp,
        bool canDie = false
    )
    {
        if (hp <= 0)
        {
            if (character.hpCurrent > 0)
                AddVisual(Visuals?.VisualDamage(board.uid, character.CloneStatsFull()));
            return;
        }

        // With damage 3 and hp 5, damage falls to 0 and 2 comes off current health; with damage 7
        // it falls to 2 and health stays.
        int alreadyLost = Math.Clamp(character.damageCurrent, 0, hp);
        character.damageCurrent -= alreadyLost;
        if (alreadyLost < hp)
        {
            int hpBefore = character.hpCurrent;
            character.hpCurrent -= hp - alreadyLost;
            // The reported loss stops at the health there was: losing 2 from 1 reports -1.
            AuraDeathFunctions.fightOnHpChange(data, board, board2, character, -Math.Min(hp - alreadyLost, hpBefore));
        }

        if (character.hpCurrent <= 0)
        {
            // Without canDie or a second board the character stays at 1 health.
            if (canDie && board2 is not null)
                AuraDeathFunctions.onDeath(data, board, board2, character);
            else
                character.hpCurrent = 1;
        }
        if (character.hpCurrent > 0)
            AddVisual(Visuals?.VisualDamage(board.uid, character.CloneStatsFull()));
        Transcript?.Add(board, $"remove hp {BrawlTranscript.Describe(character)} removed {hp} hp");
    }

    private static void WithdrawFrontRowSupport(GameDataDto data, BoardDto board, BoardDto? board2)
    {
        var characters = board.allChars();
        foreach (var supporter in characters)
        {
            if (!data.IsFrontRow(supporter.PosCurrent()))
                continue;
            foreach (var other in characters)
            {
                // Once no Uther stands on the board, only the override makes the back row
                // reachable.
                if (other.PosCurrent() > data.lobbyData.chars_front)
                    AuraDeathFunctions.applyAuraFromCharacterToCharacter(
                        data,
                        board,
                        board2,
                        supporter,
                        other,
                        death: true,
                        utherOverride: true
                    );
            }
        }
    }
}
