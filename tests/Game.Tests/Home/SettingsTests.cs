/*
 * Drives the settings panel of a launched game through its visible controls, then checks the live
 * settings, the store and the test server behind them. Most tests follow one path: launch and
 * register a player, press through the pages of the panel, and relaunch to see what lasted. A
 * relaunch returns a new player object, so the variable is reassigned before anything more is
 * read. Code that touches Settings or Data after the launch runs inside player.Do. Two theories
 * call Settings directly and need no running game. The helpers at the end pick a dropdown option
 * and log in beside the client.
 */
using SkiaSharp;

namespace Duskmoot.Game.Tests;

public class SettingsTests : HomeTest
{
    [Fact]
    public void A_first_start_shows_the_defaults_and_every_choice_outlasts_a_restart()
    {
        var player = Launch().Register();
        player.Press("Settings");
        var panel = player.Home.Settings;
        // The hover delay is checked twice, as slider position 6 and as the text 0.150s that the
        // position is shown as.
        Assert.Equal(
            (75f, 100f, 100f, 100f, 150f, 75f, 6f, "0.150s", "3"),
            (
                panel.audioMasterSlider.slider.Value,
                panel.audioMusicSlider.slider.Value,
                panel.audioSfxSlider.slider.Value,
                panel.timerSfxSlider.slider.Value,
                panel.screenInterfaceSlider.slider.Value,
                panel.imageScaleSlider.slider.Value,
                panel.gameHoverDelaySlider.slider.Value,
                panel.gameHoverDelaySlider.text.Text,
                panel.twitchDelay.Text
            )
        );
        // The warnings before getting ready are switched off on every device of the tests.
        Toggle[] on =
        [
            panel.gameScreenshakeToggle,
            panel.game3dEffectsToggle,
            panel.gameSmoothSnapToggle,
            panel.timerReadyToggle,
        ];
        // The coin toggle works inversely: it starts off while the animations are on, so the click
        // below turns AnimationsOn to false.
        Toggle[] off =
        [
            panel.gameCharNamesToggle,
            panel.gameCoinAnimationToggle,
            panel.backgroundBrightnessToggle,
            panel.contrastToggle,
            panel.oldschoolToggle,
            panel.twitchToggle,
        ];
        Assert.All(on, toggle => Assert.True(toggle.IsOn));
        Assert.All(off, toggle => Assert.False(toggle.IsOn));

        // The list is compared whole further down, so it also proves that neither the overlay
        // delay nor the old-school toggle raises this event.
        List<(SettingsToggleNames, bool)> heard = [];
        player.Do(() => Settings.OnSettingsChange += (name, value) => heard.Add((name, value)));
        player.Press("Game");
        player.Host.Click(panel.gameCoinAnimationToggle);
        // Text that is not a number must neither stop the panel nor stay behind: the 7 typed next
        // is the value that is found after the restart.
        player.Fill("Overlay delay", "4x");
        player.Fill("Overlay delay", "7");
        player.Press("Display");
        player.Host.Click(panel.oldschoolToggle);
        Assert.Equal([(SettingsToggleNames.AnimationsOn, false)], heard);
        Assert.Equal(new ColorGrade(-20, -100).RelativeTo(MainCamera.Usual), player.Host.Stage.Grade);

        player = Relaunch(player);
        // The store is read with a default of 1, so the 0 can only come from a value that was
        // written.
        player.Do(() =>
            Assert.Equal(
                (false, 7, true, 0),
                (Settings.AnimationsOn, Settings.OverlayDelay, Settings.OldSchool, Settings.Store.GetInt("coinAnim", 1))
            )
        );
        // The panel has not been opened since the restart, so the old-school grade must have been
        // applied by the start itself.
        Assert.NotEqual(default, player.Host.Stage.Grade);
    }

