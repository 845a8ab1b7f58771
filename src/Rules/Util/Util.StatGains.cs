namespace Duskmoot.Rules;

public static partial class Util
{
    /// <summary>
    /// Enlarges a pending gain by the character's own rules and returns the same <paramref name="change"/>. Every extra
    /// is a share of the gain as it was passed in. With <paramref name="set"/> the multiplier counters do not apply.
    /// </summary>
    public static CharStatModify charAddStatsModify(
        GameDataDto data,
        BoardDto board,
        CharData? character,
        CharStatModify change,
        bool set
    )
    {
        if (character is null || data.characters.Get(character.name) is not { } card)
            return change;

        var (hp, attack) = (change.hpAdd, change.attackAdd);
        int up = character.UpValueCurrent();
        if (!set)
            Enlarge(character.custom["hpMult"] * hp, character.custom["attackMult"] * attack);

        switch (character.name)
        {
            case "doubly":
                Enlarge(card.stat1 * up * hp, card.stat2 * up * attack);
                break;
            case "burning tree":
                Enlarge(card.stat1 * up * attack, card.stat2 * up * hp);
                break;
            case "proud corgi":
                if ((!GameManager.InBrawl && HasWalked(card.stat3)) || character.persist["posActive"] == 1)
                    EnlargeByPercent(card.stat1 * up);
                if (GameManager.InBrawl && character.custom["sunlight"] > 0 && HasWalked(card.stat4))
                    EnlargeByPercent(card.stat2 * up);
                break;
        }
        return change;

        bool HasWalked(int rounds) =>
            BrawlFunctions.walkActive(data, board, character, rounds, character.positionCurrent);

        void EnlargeByPercent(int percent) => Enlarge(hp * percent / 100, attack * percent / 100);

        void Enlarge(int extraHp, int extraAttack)
        {
            change.hpAdd += extraHp;
            change.attackAdd += extraAttack;
        }
    }

    /// <summary>Adds a gain, as <see cref="charAddStatsModify"/> enlarges it, to a character's lasting stats.</summary>
    public static void AddLastingStats(
        GameDataDto data,
        BoardDto board,
        CharData character,
        int hp,
        int attack,
        bool set
    )
    {
        var gain = charAddStatsModify(data, board, character, new CharStatModify(hp, attack), set);
        character.hp += gain.hpAdd;
        character.attack += gain.attackAdd;
    }
}
