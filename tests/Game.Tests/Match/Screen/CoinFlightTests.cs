/*
 * Follows coins between the purse and a card, checking that the purse's count of flying coins and
 * the coins drawn in the air agree, and that the purse writes its numbers correctly. Coins are
 * launched inside the player's context and the game clock moves them.
 */
namespace Duskmoot.Game.Tests;

public class CoinFlightTests
{
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.25f)]
    [InlineData(0.55f)]
    public void CoinsCalledBackAtAnyMomentAllReturnToThePurse(float seconds)
    {
        using var match = TestMatch.With(board => board.Character(1, "frog"));
        var (air, card) = (match.Screen.particleContainer, match.Card(1));
        List<CoinFlight> coins = [];
        int version = match.Screen.Shop.Purse.FlyingVersion;

        match.Player.Do(() => coins.AddRange(air.CoinFly(coins, card, 5)));
        match.Game.RunFor(seconds);
        Assert.InRange(match.Screen.Shop.Purse.flyingGold, 1, 5);
        // The list filled by the first flight is handed back, so the recall can find those coins.
        match.Player.Do(() => coins.AddRange(air.CoinFlyBack(coins, card, 5)));

        Assert.InRange(air.Descendants<CoinFlight>().Count(), 1, 5);
        match.AssertShowsBoard();
        Assert.False(air.HasFlights);
        // A purse that had miscounted would have reset itself.
        Assert.Equal(version, match.Screen.Shop.Purse.FlyingVersion);
    }

    [Fact]
    public void CoinsInTheAirNoLongerCountOnceThePurseIsReset()
    {
        using var match = TestMatch.With(board => board.Character(1, "frog"));

        match.Player.Do(() =>
        {
            match.Screen.particleContainer.CoinFly([], match.Card(1), 5);
            // The reset clears the count but leaves the coins flying.
            match.Screen.Shop.Purse.FlyingSetZero();
            match.Screen.Shop.Purse.ShowCounters();
        });
        match.Game.RunFor(0.4f);

        Assert.True(match.Screen.particleContainer.HasFlights);
        // All 20 gold show although the coins are still in the air.
        Assert.StartsWith("20/", match.Screen.Shop.Purse.goldText.Text);
    }

    [Fact]
    public void ThePurseWritesAMinusSignThatNoCultureChanges()
    {
        using var match = TestMatch.With(board => board.Character(1, "frog"));
        var purse = match.Screen.Shop.Purse;

        match.Player.Do(() =>
            Swedish.Under(() =>
            {
                (purse.flyingGold, purse.flyingMana) = (match.Board.gold + 3, match.Board.mana + 1);
                purse.ShowCounters();
            })
        );

        Assert.Equal(("-3/", "-1/"), (purse.goldText.Text[..3], purse.manaText.Text[..3]));
    }
}
