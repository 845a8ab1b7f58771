namespace Duskmoot.Game.Tests;

public sealed class ReadyTests
{
    [Theory]
    [InlineData(0, false, 1, null)]
    [InlineData(3, false, 1, "The 3 leftover gold will be lost.")]
    [InlineData(3, true, 1, null)]
    [InlineData(3, true, 8, "Use all your board spaces!")]
    public void A_warning_holds_back_only_the_first_press(int gold, bool locked, int place, string? warning)
    {
        using var game = new TestGame();
        var player = game.InFirstShop();
        player.BuyFirstCharacter();
        player.Do(() =>
        {
            Settings.Warnings = true;
            player.Seat.ActionMoveCharacter(1, place);
            player.Board.shop.characters.Values[0].locked = locked;
            player.Board.gold = gold;
        });

        player.Do(player.Session.Ready.Press);
        if (warning is not null)
        {
            var notice = Assert.Single(player.Notices);
            Assert.Contains(warning, notice);
            // It names the toggle that turns it off as the settings caption it.
            Assert.Contains($"the setting '{Settings.WarningsCaption}'", notice);
            Assert.False(player.Session.Brawl.IsActive);
            player.Do(player.Session.Ready.Press);
        }

        Assert.True(player.Session.Brawl.IsActive);
    }
}
