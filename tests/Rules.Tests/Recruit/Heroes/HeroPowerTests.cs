/*
 * Runs the hero rules directly against a prepared board and checks what they leave there. Each
 * test sets hero stats in the data, puts heroes on the board, and goes through Run, or through Pay
 * for health payments. Both work on the same board, so several calls in one test build on each
 * other. That is how the tests tell powers that fire once from those that repeat.
 */
namespace Duskmoot.Rules.Tests;

public sealed class HeroPowerTests : ShopRuleTests
{
    /// <summary>
    /// The hero's -10 turns 40 into 30, but 5 only drops to 1, not -5. A board already at 0 gets no
    /// such floor and ends at -10. In round 1 health is untouched, yet the hero is still noted in
    /// the list.
    /// </summary>
    [Theory]
    [InlineData(0, 40, 30)]
    [InlineData(0, 5, 1)]
    [InlineData(0, 0, -10)]
    [InlineData(1, 40, 40)]
    public void AHerosHealthCountsOnlyBeforeTheFirstRoundAndNeverKills(int round, int before, int after)
    {
        (data.lobby.round, data.heroes["loki"].hp, board.hp) = (round, -10, before);

        Run(HeroFunctions.HeroInit, "loki");

        Assert.Equal(after, board.hp);
        Assert.Equal(["loki"], board.other.heroesWasList);
    }

    [Fact]
    public void StartingGiftsScaleWithTheMultiplierAndTheGuardedOnesComeOnce()
    {
        string[] heroes = ["adventurer", "shiva", "pig entrepreneur", "daedalus", "gwen", "puffy", "meta mimic"];
        data.heroes["puffy"].WithStats(5, 3);
        // Filling the places from 2 up leaves place 1 as the only opening on the board, so just
        // one gift character can land there, however often the rule runs.
        for (int place = 2; place <= data.boardSize; place++)
            setup.Character(place, "lucky", upgraded: true);

        Run(HeroFunctions.HeroInit, heroes);
        Run(HeroFunctions.HeroInit, heroes);

        Assert.Equal([(0, true), (0, true)], board.shop.items.Values.Select(stick => (stick.gold, stick.locked)));
        // After two calls there are still only two sets per treasure, each with a single entry,
        // and they are grouped by treasure instead of alternating call by call.
        Assert.Equal(
            ["third eye", "third eye", "piggie bank", "piggie bank"],
            board.treasureChoices.Select(set => Assert.Single(set).name)
        );
        Assert.Equal((12, 5, 4), (board.gold, Util.getTreasureSpaces(data, board), board.heroSpecific["gwen"]));
        Assert.Equal((5, 3, 7), (board.characters[1].hp, board.characters[1].attack, board.characters.Count));
    }

    [Fact]
    public void SuppressedHeroesGiveNothingButStillUseUpTheirGifts()
    {
        setup.Treasures("suppression");
        board.level = 6;

        Run(HeroFunctions.HeroInit, "shiva", "pig entrepreneur", "adventurer", "fortuna");
        Run(HeroFunctions.onHeroXpGain);
        // Removing the treasure ends the suppression. The second pass names no heroes, so the same
        // ones stay in place, and it must still yield nothing because their gifts were spent while
        // suppressed.
        board.treasures.Clear();
        Run(HeroFunctions.HeroInit);
        Run(HeroFunctions.onHeroXpGain);

        Assert.Equal(
            (10, 0, 0, 0),
            (board.gold, board.treasureChoices.Count, board.shop.items.Count, board.characters.Count)
        );
    }

    /// <summary>
    /// The "heal" entry records the health really lost, not the price: paying 9 from 3 leaves 1 and
    /// records -2. At 1 nothing can be paid, and then no damage is counted either. A board at 0 is
    /// not spared and goes to -2.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 7, -3)]
    [InlineData(3, 9, 1, -2)]
    [InlineData(1, 9, 1, 0)]
    [InlineData(0, 2, -2, -2)]
    public void PayingHealthSparesTheLastPoint(int before, int price, int after, int heal)
    {
        board.hp = before;

        Pay(price);

        Assert.Equal((after, heal), (board.hp, board.heroSpecific["heal"]));
        Assert.Equal(heal != 0, board.heroSpecific.ContainsKey("dmgCount"));
    }

    [Theory]
    [InlineData("gwen", "gwen")]
    [InlineData("headless horseman", "headless horseman")]
    [InlineData("rumple", "rumple")]
    [InlineData("sundiata", "spell:knighthood")]
    [InlineData("morgan", "treasures")]
    public void AThresholdFiresAsItIsCrossed(string hero, string counter)
    {
        data.heroes[hero].stat2 = 20;
        setup.Hero(hero);
        int CounterAfter(int damage)
        {
            Pay(damage);
            return board.heroSpecific[counter];
        }

        // The elements are evaluated from left to right, so damage adds up to 19, 20 and 21. The
        // counter moves on reaching exactly 20 and must not move again at 21.
        Assert.Equal([0, 1, 1], [CounterAfter(19), CounterAfter(1), CounterAfter(1)]);
    }