    [Fact]
    public void A_shortcut_takes_the_next_key_but_not_a_click_on_cancel()
    {
        var player = Launch().Register();
        player.Press("Settings");
        player.Press("Shortcuts");

        // A shortcut is pressed by the key it shows at present: Space for roll, L for lock and
        // Return for ready. The next key pressed is then bound to it.
        player.Press("Space");
        player.Host.PressKey(Key.F5);
        Game.RunFor(0.5f);
        // Cancel is clicked while a key is awaited. The click must end the wait without becoming
        // the shortcut itself, so lock is still L at the end.
        player.Press("L");
        player.Press("Cancel");
        Game.RunFor(0.5f);
        Assert.Contains("F5", player.Words);
        // A slow click on the panel's close button closes it, and binds nothing.
        player.Press("Return");
        // Press and release are sent apart, with 0.3 seconds between them, so that the capture
        // sees the pointer held down over several steps before the click is complete.
        player.Host.Hover(player.Home.Settings.CloseButton);
        player.Host.PressPointer();
        Game.RunFor(0.3f);
        player.Host.ReleasePointer();
        Game.RunFor(0.5f);

        player.Do(() =>
        {
            Assert.Equal(
                (Key.F5, Key.L, Key.Return),
                (Data.Shortcuts["roll"], Data.Shortcuts["lock"], Data.Shortcuts["ready"])
            );
            // The store keeps a key by its name under the name of the action, and the cancelled
            // capture has left no key name for lock.
            Assert.Equal(("F5", ""), (Settings.Store.GetString("roll"), Settings.Store.GetString("lock")));
        });
        Assert.False(player.Home.Settings.IsCapturing);
        Assert.False(player.Home.Settings.IsOpen);
        var again = Relaunch(player);
        again.Do(() => Assert.Equal(Key.F5, Data.Shortcuts["roll"]));
    }

    /// <summary>
    /// The shape decides, not the size: 1920x1200 (1.6) is kept and 1024x768 (1.33) is not, so the
    /// limit lies between these ratios. 1280x1024 fails at 1.25, though 1280x720 is offered in the
    /// test of the display modes.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, true)]
    [InlineData(1920, 1200, true)]
    [InlineData(2560, 1080, true)]
    [InlineData(1280, 1024, false)]
    [InlineData(1024, 768, false)]
    [InlineData(1080, 1920, false)]
    public void Only_modes_wide_enough_for_a_match_are_offered(int width, int height, bool kept) =>
        Assert.Equal(kept, Settings.IsKept(new(width, height, 59.94f)));

    /// <summary>
    /// The two halves tell the rounding apart: 59.5 goes up to the even 60, while 58.5 goes down to
    /// the even 58. Rounding halves upwards would give 59 for the latter.
    /// </summary>
    [Theory]
    [InlineData(59.94f, "1920x1080 60Hz")]
    [InlineData(59.5f, "1920x1080 60Hz")]
    [InlineData(58.5f, "1920x1080 58Hz")]
    public void A_mode_is_listed_with_its_refresh_rate_rounded_half_to_even(float hertz, string label) =>
        Assert.Equal(label, Settings.Label(new(1920, 1080, hertz)));

    [Fact]
    public void The_full_screen_and_a_chosen_mode_outlast_a_restart_and_a_mode_alone_keeps_the_window()
    {
        var player = Launch().Register();
        Choose(player, player.Home.Settings.fullscreenDropdown, "Full screen");
        Assert.True(player.Host.Display.IsFullScreen);

        player = Relaunch(player);
        Assert.True(player.Host.Display.IsFullScreen);
        // The restarted game shows a window over the home page, which has to be dismissed before
        // the settings can be reached.
        player.Press("Not Now");
        Choose(player, player.Home.Settings.fullscreenDropdown, "In a window");
        // Choosing a size after leaving full screen must not bring full screen back, neither now
        // nor after the next restart.
        Choose(player, player.Home.Settings.resolutionDropdown, "1280x720 60Hz");
        Assert.Equal(
            (false, new SKSizeI(1280, 720)),
            (player.Host.Display.IsFullScreen, player.Host.Display.PixelSize)
        );

        player = Relaunch(player);
        Assert.Equal(
            (false, new SKSizeI(1280, 720)),
            (player.Host.Display.IsFullScreen, player.Host.Display.PixelSize)
        );
        // The panel stays closed in this session, so the dropdown must have taken its value from
        // the stored choice without being opened.
        Assert.Equal(0, player.Home.Settings.fullscreenDropdown.Value);
    }

