/*
 * Runs through the wearer's current items, picks each one's effect by name, and afterwards applies
 * the carrot bonus once for all of them. Light goes to the wearer's place, food goes through Feed,
 * and changes to an item's own stats reach the wearer through PassOn. Effects that outlast the
 * fight, the cabbage count and the sword's drain, are skipped when onlyMock is set.
 */
namespace Duskmoot.Rules;

/// <summary>What a character's items do as it enters, whether or not it has an entrance of its own.</summary>
internal readonly struct ItemEntrances(
    GameDataDto data,
    BoardDto board,
    BoardDto? board2,
    CharData wearer,
    int entranceMult,
    bool onlyMock
)
{
    public void Fire()
    {
        foreach (var item in wearer.itemsCurrent.SortedValues())
            Fire(item, data.Card(item));
        // Comes after the items because the vampire sword may have raised its own hp and attack,
        // which the carrot share counts.
        EatCarrot();
    }

    private void Fire(ItemData item, ItemBase card)
    {
        switch (item.name)
        {
            case "magnet":
                ShedMoonlight(card.stat1);
                break;
            case "firefly":
                AuraDeathFunctions.sunlightSetTemp(data, board, board2, wearer.PosCurrent(), entranceMult * card.stat1);
                ShedMoonlight(card.stat2);
                break;
            case "cabbage" when !onlyMock:
                wearer.persist["cabbage"]++;
                break;
            // Matches part of the name, so variants with a longer name share the effect. The first
            // matching case wins, which makes the order matter.
            case var name when name.Contains("magnifying glass"):
                Magnify(item, card);
                break;
            case var name when name.Contains("vampire sword") && !onlyMock:
                DrainWearer(item, card);
                break;
            case var name when name.Contains("fork"):
                Feed(card.stat1, card.stat2);
                break;
        }
    }

    private void ShedMoonlight(int amount) =>
        AuraDeathFunctions.moonlightSetTemp(data, board, board2, wearer.PosCurrent(), entranceMult * amount);

    private void Magnify(ItemData glass, ItemBase card)
    {
        // The hero's attack multiplies the gain: attack 3 with entranceMult 2 gives the card's
        // stats 6 times, to the glass and, through PassOn, to the wearer.
        int times = new HeroAttackDto(data, board).attack * entranceMult;
        glass.hpCurrent += card.stat1 * times;
        glass.attackCurrent += card.stat2 * times;
        PassOn(card.stat1 * times, card.stat2 * times);
    }

    /// <summary>The sword keeps for good what it takes from its wearer.</summary>
    private void DrainWearer(ItemData sword, ItemBase card)
    {
        // Withdraws the sword's old stats before its totals change. The last line passes on the
        // new totals, so the old part is not counted twice.
        PassOn(-sword.hp, -sword.attack);
        // Measures what can really be taken while leaving 1 hp: with hp 5 and a drain of 8, it
        // takes 4. Attack may go down to 0.
        int hp = wearer.hp - Math.Max(wearer.hp - entranceMult * card.stat1, 1);
        int attack = wearer.attack - Math.Max(wearer.attack - entranceMult * card.stat2, 0);
        wearer.hp -= hp;
        wearer.attack -= attack;
        sword.hp += hp;
        sword.hpCurrent += hp;
        sword.attack += attack;
        sword.attackCurrent += attack;
        PassOn(sword.hp, sword.attack);
    }

    /// <summary>A share of the items' stats comes a second time, as food.</summary>
    private void EatCarrot()
    {
        int percent = board.custom["carrot"] + wearer.custom["carrotSelf"];
        if (percent < 1)
            return;

        // Sums first and takes the percentage once, so less is lost to rounding: two items of 5 hp
        // at 50 percent give 5, not 2 and 2.
        var (hp, attack) = (0, 0);
        foreach (var (_, item) in wearer.itemsCurrent)
            (hp, attack) = (hp + item.hp, attack + item.attack);
        Feed(percent * hp / 100, percent * attack / 100);
    }

    private void Feed(int hp, int attack) =>
        BrawlFunctions.onAddStats(data, board, board2, wearer, hp, attack, animation: true, food: true);

    private void PassOn(int hp, int attack) =>
        AuraDeathFunctions.onItemStatChange(data, board, board2, wearer, hp, attack);
}
