/*
 * Checks what a player sees while the game starts, when answers are missing, refused, damaged or
 * taken from the cache. Launch starts a device, whereas Join gives a player whose home scene is
 * opened separately by OpenHome, which leaves room to stage answers in between. A second OpenHome
 * on the same player loads the home scene again with the cache and the static Data of the first.
 * The tests then compare the window shown, the requests sent and the log.
 */
namespace Duskmoot.Game.Tests;

/// <summary>
/// The server of each test carries an announcement numbered 3. That number returns as
/// announceVersion=3 once the client has cached it.
/// </summary>
public class StartUpTests() : HomeTest(new() { Announcement = "Hear ye", AnnouncementNumber = 3 })
{
    [Fact]
    public void With_the_server_down_a_notice_shows_and_retry_works_once_it_is_up()
    {
        // The account is made while the server still runs, so its token is valid again after the
        // restart.
        var account = Game.Server.Register("Wren");
        Game.Server.Stop();

        var player = Launch(starting => starting.Client.Data.SignIn(account.Token!));
        // Retrying while the server is down must lead back to the same notice, not to an endless
        // wait.
        player.Press("Retry");
        Assert.Equal(WindowsEnum.LoadingFail, player.Home.Shown);
        Assert.Contains("Could not connect. Please check your internet connection.", player.Notices);

        Game.Server.Restart();
        player.Press("Retry");
        Assert.Contains("Wren", player.Words);
    }

    // The rows fall into three groups. A 401 leads to the sign-in, a failure of data the game
    // cannot do without leads to the failure window, and missing cosmetics or image versions do
    // not keep the player from home. An empty lobby answer means no lobby, while a broken one
    // counts as a failure.
    [Theory]
    [InlineData("action=data", 503, "", WindowsEnum.LoadingFail)]
    [InlineData("action=data", 200, "<html>", WindowsEnum.LoadingFail)]
    [InlineData("action=data", 401, "", WindowsEnum.RegisterWithout)]
    [InlineData("game-init", 200, "{}", WindowsEnum.LoadingFail)]
    [InlineData("game-init", 401, "", WindowsEnum.RegisterWithout)]
    [InlineData("inLobbyTest", 0, "", WindowsEnum.LoadingFail)]
    [InlineData("inLobbyTest", 200, "[oops", WindowsEnum.LoadingFail)]
    [InlineData("inLobbyTest", 200, "", WindowsEnum.Home)]
    [InlineData("action=cosmetics", 500, "", WindowsEnum.Home)]
    [InlineData("imgVersion", 0, "", WindowsEnum.Home)]
    public void No_answer_leaves_the_player_loading(string request, int status, string text, WindowsEnum expected)
    {
        var player = Game.Join();
        player.Answer(request, status, text);

        player.OpenHome();

        Assert.Equal(expected, player.Home.Shown);
        Assert.Equal(expected == WindowsEnum.Home, player.Home.Window is not null);
        // The token is given up just where the server refused it with 401. Other failures keep it,
        // so that a retry can still sign in.
        Assert.Equal(expected == WindowsEnum.RegisterWithout, player.Client.Data.userToken is null);
    }

