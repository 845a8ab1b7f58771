/*
 * Checks what cards do when their character slays a foe. Arrange builds one common board around
 * the slayer, fight.Slay triggers the effect, and the test reads the result from the board. Cards
 * with plain numbers share one theory driven by the Outcomes table, so a new row there is a new
 * test case; cards that transform, draw at random or limit themselves have tests of their own,
 * which may override the common stats.
 */
using static Duskmoot.Rules.Tests.FightOpening;

namespace Duskmoot.Rules.Tests;

/// <summary>Each slayer is upgraded, slays twice over, and has the stats 1, 2, 3, 4 and 5 unless a test says otherwise.</summary>
public class SlayCardTests
{
    /// <summary>
    /// Being upgraded and slaying twice over multiply to 4. The vainpire, for example, starts at
    /// 1/1 and gains 4 times 2 attack and 4 times 1 hp, which makes 9/5, and the cutpurse adds 4
    /// times 2 to the purse of 10.
    /// </summary>
    private static readonly Dictionary<string, (Func<BoardDto, (int, int)> read, (int, int) expected)> Outcomes = new()
    {
        ["vainpire"] = (board => Lasting(board.characters[1]), (9, 5)),
        ["kitty cutpurse"] = (board => (board.gold, board.mana), (18, 0)),
        ["young parrot"] = (board => Lasting(board.charactersHand[8]), (9, 5)),
        ["siren"] = (board => (board.characters.Count, board.characters[3].attackCurrent), (6, 7)),
        ["storm king"] = (board => (board.shop.spells.Count, board.gold), (12, 10)),
        ["vendi"] = (board => (board.shop.items[1].attack, board.heroSpecific["item-hp"]), (21, 16)),
        ["jormungandr"] = (board => (board.characters[1].attackCurrent, board.characters[1].attack), (9, 1)),
        ["croc"] = (board => (board.characters[1].quest, board.treasureChoices.Count), (12, 1)),
        ["feasting dragon"] = (board => (board.shop_buff, board.shop.characters[1].hp), (4, 5)),
        ["ogre princess"] = (board => (board.shop.characters.Count, board.shop.characters[3].cost), (3, 0)),
        ["brave princess"] = (board => (board.characters[1].quest, board.treasureChoices.Count), (0, 1)),
        ["ys"] = (board => (board.characters[1].attack, board.shop.spells.Count), (17, 1)),
        ["kraken"] = (board => Lasting(board.characters[2]), (9, 5)),
        ["aon"] = (board => (board.aon_cost_reduction, board.gold), (4, 10)),
        ["klek"] = (board => (board.characters[1].attack, board.characters[1].quest), (9, 2)),
        ["gretel"] = (board => (board.heroSpecific["attack"], board.characters[1].attack), (12, 1)),
        ["recruiter"] = (board => (board.shop.characters.Count, board.shop.characters[5].cost), (5, 2)),
        ["chupacabra"] = (board => (board.monster_buff, board.characters[2].hpCurrent), (24, 17)),
    };

    private readonly FightOpening fight = new();

    /// <summary>
    /// The theory receives only the card's name and looks up the delegate and the numbers itself.
    /// </summary>
    public static TheoryData<string> Slayers => [.. Outcomes.Keys];

    [Theory]
    [MemberData(nameof(Slayers))]
    public void A_slayer_applies_its_numbers(string key)
    {
        Arrange(key);

        fight.Slay(1, fight.Foe(1));

        Assert.Equal(Outcomes[key].expected, Outcomes[key].read(fight.Board));
    }

    /// <summary>
    /// The hero's attack of 2 rises by 3 to reach 5, the next multiple, but is already a multiple
    /// of 2 and then gains nothing.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 9)]
    [InlineData(2, 0, 17)]
    public void Jekyll_turns_into_hyde_who_rounds_up_the_heros_attack(int multiple, int added, int hp)
    {
        Arrange("jekyll");
        fight.Data.characters["hyde"].WithStats(0, multiple, stat4: 4);
        fight.Board.custom["attack"] = 2;

        fight.Slay(1);
        fight.Slay(1);

        Assert.Equal(("hyde", added, hp), (fight[1].name, fight.Board.heroSpecific["attack"], fight[1].hp));
    }

