/*
 * Checks which characters an aura strengthens, by how much, and that the bonus goes away with its
 * source. Most tests fill the board, often through SetUpMixedBoard, adjust it and call Start,
 * which sets up the fight and applies the auras; Fall then removes a character and its support.
 * Tests that call aura functions themselves first enter the seat's scope and keep it until they
 * end.
 */
namespace Duskmoot.Rules.Tests;

public class AuraTests : AuraFight
{
    /// <summary>
    /// Place 7 is the last on the board, so the source's own stats come last in OwnStats.
    /// </summary>
    private const int Source = 7;

    [Theory]
    [InlineData("bossy", 5, "4/3 1/1 2/2 1/1")]
    [InlineData("labyrinth minotaur", 5, "1/1 4/3 2/2 1/1")]
    [InlineData("guardian angel", 5, "4/3 1/1 2/2 1/1")]
    [InlineData("guardian angel", 0, "1/1 1/1 5/4 1/1")]
    [InlineData("archdemon", 5, "1/1 15/7 2/2 1/1")]
    [InlineData("cat lord", 5, "10/7 10/7 11/8 1/1")]
    [InlineData("auri", 5, "1/1 1/1 5/4 1/1")]
    [InlineData("admiri", 0, "1/1 1/1 5/4 1/1")]
    [InlineData("baba yaga", 5, "4/1 4/1 2/2 1/1")]
    [InlineData("high demon", 5, "1/1 35/25 2/2 1/1")]
    [InlineData("twofaced", 5, "4/3 4/3 5/4 4/3")]
    public void AnAuraReachesItsTargetsUntilItsSourceFalls(string card, int stat3, string expected)
    {
        // The card's stats are 2 health and 3 attack, so a single grant turns 1/1 into 4/3. Cat
        // lord multiplies this by the 1 + 2 cats summoned, which gives 10/7.
        SetUpMixedBoard(card, stat3);
        Start();
        Assert.Equal(expected, Fight.OwnStats);

        Fall(Source);
        // Both attack and health must return exactly to the values before the aura; the 2/2 is the
        // angel with its magnet.
        Assert.Equal("1/1 1/1 2/2", Fight.OwnStats);
    }

    [Theory]
    [InlineData("hellhound", 5, "4/3")]
    [InlineData("godmother", 5, "7/5")]
    [InlineData("rapunzels prince", 5, "22/16")]
    [InlineData("storm king", 5, "13/9")]
    [InlineData("demon sprite", 5, "10/7")]
    [InlineData("demon sprite", 0, "115/77")]
    [InlineData("crafty", 5, "4/3")]
    [InlineData("oz", 5, "4/3")]
    [InlineData("gretel", 5, "4/3")]
    public void ASelfAuraIsGrantedOnceAndRearmedByItsWithdrawal(string card, int stat3, string expected)
    {
        using var scope = Fight.Seat.Enter();
        SetUpMixedBoard(card, stat3);
        Start();
        // Storm king shows the scaling: four spells cast give 4 * 3 attack and 4 * 2 health on top
        // of 1/1, which is 13/9.
        Assert.Equal("1/1 1/1 2/2 " + expected, Fight.OwnStats);

        // The four calls run from left to right on the same character. Granting again changes
        // nothing, the first withdrawal takes the whole bonus, the second finds nothing to take,
        // and the last grants it anew.
        Assert.Equal([expected, "1/1", "1/1", expected], [Apply(false), Apply(true), Apply(true), Apply(false)]);

        string Apply(bool death)
        {
            var self = Fight[Source];
            AuraDeathFunctions.applyAuraFromCharacterToCharacterAura(Data, Board, Enemy, self, self, death: death);
            return Stats(Source);
        }
    }

