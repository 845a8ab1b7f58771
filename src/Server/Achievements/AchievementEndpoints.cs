namespace Duskmoot.Server;

/// <summary>The download of the achievements.</summary>
internal sealed class AchievementEndpoints(AchievementStore achievements)
{
    public void Map(Api api) => api.Map("GET /game/shop.php?action=achievements", Download);

    private AchievementCollectionDto Download(Call call)
    {
        string version = ServerContent.VersionOf(achievements.Definitions);
        return new()
        {
            version = version,
            list = call.Optional("version") == version ? null : [.. achievements.Definitions],
            selfList = achievements.ProgressOf(call.Uid),
        };
    }
}