    // A status that no notice explains is a fault of the server, for the error log; one that the player is told of is not.
    [Theory]
    [InlineData(404, "GetResourcesRequest error: 404 with HTTP 404")]
    [InlineData(503, "GetResourcesRequest error: 503 with HTTP 503")]
    [InlineData(500, null)]
    [InlineData(200, null, "<html>")]
    public void A_profile_refused_for_no_known_reason_is_logged_as_an_error(int status, string? error, string text = "")
    {
        var player = Game.Join();
        player.Answer("game-init", status, text);

        player.OpenHome();

        Assert.Equal(WindowsEnum.LoadingFail, player.Home.Shown);
        // The whole list is compared, so one error too many fails as well. For 500 and for the
        // unreadable page the list must be empty.
        Assert.Equal(
            error is null ? [] : [error],
            player.Host.Logged.Entries.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message)
        );
    }

    [Fact]
    public void The_log_notes_once_when_play_can_first_be_pressed()
    {
        // The announcement and the welcome cover the button at first.
        var player = Game.Join().OpenHome();
        Assert.Contains("Hear ye", player.Words);
        Assert.Empty(Ready(player));

        // Escape closes one window at a time, first the announcement and then the welcome. The
        // second between gives each time to go.
        for (int window = 0; window < 2; window++)
        {
            player.Host.PressKey(Key.Escape);
            Game.RunFor(1);
        }

        Assert.Single(Ready(player));
        static IEnumerable<LogEntry> Ready(TestPlayer player) =>
            player.Host.Logged.Entries.Where(entry =>
                entry.Message.StartsWith("Home is ready", StringComparison.Ordinal)
            );
    }

    [Fact]
    public void Cached_sections_fill_in_for_the_server_and_a_read_announcement_waits_behind_its_button()
    {
        var player = Game.Join().OpenHome();
        // Nothing is cached at the first start, so no version is sent along.
        Assert.DoesNotContain("Version=", player.Sent("game-init")[0].Url);
        Assert.Contains("Hear ye", player.Words);
        player.Host.PressKey(Key.Escape);
        Game.RunFor(0.5f);
        player.Host.PressKey(Key.Escape);
        // The count is taken before Data is cleared. The collection is static and would otherwise
        // survive the second start, hiding whether the cache was read.
        var achievements = Data.AchievementCollection!.list!.Count;
        Data.AchievementCollection = null;
        // The answers now leave out their sections, so what is found after the second start must
        // come from the cache.
        player.Edit<ProfileDto>("game-init", profile => (profile.settings, profile.announcement) = (null, null));
        player.Edit<AchievementCollectionDto>("action=achievements", collection => collection.list = null);

        player.OpenHome();

        // The versions tell the server which sections the client already holds.
        Assert.Contains("announceVersion=3&settingsVersion=", player.Sent("game-init")[^1].Url);
        Assert.NotNull(Data.ServerSettings);
        Assert.Equal(achievements, Data.AchievementCollection?.AchievementDictionary.Count);
        Assert.DoesNotContain("Hear ye", player.Words);
        // With the announcement already read, the welcome is the one window left to close before
        // News can be pressed.
        player.Press("Not Now");
        player.Press("News");
        Assert.Contains("Hear ye", player.Words);
    }

    [Fact]
    public void The_catalogue_is_fetched_again_once_loaded_though_an_older_one_is_held()
    {
        var player = Game.Join().OpenHome();
        // Keeps the reference to the first catalogue, and fails at once if none was loaded.
        var held = Assert.IsType<Dictionary<string, Dictionary<string, Cosmetic>>>(Data.Cosmetics);
        // One failure is staged, so the first request of the second start gets nothing and the
        // catalogue can come just from a repeated one.
        player.Answer("action=cosmetics", 500, times: 1);

        player.OpenHome();

        // Home opens without waiting for the catalogue, so its replacement has to be awaited. The
        // keys would be equal for the old object too, hence the comparison by reference.
        Game.RunUntil(() => !ReferenceEquals(held, Data.Cosmetics));
        Assert.Equal(held.Keys, Data.Cosmetics!.Keys);
    }

    [Fact]
    public void A_damaged_cached_section_counts_as_none_and_the_log_quotes_it()
    {
        var player = Game.Join().OpenHome();
        // The text is cut off after its brace and cannot be parsed as JSON.
        player.Do(() => GameClient.Current.Storage.Cache.SetString("announceInfo", "{oops"));

        player.OpenHome();

        var asked = player.Sent("game-init")[^1].Url;
        // The damaged section is asked for as if it had never been held, while the intact settings
        // still send their version.
        Assert.DoesNotContain("announceVersion=", asked);
        Assert.Contains("settingsVersion=", asked);
        Assert.Contains(
            player.Host.Logged.Entries,
            entry =>
                entry.Message.StartsWith("Could not parse cached DailyInfo: {oops. Error: ", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void A_changed_image_is_fetched_after_asking_and_again_at_each_start_until_it_has_come()
    {
        // A real encoded image is served, so that the client can accept and keep it.
        using var picture = IconArt.Gold.Paint();
        using var png = picture.Encode();
        var fetched = new NetResponse(200, png.ToArray());

        var player = Launch(starting => Serve(starting, new(503)));
        Assert.Contains(player.Words, words => words.Contains("The game needs to download"));
        // Nothing may be fetched before the player has agreed.
        Assert.Empty(player.Sent("fileGet"));
        player.Press("Download");
        // The image failed with 503, yet the start goes on. The next launch has to ask again,
        // because the image has not come.
        Assert.Equal(WindowsEnum.RegisterWithout, player.Home.Shown);

        player = Relaunch(player, starting => Serve(starting, fetched));
        player.Press("Download");
        Assert.Contains("Heroes%2Fmask.jpg", player.Sent("fileGet")[0].Url);

        // The second launch received the image, so the same version list no longer leads to a
        // question or a request.
        player = Relaunch(player, starting => Serve(starting, fetched));
        Assert.Equal(WindowsEnum.RegisterWithout, player.Home.Shown);
        Assert.Empty(player.Sent("fileGet"));

        static void Serve(TestPlayer player, NetResponse image)
        {
            player.Answer("imgVersion", 200, """{ "version": "2", "versionLast": "1", "listNew": ["Heroes/mask"] }""");
            player.Answer("fileGet", 404);
            // The image itself is answered here, while other files asked for through fileGet get
            // the 404 above.
            player.Tamper("mask.jpg", (_, _) => NetCall.Answered(image));
        }
    }

    [Fact]
    public void Once_agreed_to_the_download_is_asked_for_again_in_the_same_scene_but_not_waited_for()
    {
        var player = Launch(starting =>
        {
            starting.Answer(
                "imgVersion",
                200,
                """{ "version": "2", "versionLast": "1", "listNew": ["Heroes/mask"] }"""
            );
            starting.Answer("fileGet", 503);
        });
        player.Press("Download");
        Assert.Equal(WindowsEnum.RegisterWithout, player.Home.Shown);
        // Counted after the first round has failed, as the measure for the second one, which must
        // send just as many requests again.
        int fetched = player.Sent("fileGet").Count;
        bool askedAgain = false;
        // The question may be gone by the time Register returns, so the words are looked at after
        // each step and a single sighting is remembered.
        Game.Stepped += () => askedAgain |= player.Words.Exists(words => words.Contains("The game needs to download"));

        player.Register();

        Assert.True(askedAgain);
        Assert.Equal(2 * fetched, player.Sent("fileGet").Count);
        Assert.Equal(WindowsEnum.Home, player.Home.Shown);
    }

    [Fact]
    public void A_guided_tutorial_past_its_opening_is_resumed_without_asking_the_server()
    {
        var player = Game.Join();
        // A stored step of 2 stands for a tutorial that was already under way.
        Settings.SetInt("tutorial", 2);
        var scenes = player.Client.BuildScene;
        // The lobby is replaced by an empty node, since the test is about reaching it. Other
        // scenes are still built by the function kept above.
        player.Client.BuildScene = scene => scene == GameScene.Lobby ? new Node() : scenes(scene);

        player.OpenHome();

        Assert.Equal(GameScene.Lobby, player.Client.Scene);
        // The result that usually comes from the queue is filled in by the client, with the
        // tutorial step as its lobby, so no lobby request is needed.
        Assert.True(player.Client.Data is { tutorial: 2, QueueResultDto: { lobby: 2, tutorial: true } });
        Assert.Empty(player.Sent("inLobbyTest"));
    }
}
