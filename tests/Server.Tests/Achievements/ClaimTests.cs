/*
 * Follows one account from unreached goals to an achievement level, checking at each stage what a
 * claim pays, grants and refuses. Counts are written straight into the stored table instead of
 * being played for, and the balance is read before and after a claim to see that its reward came
 * once.
 */
namespace Duskmoot.Server.Tests;

public class ClaimTests
{
    [Fact]
    public void AReachedGoalPaysOnce_GrantsItsTitle_AndCountsTowardsALevel()
    {
        using var server = new TestServer();
        var user = server.Register();
        Assert.Equal(403, Claim(user, "scrapper").Status);
        Assert.Equal(404, Claim(user, "nothing").Status);
        SetCounts(server, user, ("fight_win", 50), ("chars", 50), ("rolls", 30), ("spells", 10));
        int crystals = user.Profile().userInfo.crystals;

        Assert.Equal(5001, Claim(user, "scrapper").As<AchievementClaimDto>().titleId);
        Assert.Equal(409, Claim(user, "scrapper").Status);
        // The second claim was refused with 409, so the 50 crystals may appear once only.
        Assert.Equal(crystals + 50, user.Profile().userInfo.crystals);
        var title = Titles(user)["scrapper"];
        Assert.True(title is { uid: not null, available: true, equipped: false });
        Assert.False(Titles(server.Register("Other"))["scrapper"].available);
        user.Put($"/game/shop.php?cosmetic={title.id}&e=true").Ok();
        Assert.Equal("scrapper", user.Profile().userDisplay.title);

        Assert.Equal(403, LevelUp(user).Status);
        // With scrapper these make five claims, which is enough for one level: the next LevelUp
        // succeeds and the one after it is refused.
        foreach (string name in new[] { "brawler", "shopper", "dice roller", "apprentice" })
            Claim(user, name).Ok();
        var records = Download(user).selfList.Where(record => record.claimed == 1).Select(record => record.name);
        Assert.Equal(["apprentice", "brawler", "dice roller", "scrapper", "shopper"], records.Order());
        crystals = user.Profile().userInfo.crystals;
        LevelUp(user).Ok();
        Assert.Equal(403, LevelUp(user).Status);

        server.Restart();
        var profile = user.Profile();
        Assert.True(profile.userDisplay is { achievements: 5, achievementLevel: 1 });
        // If the settings were missing, the sum would be null and the comparison would fail.
        Assert.Equal(crystals + profile.settings?.achievementLevelReward, profile.userInfo.crystals);
    }

    private static ApiAnswer Claim(ApiUser user, string name) =>
        user.Post($"/game/shop.php?action=claim&name={Uri.EscapeDataString(name)}&client=google");

    private static ApiAnswer LevelUp(ApiUser user) => user.Post("/game/shop.php?action=claimAchievementLevel");

    private static AchievementCollectionDto Download(ApiUser user) =>
        user.Get("/game/shop.php?action=achievements&version=").As<AchievementCollectionDto>();

    private static Dictionary<string, Cosmetic> Titles(ApiUser user) =>
        user.Get("/game/shop.php?action=cosmetics").As<Dictionary<string, Dictionary<string, Cosmetic>>>()["title"];

    /// <summary>
    /// Inserts rows rather than updating them, so it is meant for an account that has no counts
    /// yet. The server restarts on the way.
    /// </summary>
    private static void SetCounts(TestServer server, ApiUser user, params (string Name, int Count)[] counts) =>
        server.Alter(
            string.Concat(
                counts.Select(count => $"INSERT INTO achievements VALUES ({user.Uid}, '{count.Name}', {count.Count});")
            )
        );
}
