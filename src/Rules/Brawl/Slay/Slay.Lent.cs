/*
 * Applies the slay effects that a slayer owes to its hero, treasures, items and allies. Resolve
 * calls these methods one after another before the slayer's own ability, and each checks its own
 * condition and leaves quietly when it fails. What they give either goes through Gather, to be
 * paid by Grow, or is added on the spot. All but the nocturnas raise triggers, and that alone is
 * enough to let a slayer without the slay tag grow and its allies react.
 */
using static Duskmoot.Rules.BrawlFunctions;

namespace Duskmoot.Rules;

// The slay abilities that heroes, treasures, items and allies lend to the slayer.
internal sealed partial class Slay
{
    private const int NocturnaStarTimer = 7;

    private void BreatheForPuffLeader()
    {
        int breaths = board.custom["puff leader"];
        // The world tree stands in for the fluff race, so any slayer qualifies under it. A "puff
        // leader" value of 2 and a mult of 3 give 6 breaths and 6 triggers.
        if (breaths < 1 || (!worldTree && !card.race.Contains("fluff")))
            return;
        AuraDeathFunctions.triggerLastBreath(data, board, board2, slayer, breaths * mult);
        triggers += breaths * mult;
    }

    private void FeedBySadDrac()
    {
        if (slayer.positionCurrent != 1 || data.HeroOf(board, "sad drac") is not { } drac)
            return;

        bool ranged = slayer.keywordsCurrent.Contains("ranged");
        // A ranged slayer gets no health, but still the attack and the triggers.
        int hp = ranged ? 0 : HeroFunctions.getHeroMult(data, board) * mult * drac.stat1;
        onAddStats(data, board, board2, slayer, hp, mult * drac.stat2, animation: true, permanent: true);
        triggers += mult;
        // The server grants the health a second time.
        Gather(hp, 0);
    }

    private void SharpenKatana()
    {
        int attack = slayer.custom["katana"];
        if (attack < 1)
            return;
        // The gain goes to the board's running total and to the slayer. Triggers rise by mult
        // alone, however large the attack is.
        board.heroSpecific["katana"] += attack * mult;
        onAddStats(data, board, board2, slayer, 0, attack * mult, animation: true);
        triggers += mult;
    }

    private void RewardByCursedThrone()
    {
        if (board.FirstTreasure("cursed throne") is not { } treasure || !card.race.Contains("royal"))
            return;
        var throne = data.Card(treasure);
        // The treasure's multiplier scales triggers and stats alike: 2 for the throne and a mult
        // of 3 make 6 triggers and six times its stats.
        int times = FightTreasureMult(data, board, throne) * mult;
        triggers += times;
        Gather(throne, times);
    }

    private void RewardByMermaids()
    {
        // The stored health and attack are used as they are, without multiplying by the number of
        // mermaids, which counts only for the triggers.
        if (!slayer.custom.TryGetValue("slayMermaidCurrent", out int mermaids))
            return;
        Gather(mult * slayer.custom["slayMermaidCurrent-hp"], mult * slayer.custom["slayMermaidCurrent-attack"]);
        triggers += mult * mermaids;
    }

    private void RewardByMonsterCharms()
    {
        foreach (var (slot, item) in slayer.itemsCurrent)
        {
            // Matches part of the name, so variants of the charm count too, and each charm worn
            // triggers by itself.
            if (!item.name.Contains("monster charm"))
                continue;
            triggers += mult;
            Gather(data.Card(item), mult);
            EnchantByGrimoire(slot, item);
        }
    }

