using System.Collections;

namespace Duskmoot.Client;

// The download, which both scenes rely on; the list of cards is the rest of the class.
public sealed partial class ProfileAchievementManager
{
    /// <summary>Replaces <see cref="Data.AchievementCollection" />, or leaves it alone if the download fails.</summary>
    public static IEnumerator GetAchievementsEnumerator()
    {
        var definitions = new CachedAnswer<List<AchievementDto>>(
            "achievements",
            "achievement-version",
            (text, _) => "Could not parse cached Achievements: " + text
        );
        var request = Backend.Get($"/game/shop.php?action=achievements&version={definitions.Version}");
        yield return request
            .Retried(pause: 0.2f, unreadableAgainAtOnce: true, pauseAfterLast: true)
            .Notify(3)
            .Send<AchievementCollectionDto>(out var reply, Complete);
        if (reply.Ok)
            Data.AchievementCollection = reply.Value;

        void Complete(AchievementCollectionDto collection)
        {
            collection.list = definitions.Merge(collection.list, collection.version);
            collection.Link();
            if (collection.list is { } list)
                AchievementDto.Sort(list, AchievementDto.SortByProgress);
        }
    }
}
