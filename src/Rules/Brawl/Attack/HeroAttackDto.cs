/*
 * Works out a hero's attack once, in the constructor, and keeps the result as a snapshot. The
 * order matters: the best hero values come first, then treasures, then the board's flat bonuses,
 * so that the multipliers scale the whole sum. BrawlFunctions.heroAttack reads both results, while
 * the aura of hansel and gretel reads only the attack.
 */
namespace Duskmoot.Rules;

/// <summary>How hard and how often a board's hero strikes, as things stand.</summary>
public sealed class HeroAttackDto
{
    private const int LastUnscaledLevel = 2;

    /// <param name="end">The attack is the loser's parting blow.</param>
    public HeroAttackDto(GameDataDto data, BoardDto board, bool end = false)
    {
        TakeBestOfHeroes(data, board);
        AddTreasures(data, board);
        attack += board.heroSpecific["attack"] + board.custom["attack"];
        attackCount += board.heroSpecific["attackCount"] + board.custom["attackCount"];
        attack *= board.custom["attackMult"] + 1;
        // Multiplies before the integer division: 7 attack with attackMultEnd 1 and
        // attackDivideEnd 2 gives 3.
        if (end && board.custom["attackDivideEnd"] >= 1 && board.custom.TryGetValue("attackMultEnd", out int mult))
            attack = attack * mult / board.custom["attackDivideEnd"];
    }

    /// <summary>The damage of one hit.</summary>
    public int attack { get; private set; }

    public int attackCount { get; private set; }

    private void TakeBestOfHeroes(GameDataDto data, BoardDto board)
    {
        if (board.hero.Length == 0)
        {
            attackCount = 1;
            return;
        }

        // The two maxima are independent: heroes of 3 x 1 and 1 x 2 together make 3 x 2.
        foreach (string key in board.HeroKeys())
        {
            attack = Math.Max(attack, data.heroes[key].attack);
            attackCount = Math.Max(attackCount, data.heroes[key].attackCount);
        }
        int level = InBrawl ? board.levelBefore : board.level;
        // Level 5 adds three times the scaling; levels up to 2 add nothing.
        attack += data.lobbyData.hero_attack_scaling * Math.Max(level - LastUnscaledLevel, 0);
    }

    private void AddTreasures(GameDataDto data, BoardDto board)
    {
        int Amount(string treasure) => Util.getTreasureAmount(data, board, treasure);

        attack += Amount("gingerbread muffin") + Amount("silver cross") + Amount("silver arrow");
        attackCount += Amount("magnifying glass") + Amount("silver dagger") + Amount("garlic cabinet");
        if (board.characters.Count == 0 && Util.getOwnedTreasure(data, board, "garlic cabinet") is { } garlic)
            attack += garlic.Strength * garlic.Card.stat2;
    }
}
