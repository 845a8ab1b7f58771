namespace Duskmoot.Rules;

/// <summary>The server's answer at the end of a recruit phase: all that a seat needs to fight the round's brawl.</summary>
public sealed class BrawlRequestDto
{
    /// <summary>From the start of the brawl's display until the next round's timer runs out.</summary>
    public int seconds;

    /// <summary>Present when the player's match ends with this brawl.</summary>
    public int? placing;

    /// <summary>The new round. While it still equals the seat's round, the brawl is not ready.</summary>
    public int round;
    public int? shopSeed;
    public int? opponent;

    /// <summary>The player's final counters; taken over only with a <see cref="placing"/>.</summary>
    public Counters heroSpecific = new();

    /// <summary>By uid. The opponent's board carries the seed of the fight.</summary>
    public SlotMap<int, BoardDto> boards = new();
    public SlotMap<int, FightHpChanges> hpChanges = new();
}

/// <summary>Another player's standing after the round's fights.</summary>
public sealed class FightHpChanges
{
    public int hp;
    public int survived;
    public int? placing;
}
