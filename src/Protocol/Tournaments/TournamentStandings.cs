namespace Duskmoot.Protocol;

/// <summary>The standings, best player first, and how far the round's lobbies have come.</summary>
public sealed class TournamentStandingRequestDto
{
    public List<TournamentStandingPlayerDto> standings = [];
    public List<TournamentLobbyProgressDto> lobbies = [];
}

/// <summary>One player in the standings.</summary>
public sealed class TournamentStandingPlayerDto
{
    public int id;
    public int points;
    public int games;
    public string name = "";

    /// <summary>Above 0 while the player is still in.</summary>
    public int inside;

    /// <summary>The player's clicks on the fun button.</summary>
    public int fun;

    /// <summary>The final placing.</summary>
    public int? placement;

    /// <summary>1 while the player is in a match and can be watched.</summary>
    public int inLobby;
}

/// <summary>How many players of a lobby have been placed.</summary>
public sealed class TournamentLobbyProgressDto
{
    public int id;
    public int players;
    public int placedCount;

    public string Describe() => $"Lobby {id}: Placed {placedCount} / {players}";
}
