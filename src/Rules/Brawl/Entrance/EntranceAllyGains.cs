/*
 * Works out the gains that an entering character gives to a group of allies. Entrance.Fire picks
 * one method by the character's name; it selects the receivers, scales the amounts and passes them
 * to Give, or to Buff where the gain shows on the receiver's own card. With onlyMock set it is a
 * preview, in which some methods act differently or not at all. Divisions drop the remainder,
 * except in PirateMonkey, which rounds.
 */
namespace Duskmoot.Rules;

// Entrances that strengthen a group of allies.
internal sealed partial class Entrance
{
    private const int DwarvesPerLordyStep = 7;

    private void PrincessPea()
    {
        var royals = AlliesOfRace("royal").FindAll(royal => royal.upgradedCurrent);
        foreach (var royal in royals)
        {
            // The gain is worked out for each royal, as its own rules may change the amount, and
            // Give makes it lasting only outside the preview.
            var gain = EnlargedStats(royal, set: false);
            Give(royal, gain.hpAdd, gain.attackAdd, lasting: true);
        }
        AddVisual(Visuals?.VisualBuffFromChar(self, Snapshots.Of(royals), board, 0.8f));
    }

    private void Lordy()
    {
        var dwarves = AlliesOfRace("dwarf");
        // Only full steps count, since the division comes before the multiplication: 20 dwarves
        // bought give 20 / 7 = 2 steps, so 4 times the stats at mult 2.
        GiveStatsToEach(dwarves, board.heroSpecific["dwarvesBought"] / DwarvesPerLordyStep * mult);
        AddVisual(Visuals?.VisualBuffFromChar(self, Snapshots.Of(dwarves), board, 0.8f));
    }

    private void Admiri()
    {
        var dwarves = AlliesOfRace("dwarf");
        GiveStatsToEach(dwarves, board.custom["items"] * mult);
        if (!onlyMock)
            AddVisual(Visuals?.VisualBuffFromChar(self, Snapshots.Of(dwarves), board));
    }

    private void Multi()
    {
        var dwarves = AlliesOfRace("dwarf");
        foreach (var dwarf in dwarves)
        {
            var (hp, attack) = (0, 0);
            foreach (var (_, item) in dwarf.itemsCurrent)
                (hp, attack) = (hp + item.hpCurrent, attack + item.attackCurrent);
            // Here stat1 is a percentage of the summed item stats. Dividing last loses a remainder
            // only once: 50 * 1 * 7 / 100 gives 3.
            Give(dwarf, card.stat1 * mult * hp / 100, card.stat1 * mult * attack / 100);
        }
        if (!onlyMock)
            AddVisual(Visuals?.VisualBuffFromChar(self, Snapshots.Of(dwarves), board));
    }

    // Its attack feeds their health, and its health their attack. Once it has fed itself, it gives the rest more.
    private void AshwoodElm()
    {
        var treants = AlliesOfRace("treant");
        foreach (var treant in treants)
            Give(treant, mult * card.stat1 * self.attackCurrent, mult * card.stat2 * self.hpCurrent);
        AddVisual(Visuals?.VisualBuff(Snapshots.Of(treants), board, RuleParticle.buffAshTrees));
        AddVisual(Visuals?.Delay(0.8f));
    }

    private void TyrannicalNero()
    {
        if (!HasWalked)
            return;

        var animals = AlliesOfRace("animal");
        GiveStatsToEach(animals, mult * DistanceWalked, food: true);
        ShowFlightTo(animals);
    }

    private void Haymaker()
    {
        var allies = board.allChars();
        GiveStatsToEach(allies, mult, food: true);
        ShowFlightTo(allies);
    }

    private void Fisherman()
    {
        var allies = board.allChars();
        int times = card.stat3 * mult;
        foreach (var ally in allies)
            Give(ally, times * (ally.hpTemp + ally.hpTempCurrent), times * (ally.attackTemp + ally.attackTempCurrent));
        ShowFlightTo(allies);
    }

