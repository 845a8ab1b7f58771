namespace Duskmoot.Server;

/// <summary>Everything about a match that changes. It is stored as JSON.</summary>
internal sealed class MatchState
{
    public int Seed;

    /// <summary>0 while heroes are chosen.</summary>
    public int Round;
    public DateTime Deadline;
    public List<SeatState> Seats = [];

    /// <summary>
    /// By the round that they opened: the last brawl, and older ones that a player may still ask for.
    /// </summary>
    public Dictionary<int, BrawlRecord> Brawls = [];

    /// <summary>A new generator. Each one seeds the next, so a match is repeatable and survives being stored.</summary>
    public Random NextRandom()
    {
        var random = new Random(Seed);
        Seed = random.Next();
        return random;
    }
}

/// <summary>What one brawl's answer holds for everyone.</summary>
/// <param name="Boards">By uid, the JSON of each board as it went into the fight.</param>
internal sealed record BrawlRecord(Dictionary<int, string> Boards, SlotMap<int, FightHpChanges> Standings);
