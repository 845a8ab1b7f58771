/*
 * Opens the compendium from the match menu and checks that it reads the match's own rules, while
 * shop keys stay without effect.
 */
namespace Duskmoot.Game.Tests;

public sealed class MatchCompendiumTests
{
    [Fact]
    public void TheMenuOpensTheCompendiumOnTheMatchsRules_AndTheKeysRestMeanwhile()
    {
        using var match = TestMatch.With(board => board.ShopCharacter("black cat", 3));
        var menu = match.Screen.Controls.Menu;
        match.Click(match.Screen.Controls.MenuButton);
        match.Click(menu.buttonCompendium);
        match.Game.RunFor(0.5f);
        var compendium = menu.Compendium.Compendium;

        Assert.True(menu.Compendium.IsOpen && !menu.IsOpen);
        Assert.Same(match.Player.Seat.data, compendium.GetData());
        Assert.Equal("Heroes", compendium.CurrentTab.Name);
        match.Press(Key.Space);
        Assert.Equal(20, match.Board.gold);

        // The compendium holds the very data object the match is played with, so a slider that
        // wrote into it would change the heroes in play.
        match.Player.Do(() => compendium.Heroes.Sliders["weight"].SetValue(-9));
        Assert.All(match.Player.Seat.data.heroes.Values, hero => Assert.NotEqual(-9, hero.weight));
        match.Press(Key.Escape);
        Assert.False(menu.Compendium.IsOpen);
    }
}