    private void Galahad()
    {
        int quests = board.heroSpecific["quests"];
        // With stat1 2, stat3 1 and 3 quests, the health gain is 5 times mult.
        foreach (var ally in AlliesAt(BrawlFunctions.getAdjacentPositions(data, self.positionCurrent)))
            Buff(ally, mult * (card.stat1 + quests * card.stat3), mult * (card.stat2 + quests * card.stat4));
    }

    /// <summary>Those in its row who are under a temporary transformation get a share of its starting stats.</summary>
    private void Carriage()
    {
        // This uses entranceMult rather than mult, so a golden carriage does not double the share.
        int percent = card.stat3 * entranceMult;
        foreach (var ally in AlliesAt(BrawlFunctions.getRowPositions(data, Place)))
        {
            if (ally.persist.ContainsKey("mixa-c"))
                Buff(ally, percent * self.custom["hpStart"] / 100, percent * self.custom["attackStart"] / 100);
        }
    }

    private void PirateCook()
    {
        if (onlyMock)
            return;

        foreach (var diner in board.charactersHand.SortedValues())
        {
            var meal = EnlargedStats(diner, set: true);
            // Written straight to the fields without onAddStats, so EnlargedStats has to apply the
            // diner's gain rules beforehand.
            diner.hpCurrent += meal.hpAdd;
            diner.hpTemp += meal.hpAdd;
            diner.attackCurrent += meal.attackAdd;
            diner.attackTemp += meal.attackAdd;
        }
    }

    /// <summary>Stealthy allies grow with every stealthy character in the fight.</summary>
    private void Shadowlord()
    {
        static bool IsStealthy(CharData character) => character.keywordsCurrent.Contains("stealth");

        var stealthy = board.allChars().FindAll(IsStealthy);
        // The preview counts only allies at places up to boardSize, while a fight counts stealthy
        // characters on both boards; without board2 the enemy adds 0.
        int count = onlyMock
            ? stealthy.Count(ally => ally.positionCurrent <= data.boardSize)
            : stealthy.Count + (board2?.allChars().Count(IsStealthy) ?? 0);
        ShowFlightTo(stealthy);

        // Both amounts are fixed before anyone gains, so the giver's own growth does not feed in.
        // For count 3, mult 1, stat1 1, stat3 10 and 25 health: 3 * (1 + 250 / 100) = 9.
        int hp = count * mult * (card.stat1 + card.stat3 * self.hpCurrent / 100);
        int attack = count * mult * (card.stat2 + card.stat3 * self.attackCurrent / 100);
        foreach (var ally in stealthy)
            Give(ally, hp, attack);
    }

    /// <summary>Shares out what it has gained since the fight began.</summary>
    private void PirateMonkey()
    {
        // Share divides by stat3, so it must be positive, and without the recorded start values
        // there is no growth to measure.
        if (card.stat3 <= 0 || !self.custom.ContainsKey("hpStart") || !self.custom.ContainsKey("attackStart"))
            return;

        int hp = Share(self.FullHp() - self.custom["hpStart"]);
        int attack = Share(self.attackCurrent - self.custom["attackStart"]);
        if (hp <= 0 && attack <= 0)
            return;

        var others = board.allChars().FindAll(ally => ally != self);
        ShowFlightTo(others);
        foreach (var ally in others)
        {
            Give(ally, hp, attack);
            if (ally.name != "pirate monkey")
                continue;

            // Another monkey must not share this out again as growth of its own.
            ally.custom["hpStart"] += hp;
            ally.custom["attackStart"] += attack;
        }

        // Halves round away from zero: growth 5 with mult 1, stat1 1 and stat3 2 gives 2.5, so 3.
        int Share(int growth) =>
            (int)Math.Round(mult * growth * card.stat1 / (double)card.stat3, MidpointRounding.AwayFromZero);
    }

    private void GiveStatsToEach(List<CharData> allies, int times, bool food = false)
    {
        foreach (var ally in allies)
            Give(ally, times * card.stat1, times * card.stat2, food: food);
    }

    /// <summary>The card's two stats after the receiver's own gain rules.</summary>
    private CharStatModify EnlargedStats(CharData ally, bool set) =>
        Util.charAddStatsModify(data, board, ally, new CharStatModify(mult * card.stat1, mult * card.stat2), set);
}
