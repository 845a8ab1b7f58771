using Newtonsoft.Json;

namespace Duskmoot.Protocol;

/// <summary>Every achievement and the player's progress.</summary>
public sealed class AchievementCollectionDto
{
    public string? version;

    /// <summary>The definitions; left out when the client's cached ones have the current version.</summary>
    public List<AchievementDto>? list;
    public List<AchievementUserDto> selfList = [];

    [JsonIgnore]
    public Dictionary<string, AchievementDto> AchievementDictionary { get; } = [];

    [JsonIgnore]
    public Dictionary<string, AchievementUserDto> AchievementUserDict { get; } = [];

    /// <summary>By counter, the achievements that read their progress from it.</summary>
    [JsonIgnore]
    public Dictionary<string, List<AchievementDto>> AchievementRefs { get; } = [];

    /// <summary>Whether some achievement is complete and not claimed, as of <see cref="SetCanClaim" />.</summary>
    [JsonIgnore]
    public bool canClaim;

    /// <summary>Fills the three indexes and gives each achievement its progress. Call it once, with the list in place.</summary>
    public void Link()
    {
        foreach (var record in selfList)
            AchievementUserDict[record.name] = record;
        foreach (var achievement in list ?? [])
        {
            AchievementDictionary[achievement.name] = achievement;
            LinkProgress(achievement);
        }
        SetCanClaim();
    }

    public void SetCanClaim() => canClaim = list?.Any(a => a.IsComplete && !a.IsClaimed) ?? false;

    private void LinkProgress(AchievementDto achievement)
    {
        achievement.userDto = AchievementUserDict.GetValueOrDefault(achievement.name);
        achievement.userDtoNameRef = achievement.userDto;
        if (achievement.targetName is { Length: > 0 } target)
        {
            achievement.userDtoNameRef = AchievementUserDict.GetValueOrDefault(target);
            if (achievement.userDtoNameRef is not null)
            {
                AchievementRefs.TryAdd(target, []);
                AchievementRefs[target].Add(achievement);
            }
        }
        achievement.ProgressCalculate();
    }
}
