using Newtonsoft.Json;

namespace Duskmoot.Protocol;

/// <summary>The player's account: ratings, currencies and due times. All times are UTC.</summary>
public sealed class UserInfoDto
{
    /// <summary>The first milestone on the way to the chaos mode.</summary>
    public const int ProgressNormalMax = 1000;

    /// <summary>The rating that unlocks the chaos mode.</summary>
    public const int ProgressChaosMax = 2000;

    public int id;
    public string name = "";
    public int mmr;
    public int mmr1v1;
    public int mmrAsync;
    public int mmrChaos;
    public int mmrChaosAsync;
    public int crystals;
    public int books;
    public int crowns;

    /// <summary>When the next daily claim becomes due.</summary>
    public DateTime dailyLogin;

    /// <summary>When the next free entry into the chaos queue becomes due.</summary>
    public DateTime weeklyChaos;

    public bool emailSet;
    public bool steamIdSet;
    public bool loginInstantAccount;
    public string? discordName;

    /// <summary>Progress towards the chaos mode; complete for anyone who has a chaos rating.</summary>
    [JsonIgnore]
    public int ProgressChaosProgress => mmrChaos > 0 || mmrChaosAsync > 0 ? ProgressChaosMax : Math.Max(mmr, mmrAsync);

    [JsonIgnore]
    public bool ShowChaos => ProgressChaosProgress >= ProgressChaosMax;

    public bool IsDailyActive(DateTime utcNow) => utcNow >= dailyLogin;

    /// <summary>Whole minutes until the daily claim; negative once it is due.</summary>
    public int DailyMinutes(DateTime utcNow) => RoundedMinutes(dailyLogin - utcNow);

    public bool IsChaosActive(DateTime utcNow) => utcNow >= weeklyChaos;

    /// <summary>Whole minutes until the free chaos entry; negative once it is due.</summary>
    public int ChaosMinutes(DateTime utcNow) => RoundedMinutes(weeklyChaos - utcNow);

    private static int RoundedMinutes(TimeSpan span) => (int)MathF.Round((float)span.TotalMinutes);
}