    [Fact]
    public void A_language_is_stored_by_its_code_at_once_and_an_unknown_one_shows_as_English()
    {
        var player = Launch().Register();
        player.Press("Settings");
        player.Press("Display");
        player.Host.Click(player.Home.Settings.languageDropdown);
        // Japanese lies further down the open list. The wheel acts on what the pointer is over, so
        // the pointer is first put on an entry of the list, and the half second lets the scrolling
        // settle.
        player.Host.Hover(player.Control("Hungarian"));
        player.Host.TurnWheel(-3);
        Game.RunFor(0.5f);
        player.Press("Japanese");
        player.Do(() => Assert.Equal(("jp", "jp"), (Data.Language, Settings.Store.GetString("language"))));
        // The words on screen have changed without a restart.
        Assert.Contains("表示", player.Words);

        // A code that the dropdown does not offer is written past the panel. It shows as the first
        // entry, yet Data.Language keeps xx, so showing the fallback does not overwrite the stored
        // choice.
        player.Do(() => Settings.SetString("language", "xx"));
        player = Relaunch(player);
        Assert.Equal(0, player.Home.Settings.languageDropdown.Value);
        player.Do(() => Assert.Equal("xx", Data.Language));
    }

    [Fact]
    public void An_account_gains_an_email_a_name_and_a_password_and_is_then_deleted()
    {
        var player = Launch().Register("Wren");
        // Hazel holds her address before Wren asks for it, which sets up the refusal below.
        Game.Server.Register("Hazel")
            .Put(
                "/authentication/steam-email.php",
                new EmailPasswordDto { email = "hazel@example.org", password = "secret1" }
            )
            .Ok();
        player.Press("Settings");
        player.Press("Account");

        player.Fill("E-mail", "wren.example");
        player.Fill("Password", "secret1");
        player.Press("Add E-mail");
        // The capital H differs from the address Hazel registered, so the refusal shows that
        // addresses are compared without regard to case. The password field keeps its text from
        // the first attempt.
        player.Fill("E-mail", "Hazel@example.org");
        player.Press("Add E-mail");
        player.Fill("E-mail", "wren@example.org");
        player.Press("Add E-mail");
        // Quotes and backslashes must reach the server as part of the password, not of the request.
        player.Fill("New password", NewPassword);
        player.Press("Change Password");
        player.Fill("Name in the game", "Wren Again");
        // The 1K button pays in crystals and uses them up, which is why the crystal button is
        // disabled afterwards while the one for books still works.
        player.Press("1K");
        var price = player.Home.Settings.inGameNameSubmitBuy;
        Assert.Equal((false, true), (price.buttonCrystal.Interactable, price.buttonBooks.Interactable));
        // Books spent elsewhere since the page was filled: the server has the last word.
        Game.Server.Alter("UPDATE accounts SET books = 0");
        player.Fill("Name in the game", "Wren Thrice");
        player.Press("25");
        player.Fill("Discord name", "wren#1");
        player.Press("Save");

        // Notices are compared as a whole and in order. Seven changes are submitted and six
        // notices come back, the missing one being that for Hazel's address.
        Assert.Equal(
            [
                // An address taken by another account is refused without a word, as other refusals are.
                "Email must contain an @.",
                "Setting email/pw worked.",
                "Changing password worked.",
                "Setting In-game name worked.",
                "You don't have enough currency.",
                "Setting Discord name worked.",
            ],
            player.Notices
        );
        // A change that takes its time is waited for, not reported unsent while it goes through.
        string[] changes = ["steam-email", "change.php", "name-change", "discord"];
        Assert.All(changes, change => Assert.All(player.Sent(change), sent => Assert.Null(sent.Timeout)));
        // A fresh login proves that the server took over the new address and password. Its session
        // is opened before the deletion, so that it can be seen to end with the account.
        var signedIn = SignIn("wren@example.org", NewPassword);
        Assert.True(
            signedIn.Profile().userInfo is { name: "Wren Again", crystals: 0, emailSet: true, discordName: "wren#1" }
        );
        // The client's own copy of the name must follow too, and must not take over the name that
        // was refused for want of books.
        Assert.Equal("Wren Again", player.Client.Data.UserInfoDto?.name);

        player.Press("Delete Account");
        player.Press("Go On");
        player.Press("Delete My Account");

        Assert.Equal(WindowsEnum.Login, player.Home.Shown);
        Assert.Null(player.Client.Data.userToken);
        // The deleted account is the one this device signs in to instantly, so its credential must
        // go with it.
        Assert.Null(player.Client.Storage.InstantAccount);
        Assert.Equal(401, signedIn.Get("/game/shop.php?action=game-init").Status);
        Assert.Equal(401, Login("wren@example.org", NewPassword).Status);
    }

