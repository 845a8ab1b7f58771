/*
 * Lets hero powers respond when the hero's health moves. board.hp is changed first, then
 * onHealthChange compares it with the old value; hpNonLethal does both steps for health that is
 * paid. Some powers fire on the step across a threshold, while those of Sundiata and Hercules look
 * at the current health and keep their own marks in board.heroSpecific.
 */
namespace Duskmoot.Rules;

// Hero powers that answer to lost health.
public static partial class HeroFunctions
{
    private const float MorganPickerDelay = 1.2f;

    /// <summary>Reacts to the hero's health having changed from <paramref name="hpBefore"/>.</summary>
    public static void onHealthChange(GameDataDto data, BoardDto board, int hpBefore)
    {
        int mult = getHeroMult(data, board);
        // With a threshold of 10, going from 12 to 9 fires and from 9 to 7 does not, but healing
        // above 10 arms it again. HeroInit passes equal values, which cannot cross.
        bool Crossed(string key) =>
            data.HeroOf(board, key) is { } hero && hpBefore > hero.stat2 && board.hp <= hero.stat2;

        if (board.hp < hpBefore)
            board.heroSpecific["dmgCount"]++;
        if (data.HeroOf(board, "sundiata") is { } sundiata && board.hp <= sundiata.stat2)
            KnightBySundiata(board, sundiata.stat3 * mult);
        if (Crossed("gwen"))
            board.heroSpecific["gwen"] += mult;
        if (Crossed("headless horseman"))
            board.heroSpecific["headless horseman"] += mult;
        if (Crossed("morgan"))
            OfferMorgansTreasures(data, board, mult);
        if (data.HeroOf(board, "hercules") is { } hercules)
            EnrageHercules(board, hercules, mult);
        if (Crossed("rumple"))
            board.heroSpecific["rumple"] += mult;
    }

    /// <summary>Pays health, but never a living hero's last point.</summary>
    public static void hpNonLethal(GameDataDto data, BoardDto board, int hpDamage)
    {
        int before = board.hp;
        ChangeHpSparingLast(board, -hpDamage);
        int change = board.hp - before;
        if (change >= 0)
            return;

        onHealthChange(data, board, before);
        board.heroSpecific["heal"] += change;
    }

    /// <summary>
    /// A hero already at 0 or below is not lifted to 1: 3 less 5 gives 1, but 0 less 5 gives -5.
    /// </summary>
    private static void ChangeHpSparingLast(BoardDto board, int change) =>
        board.hp = board.hp >= 1 ? Math.Max(1, board.hp + change) : board.hp + change;

    private static void KnightBySundiata(BoardDto board, int charges)
    {
        if (!board.heroSpecific.TryAdd("sundiata", 1))
            return;

        board.heroSpecific["spell:knighthood"] += charges;
        View?.Spells.SpawnHeroSpells();
    }

    private static void OfferMorgansTreasures(GameDataDto data, BoardDto board, int sets)
    {
        for (int i = 0; i < sets; i++)
            OfferTreasures(data, board, board.level, getTreasureChoiceCount(data), fromTripling: true);
        View?.Treasures.ShowChoices(MorganPickerDelay);
    }

    private static void EnrageHercules(BoardDto board, HeroBase hercules, int mult)
    {
        int lastHp = board.heroSpecific.Ensure("hercHp");
        // hercHp is the health at the last rage, and 0 means none yet. With thresholds of 20 and
        // 10, a fall to 15 counts one and a later fall to 8 one more; a fall straight to 8 counts
        // both.
        int Counts(int threshold) => board.hp <= threshold && (lastHp == 0 || lastHp > threshold) ? 1 : 0;
        int thresholds = Counts(hercules.stat1) + Counts(hercules.stat2);
        if (thresholds == 0)
            return;

        board.heroSpecific["hercHp"] = board.hp;
        // Two thresholds at multiplier 1 and a stat3 of 1 give a factor of 3; a multiplier of 0
        // gives 1 and leaves the stats alone.
        int factor = thresholds * mult * hercules.stat3 + 1;
        foreach (var character in board.allChars())
        {
            character.hp *= factor;
            character.attack *= factor;
            character.hpWin *= factor;
            character.attackWin *= factor;
        }
        inst.CharactersBoardSetStats();
    }
}
