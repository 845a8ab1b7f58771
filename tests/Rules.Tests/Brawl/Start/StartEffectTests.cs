/*
 * Checks effects that act as a fight opens: treasures that fire, hero powers, copying and
 * swapping. The constructor places 9/5, 2/8 and 2/2 in places 1, 6 and 7 and gives every hero and
 * treasure the stats 2, 3, 4; a test may override these before calling Open or Preview. Expected
 * strings show current stats, and where it matters lasting stats are compared as well, since some
 * gifts end with the fight and others stay.
 */
using static Duskmoot.Rules.Tests.FightOpening;

namespace Duskmoot.Rules.Tests;

public class StartEffectTests
{
    private readonly FightOpening fight = new();

    public StartEffectTests()
    {
        fight.Own.Character(1, Plain, 9, 5).Character(6, Plain, 2, 8).Character(7, Plain, 2, 2);
        fight.Board.levelBefore = 4;
        foreach (var card in fight.Data.heroes.Values.Concat<StatBase>(fight.Data.treasures.Values))
            card.WithStats(2, 3, 4);
    }

    [Theory]
    [InlineData("ambrosia", "9/5 3/9 3/3", 9)]
    [InlineData("immutable idol", "22/20 2/8 2/2", 22)]
    [InlineData("ugly gosling helm", "9/5 5/10 5/4", 9)]
    [InlineData("the round table", "9/9 8/8 2/2", 9)]
    [InlineData("ivory owl", "15/9 8/12 8/6", 15)]
    [InlineData("singing sword", "13/5 6/8 6/2", 9)]
    [InlineData("mana stone", "9/5 2/12 2/6", 9)]
    [InlineData("strength pebble", "19/9 8/12 8/6", 9)]
    public void TreasuresFireDoubledUnderAMimic(string treasure, string expected, int lastingAttack)
    {
        fight.Own.Treasures("mimic", treasure);
        fight.Open();
        // The last number separates the two kinds of gift: ivory owl raises lasting attack to 15,
        // while strength pebble shows 19 in the fight and leaves 9.
        Assert.Equal((expected, lastingAttack), (fight.OwnStats, fight[1].attack));
    }

    [Fact]
    public void InfinityGrowsWithEachFightButNotInThePreview()
    {
        fight.Own.Treasures("infinity", "mana stone");
        fight.Preview();
        // Mana stone alone explains this: 4 health on place 7. Infinity adds nothing in a preview.
        Assert.Equal("9/5 2/8 2/6", fight.OwnStats);

        // Takes mana stone out, leaving infinity at index 0, so the gains below are its own.
        fight.Board.treasures.RemoveAt(1);
        fight.Seat.phase = SeatPhase.Fighting;
        fight.Open();
        fight.Open();
        Assert.Equal((19, 13, 2), (fight[1].attack, fight[1].hp, fight.Board.treasures[0].counter));
    }

    [Fact]
    public void BeansCanLandInTheHandAndTheGamblerBetsOnlyOnTheRows()
    {
        fight.Own.Hero("gambler").Treasures("jacks jumping beans").Character(8, Plain);
        (fight.Board.goldBefore, fight.Board.manaBefore) = (7, 2);
        int[] places = [1, 6, 7, 8];
        var hp = places.ToDictionary(place => place, place => fight[place].hp);
        using var scope = fight.Seat.Enter();
        int seed = Util.seed;
        // Replays the expected draws with the board's own seed, in the order in which the effects
        // make them: the beans among all four places, then the gambler twice among the first
        // three, which leaves out the hand.
        hp[Util.Draw(places)] += 2;
        hp[Util.Draw(places[..3])] += 8;
        hp[Util.Draw(places[..3])] += 8;
        (seed, Util.seed) = (Util.seed, seed);

        fight.Open();

        // The line above kept the seed after three draws and rewound the live one. Equality here
        // proves that Open made exactly as many draws.
        Assert.Equal(seed, Util.seed);
        Assert.Equal(hp.Values, fight.Board.allChars().Append(fight.Board.charactersHand[8]).Select(c => c.hpCurrent));
        Assert.Equal(hp[8], fight.Board.custom["handHp"]);
    }

    [Theory]
    [InlineData("bearskin", "9/5 12/12 12/6")]
    [InlineData("queen", "15/10 0/1 2/2")]
    public void HeroPowersChangeLastingStats(string hero, string expected)
    {
        fight.Own.Hero(hero);
        (fight.Board.heroSpecific["queen-1"], fight.Board.heroSpecific["queen-6"]) = (1, 2);

        fight.Open();

        Assert.Equal(expected, fight.OwnStats);
        // The same string must hold for the lasting stats, so a gain in current stats alone would
        // fail.
        Assert.Equal(expected, string.Join(' ', fight.Board.allChars().Select(c => $"{c.attack}/{c.hp}")));
    }

    [Fact]
    public void ArtemisArmsAsManyPlacesAsHerMultiplier()
    {
        fight.Data.heroes["artemis"].WithStats(4);
        fight.Own.Hero("artemis", "meta mimic");
        fight.Preview();
        // Of the occupied places 1, 6 and 7, only 6 becomes ranged.
        Assert.Equal(["", " ranged", ""], fight.Board.allChars().Select(c => c.keywordsCurrent));
    }

    [Theory]
    [InlineData(4, 0, "10/6 10/6 2/8 2/2")]
    [InlineData(4, 2, "10/6 10/6 2/8 2/8 2/2")]
    [InlineData(5, 2, "10/6 2/8 2/2")]
    public void TheDiamondCopiesTheFirstCharactersOfASparseBoard(int freePlacesNeeded, int copies, string expected)
    {
        fight.Data.treasures["doppel diamond"].WithStats(freePlacesNeeded, copies);
        fight.Own.Treasures("doppel diamond");
        fight[1].hpTemp = fight[1].attackTemp = 1;
        fight.Open();
        // Three fighters on seven places leave 4 free, so a need of 4 is met and a need of 5 is
        // not. A count of 0 still makes one copy, and copies carry the temporary 1/1: 9/5 appears
        // as 10/6.
        Assert.Equal(expected, fight.OwnStats);
    }

    [Fact]
    public void TheCupSwapsEachPlaceOnceAndStopsWhenASideRunsOut()
    {
        fight.Data.treasures["what the cup"].WithStats(3);
        fight.Own.Treasures("what the cup");
        fight.Enemy.Character(2, Plain, 20, 1).Character(3, Plain, 30, 1);

        fight.Open();

        // Three swaps are allowed but the enemy has two fighters, so two happen: place 1 trades
        // with enemy 3 and place 7 with enemy 2.
        Assert.Equal(("30/1 2/8 20/1", "2/2 9/5"), (fight.OwnStats, fight.EnemyStats));
        Assert.Equal((1, 3), (fight[1].board, fight[1].positionCurrent));
    }
}
