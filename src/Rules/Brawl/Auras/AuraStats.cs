/*
 * Grants health and attack to characters in a fight and takes them back. Gains go through
 * BrawlFunctions.onAddStats, while a withdrawal lowers attack here and health through
 * supportDeathReduceHp. onItemStatChange and fightOnHpChange both turn a signed change into
 * magnitudes for applyAuraStats, whose death flag then carries the direction. The running totals
 * under the "tempi" and "ygg" keys keep their signs.
 */
namespace Duskmoot.Rules;

// Stats that can be taken back.
public static partial class AuraDeathFunctions
{
    /// <summary>
    /// Grants an amount to a living character or, with <paramref name="death"/>, withdraws it without killing.
    /// </summary>
    public static void applyAuraStats(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        CharData character,
        int hpAdd,
        int attackAdd,
        bool brawlInit = false,
        bool death = false,
        bool sunlight = false
    )
    {
        using var link = Chain.Enter();
        if (link.IsCut)
            return;

        if (character.hpCurrent < 1)
            return;

        if (!death)
        {
            BrawlFunctions.onAddStats(
                data,
                board,
                board2,
                character,
                hpAdd,
                attackAdd,
                brawlInit,
                animation: true,
                sunlight: sunlight
            );
            return;
        }

        // Attack stops at 0: withdrawing 5 from 3 leaves 0, and the missing 2 are recorded nowhere
        // here.
        character.attackCurrent = Math.Max(0, character.attackCurrent - attackAdd);
        BrawlFunctions.supportDeathReduceHp(data, board, board2, character, hpAdd);
        if (sunlight)
            milkwomanAdjust(data, board, board2, character, -hpAdd, -attackAdd, brawlInit: false, food: false);
    }

    /// <summary>Passes a change of its items' stats on to their wearer.</summary>
    public static void onItemStatChange(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        CharData character,
        int hpTotalOrig,
        int attackTotalOrig,
        bool brawlInit = false
    )
    {
        if (hpTotalOrig == 0 && attackTotalOrig == 0)
            return;

        Transcript?.AddRaw(
            $"{board.uid} item stats {character.name} at {character.positionCurrent} by {attackTotalOrig} / {hpTotalOrig}"
        );

        // With mixed signs both amounts are gains.
        bool loss = hpTotalOrig < 1 && attackTotalOrig < 1;
        var (hp, attack) = (Util.Abs(hpTotalOrig), Util.Abs(attackTotalOrig));
        applyAuraStats(data, board, board2, character, hp, attack, brawlInit, loss);
        if (character.name != "tempi")
            return;

        // The wearer tempi gets a second, scaled share on top of the plain one. With the three
        // factors 1, 2 and 25 the percentage is 50, and an item gain of 3 health adds 3 / 2 cut
        // down to 1 more. The custom counters below take the unscaled, signed item change.
        int percent =
            BrawlFunctions.getAuraMult(data, board, character) * character.UpValue() * data.Card(character).stat1;
        applyAuraStats(data, board, board2, character, percent * hp / 100, percent * attack / 100, brawlInit, loss);
        character.custom["tempiHp"] += hpTotalOrig;
        character.custom["tempiAttack"] += attackTotalOrig;
    }

    /// <summary>Reacts to a change of a character's health: the attack of the sunlit follows Yggdrasil's.</summary>
    public static void fightOnHpChange(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        CharData character,
        int hpChange
    )
    {
        // Only a yggdrasil on a regular place counts; a position beyond boardSize changes nothing.
        if (character.name != "yggdrasil" || character.PosCurrent() > data.boardSize)
            return;

        character.custom["ygg-hp"] += hpChange;
        int percent =
            character.UpValue() * BrawlFunctions.getAuraMult(data, board, character) * data.Card(character).stat1;
        // The sign decides the direction below: losing 4 health at 50 percent gives -2, so each
        // sunlit character on this board has 2 attack withdrawn.
        int attack = Util.DivRounded(hpChange * percent, 100);
        board.custom["ygg-attack"] += attack;
        foreach (var other in board.allChars())
        {
            if (other.custom["sunlight"] > 0)
                applyAuraStats(data, board, board2, other, 0, Util.Abs(attack), death: attack < 1, sunlight: true);
        }
    }
}
