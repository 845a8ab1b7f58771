using Newtonsoft.Json;

namespace Duskmoot.Rules;

/// <summary>One lobby, waiting or at play.</summary>
public sealed class LobbyDto
{
    public int id;
    public int? adminId;
    public int lobbyDataId;
    public string? patch;

    public string? type;

    /// <summary>The join code of a custom lobby.</summary>
    public string? name;
    public bool visible;
    public string? opponents;
    public int bot_count;
    public int players;
    public bool spectate;
    public string? spectate_pw;
    public bool running;
    public DateTime? timer;
    public int seconds;
    public int round;
    public int ready;

    /// <summary>1 when a custom lobby's countdown is over.</summary>
    public int timerOver;

    /// <summary>The tournament that the lobby belongs to.</summary>
    public int? tid;
    public int tRound;
    public int difficultyPercentage;

    /// <summary>Whether a timer drives the rounds. In any other lobby the player starts each brawl.</summary>
    [JsonIgnore]
    public bool IsRealtime => type is "normal" or "random" or "custom" or "1v1";
}