    [Theory]
    [InlineData("bossy", "7/5 7/5 8/6 7/5")]
    [InlineData("zebracorn", "7/5 7/5 8/6 7/5")]
    [InlineData("hellhound", "1/1 1/1 2/2 25/17")]
    public void TheUnityTotemLiftsTheConditionsOfAnUpgradedAura(string card, string expected)
    {
        SetUpMixedBoard(card, 5);
        Own.Treasures("unity totem");
        // The upgrade doubles the 3/2 to 6/4. With the totem, bossy reaches all four characters,
        // itself included, where it otherwise reaches just the first.
        Fight[Source].upgraded = true;
        Start();

        Assert.Equal(expected, Fight.OwnStats);
    }

    [Theory]
    [InlineData("twig", "twig", 2)]
    [InlineData("puff leader", "puff leader", 2)]
    [InlineData("baba yaga", "sea witch", 5)]
    [InlineData("triton", "triton", 3)]
    public void ABoardCounterRisesOnceHoweverManyStandOnTheBoard(string card, string counter, int expected)
    {
        SetUpMixedBoard(card, 5);
        Board.heroSpecific["moon-" + Source] = 120;
        Start();
        // The expected numbers are the card's own stats from SetUpMixedBoard: 2, 3 or 5, depending
        // on which stat feeds the counter.
        Assert.Equal(expected, Board.custom[counter]);

        Fall(Source);
        // The fall has to take back exactly what was added, so the counter returns to 0.
        Assert.Equal(0, Board.custom[counter]);
    }

    [Fact]
    public void InTheShopOffersReceiveAurasAndTheHandGivesOnlyToItself()
    {
        Data.characters["twofaced"].WithStats(2, 3);
        Board.spells_cast = 10;
        Own.Character(1, "twofaced").Character(8, "twofaced").Character(9, "storm king").ShopCharacter(Plain);
        Fight.Seat.phase = SeatPhase.Recruit;
        Fight.Seat.CharactersBoardSetStats();

        var offer = Board.shop.characters[1];
        Assert.Equal("4/3 4/3 14/13", Fight.OwnStats);
        // The offer gains 3/2 once, from the twofaced at place 1. The one at place 8 is in the
        // hand; if it gave to others too, the offer would stand at 7/5.
        Assert.Equal((4, 3), (offer.attackCurrent, offer.hpCurrent));
    }

    [Fact]
    public void ALateArrivalReceivesAurasSupportAndTheCloak()
    {
        using var scope = Fight.Seat.Enter();
        Data.characters["nocturna"].WithStats(2, 3);
        Data.treasures["cloak of the assassin"].WithStats(10, 20);
        Own.Character(5, "baby root").Character(7, "nocturna").Treasures("cloak of the assassin");
        Start();

        var late = Own.Character(1, Plain).Board.characters[1];
        (late.hpCurrent, late.attackCurrent) = (1, 1);
        AuraDeathFunctions.applyAura(Data, Board, Enemy, late, brawlInit: false);

        // The cloak adds 20 attack and 10 health and the baby root 1/1, so 1/1 becomes 22/12.
        // Nocturna's 2 and 3 are held in custom and do not show in the stats.
        Assert.Equal("22/12", Stats(1));
        Assert.Equal((2, 3), (late.custom["slayMermaidCurrent-hp"], late.custom["slayMermaidCurrent-attack"]));
    }

    [Theory]
    [InlineData(Plain, 4, -2, "12/14")]
    [InlineData(Plain, -4, -20, "0/6")]
    [InlineData(Plain, -40, 0, "10/1")]
    [InlineData("tempi", 4, 2, "13/16")]
    [InlineData("tempi", -4, -2, "7/4")]
    public void AnItemChangeIsALossOnlyWhenNeitherStatRises(string card, int hp, int attack, string expected)
    {
        using var scope = Fight.Seat.Enter();
        Data.characters["tempi"].WithStats(50);
        Own.Character(1, card, attack: 10, hp: 10);
        Start();
        // If one value rises, both count as gains, so 4 health and -2 attack turn 10/10 into
        // 12/14. In a loss attack stops at 0 and health at 1. Tempi's 50 percent enlarges gains
        // and losses alike: 4 and 2 become 6 and 3.
        AuraDeathFunctions.onItemStatChange(Data, Board, Enemy, Fight[1], hp, attack);

        Assert.Equal(expected, Stats(1));
    }