    /// <summary>
    /// Thresholds lie at 20 and 30, and a blow multiplies by 1 + 2 for each threshold it passes.
    /// Two blows that pass one each give 3 * 3 = 9, while a single blow of 30 passes both and gives
    /// 1 + 2 + 2 = 5. The closing 1 passes none and changes nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 19 }, 1)]
    [InlineData(new[] { 20, 1 }, 3)]
    [InlineData(new[] { 20, 10, 1 }, 9)]
    [InlineData(new[] { 30, 1 }, 5)]
    public void HerculesMultipliesTheBoardOnceForEachThreshold(int[] blows, int factor)
    {
        data.heroes["hercules"].WithStats(20, 10, 2);
        setup.Hero("hercules").Character(1, "lucky", hp: 2).Familiar(1, "dog familiar");

        Array.ForEach(blows, Pay);

        Assert.Equal((2 * factor, factor), (board.characters[1].hp, board.characters[1].familiars[1].attack));
    }

    [Theory]
    [InlineData(0, 37)]
    [InlineData(2, 40)]
    public void TheRoundStartPaysGoldilocksAndCursesAKingWhoCastNothing(int spellsCast, int hp)
    {
        data.heroes["cursed king"].WithStats(3, 2);
        (board.level, board.aon_cost_reduction, board.heroSpecific["cursed king"]) = (3, 2, spellsCast);
        setup.ShopSpell("fog");

        Run(HeroFunctions.heroRoundStart, "cursed king", "goldilocks");

        // Only the king's health depends on the spells cast: with none he loses 3, his first stat.
        // The gold is the same in both rows, and his counter is back at 0 for the next round.
        Assert.Equal((hp, 13, 0), (board.hp, board.gold, board.shop.spells[1].gold));
        Assert.Equal((0, 1), (board.heroSpecific["cursed king"], board.heroSpecific["goldilocks"]));
    }

    [Fact]
    public void LevelPowersWaitForTheirLevelAndFireOnce()
    {
        string[] heroes = ["fisher king", "amateur", "cassandra", "grandmother", "mask"];
        foreach (string hero in heroes)
            data.heroes[hero].WithStats(3, 4, 2);
        setup.Hero(heroes);
        // The heroes are already on the board when this snapshot is taken, so the comparison shows
        // that the rule itself changes nothing below the required level.
        string before = Json.Write(board);
        Run(HeroFunctions.onHeroXpGain);
        Assert.Equal(before, Json.Write(board));

        board.level = 3;
        Run(HeroFunctions.onHeroXpGain);
        Run(HeroFunctions.onHeroXpGain);

        Assert.Equal(
            [
                [4, 4],
                [4, 4],
            ],
            board.treasureChoices.Select(Levels)
        );
        Assert.Equal((4, 4), (board.heroSpecific["spell:xp roll"], board.heroSpecific["mask"]));
        // The grandmother's name is swapped for the wolf's at the same position, so the order of
        // the heroes is kept.
        Assert.Equal("fisher king,amateur,cassandra,big bad wolf,mask", board.hero);
    }

    [Fact]
    public void TheApocalypseSparesTheFirstPlacesAndFillsTheRowsFromTheBoardsLevelUp()
    {
        data.heroes["apocalypse"].WithStats(5, 2);
        (board.level, board.shop_buff) = (5, 2);
        setup.Character(2, "lucky").Character(3, "lucky").Character(9, "lucky");
        var spared = board.characters[2];

        Run(HeroFunctions.onHeroXpGain, "apocalypse");

        // Place 1 was empty and is filled, place 2 keeps its very same character, and those at 3
        // and 9 are gone. Newcomers show 3 health, which is 1 plus the shop buff of 2.
        Assert.Equal(Enumerable.Range(1, 7), board.characters.SortedValues().Select(c => c.positionCurrent));
        Assert.Same(spared, board.characters[2]);
        Assert.All(board.characters.Values.Except([spared]), c => Assert.True(data.Card(c).level >= 5 && c.hp == 3));
    }

    /// <summary>
    /// The gifts are the total after two calls. With mode 1 there is one at level 4 and two at
    /// level 6; with mode 2 level 6 gives a single upgraded one. The hand begins at place 8.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 0)]
    [InlineData(4, 1, 1)]
    [InlineData(6, 1, 2)]
    [InlineData(6, 2, 1)]
    public void FortunaPutsTopCharactersInTheHand(int level, int mode, int gifts)
    {
        data.heroes["fortuna"].WithStats(4, mode);
        board.level = level;

        Run(HeroFunctions.onHeroXpGain, "fortuna");
        Run(HeroFunctions.onHeroXpGain);

        Assert.Equal(Enumerable.Range(8, gifts), board.characters.SortedKeys());
        Assert.All(
            board.characters.Values,
            c => Assert.Equal((6, 0, mode == 2), (data.Card(c).level, c.cost, c.upgraded))
        );
    }

    private void Pay(int hp) => Run((data, board) => HeroFunctions.hpNonLethal(data, board, hp));

    /// <summary>
    /// Named heroes replace those on the board before the rule runs; with none named the current
    /// heroes stay, which repeated calls rely on. The rule runs inside the seat's scope, which ends
    /// on return.
    /// </summary>
    private void Run(Action<GameDataDto, BoardDto> rule, params string[] heroes)
    {
        if (heroes.Length > 0)
            setup.Hero(heroes);
        using var scope = seat.Enter();
        rule(data, board);
    }
}
