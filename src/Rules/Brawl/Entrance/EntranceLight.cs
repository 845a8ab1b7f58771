/*
 * Turns entrances into light on numbered places or into star charges. Card methods choose the
 * places and the amount, then hand both to ShedSunlight or ShedMoonlight, which write place by
 * place through AuraDeathFunctions. Yggdrasil instead raises the board's strength entries itself
 * and tops up the plants standing there. Light is also written in mock runs, while ChargeStars
 * does nothing when onlyMock is set.
 */
namespace Duskmoot.Rules;

// Entrances that shed sunlight or moonlight, or charge stars.
internal sealed partial class Entrance
{
    private void Sunlord()
    {
        // The stealth tally adds whole steps on top of the base: with stat1 2, stat2 1, three
        // steps and mult 1, each place gets 5.
        int steps = Util.Div(board.heroSpecific["stealth"], card.stat3);
        ShedSunlight(Enumerable.Range(1, data.boardSize), mult * (card.stat1 + steps * card.stat2));
    }

    private void Apollo()
    {
        int steps = Util.Div(self.persist["apollo"], card.stat4);
        ShedSunlight(
            BrawlFunctions.getRowPositions(data, self.positionCurrent),
            mult * (card.stat1 + steps * card.stat3)
        );
    }

    private void Sunflower() =>
        ShedSunlight(BrawlFunctions.getAdjacentPositions(data, self.positionCurrent), mult * card.stat1);

    private void Triton()
    {
        int royalMonsters = HasWorldTree ? FighterCount : board.custom["royal monster"];
        if (royalMonsters != 0)
            ShedMoonlight(BrawlFunctions.getRowPositions(data, Place), mult * royalMonsters * card.stat1);
    }

    private void Selene()
    {
        // Without a "b-items" entry no moonlight is shed at all.
        if (board.heroSpecific.TryGetValue("b-items", out int itemsBought))
            ShedMoonlight([self.positionCurrent, .. PlacesBefore(mult * card.stat2)], mult * card.stat1 * itemsBought);
    }

    /// <summary>Strengthens, by a percentage, the sunlight on every place where a plant basks.</summary>
    private void Yggdrasil()
    {
        var plants = AlliesOfRace("plant");
        ShowFlightTo(plants);

        var strengthened = new HashSet<int>();
        foreach (var plant in plants)
        {
            // A plant without sunlight gains nothing and does not cause its place to be
            // strengthened.
            if (plant.custom["sunlight"] <= 0)
                continue;

            int place = plant.PosCurrent();
            // HashSet.Add returns false for a repeated place, so plants sharing a place raise its
            // percentage once, not once each.
            if (strengthened.Add(place))
                board.custom[$"sun-{place}-ygg"] += card.stat2 * entranceMult;
            // Gives only the difference, since the plant already has its earlier sunlight: at 10,
            // with a new strength of 12, it gets 2. This must follow the board update above.
            Give(plant, AuraDeathFunctions.sunlightStrength(board, place) - plant.custom["sunlight"], 0);
        }
    }

    private void Bluebell() => ChargeStars(card.stat2, count: mult * card.stat1);

    // Being golden makes its stars stronger, and the entrance multiplier makes them more.
    private void StarChild() =>
        ChargeStars(
            Util.Div(mult * card.stat2 * self.attackCurrent, entranceMult * 100),
            count: entranceMult * card.stat1
        );

    private void ShedSunlight(IEnumerable<int> places, int amount)
    {
        foreach (int place in places)
            AuraDeathFunctions.sunlightSetTemp(data, board, board2, place, amount);
    }

    private void ShedMoonlight(IEnumerable<int> places, int amount)
    {
        foreach (int place in places)
            AuraDeathFunctions.moonlightSetTemp(data, board, board2, place, amount);
    }

    private void ChargeStars(int damage, int count)
    {
        if (!onlyMock)
            StarFunctions.starCharge(data, board, board2, self, new StarData(damage, timer: card.stat3), count);
    }
}
