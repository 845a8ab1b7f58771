using Duskmoot.Rules;

namespace Duskmoot.Protocol;

/// <summary>What the player was in the middle of: a tournament, a lobby, the queue, or none of them.</summary>
public sealed class InLobbyCheckDto
{
    /// <summary>The tournament's id.</summary>
    public int? tid;
    public LobbyDto? lobby;
    public MatchmakingDto? matchmaking;

    /// <inheritdoc cref="QueueResultDto.link" />
    public string? link;
}

/// <summary>The player's entry in the queue.</summary>
public sealed class MatchmakingDto
{
    /// <summary>The queue: "normal", "1v1", "random" and so on.</summary>
    public string type = "";

    /// <summary>How the entry was paid: "free", "books" or something else.</summary>
    public string? withBooks;
    public int secondsInQueue;
}
