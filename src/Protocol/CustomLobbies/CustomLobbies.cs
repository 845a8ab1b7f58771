using Duskmoot.Rules;

namespace Duskmoot.Protocol;

/// <summary>The body of the request that opens a custom lobby.</summary>
public sealed class CreateCustomDto
{
    /// <summary>The rule set.</summary>
    public GameDataDto? data;

    /// <summary>The code that others join by.</summary>
    public string code = "";
    public bool custom;
}

/// <summary>A custom lobby's room: the lobby, its rules and who is in it.</summary>
public sealed class CustomLobbyDto
{
    public LobbyDto lobby = new();
    public LobbyDataDto lobbyData = new();
    public List<UserIdNameDto> people = [];
}

/// <summary>One player in a custom lobby's room.</summary>
public sealed class UserIdNameDto
{
    public int id;
    public string name = "";
}
