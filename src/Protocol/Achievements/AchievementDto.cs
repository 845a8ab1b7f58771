using Newtonsoft.Json;

namespace Duskmoot.Protocol;

/// <summary>A goal that the server counts towards. The fields that are not sent belong to the client.</summary>
public sealed partial class AchievementDto
{
    /// <summary>The key of the achievement, of its texts and of the title that it grants.</summary>
    public string name = "";

    /// <summary>The rarity: "common", "uncommon", "rare", "epic" or "legendary".</summary>
    public string? display;

    /// <summary>The counter that progress is read from, when it is not the achievement's own.</summary>
    public string? targetName;
    public int countGoal;
    public float asyncMult;
    public int crystals;

    /// <summary>The id of a <see cref="Cosmetic" /> that it grants.</summary>
    public int? cosmetic;
    public int quest;

    /// <summary>The share of the goal reached; 1 or more is complete.</summary>
    [JsonIgnore]
    public float progress;

    /// <summary>The count behind <see cref="progress" />.</summary>
    [JsonIgnore]
    public int progressNumber;

    /// <summary>The count gained in the match just played.</summary>
    [JsonIgnore]
    public int progressAdd;

    /// <summary>The player's record under <see cref="name" />.</summary>
    [JsonIgnore]
    public AchievementUserDto? userDto;

    /// <summary>The player's record that progress is read from.</summary>
    [JsonIgnore]
    public AchievementUserDto? userDtoNameRef;

    [JsonIgnore]
    public bool IsComplete => progress >= 1;

    [JsonIgnore]
    public bool IsClaimed => userDto is { claimed: not 0 };

    /// <summary>From 0 for "common" to 4 for "legendary"; 5 for anything else.</summary>
    public static int GetRarityNumber(string? rarity) =>
        rarity switch
        {
            "common" => 0,
            "uncommon" => 1,
            "rare" => 2,
            "epic" => 3,
            "legendary" => 4,
            _ => 5,
        };

    public int GetRarityNumber() => GetRarityNumber(display);

    public void ProgressCalculate()
    {
        if ((userDtoNameRef ?? userDto) is not { } source)
            return;
        progressNumber = source.count;
        progress = Share(source.count, countGoal);
    }

    /// <summary>The share of a goal; a goal of 0 is never reached, rather than giving NaN or infinity.</summary>
    public static float Share(int count, int goal) => goal == 0 ? 0 : (float)count / goal;
}

/// <summary>The player's progress on one achievement or counter.</summary>
public sealed class AchievementUserDto
{
    public string name = "";
    public int quest;
    public int count;
    public int cumulative;

    /// <summary>1 once the reward has been claimed.</summary>
    public int claimed;
}

/// <summary>The answer of a claim.</summary>
public sealed class AchievementClaimDto
{
    /// <summary>The cosmetic id of the title that the claim grants.</summary>
    public int titleId;
}
