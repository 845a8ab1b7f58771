namespace Duskmoot.Game.Tests;

public class HeroTests
{
    [Fact]
    public void ThePinMovesBetweenRivalsAndNeverLandsOnOneself()
    {
        using var match = TestMatch.With(board => board.Character(1, "frog"));
        var strip = match.Screen.opponentContainer;
        var entries = strip.Descendants<OpponentDisplay>().ToLookup(entry => entry.Uid == match.Board.uid);

        match.Click(entries[true].Single());
        Assert.Null(strip.Pinned);

        foreach (var rival in entries[false].Take(2))
        {
            match.Click(rival);
            match.Host.MovePointer(MatchLayout.Gold);
            match.Settle();
            Assert.Equal(rival.Uid, strip.Pinned);
            Assert.True(match.Screen.Peek.IsShowing);
        }

        match.Click(entries[false].ElementAt(1));
        match.Host.MovePointer(MatchLayout.Gold);
        match.Settle();
        Assert.Null(strip.Pinned);
        Assert.False(match.Screen.Peek.IsShowing);
    }

    [Fact]
    public void AWoundLandsOnItsOwnersPanelWhenBothPlayTheSameHero()
    {
        using var match = TestMatch.With(board => board.Character(1, "frog"));
        var rival = Json.Copy(match.Board);
        rival.uid = match.Board.opponent;
        var visuals = new BrawlVisuals(match.Screen);

        match.Player.Do(() => match.Screen.Opponent.ShowPlayer(rival));
        rival.hp = 777;
        match.Player.Do(() => visuals.Play(visuals.VisualHeroUpdate(rival)));

        Assert.Contains(match.Screen.Opponent.heroCurrent.Descendants<Label>(), label => label.Text == "777");
        Assert.DoesNotContain(match.Screen.Own.heroCurrent.Descendants<Label>(), label => label.Text == "777");
    }
}
