/*
 * Checks which characters receive a start-of-fight buff, and how large it is, for heroes and
 * treasures whose gift depends on a condition. The constructor builds one shared board whose three
 * fighters differ in race, alignment, level, keywords and row, and seeds the counters that
 * conditions read. A test then adds heroes or treasures, calls SetUp once and compares the stats
 * in place order. A 10/10 in an expected string therefore means that the condition left that
 * fighter out.
 */
using static Duskmoot.Rules.Tests.FightOpening;

namespace Duskmoot.Rules.Tests;

public class ConditionalBuffTests
{
    private readonly FightOpening fight = new();

    // Three 10/10s: a golden good royal in front; behind it an evil dragon with a quest, and a neutral archer.
    public ConditionalBuffTests()
    {
        // These edit the card data, so they must come before the fighters are placed and before
        // set-up reads them.
        var cards = fight.Data.characters;
        (cards[Plain].race, cards[Plain].alignment, cards[Plain].level) = ("royal dwarf animal", 1, 3);
        (cards["rock"].race, cards["rock"].alignment, cards["rock"].level) = ("dragon treant", -1, 4);
        (cards["half angel"].keywords, cards["half angel"].level) = ("ranged", 5);
        fight
            .Own.Character(1, Plain, 10, 10, upgraded: true)
            .Character(5, "rock", 10, 10)
            .Character(6, "half angel", 10, 10);

        (fight.Board.levelBefore, fight.Board.royals_tripled, fight.Board.manaBefore) = (5, 2, 9);
        // Non-zero values let cards that depend on earlier rounds have an effect. Changing one
        // shifts the expected stats of the cards that read it.
        var counters = fight.Board.heroSpecific;
        counters["skipped"] = counters["ties"] = counters["whimsy"] = 2;
        counters["losses"] = counters["briar"] = counters["katana"] = 1;
        // Every hero and treasure gets the same numbers. The first stat is health and the second
        // attack, so a plain gift is +3/+2, which turns 10/10 into 13/12.
        foreach (var card in fight.Data.heroes.Values.Concat<StatBase>(fight.Data.treasures.Values))
            card.WithStats(2, 3, 4);
    }

    [Theory]
    [InlineData("big bad wolf", "13/12 13/12 13/12")]
    [InlineData("jack", "25/12 10/10 10/10")]
    [InlineData("lion king", "16/14 10/10 10/10")]
    [InlineData("krampus", "10/10 16/14 10/10")]
    [InlineData("mrs claus", "16/14 10/10 10/10")]
    [InlineData("fates", "12/12 10/10 10/10")]
    [InlineData("duckling", "21/21 21/21 21/21")]
    [InlineData("fafnir", "16/18 16/18 16/18")]
    [InlineData("justice", "20/16 20/16 20/16")]
    [InlineData("fallen angel", "10/10 10/10 10/10")]
    [InlineData("beauty,fallen angel", "10/10 10/10 16/14")]
    [InlineData("fates,meta mimic,aurahero", "28/28 10/10 10/10")]
    public void HeroesBuffThoseWhoMeetTheirCondition(string heroes, string expected)
    {
        // Several names put several heroes on one side. Fallen angel alone gives nothing here, but
        // beside beauty the archer gets twice 3/2 and reaches 16/14.
        fight.Own.Hero(heroes.Split(','));
        fight.SetUp();
        Assert.Equal(expected, fight.OwnStats);
    }

    [Theory]
    [InlineData("power orb,mimic", "16/14 16/14 16/14")]
    [InlineData("shepherds sling", "13/12 10/10 10/10")]
    [InlineData("dancing sword", "10/10 13/12 10/10")]
    [InlineData("fountain of youth", "13/12 10/10 10/10")]
    [InlineData("power pocket", "13/12 13/12 13/12")]
    [InlineData("harp", "13/12 13/12 13/12")]
    [InlineData("easter egg", "12/12 10/10 10/10")]
    [InlineData("noble steed", "10/10 13/13 10/10")]
    [InlineData("haunted helm,sting", "13/13 10/10 10/10")]
    [InlineData("stone roads,magic sword", "19/16 10/10 10/10")]
    [InlineData("tell tale quiver", "10/10 10/10 13/12")]
    [InlineData("catalyst", "16/14 16/14 16/14")]
    [InlineData("rising rune", "13/12 13/12 13/12")]
    [InlineData("monkeys paw", "26/22 26/22 26/22")]
    [InlineData("orchestra", "34/26 34/26 34/26")]
    [InlineData("orchestra,the world tree", "97/68 97/68 97/68")]
    [InlineData("deepstone mine,corrupted heartwood", "13/12 13/12 10/10")]
    [InlineData("dragon nest,the world tree", "13/12 13/12 13/12")]
    [InlineData("crown of atlas,dragon nest", "13/12 13/12 10/10")]
    [InlineData("eye of ares", "12/10 12/10 12/10")]
    [InlineData("bottled lightning,zeus lightning", "50/50 10/10 10/10")]
    [InlineData("power orb,bottled lightning", "39/36 13/12 13/12")]
    public void TreasuresBuffThoseWhoMeetTheirCondition(string treasures, string expected)
    {
        // Pairs show treasures working on each other: the mimic doubles the power orb's 3/2 to
        // 6/4, and orchestra goes from 8 times 3/2 (34/26) to 29 times (97/68) beside the world
        // tree.
        fight.Own.Treasures(treasures.Split(','));
        fight.SetUp();
        Assert.Equal(expected, fight.OwnStats);
    }

    [Fact]
    public void TreasuresAlsoGiveKeywordsAbilitiesRacesAndAlignment()
    {
        fight.Own.Treasures("celestial shield", "cursed throne", "corrupted heartwood");
        // The first fighter's card has no monster race, so the 7 reaches it only through a race
        // that a treasure lends: 10 + 7 = 17 attack.
        fight.Board.monster_buff = 7;

        fight.SetUp();

        Assert.Equal(
            (" shield", 1, 17),
            (fight[1].keywordsCurrent, fight[1].slayAbilityCurrent, fight[1].attackCurrent)
        );
        // The evil fighter gets no shield, and its alignment sinks from -1 to -3.
        Assert.Equal(("", -3), (fight[5].keywordsCurrent, fight[5].alignmentCurrent));
    }

    [Fact]
    public void TheEnemysEyeCountsTwiceButUnderBeautyOnlyForTheNeutral()
    {
        fight.Own.Hero("beauty").Treasures("bottled lightning");
        fight.Enemy.Treasures("eye of ares");
        fight.SetUp();
        // The good and the evil fighter must stay at 10/10, so the whole effect shows on the
        // neutral archer.
        Assert.Equal("10/10 10/10 19/12", fight.OwnStats);
    }
}
