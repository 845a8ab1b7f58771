using Newtonsoft.Json;

namespace Duskmoot.Protocol;

/// <summary>The card that a list has drawn for an achievement.</summary>
public interface IAchievementDisplay
{
    bool IsDestroyed { get; }

    string GetTitle();
}

// The orders of the achievement list and of the end-of-game screen.
public sealed partial class AchievementDto
{
    [JsonIgnore]
    public IAchievementDisplay? achievementDisplay;

    /// <summary>The nearest to their goal first, and the claimed last.</summary>
    public static int SortByProgress(AchievementDto a, AchievementDto b) =>
        a.IsClaimed != b.IsClaimed ? a.IsClaimed.CompareTo(b.IsClaimed)
        : Math.Abs(a.progress - b.progress) > 0.001f ? b.progress.CompareTo(a.progress)
        : SortByName(a, b);

    /// <summary>By the titles on their cards, or by their keys while one has no card.</summary>
    public static int SortByName(AchievementDto a, AchievementDto b) =>
        a.achievementDisplay is { IsDestroyed: false } first && b.achievementDisplay is { IsDestroyed: false } second
            ? string.CompareOrdinal(first.GetTitle().ToLowerInvariant(), second.GetTitle().ToLowerInvariant())
            : string.CompareOrdinal(a.name, b.name);

    /// <summary>The most common first.</summary>
    public static int SortByRarity(AchievementDto a, AchievementDto b) =>
        a.GetRarityNumber() != b.GetRarityNumber() ? a.GetRarityNumber() - b.GetRarityNumber() : SortByName(a, b);

    /// <summary>The complete first, then those that the match advanced most, and the claimed last.</summary>
    public static int SortForFinishScreen(AchievementDto a, AchievementDto b) =>
        a.IsClaimed != b.IsClaimed ? a.IsClaimed.CompareTo(b.IsClaimed)
        : a.IsComplete != b.IsComplete ? b.IsComplete.CompareTo(a.IsComplete)
        : Math.Abs(a.Gain() - b.Gain()) > 0.05f ? b.Gain().CompareTo(a.Gain())
        : SortByName(a, b);

    /// <summary>Sorts in place by one of the orders above, which are not transitive, without ever throwing.</summary>
    public static void Sort(List<AchievementDto> list, Comparison<AchievementDto> order) =>
        StableSort.Sort(list, order);

    private float Gain() => Share(progressAdd, countGoal);
}
