namespace Duskmoot.Server;

/// <summary>The stored side of a <see cref="Seat"/>.</summary>
internal sealed class SeatState
{
    public BoardDto Board = new();
    public bool ShopLocked;
    public int? BotDifficulty;
    public bool Ready;

    /// <summary>The heroes offered before the first round, each option one or more keys separated by commas.</summary>
    public List<string> HeroOptions = [];

    /// <summary>The hero that the seat took into the first round.</summary>
    public string HeroStart = "";

    /// <summary>The player has asked for this round's brawl, so no more actions are taken.</summary>
    public bool AwaitsBrawl;

    /// <summary>The uids that the seat has been paired with, oldest first.</summary>
    public List<int> Opponents = [];

    /// <summary>This round's uploads, each as the JSON texts of its actions.</summary>
    public List<List<string>> Batches = [];
    public SeatBrawl? LastBrawl;
}

/// <summary>What one brawl's answer holds for one seat.</summary>
/// <param name="Round">The round that the brawl opened.</param>
/// <param name="HashBefore">The hash of the board that went into the fight.</param>
internal sealed record SeatBrawl(int Round, int ShopSeed, int? NextOpponent, int? Placing, string HashBefore);
