namespace Duskmoot.Server;

/// <summary>A player in a tournament's standings: a person, or a bot of the house.</summary>
internal sealed record Entry
{
    public int Account { get; init; }
    public string Name { get; init; } = "";
    public bool IsBot { get; init; }
    public int Points { get; init; }
    public int Games { get; init; }

    /// <summary>False once the player has dropped out.</summary>
    public bool Inside { get; init; }

    /// <summary>Whether the player has answered the presence check of the coming round.</summary>
    public bool Here { get; init; }
    public int Fun { get; init; }
    public int? Placement { get; init; }
}
