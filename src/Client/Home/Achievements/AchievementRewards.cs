namespace Duskmoot.Client;

/// <summary>What a claimed achievement leaves in the session before the next load brings the server's word.</summary>
internal static class AchievementRewards
{
    /// <summary>Enters the achievement's title in the catalogue as owned, so that it can be worn at once.</summary>
    public static void OwnTitle(AchievementDto achievement, int titleId)
    {
        if (Data.Cosmetics is not { } catalogue)
            return;
        var title = new Cosmetic
        {
            id = titleId,
            type = "title",
            name = achievement.name,
            nameRef = achievement.display,
            uid = 0,
            available = true,
        };
        if (!catalogue.TryGetValue("title", out var titles))
            catalogue["title"] = titles = [];
        titles[achievement.name] = title;
        Data.SetCosmetics(catalogue);
        ProfileEditSingle.DirtyTitles = true;
    }
}
