/*
 * Follows a player through the ways into the game: by name alone with an instant account, by
 * e-mail and password, by a one-time token and by what the device remembers. The tests act on the
 * visible forms, then compare the window shown, the notices, the requests sent and the log.
 * Failures of the server are staged with Answer, which must be set before the button that sends
 * the request is pressed, and Hold keeps a request open. Expectations about credentials rest on
 * the client's Storage, which outlives signing out and restarting.
 */
namespace Duskmoot.Game.Tests;

public class SignInTests : HomeTest
{
    [Fact]
    public void A_name_leads_home_and_a_restart_signs_in_silently_with_no_secret_in_the_clear()
    {
        var player = Launch();
        Assert.Equal(WindowsEnum.RegisterWithout, player.Home.Shown);
        // The name carries markup on purpose. After the restart the top bar must show it as
        // literal text, tag included.
        player.Register("<b>Wren");
        string[] secrets = [player.Account.Token!, player.Client.Storage.InstantAccount!.loginInstant];
        // The log is taken before the relaunch, since the variable then refers to another player.
        // It belongs to the run in which both secrets were first received.
        var log = string.Join('\n', player.Host.Logged.Entries);
        Assert.Empty(player.Host.Logged.Errors);

        player = Relaunch(player);

        Assert.Equal(WindowsEnum.Home, player.Home.Shown);
        // The stored token is enough for a restart, so no authentication request may be sent.
        Assert.Empty(player.Sent("/authentication/"));
        Assert.True(player.Home.Window!.TopBar.playerContainer.playerText is { Text: "<b>Wren", Literal: true });
        var files = Directory.GetFiles(Device.Root, "*", SearchOption.AllDirectories).Select(File.ReadAllText);
        // Each file of the device and the log of the first run are searched for both secrets.
        Assert.All(files.Append(log), text => Assert.DoesNotContain(secrets, text.Contains));
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1440, 1080)]
    public void Every_form_stands_clear_of_the_languages_under_it(int width, int height)
    {
        var player = Launch();
        player.Host.Display.PixelSize = new(width, height);
        foreach (
            var (window, field) in new[]
            {
                (WindowsEnum.RegisterWithout, "Your name"),
                (WindowsEnum.Login, "E-mail"),
                (WindowsEnum.Register, "E-mail"),
            }
        )
        {
            player.Do(() => player.Home.ChangeWindow(window));
            Game.RunFor(0.5f);
            Node form = player.Control(field);
            // Climbs from the field to the node directly under the TabDisplay, which is the whole
            // form. The field's own bounds would miss the buttons below it.
            while (form.Parent is not TabDisplay)
                form = form.Parent!;
            var languages = player.Home.Descendants<Grid>().Single(grid => grid.IsLive && grid.Name == "Languages");
            // The vertical axis points up, so the bottom of the form must lie at least 16 units
            // above the top of the languages. With a top at 100, the form may reach down to 116.
            Assert.True(
                form.WorldBounds.Bottom >= languages.WorldBounds.Top + 16,
                $"{window}: {form.WorldBounds} over {languages.WorldBounds}"
            );
        }
    }

    [Fact]
    public void A_lost_token_is_replaced_by_the_instant_account_without_a_word()
    {
        var player = Launch().Register();

        // Signing out just before the start removes the token but leaves the instant account in
        // storage, as if the token alone had been lost.
        player = Relaunch(player, prepare: starting => starting.Client.Data.SignOut());

        Assert.Equal("Wren", player.Client.Data.UserInfoDto?.name);
        Assert.Empty(player.Notices);
    }

    [Theory]
    [InlineData(0, 200)]
    [InlineData(500, 200)]
    [InlineData(401, 0)]
    [InlineData(502, 200)]
    [InlineData(429, 200)]
    public void The_instant_credential_survives_a_failed_attempt(int loginStatus, int registerStatus)
    {
        var player = Launch().Register();
        var credential = player.Client.Storage.InstantAccount!.loginInstant;
        // Logging out drops the token and keeps the instant credential, so the next Begin tries
        // login-instant first.
        player.Press("Log Out");
        player.Press("Play without e-mail");
        player.Answer("login-instant", loginStatus, times: 1);
        // In the rows with 200 the registration is not staged and would succeed on the test
        // server, under the name Another. That the credential stays the same shows that those
        // failures do not lead to a new account.
        if (registerStatus != 200)
            player.Answer("register-instant", registerStatus);

        player.Fill("Your name", "Another");
        player.Press("Begin");
        Assert.Single(player.Notices);
        Assert.Equal(credential, player.Client.Storage.InstantAccount.loginInstant);

        // The staged login failure was good for one request, so this attempt reaches the server
        // and finds the old account. In the 401 row the registration would still fail, but is no
        // longer needed.
        player.Press("Begin");
        Assert.Equal("Wren", player.Client.Data.UserInfoDto?.name);
    }

    // Signed out, there is no session to end: the player stays where the sign-out left him.
    [Fact]
    public void A_profile_reload_without_a_token_sends_nothing_and_leaves_the_sign_in_alone()
    {
        var player = Launch().Register();
        player.Press("Log Out");
        // Signing in has already asked for the profile, so the count is compared rather than
        // expected to be zero.
        int asked = player.Sent("game-init").Count;

        var loader = player.Home.Loader;
        player.Do(() => loader.Run(loader.GetResourcesRequest()));
        // The log entry marks the point at which the request gave up. The second after it leaves
        // time for a late request or a change of window to show.
        Game.RunUntil(() =>
            player.Host.Logged.Entries.Any(entry => entry.Message == "GetResourcesRequest user token null")
        );
        Game.RunFor(1);

        Assert.Equal(WindowsEnum.Login, player.Home.Shown);
        Assert.Equal(asked, player.Sent("game-init").Count);
    }

    [Fact]
    public void A_name_too_short_is_explained_on_the_form_until_it_is_changed()
    {
        const string TooShort = "Please use a username >= 4 characters.";
        var player = Launch();
        player.Fill("Your name", "Lin");
        player.Press("Begin");

        Assert.Equal([TooShort], player.Notices);
        Assert.Equal(TooShort, Objection(player)?.Text);
        // The length is checked in the client: three letters never reach the server.
        Assert.Empty(player.Sent("/authentication/"));

        player.Fill("Your name", "Lina");
        // Editing the field is enough to clear the objection, before Begin is pressed again.
        Assert.Null(Objection(player));
        player.Press("Begin");
        Assert.Equal("Lina", player.Client.Data.UserInfoDto?.name);

        // Gives null when no objection is visible and throws if there are two.
        static Label? Objection(TestPlayer player) =>
            player.Home.Descendants<Label>().SingleOrDefault(label => label is { Name: "objection", IsLive: true });
    }

    [Fact]
    public void Presses_during_a_registration_are_ignored()
    {
        var player = Launch();
        var answered = false;
        // The request stays open until the condition turns true. The lambda reads the variable
        // itself, so setting it below releases the answer.
        player.Hold("register-instant", () => answered);
        player.Fill("Your name", "Wren");

        // The first key press sends the form and the second falls into the wait for the answer.
        player.Host.PressKey(Key.Return);
        player.Host.PressKey(Key.Return);
        answered = true;

        Game.RunUntil(() => player.Home.Window is not null);
        Assert.Single(player.Sent("register-instant"));
    }

    [Fact]
    public void Each_mistake_in_the_registration_is_named_and_the_account_then_logs_in_by_e_mail()
    {
        Game.Server.Register("Taken");
        var player = Launch();
        player.Press("Register by e-mail");
        (string Name, string Email, string Password, string Notice)[] attempts =
        [
            ("abc", "wren", "123456", "Please use a username >= 4 characters."),
            ("Wren", "wren", "123456", "Please use an E-Mail containing an @."),
            ("Wren", "wren@moot", "12345", "Please use a password >= 6 characters."),
            ("Taken", "wren@moot", "123456", "This username is already taken. Please choose a different one."),
        ];
        // The fields are checked in the order name, e-mail, password. The first attempt has both a
        // short name and a bad address, but just the name is reported. The last one passes these
        // checks and is refused because the name Taken exists.
        foreach (var (name, email, password, _) in attempts)
            Register(name, email, password);
        Assert.Equal(attempts.Select(attempt => attempt.Notice), player.Notices);

        Register("Wren", "wren@moot", "123456");
        player.Press("Not Now");
        player.Press("Log Out");
        player.Fill("E-mail", "wren@moot");
        player.Fill("Password", "wrong!");
        player.Press("Log In");
        // Earlier notices are still in the list, so the last one is looked at.
        Assert.Contains("check your email/password", player.Notices[^1]);
        player.Fill("Password", "123456");
        player.Press("Log In");
        Assert.Equal(WindowsEnum.Home, player.Home.Shown);

        // Fills in each field anew, so nothing is left over from the attempt before.
        void Register(string name, string email, string password)
        {
            player.Fill("Your name", name);
            player.Fill("E-mail", email);
            player.Fill("Password", password);
            player.Press("Register");
        }
    }

    // A refusal of the request itself with a code that the game does not know passes without a word; only such a
    // refusal is read for a code, and an instant account has no e-mail that could be taken.
    [Theory]
    [InlineData(false, 400, """{ "errorCode": 3 }""", null)]
    [InlineData(false, 400, """{ "errorCode": 8 }""", "This username triggered our swear-word filter.")]
    [InlineData(false, 400, """{ "errorCode": 5 }""", "This e-mail is already taken.")]
    [InlineData(true, 400, """{ "errorCode": 5 }""", null)]
    [InlineData(true, 400, """{ "errorCode": 7 }""", "This username is already taken.")]
    [InlineData(false, 409, "", "Something went wrong. Please try again.")]
    [InlineData(false, 409, """{ "errorCode": 7 }""", "Something went wrong. Please try again.")]
    [InlineData(true, 403, """{ "errorCode": 8 }""", "Something went wrong. Please try again.")]
    [InlineData(false, 500, """{ "errorCode": 7 }""", "The server encountered an error.")]
    [InlineData(false, 500, "", "The server encountered an error.")]
    [InlineData(true, 200, "<html>", "Something went wrong. Please try again.")]
    public void A_refused_registration_is_explained_by_its_code_or_its_status(
        bool instant,
        int status,
        string text,
        string? notice
    )
    {
        var player = Launch();
        if (instant)
        {
            player.Answer("register-instant.php", status, text, times: 1);
            player.Fill("Your name", "Wren");
            player.Press("Begin");
        }
        else
        {
            player.Press("Register by e-mail");
            player.Answer("register.php", status, text, times: 1);
            player.Fill("Your name", "Wren");
            player.Fill("E-mail", "wren@moot");
            player.Fill("Password", "123456");
            player.Press("Register");
        }
        // A silent refusal gives no notice to wait for, so the end of the request is awaited
        // before the notices are judged.
        Game.RunUntil(() => !player.Home.SignIn.IsBusy);

        if (notice is null)
            Assert.Empty(player.Notices);
        else
            Assert.StartsWith(notice, Assert.Single(player.Notices));
        // The log has an entry in each case, also where the player is told nothing.
        Assert.Contains(
            player.Host.Logged.Entries,
            entry => entry.Message.StartsWith("Register request failed. Error: ", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void Logging_out_leaves_the_queue_and_the_next_account_gets_its_own_session()
    {
        var other = Game.Server.Register("Other");
        var player = Launch().Register();
        // Both are kept for later: the account to ask the server about the old session, the
        // achievements to see that they are replaced.
        var (first, achievements) = (player.Account, Data.AchievementCollection);
        player.Do(() => player.Home.Window!.Queue.QueueStart("normal"));

        player.Press("Log Out");
        // The server itself is asked with the first account, so leaving the queue is more than a
        // change in the client.
        Assert.Null(first.InLobby().matchmaking);
        // The line break after the token must be trimmed, or the session that follows would not be
        // accepted.
        player.Answer("logintoken.php", 200, other.Token + "\n");
        // The first press opens the token form, the second one submits it.
        player.Press("Use Token");
        // The text is split at its first colon into uid 102 and token a:b&uid=1. The token is then
        // escaped to a%3Ab%26uid%3D1, so that its ampersand cannot add a second uid to the
        // address.
        player.Fill("Or a one-time login token", "102:a:b&uid=1");
        player.Press("Use Token");

        var sent = Assert.Single(player.Sent("logintoken"));
        Assert.EndsWith("uid=102&loginToken=a%3Ab%26uid%3D1", sent.Url);
        // A sign-in is a JSON request like the others, and gives up as they do.
        Assert.Equal("application/json", sent.Headers["Accept"]);
        Assert.Equal(TimeSpan.FromSeconds(10), sent.Timeout);
        Assert.Contains("Other", player.Words);
        Assert.False(player.Home.Window!.Queue.InQueue);
        Assert.NotNull(Data.AchievementCollection);
        // A different object proves that the achievements were loaded anew for the second account.
        Assert.NotSame(achievements, Data.AchievementCollection);
    }
}
