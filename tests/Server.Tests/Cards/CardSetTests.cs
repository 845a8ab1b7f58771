/*
 * Checks that loading a rule set gives data of its own, that a variant changes no more than it
 * names, and which cards chaos adds to the pool.
 */
namespace Duskmoot.Server.Tests;

public class CardSetTests
{
    private readonly GameDataDto normal = CardSet.Load(RuleSet.Normal);

    [Fact]
    public void A_change_to_one_record_reaches_no_other()
    {
        string untouched = Json.Write(normal);

        normal.characters["cat"].hp++;
        normal.lobbyData.hp_base++;
        normal.lobby.round++;

        // A fresh load is compared with the text taken before the changes, so a record shared
        // between loads would show.
        Assert.Equal(untouched, Json.Write(CardSet.Load(RuleSet.Normal)));
    }

    [Fact]
    public void A_rule_set_changes_only_the_fields_that_it_names()
    {
        var tutorial = CardSet.Load(RuleSet.Tutorial);
        var (own, usual) = (tutorial.heroes["krampus"], normal.heroes["krampus"]);

        Assert.NotEqual(usual.stat3, own.stat3);
        Assert.Equal((usual.attack, usual.mana), (own.attack, own.mana));
        Assert.Equal((0, normal.boardSize), (tutorial.lobbyData.treasure_roll, tutorial.boardSize));
    }

    [Fact]
    public void Chaos_adds_the_cards_of_negative_weight_to_the_pool_and_no_tokens()
    {
        var wild = normal.characters.Keys.FindAll(key => normal.characters[key].weight < 0);

        var added = CardSet.Load(RuleSet.Chaos).weighted.characters.Except(normal.weighted.characters);

        // Two empty lists would agree, so there must be such cards at all.
        Assert.NotEmpty(wild);
        Assert.Equal(wild.Order(), added.Order());
    }
}
