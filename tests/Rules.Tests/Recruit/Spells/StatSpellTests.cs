/*
 * Checks spells that change a target's numbers, keywords or alignment. SpellTest's plain cards are
 * 1/1, WithStats gives health first and attack second, and Stats prints attack first, so the order
 * flips between set-up and result. Several tests take the preview before the cast, since casting
 * changes the values it is worked out from, and then hold the two against each other.
 */
namespace Duskmoot.Rules.Tests;

public class StatSpellTests : SpellTest
{
    [Theory]
    [InlineData("buff perm1", "13/9 2/3 4/5")]
    [InlineData("buff temp1", "1/1 14/11 4/5")]
    [InlineData("buff win1", "1/1 2/3 16/13")]
    [InlineData("double perm1", "85/73 2/3 4/5")]
    [InlineData("double temp1", "1/1 26/27 4/5")]
    [InlineData("alignment evil", "13/9 2/3 4/5")]
    public void GainsAreEnlargedByTheTargetAndMatchTheirPreview(string spell, string lastingFoodAndWin)
    {
        // Doubly doubles each gain, and there are two repeats: 3 × 2 × 2 = 12 attack and 2 × 2 × 2
        // = 8 health. The doubling spells multiply that by what is there: double perm1 takes the
        // totals 7 and 9, giving 1 + 84 and 1 + 72, and double temp1 takes the food alone, giving
        // 2 + 24 and 3 + 24.
        Data.spells[spell].WithStats(2, 3);
        var doubly = Own.Character(1, "doubly").Board.characters[1];
        (doubly.attackTemp, doubly.hpTemp, doubly.attackWin, doubly.hpWin) = (2, 3, 4, 5);

        var preview = Preview(spell, on: 1, repeat: 2);
        Cast(spell, on: 1, repeat: 2);

        Assert.Equal(
            lastingFoodAndWin,
            $"{doubly.attack}/{doubly.hp} {doubly.attackTemp}/{doubly.hpTemp} {doubly.attackWin}/{doubly.hpWin}"
        );
        // The 9 and 7 are the totals before the cast, 1 + 3 + 5 health and 1 + 2 + 4 attack; the
        // preview names health first.
        Assert.Equal(new(doubly.GetHpPermanent() - 9, doubly.GetAttackPermanent() - 7, false, false), preview);
    }

    [Theory]
    [InlineData("buff perm4", "dwarf", 12)]
    [InlineData("buff perm5", "fairy", 6)]
    [InlineData("buff perm6", "plant", 6)]
    [InlineData("buff temp3", "animal", 6)]
    [InlineData("buff temp3", "farmer", 6)]
    [InlineData("buff temp4", "farmer", 6)]
    [InlineData("buff win2", "royal", 1)]
    public void OnlyTheFavouredRaceGetsTheBonus(string spell, string race, int expected)
    {
        // Only the third stat is set, so anything gained is the race's bonus. Two repeats give 3 ×
        // 2 = 6, times the two sticks for the dwarf, while the royal gets a single free stick.
        Data.spells[spell].WithStats(0, 0, 3);
        Own.Character(2, Plain).Item(2, "stick").Item(2, "stick");
        int Bonus() =>
            spell switch
            {
                "buff perm4" => At(2).hp - 1,
                "buff perm5" => Board.mana,
                "buff perm6" => Board.heroSpecific["sun-2"],
                "buff temp3" => At(2).persist["preserveTemp"],
                "buff temp4" => At(2).persist["preserve"],
                _ => Board.shop.items.Values.Count(item => item is { name: "stick", gold: 0 }),
            };

        Cast(spell, on: 2, repeat: 2);
        Assert.Equal((0, false), (Bonus(), Preview(spell, on: 2)?.SpellSpecial));

        // The same character is cast on again with the race added, so the race is all that differs
        // from the cast before.
        At(2).raceAdd = race;
        Cast(spell, on: 2, repeat: 2);
        Assert.Equal((expected, true), (Bonus(), Preview(spell, on: 2)?.SpellSpecial));

        Data.spells[spell].stat3 = 0;
        Assert.False(Preview(spell, on: 2)?.SpellSpecial);
    }

    [Fact]
    public void DoublingStopsAtTheCap()
    {
        Data.spells["double perm1"].WithStats(2, 1);
        // Attack would reach 1.2 billion and health 3 billion, which no longer fits an int, yet
        // both must end exactly at the cap.
        Own.Character(1, Plain, attack: 600_000_000, hp: 1_000_000_000);

        Cast("double perm1", on: 1);

        Assert.Equal("1073741823/1073741823", Stats(Board.characters));
    }

    [Theory]
    [InlineData(2, 4, "")]
    [InlineData(-1, 1, "")]
    [InlineData(0, 0, "flying ")]
    public void FairyDustLendsOrGrantsFlight(int stat3, int rounds, string keywords)
    {
        Data.spells["fairy dust"].stat3 = stat3;
        Own.Character(1, Plain);

        Cast("fairy dust", on: 1);
        Cast("fairy dust", on: 1);

        // With 2, two casts add up to 4 rounds; with -1 they leave 1. With 0 the keyword itself is
        // granted, and only once.
        Assert.Equal((rounds, keywords), (At(1).persist["keyword:flying"], At(1).keywords));
    }

    [Fact]
    public void RedeemingAnEvilCharacterAdvancesBeautysQuest()
    {
        Data.characters["beauty"].stat3 = 5;
        Own.Character(1, Plain).Character(2, "beauty");

        Cast("alignment evil", on: 1);
        Cast("alignment good", on: 1);

        Assert.Equal((2, 1), (At(1).alignment, At(2).quest));
        Assert.Null(Preview("alignment good", on: 1));
        // Good characters are refused as targets, but with beauty as hero the same character is
        // accepted.
        Own.Hero("beauty");
        Assert.NotNull(Preview("alignment good", on: 1));
    }

    [Fact]
    public void TheHammerImprovesEveryItem()
    {
        Data.spells["hammer"].WithStats(2, 3);
        Own.Character(1, Plain).Item(1, "stick").Item(1, "stick");

        // The preview sums over both items, 2 × 2 × 2 health and 3 × 2 × 2 attack, while each item
        // gains 4 and 6 on its own.
        Assert.Equal(new(8, 12, false, false), Preview("hammer", on: 1, repeat: 2));
        Cast("hammer", on: 1, repeat: 2);

        Assert.All(At(1).items.Values, item => Assert.Equal((5, 7), (item.hp, item.attack)));
    }

    [Fact]
    public void KnighthoodUpgradesOnceAndMakesTheFormLast()
    {
        Own.Character(1, Plain, attack: 5, hp: 6);
        At(1).persist["mixa-c"] = 1;

        Cast("knighthood", on: 1, repeat: 3);

        // Three repeats upgrade just once, adding 1/1 to the 5/6.
        Assert.Equal((true, "6/7"), (At(1).upgraded, Stats(Board.characters)));
        Assert.False(At(1).persist.ContainsKey("mixa-c"));
        Assert.Null(Preview("knighthood", on: 1));
    }

    [Fact]
    public void InAFightFoodReachesTheFightValuesWithoutHealing()
    {
        Own.Character(1, Plain, hp: 10);
        Seat.SpawnCharacters();
        Seat.phase = SeatPhase.Fighting;
        // The wound is set after spawning, which fills in the fight values.
        At(1).hpCurrent = 4;

        Cast("buff temp1", on: 1, repeat: 2, prism: true);

        // Two repeats add 2 to the wounded 4 and do not bring back the missing health.
        Assert.Equal((6, 3), (At(1).hpCurrent, At(1).attackCurrent));
    }
}
