namespace Duskmoot.Client;

/// <summary>What a hero's counter shows: a number, and how full the ring around it is.</summary>
internal readonly record struct HeroProgress(int Number, int Current, int Max)
{
    /// <summary>Null for a hero that counts nothing.</summary>
    public static HeroProgress? Of(GameDataDto data, BoardDto board, string name)
    {
        var counters = board.heroSpecific;
        // These two count without the hero's numbers, so a rule set that leaves the hero out still shows the count.
        if (name == "mad catter")
            return new(board.rolls + board.level - data.lobbyData.shop_rolls_free - 1, 1, 1);
        if (name == "fafnir")
            return new(counters["skipped"], 1, 1);
        if (data.heroes.Get(name) is not { } hero)
            return null;
        var own = counters[name];
        return name switch
        {
            "peter pan" => new(counters["peter pan-ups"] + 1, own, hero.stat3),
            "fafnew" => Stages(hero, counters["ach-tfound"]),
            "joan of arc" or "phantom" => new(own, own, hero.stat3),
            "adventurer" when own > 0 => new(own, own, hero.stat3),
            "dionysus" or "guanyin" or "merlin" or "odysseus" or "jafar" => new(own, own, hero.stat1),
            _ => null,
        };
    }

    // A threshold that has sunk to nothing for good ends the count, as it ends the hero's income.
    private static HeroProgress Stages(HeroBase hero, int found)
    {
        var (stages, left, threshold) = (0, (long)found, (long)hero.stat1);
        for (; left >= threshold && (threshold > 0 || hero.stat2 > 0); threshold += hero.stat2)
        {
            left -= threshold;
            stages += hero.stat3;
        }
        return new(stages, int.CreateSaturating(left), int.CreateSaturating(threshold));
    }
}
