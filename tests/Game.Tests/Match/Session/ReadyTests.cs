/*
 * Checks the hints that can stop a press of Ready: unspent gold and a character left in the hand.
 * Each case sets up gold, a shop lock and a place for the one bought character, then presses; a
 * warned press must leave the brawl inactive, and the next must start it.
 */
namespace Duskmoot.Game.Tests;

public sealed class ReadyTests
{
    [Theory]
    [InlineData(0, false, 1, null)]
    [InlineData(
        3,
        false,
        1,
        "Use all your gold each round (buy, roll)! The 3 leftover gold will be lost. Disable this warning in the setting 'Game Hints' or press again to ignore."
    )]
    [InlineData(3, true, 1, null)]
    [InlineData(
        3,
        true,
        8,
        "Use all your board spaces! The characters in your hand do not enter the fight. Disable this warning in the setting 'Game Hints' or press again to ignore.."
    )]
    public void A_warning_holds_back_only_the_first_press(int gold, bool locked, int place, string? warning)
    {
        using var game = new TestGame();
        var player = game.InFirstShop();
        player.BuyFirstCharacter();
        player.Do(() =>
        {
            Settings.Warnings = true;
            // Place 1 is on the board and place 8 in the hand. With 3 gold left, a locked shop
            // character silences the gold warning, so the last case can only warn about the hand.
            player.Seat.ActionMoveCharacter(1, place);
            player.Board.shop.characters.Values[0].locked = locked;
            player.Board.gold = gold;
        });

        player.Do(player.Session.Ready.Press);
        if (warning is not null)
        {
            var notice = Assert.Single(player.Notices);
            Assert.Equal(warning, notice);
            // It names the toggle that turns it off as the settings caption it.
            Assert.Contains($"the setting '{Settings.WarningsCaption}'", notice);
            Assert.False(player.Session.Brawl.IsActive);
            player.Do(player.Session.Ready.Press);
        }

        Assert.True(player.Session.Brawl.IsActive);
    }
}
