using Duskmoot.Rules;

namespace Duskmoot.Protocol;

/// <summary>One player's upload: a board and what happened since the upload before.</summary>
public sealed class SpectateSendDto
{
    public int lobbyId;
    public int round;

    /// <summary>The milliseconds that were left on the round timer.</summary>
    public int millis;
    public BoardDto? board;
    public List<SpectateActionReducedDto> actions = [];

    /// <summary>By user id, with their shops emptied.</summary>
    public Dictionary<int, BoardDto> opponentBoards = [];

    /// <summary>When the server stored the upload.</summary>
    public DateTime updateTime;

    /// <summary>In how many seconds the server expects the next one.</summary>
    public int updateSeconds;
}

/// <summary>What a spectator downloads.</summary>
public sealed class SpectateReceiveDto
{
    /// <summary>By user id, the last upload of each player of the lobby.</summary>
    public Dictionary<int, SpectateSendDto> info = [];
}
