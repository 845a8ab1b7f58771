namespace Duskmoot.Game.Tests;

public class SettingsTests : HomeTest
{
    [Fact]
    public void A_first_start_shows_the_defaults_and_every_choice_outlasts_a_restart()
    {
        var player = Launch().Register();
        player.Press("Settings");
        var panel = player.Home.Settings;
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
        Toggle[] on = [panel.gameScreenshakeToggle, panel.game3dEffectsToggle, panel.gameSmoothSnapToggle];
        Toggle[] off =
        [
            panel.gameCharNamesToggle,
            panel.gameCoinAnimationToggle,
            panel.contrastToggle,
            panel.twitchToggle,
        ];
        Assert.All(on, toggle => Assert.True(toggle.IsOn));
        Assert.All(off, toggle => Assert.False(toggle.IsOn));

        List<(SettingsToggleNames, bool)> heard = [];
        player.Do(() => Settings.OnSettingsChange += (name, value) => heard.Add((name, value)));
        player.Press("Game");
        player.Host.Click(panel.gameCoinAnimationToggle);
        player.Fill("Overlay delay", "4x");
        player.Fill("Overlay delay", "7");
        player.Press("Display");
        player.Host.Click(panel.oldschoolToggle);
        Assert.Equal([(SettingsToggleNames.AnimationsOn, false)], heard);
        Assert.Equal(new ColorGrade(-20, -100).RelativeTo(MainCamera.Usual), player.Host.Stage.Grade);

        player = Relaunch(player);
        player.Do(() =>
            Assert.Equal(
                (false, 7, true, 0),
                (Settings.AnimationsOn, Settings.OverlayDelay, Settings.OldSchool, Settings.Store.GetInt("coinAnim", 1))
            )
        );
        Assert.NotEqual(default, player.Host.Stage.Grade);
    }

    [Fact]
    public void A_shortcut_takes_the_next_key_but_not_a_click_on_cancel()
    {
        var player = Launch().Register();
        player.Press("Settings");
        player.Press("Shortcuts");

        player.Press("Space");
        player.Host.PressKey(Key.F5);
        Game.RunFor(0.5f);
        player.Press("L");
        player.Press("Cancel");
        Game.RunFor(0.5f);

        player.Do(() =>
        {
            Assert.Equal((Key.F5, Key.L), (Data.Shortcuts["roll"], Data.Shortcuts["lock"]));
            Assert.Equal(("F5", ""), (Settings.Store.GetString("roll"), Settings.Store.GetString("lock")));
        });
        Assert.Contains("F5", player.Words);
        Assert.False(player.Home.Settings.IsCapturing);
        var again = Relaunch(player);
        again.Do(() => Assert.Equal(Key.F5, Data.Shortcuts["roll"]));
    }

    [Theory]
    [InlineData(1920, 1080, true)]
    [InlineData(1920, 1200, true)]
    [InlineData(2560, 1080, true)]
    [InlineData(1280, 1024, false)]
    [InlineData(1024, 768, false)]
    [InlineData(1080, 1920, false)]
    public void Only_modes_wide_enough_for_a_match_are_offered(int width, int height, bool kept) =>
        Assert.Equal(kept, Settings.IsKept(new(width, height, 59.94f)));

    [Fact]
    public void An_account_gains_an_email_a_name_and_a_password_and_is_then_deleted()
    {
        var player = Launch().Register("Wren");
        player.Press("Settings");
        player.Press("Account");

        player.Fill("E-mail", "wren.example");
        player.Fill("Password", "secret1");
        player.Press("Add E-mail");
        player.Fill("E-mail", "wren@example.org");
        player.Press("Add E-mail");
        player.Fill("New password", "secret2");
        player.Press("Change Password");
        player.Fill("Name in the game", "Wren Again");
        player.Press("1K");
        player.Fill("Name in the game", "Wren Thrice");
        player.Press("1K");
        player.Fill("Discord name", "wren#1");
        player.Press("Save");

        Assert.Equal(
            [
                "Email must contain an @.",
                "Setting email/pw worked.",
                "Changing password worked.",
                "Setting In-game name worked.",
                "You don't have enough currency.",
                "Setting Discord name worked.",
            ],
            player.Notices
        );
        var signedIn = SignIn("wren@example.org", "secret2");
        Assert.True(
            signedIn.Profile().userInfo is { name: "Wren Again", crystals: 0, emailSet: true, discordName: "wren#1" }
        );
        Assert.Equal("Wren Again", player.Client.Data.UserInfoDto?.name);

        player.Press("Delete Account");
        player.Press("Go On");
        player.Press("Delete My Account");

        Assert.Equal(WindowsEnum.Login, player.Home.Shown);
        Assert.Null(player.Client.Data.userToken);
        Assert.Null(player.Client.Storage.InstantAccount);
        Assert.Equal(401, signedIn.Get("/game/shop.php?action=game-init").Status);
        Assert.Equal(401, Login("wren@example.org", "secret2").Status);
    }

    private ApiAnswer Login(string email, string password) =>
        Game
            .Server.Stranger()
            .Post("/authentication/login.php", new EmailPasswordDto { email = email, password = password });

    private ApiUser SignIn(string email, string password) => new(Game.Server.Address, Login(email, password).Ok());
}
