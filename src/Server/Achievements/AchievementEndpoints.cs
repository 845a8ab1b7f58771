/*
 * Serves the achievement list with the player's progress, and pays out claims. AchievementStore
 * decides whether a claim is allowed and records it, throwing a Refusal otherwise; the payment in
 * crystals and cosmetics follows here. That order must stay, or a refused claim would already have
 * been granted.
 */
namespace Duskmoot.Server;

/// <summary>The download of the achievements, and the claims of their rewards and of levels.</summary>
internal sealed class AchievementEndpoints(AchievementStore achievements, AccountStore accounts, Wardrobe wardrobe)
{
    public void Map(Api api)
    {
        api.Map("GET /game/shop.php?action=achievements", Download);
        api.Map("POST /game/shop.php?action=claim", Claim);
        api.Map("POST /game/shop.php?action=claimAchievementLevel", ClaimLevel);
    }

    private AchievementCollectionDto Download(Call call)
    {
        string version = ServerContent.VersionOf(achievements.Definitions);
        // A client that already has this version gets a null list, but its progress is still sent.
        return new()
        {
            version = version,
            list = call.Optional("version") == version ? null : [.. achievements.Definitions],
            selfList = achievements.ProgressOf(call.Uid),
        };
    }

    // A second claim is refused, so that a repeated request cannot pay twice.
    private AchievementClaimDto Claim(Call call)
    {
        string name = call.Text("name");
        int titleId = achievements.Claim(call.Uid, name);
        var goal = achievements.Definitions.First(goal => goal.name == name);
        accounts.Grant(call.Uid, new Funds(Crystals: goal.crystals));
        wardrobe.Give(call.Uid, titleId);
        if (goal.cosmetic is { } cosmetic)
            wardrobe.Give(call.Uid, cosmetic);
        return new() { titleId = titleId };
    }

    /// <summary>
    /// Levels rise one at a time: going from level 1 to 2 takes 5 * (1 + 1) = 10 claimed
    /// achievements.
    /// </summary>
    private string ClaimLevel(Call call)
    {
        achievements.ClaimLevel(call.Uid);
        accounts.Grant(call.Uid, new Funds(Crystals: AchievementStore.LevelReward));
        return "claimed";
    }
}
