/*
 * Covers what a client downloads when it starts: the profile with its settings and announcement,
 * the achievements, and the pictures. The first two tests send back a version they were given
 * earlier and expect the parts that have not changed to be missing from the answer. The picture
 * test writes files into the server's folder while it runs and asks for them without an account.
 */
namespace Duskmoot.Server.Tests;

public class StartUpDataTests
{
    [Fact]
    public void SectionsThatTheClientHasCachedAreLeftOut()
    {
        using var server = new TestServer(config: new() { Announcement = "Welcome", AnnouncementNumber = 3 });
        var user = server.Register();
        var first = user.Profile();
        ProfileDto Again(string? settings, int announcement) =>
            user.Get($"/game/shop.php?action=game-init&settingsVersion={settings}&announceVersion={announcement}")
                .As<ProfileDto>();

        Assert.True(first is { announcement: { announce: "Welcome", reminder: 3 }, userInfo.mmr: 0 });
        // Announcement 3 is the current one, so a client that has seen 3 gets null; one that has
        // seen 2 gets it again.
        Assert.True(Again(first.settings?.version, 3) is { settings: null, announcement: null });
        Assert.True(Again("old", 2) is { settings: not null, announcement: not null });
    }

    [Fact]
    public void AchievementsLinkFromTheStart_AndCountAMatchOnce()
    {
        using var server = new TestServer();
        var player = server.StartPractice();
        AchievementCollectionDto Download(string? version) =>
            player.User.Get($"/game/shop.php?action=achievements&version={version}").As<AchievementCollectionDto>();
        var before = Download("");
        before.Link();
        Assert.NotEmpty(before.AchievementRefs["fight_win"]);

        // The match is over after PlayAlone. Surrendering afterwards is accepted but must not add
        // its wins a second time.
        player.PlayAlone().Tell("surrender").Ok();

        var after = Download(before.version);
        int wins = player.Board.heroSpecific["wins"];
        // The version matches, so the list is left out, yet the account's own counts still arrive.
        Assert.Null(after.list);
        Assert.Equal(wins, after.selfList.Single(record => record.name == "fight_win").count);
    }

    [Fact]
    public void ImagesAreServedToAnyone_FromTheirFolderOnly()
    {
        using var server = new TestServer();
        var anyone = server.Stranger();
        var empty = anyone.Get("/cdn/imgVersion.php").As<CdnVersionDto>();
        string outside = Path.Combine(server.Options.Folder, "private.png");
        File.WriteAllText(outside, "private");
        var folder = Directory.CreateDirectory(Path.Combine(server.Options.Folder, "images", "Items"));
        File.WriteAllText(Path.Combine(folder.FullName, "old crown.png"), "picture");

        var filled = anyone.Get("/cdn/imgVersion.php").As<CdnVersionDto>();

        Assert.NotEqual(empty.version, filled.version);
        Assert.Equal(["Items/old crown"], filled.listNew);
        Assert.Equal("picture", anyone.Get("/cdn/fileGet.php?path=Items/old crown.png").Ok());
        Assert.Equal("picture", anyone.Get("/cdn/fileGet.php?path=Items/old crown.jpg").Ok());
        Assert.Equal(304, anyone.Get("/cdn/fileGet.php?path=Items/old crown/figure.png").Status);
        // private.png does exist beside the images folder, so its 404 comes from the folder's
        // limit and not from a missing file.
        Assert.All(
            ["Items/other.png", "../private.png", outside, "../server.db", "Items", "%00"],
            path => Assert.Equal(404, anyone.Get($"/cdn/fileGet.php?path={path}").Status)
        );
    }
}
