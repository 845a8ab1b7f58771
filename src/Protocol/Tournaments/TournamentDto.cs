namespace Duskmoot.Protocol;

/// <summary>The list of tournaments.</summary>
public sealed class TournamentGetDto
{
    public List<TournamentDto> tournaments = [];
}

/// <summary>A tournament's rules and state, as one player sees it.</summary>
public sealed class TournamentDto
{
    public int id;

    /// <summary>The client patch that it is played on.</summary>
    public string? patch;
    public string name = "";
    public string? publicType;
    public int creatorUid;

    /// <summary>"fixed-rounds" (<see cref="roundsFixed" />), "dropout" (<see cref="dropoutFinish" />) or "async".</summary>
    public string tourneyType = "";
    public int roundsFixed;

    /// <summary>The players left at the end.</summary>
    public int dropoutFinish;
    public int lobbySize = 8;

    public int entryMax;

    /// <summary>Who may join: "everyone", "mmr" (<see cref="entryMmr" />), "previous" or "uids".</summary>
    public string entryRequirement = "";
    public int entryTopOnly;
    public int entryPreviousSecondsMore = 60;
    public int entryPreviousPlacementMore = 10;

    /// <summary>The planned start, as the server writes it.</summary>
    public string? startTime;
    public string? endTime;
    public string? startType;

    /// <summary>The presence check opens this many seconds before the next round.</summary>
    public int hereCheckSeconds;
    public int finishDropoutLobbyPlacement;

    public int asyncMinMmr = 5500;
    public int asyncPlacementStart = 1;
    public int asyncPlacementRandom = 4;

    /// <summary>"swiss" (similar points meet, within <see cref="swissDistance" />) or "random".</summary>
    public string lobbyAssignment = "";
    public int swissDistance = 1;

    /// <summary>"normal", "1v1", "chaos" or "custom" (<see cref="customs" />).</summary>
    public string lobbyRule = "";
    public string? finishType;

    /// <summary>1 while it runs.</summary>
    public int running;

    /// <summary>1 once it has ended.</summary>
    public int finished;
    public int roundCurrent;
    public int playersStart;
    public int playersNow;
    public int startSeconds;

    /// <summary>The seconds until the next round, when one is scheduled.</summary>
    public int? goSeconds;

    /// <summary>When the next round begins, when one is scheduled.</summary>
    public DateTime? goTime;

    public bool canJoin;
    public bool joined;

    /// <summary>Whether the player has answered the presence check.</summary>
    public bool here;

    public TournamentStandingRequestDto? standings;
    public List<TournamentEntryMmrRequirementDto> entryMmr = [];
    public List<TournamentBreakDto> breaks = [];
    public List<TournamentDropoutDto> dropouts = [];
    public List<TournamentLobbyPointsDto> finishPoints = [];
    public List<TournamentCustomDto> customs = [];
}

/// <summary>The points for one placing in a lobby.</summary>
public sealed class TournamentLobbyPointsDto
{
    public int tid;
    public int placement;
    public int points;
}

/// <summary>One of the custom rule sets that a tournament draws from.</summary>
public sealed class TournamentCustomDto
{
    public int tid;
    public int lobbyDataId;
    public int weight;
}
