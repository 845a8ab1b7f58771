namespace Duskmoot.Server;

/// <summary>One row of the accounts. Bots have accounts too, which nobody can sign in to.</summary>
internal sealed record Account
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public bool IsBot { get; init; }
    public string? Email { get; init; }
    public string? PasswordHash { get; init; }

    /// <summary>The hash of the credential that the device of an instant account keeps.</summary>
    public string? InstantHash { get; init; }
    public int Crystals { get; init; }
    public int Books { get; init; }
    public int Crowns { get; init; }

    /// <summary>The Discord name shown with the account, if it has one.</summary>
    public string? Discord { get; init; }
}

/// <summary>An amount of the currencies.</summary>
internal readonly record struct Funds(int Crystals = 0, int Books = 0, int Crowns = 0);