    [Theory]
    [InlineData("twig light", 50, 1, "10/6")]
    [InlineData("frankensteins monster", 2, 3, "16/5")]
    [InlineData("frankensteins monster", 2, 0, "10/1")]
    public void ASelfAuraTakesItsShareRoundedDown(string card, int stat1, int divisor, string expected)
    {
        // The 99 must not show in any result. Twig light adds 50 percent of its 10 attack to
        // health; the monster adds 2 * 7 / 3 = 4 health and 2 * 10 / 3 = 6 attack, and a divisor
        // of 0 adds nothing.
        Data.characters[card].WithStats(stat1, 99, divisor);
        Own.Character(1, card, attack: 10);
        (Board.custom["evil-dead-hp"], Board.custom["evil-dead-attack"]) = (7, 10);
        Start();

        Assert.Equal(expected, Stats(1));
    }

    [Fact]
    public void TempiDoesNotCountItsItemsTwice()
    {
        Data.characters["tempi"].WithStats(100);
        Own.Character(1, "tempi").Item(1, "magnet");
        Start();

        // The magnet gives 1/1 and tempi's 100 percent the same again, so 1/1 becomes 3/3.
        // Counting the item a second time would go beyond that.
        Assert.Equal("3/3", Stats(1));
    }

    [Fact]
    public void TheAttackOfTheSunlitFollowsYggdrasilsHealth()
    {
        using var scope = Fight.Seat.Enter();
        Data.characters["yggdrasil"].WithStats(50);
        Own.Character(1, Plain).Character(2, Plain).Character(7, "yggdrasil", hp: 10);
        Board.heroSpecific["sun-1"] = 1;
        Start();
        // Sunlight at place 1 gives 1 health and half of yggdrasil's 10 health as attack.
        Assert.Equal("6/2 1/1 1/10", Fight.OwnStats);

        // The loss of 4 leaves 6 health, so the attack bonus of those already lit must drop from 5
        // to 3 at once; place 2, lit afterwards, gets 3 as well.
        BrawlFunctions.supportDeathReduceHp(Data, Board, Enemy, Fight[7], 4);
        AuraDeathFunctions.sunlightSetTemp(Data, Board, Enemy, 2, 1);
        Assert.Equal("4/2 4/2 1/6", Fight.OwnStats);

        Fall(7);
        // Without yggdrasil the attack bonus is gone, while the 1 health from the sunlight stays.
        Assert.Equal("1/2 1/2", Fight.OwnStats);
    }

    // A good dwarf and an evil monster in front; behind them a neutral angel with an item, and the source.
    private void SetUpMixedBoard(string card, int stat3)
    {
        // The same five stats serve each card, and stat3 is left to the test because several auras
        // change their targets or strength with it.
        Data.characters[card].WithStats(2, 3, stat3, 7, 2);
        Own.Character(1, Plain).Character(2, Plain).Character(6, Plain).Item(6, "magnet").Character(Source, card);
        Own.Hero("merlin").Treasures("secret stash");
        (Fight[1].alignment, Fight[1].raceAdd) = (1, "dwarf");
        (Fight[2].alignment, Fight[2].raceAdd) = (-1, "monster");
        // Alignment and race differ from place to place, so the position of a changed pair of
        // stats in OwnStats tells which condition the aura applied.
        Fight[6].raceAdd = "angel";
        (Fight[Source].persist["drac"], Fight[Source].keywords) = (5, "shield");
        (Board.hp, Board.spells_cast) = (2, 4);

        // These counters feed the auras that scale with past events. They are filled before Start,
        // which reads them when it applies the auras.
        var counters = Board.heroSpecific;
        (counters["dmgCount"], counters["whimsy"], counters["quests"]) = (2, 2, 3);
        (counters["catsSummoned"], counters["catsSummonedLast"]) = (1, 2);
    }
}
