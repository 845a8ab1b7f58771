namespace Duskmoot.Server;

/// <summary>Completes a player's look with the favourites and the achievement level that the profile shows.</summary>
internal sealed class PlateDetails(FavouriteStore favourites, AchievementStore achievements)
{
    public void Fill(UserDisplayDto look)
    {
        favourites.Fill(look);
        look.achievements = achievements.ClaimedCount(look.id);
        look.achievementLevel = achievements.LevelOf(look.id);
    }
}
