namespace Duskmoot.Client.Tests;

public sealed class AchievementDownloadTests : IDisposable
{
    private readonly TestClient game = new(ServerAddress.Parse("https://game.test/"));

    public AchievementDownloadTests() => Data.Get.SignIn("secret-token");

    public void Dispose() => game.Dispose();

    // A damaged copy is no copy, so its version is not sent; an answer that cannot be read is asked for again at once,
    // where a failure waits its pause.
    [Fact]
    public void A_damaged_copy_is_logged_and_dropped_and_an_unreadable_answer_is_asked_for_again_at_once()
    {
        var cache = game.Client.Storage.Cache;
        cache.SetString("achievements", "{oops");
        cache.SetString("achievement-version", "7");
        game.Answer(
            new NetResponse(200, "{oops"),
            new NetResponse(200, """{ "version": "8", "list": [{ "name": "scrapper", "countGoal": 10 }] }""")
        );

        game.Run(ProfileAchievementManager.GetAchievementsEnumerator());

        Assert.Equal(2, game.Network.Requests.Count);
        Assert.All(game.Network.Requests, sent => Assert.EndsWith("action=achievements&version=", sent.Url));
        Assert.InRange(game.Host.Stage.Time.RealNow, 0, 0.15);
        Assert.Equal("scrapper", Assert.Single(Data.AchievementCollection!.list!).name);
        Assert.Equal("8", cache.GetString("achievement-version"));
        Assert.Contains(
            game.Host.Logged.Entries,
            entry => entry is { Level: LogLevel.Error, Message: "Could not parse cached Achievements: {oops" }
        );
        Assert.Empty(game.Notices);
    }
}