    [Fact]
    public void Klek_completes_one_quest_a_round()
    {
        // The lower stats let a single slay finish the quest, so the second one would pay again if
        // it were not limited.
        Arrange("klek").WithStats(0, 0, 2, 0);

        fight.Slay(1);
        fight.Slay(1);

        Assert.Equal((1, 0), (fight.Board.treasureChoices.Count, fight[1].quest));
    }

    [Fact]
    public void Odette_kisses_the_lowest_offer_and_moves_the_seed_by_one_whatever_was_drawn()
    {
        Arrange("odette").WithStats(1, 99);
        (fight.Data.characters[Plain].level, fight.Data.characters["cat"].level) = (8, 2);
        fight.Own.ShopCharacter("cat");

        fight.Slay(1);

        var shop = fight.Board.shop.characters;
        // The cat at level 2 is the lowest offer, below the level 8 card in slot 1, so only slot 2
        // changes. The seed moves by exactly one, so later draws do not depend on this one's
        // outcome.
        Assert.Equal((Plain, 4, Util.StartSeed + 1), (shop[1].name, fight[1].quest, fight.Seat.seed));
        Assert.NotEqual("cat", shop[2].name);
    }

    [Fact]
    public void A_polywoggle_takes_the_last_form_drawn_and_keeps_its_gains_of_the_fight()
    {
        Arrange("polywoggle");
        string Draw(GameDataDto data, List<string>? forbidden) =>
            Util.getRandomOfLevel(data, "characters", 3, 3, forbidden);
        // Repeats the two draws of a double slay in order: the first has no forbidden cards, the
        // second leaves out the hidden ones. Skipping the first would shift the seed and predict
        // another form.
        fight.Run((data, _, _) => Draw(data, null));
        string form = fight.Run((data, own, _) => Draw(data, ShopFunctions.getHiddenCharacters(data, own, level: 3)));
        // Putting the seed back lets the slay make the same draws as the prediction.
        fight.Seat.seed = Util.StartSeed;
        fight[1].hpCurrent += 500;

        fight.Slay(1);

        // The lasting hp is the new form's 1, while the 500 added to hpCurrent outlives the
        // change.
        Assert.Equal((form, 1, 2), (fight[1].name, fight[1].hp, fight.Board.heroSpecific["whimsy"]));
        Assert.True(fight[1].hpCurrent > 500);
    }

    [Fact]
    public void A_polywoggle_finds_a_form_even_below_the_lowest_level()
    {
        Arrange("polywoggle").WithStats(-5);

        fight.Slay(1);

        Assert.NotEqual("polywoggle", fight[1].name);
    }

    /// <summary>
    /// Reads the stats that outlast the fight, not attackCurrent and hpCurrent.
    /// </summary>
    private static (int, int) Lasting(CharData character) => (character.attack, character.hp);

    /// <summary>
    /// Builds the common board and returns the slayer's card data, so that a test can chain its own
    /// stats onto it. The multiplier, the moonlight and the hand card are written after SetUp,
    /// directly into the prepared fight. Place 2 is made a monster before SetUp, for cards that
    /// favour that race.
    /// </summary>
    private CharacterBase Arrange(string key)
    {
        fight.Own.Character(1, key, 1, 1, upgraded: true).Fighters(1, 1, 2).ShopCharacter(Plain).ShopItem("egg");
        fight.Enemy.Fighters(7, 1, 1);
        fight[2].raceAdd = "monster";
        fight.SetUp();
        fight.Board.charactersHand[8] = new CharData(fight.Data.characters[Plain]);
        (fight[1].slayMultCurrent, fight[1].custom["moonlight"]) = (2, 1);
        return fight.Data.characters[key].WithStats(1, 2, 3, 4, 5);
    }
}