    [Fact]
    public void Deleting_another_account_than_the_instant_one_keeps_the_way_back_into_that()
    {
        var player = Launch().Register("Wren");
        // Id and credential are copied into a tuple now, to be compared by value after the
        // deletion.
        var instant = player.Client.Storage.InstantAccount is { } account
            ? (account.id, account.loginInstant)
            : default;
        var other = Game.Server.Register("Rowan");
        // Rowan needs an address and a password because the client can reach this account just by
        // the login form.
        other
            .Put(
                "/authentication/steam-email.php",
                new EmailPasswordDto { email = "rowan@example.org", password = "secret1" }
            )
            .Ok();

        player.Press("Log Out");
        player.Fill("E-mail", "rowan@example.org");
        player.Fill("Password", "secret1");
        player.Press("Log In");
        player.Press("Not Now");
        player.Press("Settings");
        player.Press("Account");
        player.Press("Delete Account");
        player.Press("Go On");
        player.Press("Delete My Account");

        Assert.Equal(WindowsEnum.Login, player.Home.Shown);
        Assert.Equal(401, other.Get("/game/shop.php?action=game-init").Status);
        Assert.Equal(
            instant,
            player.Client.Storage.InstantAccount is { } kept ? (kept.id, kept.loginInstant) : default
        );
        player.Press("Play without e-mail");
        // The name typed here is not used: the kept credential signs in to the existing account,
        // which is still called Wren.
        player.Fill("Your name", "Another");
        player.Press("Begin");
        Assert.Equal("Wren", player.Client.Data.UserInfoDto?.name);
    }

    /// <summary>
    /// The value is se"cret\2 once C# has read the escapes. Both special characters would break a
    /// JSON body that was put together without escaping.
    /// </summary>
    private const string NewPassword = "se\"cret\\2";

    /// <summary>
    /// Picks an option by its visible text. The panel is opened if it is closed, so calls can
    /// follow each other within one session.
    /// </summary>
    private static void Choose(TestPlayer player, Dropdown dropdown, string option)
    {
        if (!player.Home.Settings.IsOpen)
            player.Press("Settings");
        player.Press("Display");
        player.Host.Click(dropdown);
        player.Press(option);
    }

    /// <summary>
    /// Returns the raw answer, so that a caller can check for a refusal such as 401. SignIn insists
    /// on success instead and turns the answer into a user who can send requests.
    /// </summary>
    private ApiAnswer Login(string email, string password) =>
        Game
            .Server.Stranger()
            .Post("/authentication/login.php", new EmailPasswordDto { email = email, password = password });

    private ApiUser SignIn(string email, string password) => new(Game.Server.Address, Login(email, password).Ok());
}
