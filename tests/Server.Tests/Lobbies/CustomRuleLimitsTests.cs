/*
 * Checks the ranges that custom rules must keep to, and the access to rule fields by name that
 * converts a number to the field's own type. The built-in rule sets are themselves run through the
 * limits.
 */
namespace Duskmoot.Server.Tests;

public class CustomRuleLimitsTests
{
    [Fact]
    public void EveryBuiltInRuleSetKeepsToTheEditorsRanges()
    {
        foreach (var rules in Enum.GetValues<RuleSet>())
            Assert.Empty(CustomRuleLimits.Broken(CardSet.Load(rules).lobbyData));
    }

    /// <summary>
    /// Halves go to the even neighbour, so 2.5 becomes 2 but 3.5 becomes 4. The fill_bots field
    /// turns 0.95 into 1 and 0.85 into 0, while timer_speed keeps its fraction.
    /// </summary>
    [Theory]
    [InlineData("players", 2.5f, 2f)]
    [InlineData("players", 3.5f, 4f)]
    [InlineData("shop_size_add", -2.5f, -2f)]
    [InlineData("fill_bots", 0.95f, 1f)]
    [InlineData("fill_bots", 0.85f, 0f)]
    [InlineData("timer_speed", 1.25f, 1.25f)]
    public void AFieldTakesANumberAsItsTypeDoes(string field, float written, float read)
    {
        var lobby = new LobbyDataDto();
        FieldValues.Set(lobby, field, written);
        Assert.Equal(read, FieldValues.Get(lobby, field));
    }

    [Fact]
    public void AnInheritedFieldIsFound_AndAMissingOneNamed()
    {
        var hero = new HeroBase();
        FieldValues.Set(hero, "stat1", 3);
        Assert.Equal(3, hero.stat1);
        // The message must name both the field and the full type, so that a wrong name can be
        // traced.
        var missing = Assert.Throws<ArgumentException>(() => FieldValues.Get(hero, "name2"));
        Assert.Equal("Field 'name2' not found in type 'Duskmoot.Rules.HeroBase'", missing.Message);
    }
}