    /// <summary>A share of the charm's gain goes to the charm itself and to some of the slayer's other items.</summary>
    private void EnchantByGrimoire(int charmSlot, ItemData charm)
    {
        if (
            !board.custom.TryGetValue("grimoirePerc", out int percent)
            || !board.custom.TryGetValue("grimoire", out int extraItems)
        )
            return;

        // Multiplying before dividing keeps small shares alive: 50 percent of 3 gives 150 / 100,
        // which is cut to 1. Dividing first would give 0.
        int hp = percent * mult * data.Card(charm).stat1 / 100;
        int attack = percent * mult * data.Card(charm).stat2 / 100;
        EnchantItem(charm, hp, attack);
        var slots = slayer.items.SortedKeys();
        // The charm has had its share already, so it must not be drawn again among the extra
        // items. With too few other items the loop ends early.
        slots.Remove(charmSlot);
        for (; extraItems > 0 && slots.Count > 0; extraItems--)
        {
            if (slayer.items.Get(Util.DrawAndRemove(slots)) is { } item)
                EnchantItem(item, hp, attack);
        }
    }

    private void EnchantItem(ItemData item, int hp, int attack)
    {
        // Base and current values rise together, so the gain counts in this fight and remains on
        // the item. The slayer is then told of it as the wearer.
        item.hp += hp;
        item.hpCurrent += hp;
        item.attack += attack;
        item.attackCurrent += attack;
        AuraDeathFunctions.onItemStatChange(data, board, board2, slayer, hp, attack);
    }

    private void RallyByCommanders()
    {
        // Either condition lifts both limits: the slayer needs no good alignment, and the troops
        // include every character instead of the good and holy ones.
        bool everyone = worldTree || board.custom["unity"] > 0;
        if ((!everyone && slayer.alignmentCurrent < 1) || Allies("angelic commander") is not { Count: > 0 } commanders)
            return;

        triggers += commanders.Count * mult;
        var troops = everyone ? board.allChars() : board.allChars().FindAll(IsGoodAndHoly);
        foreach (var commander in commanders)
            Rally(commander, troops);
    }

    private bool IsGoodAndHoly(CharData ally) =>
        ally.alignmentCurrent >= 1 && Util.raceCheck(data, board, ally, "holy");

    /// <summary>Some of the troops, drawn anew for each repetition, gain a share of the commander's starting stats.</summary>
    private void Rally(CharData commander, List<CharData> troops)
    {
        var source = data.Card(commander);
        int share = getAuraMult(data, board, commander) * commander.UpValueCurrent() * source.stat1;
        // With hpStart at 12, a share of 1 and stat2 at 3, each ally gains 4 health. A negative
        // result becomes 0, so a rally never weakens.
        int hp = Math.Max(0, Util.Div(commander.custom.Ensure("hpStart") * share, source.stat2));
        int attack = Math.Max(0, Util.Div(commander.custom.Ensure("attackStart") * share, source.stat2));
        for (int repetition = 0; repetition < mult; repetition++)
        {
            // A fresh copy for each repetition: an ally can gain once per repetition, yet again in
            // the next.
            List<CharData> candidates = [.. troops];
            Snapshots rallied = [];
            for (int left = source.stat3; left > 0 && candidates.Count > 0; )
            {
                var ally = Util.DrawAndRemove(candidates);
                // Drawing the commander itself removes it from the candidates but does not use up
                // one of the stat3 picks.
                if (ally == commander)
                    continue;
                onAddStats(data, board, board2, ally, hp, attack);
                rallied.Add(ally);
                left--;
            }
            AddVisual(Visuals?.VisualBuffFromChar(commander.CloneStatsFull(), rallied, board.Clone()));
        }
    }

    /// <summary>
    /// Adds no triggers, so a nocturna alone does not let the slayer grow. The star's strength
    /// follows the nocturna's current attack, not the slayer's.
    /// </summary>
    private void ChargeByNocturnas()
    {
        foreach (var nocturna in Allies("nocturna"))
        {
            var star = new StarData(Util.Div(nocturna.attackCurrent, data.Card(nocturna).stat3), NocturnaStarTimer);
            StarFunctions.starCharge(data, board, board2, nocturna, star, getAuraMult(data, board, nocturna) * mult);
        }
    }
}
