/*
 * Exercises StarFunctions: charging stars into the board's slots, strengthening those already
 * there, and shooting them at the enemy. The constructor puts a plain character in place 1, which
 * Charge uses as the giver; tests add cards, call Start, then charge or shoot and compare Stars,
 * lasting stats or the queued screen steps. Calls into StarFunctions, and reads of the random
 * seed, are made while the seat is entered.
 */
namespace Duskmoot.Rules.Tests;

public class StarTests : AuraFight
{
    public StarTests() => Own.Character(1, Plain);

    /// <summary>Damage and timer of each star, by slot.</summary>
    private string Stars => string.Join(' ', Board.stars.SortedValues().Select(star => $"{star.damage}@{star.timer}"));

    [Fact]
    public void ChargesFillTheGapsWithoutADrawAndThenStrengthenDrawnStars()
    {
        using var scope = Fight.Seat.Enter();
        Data.lobbyData.star_max = 5;
        Start();
        (Board.stars[1], Board.stars[3]) = (new StarData(1, 9), new StarData(1, 9));
        Charge(damage: 10, count: 3);
        // Slots 2, 4 and 5 were empty and get the new stars, while 1 and 3 keep theirs. The seed
        // has not moved, which proves that filling gaps uses no random number.
        Assert.Equal(("1@9 10@2 1@9 10@2 10@2", Util.StartSeed), (Stars, Util.seed));

        // Draws the slot in advance, then rewinds the seed so that the next charge must make the
        // same draw.
        int slot = Util.getSeededRandom(1, 5);
        // Both values have to be read before the rewind and the charge, which change them.
        var (damageBefore, seedAfterOneDraw) = (Board.stars[slot].damage, Util.seed);
        Util.seed = Util.StartSeed;
        Charge(damage: 100, count: 1);
        Assert.Equal((damageBefore + 100, seedAfterOneDraw), (Board.stars[slot].damage, Util.seed));
    }

    [Theory]
    [InlineData(2, 2 + 19, 2)]
    [InlineData(0, 0, 0)]
    public void AShowerShowsOnlyItsLastChargesAndThenRedraws(int slots, int shown, int redrawn)
    {
        Data.lobbyData.star_max = slots;
        Start();
        // Attached after Start, so the list holds the steps of the charges and none from the
        // opening.
        var screen = new RecordingScreen(Fight.Seat);
        Charge(damage: 1, count: 30);

        Assert.Equal(
            [.. Enumerable.Repeat("VisualStarNew", shown), .. Enumerable.Repeat("VisualStarTimer", redrawn)],
            screen.Queued.Select(step => step.Name)
        );
    }

    [Fact]
    public void EveryChargeCountsTowardsLastingGains()
    {
        Data.treasures["star catcher"].WithStats(10, 20, 3);
        Data.characters["fairy familiar"].WithStats(100, 200, 4);
        Own.Treasures("star catcher").Character(2, "star girl").Character(3, Plain).Familiar(3, "fairy familiar");
        Start();
        (Fight[1].custom["starMult"], Fight[1].persist["catcher"]) = (3, 1);
        Charge(damage: 1, count: 2);

        // 2 charges times starMult 3 count as 6. The catcher goes from 1 to 7, which pays twice at
        // 3 and leaves 1: 1 + 2 × 20 = 41 attack. The familiar pays once at 4 and keeps 2, and
        // star girl gains 1/1 for each of the 6.
        Assert.Equal([(41, 21), (7, 7), (201, 101)], Board.characters.SortedValues().Select(c => (c.attack, c.hp)));
        Assert.Equal((1, 2), (Fight[1].persist["catcher"], Fight[3].familiars[1].persist["counter"]));
    }

    [Theory]
    [InlineData(10, null, "28@2 32@5")]
    [InlineData(10, -1, "28@2 32@5")]
    [InlineData(10, -7, "28@2 32@5")]
    [InlineData(-1, null, "6@2 10@5")]
    [InlineData(-1, -1, "6@2 10@5")]
    public void TitaniaCopiesAChargeOnceAndOberonAddsToBoth(int damage, int? notTitanias, string expected)
    {
        Data.characters["titania"].WithStats(1, 3, 0);
        Data.characters["oberon"].WithStats(1, 0, 2);
        Own.Character(2, "titania").Character(3, "oberon", attack: 9);
        Start();
        Fight[1].custom["starDmgMult"] = 100;
        using (Fight.Seat.Enter())
        {
            var star = new StarData(damage, 2);
            if (notTitanias is { } passed)
                StarFunctions.starCharge(Data, Board, Enemy, Fight[1], star, 1, titaniaBaseDmg: passed);
            else
                StarFunctions.starCharge(Data, Board, Enemy, Fight[1], star, 1);
        }

        // Oberon adds 9 / 2 = 4 before the 100 percent bonus: (10 + 4) × 2 = 28. Titania's copy
        // takes 28, gets another 4 but no second doubling, and has timer 2 + 3. From -1 the same
        // path gives 6 and 10.
        Assert.Equal(expected, Stars);
    }

    [Fact]
    public void InTheirOtherModeTheyActOnTheShotWhichShowsBeforeTheDeathItCauses()
    {
        using var scope = Fight.Seat.Enter();
        Data.characters["titania"].WithStats(1, 3, 1);
        Data.characters["oberon"].WithStats(1, 1, 2);
        Own.Character(2, "titania").Character(3, "oberon", attack: 9);
        // Health 14 is exactly the star's 10 plus Oberon's 4, so the target survives if his share
        // is missing.
        Fight.Enemy.Character(1, Plain, hp: 14).Character(5, Plain);
        Start();
        var screen = new RecordingScreen(Fight.Seat);
        StarFunctions.starShoot(Data, Board, Enemy, new StarData(10, 0));

        // Titania's new star carries the plain 10, without Oberon's 4, and her second stat as its
        // timer.
        Assert.Equal("10@3", Stars);
        Assert.Equal([5], Enemy.characters.Keys);
        Assert.Equal(["VisualStarNew", "VisualStarShoot"], screen.Queued.Take(2).Select(step => step.Name));
    }

    [Fact]
    public void AStarWithoutATargetDoesNothing()
    {
        using var scope = Fight.Seat.Enter();
        Own.Character(2, "titania");
        Start();
        StarFunctions.starShoot(Data, Board, Enemy, new StarData(10, 0));

        // Titania stands ready to recharge a star that is shot, but with no enemy there is no
        // shot, so no star appears and no random number is used.
        Assert.Equal(("", Util.StartSeed), (Stars, Util.seed));
    }

    private void Charge(int damage, int count)
    {
        using var scope = Fight.Seat.Enter();
        StarFunctions.starCharge(Data, Board, Enemy, Fight[1], new StarData(damage, 2), count);
    }
}
