/*
 * Gives one character the standing bonuses of the heroes on its board. AddHeroPowers goes through
 * BuffingHeroes and, for a hero the board has, passes that hero's card and a multiplier to
 * AddHeroPower. The switch there tests the hero's condition against the character or the board,
 * and adds nothing when no case matches. A hero needs both an entry in the list and a case in the
 * switch to have an effect here.
 */
namespace Duskmoot.Rules;

// The heroes whose power is a standing bonus.
internal sealed partial class ConditionalBuffs
{
    // csharpier-ignore
    private static readonly string[] BuffingHeroes =
    [
        "beauty", "big bad wolf", "fallen angel", "jack", "gothel", "lion king", "krampus", "mrs claus", "fates",
        "duckling", "fafnir", "justice",
    ];

    /// <summary>
    /// Unity lifts the alignment condition for heroes but not for treasures, which go by
    /// TreasuresIgnoreAlignment.
    /// </summary>
    private bool HeroesIgnoreAlignment => hasWorldTree || board.custom["unity"] > 0 || board.HasHero("beauty");

    public void AddHeroPowers()
    {
        foreach (string name in BuffingHeroes)
        {
            if (board.HasHero(name))
                AddHeroPower(name, data.heroes[name], auraMult * HeroFunctions.getHeroMult(data, board));
        }
    }

    private void AddHeroPower(string name, HeroBase hero, int mult)
    {
        switch (name)
        {
            case "beauty" or "big bad wolf":
                AddStats(hero, mult);
                break;
            case "fallen angel":
                Add(board.goodStartCurrent ? hero.stat1 * mult : 0, board.evilStartCurrent ? hero.stat2 * mult : 0);
                break;
            // The guard covers both names, so a character outside the front row gets nothing from
            // either.
            case "jack" or "gothel" when data.IsFrontRow(character.positionCurrent):
                Add(hero.stat1 * mult, (hero.stat2 + LevelsAbove(2) * hero.stat3) * mult);
                break;
            case "lion king" when CountsAs("royal"):
                AddStats(hero, mult * board.royals_tripled);
                break;
            // The two labels share a body but keep their own guards: alignment 0 satisfies neither
            // unless alignment is ignored.
            case "krampus" when HeroesIgnoreAlignment || character.alignmentCurrent < 0:
            case "mrs claus" when HeroesIgnoreAlignment || character.alignmentCurrent >= 1:
                AddStats(hero, board.levelBefore >= hero.stat3 ? 2 * mult : mult);
                break;
            case "fates" when character.upgradedCurrent:
                AddToBoth(hero.stat1 * mult);
                break;
            case "duckling" when board.custom["boardSpacesFree"] >= hero.stat3:
                AddToBoth((hero.stat1 + LevelsAbove(2) * hero.stat2) * mult);
                break;
            case "fafnir":
                Hp += hero.stat3 * mult;
                AddStats(hero, board.heroSpecific["skipped"] * mult);
                break;
            // Equal counts include 0 against 0. Losses then feed Hp through stat1, and ties feed
            // Attack through stat2.
            case "justice" when board.goodStartCurrentCount == board.evilStartCurrentCount:
                Hp += (hero.stat3 + board.heroSpecific["losses"] * hero.stat1) * mult;
                Attack += (hero.stat3 + board.heroSpecific["ties"] * hero.stat2) * mult;
                break;
        }
    }
}
