namespace Duskmoot.Rules;

/// <summary>
/// One brawl as one seat runs it, from the server's answer to the next shop. The stages come in the order in which
/// they are declared and each enters the seat itself, so a screen can spread them over frames and play the queued
/// steps between <see cref="Finish"/> and <see cref="Settle"/>.
/// </summary>
public sealed partial class BrawlSimulation
{
    /// <summary>The side with the lower uid, for which every paired rule runs first.</summary>
    public BoardDto board1 => throw new NotImplementedException();

    public BoardDto board2 => throw new NotImplementedException();

    /// <summary>The side that is not the seat's own.</summary>
    public BoardDto Opponent => throw new NotImplementedException();

    /// <summary>The survivors of <see cref="board1"/> if it won, minus those of <see cref="board2"/> if that did; else 0.</summary>
    public int winner { get; private set; }

    /// <summary><see cref="winner"/> as the seat's own board sees it.</summary>
    public int won => throw new NotImplementedException();

    /// <summary>The damage to the losing hero that no queued step shows yet.</summary>
    public int hpLoss { get; private set; }

    /// <summary>The turns taken so far.</summary>
    public int Turns { get; private set; }

    /// <summary>
    /// Opens the new round: experience, gold, the next shop and the fight's seed. Without the opponent's board it
    /// tells the player, leaves the seat in the recruit phase and returns null.
    /// </summary>
    public static BrawlSimulation? Prepare(GameManager seat, BrawlRequestDto request) =>
        throw new NotImplementedException();

    /// <summary>Sets both sides up and runs everything that comes before the first turn.</summary>
    public void Start() => throw new NotImplementedException();

    /// <summary>Takes one turn; false once the fight is over.</summary>
    public bool Turn() => throw new NotImplementedException();

    /// <summary>Decides the winner and deals the damage to the losing hero.</summary>
    public void Finish() => throw new NotImplementedException();

    /// <summary>Puts the characters back and runs the round-end rules for the seat's own board.</summary>
    public void Settle() => throw new NotImplementedException();

    /// <summary>Takes over the standings, reopens the shop and previews the board, which can then be hashed.</summary>
    public void ReturnToShop() => throw new NotImplementedException();

    /// <summary>Runs every stage after <see cref="Prepare"/> without a pause.</summary>
    public void Run()
    {
        Start();
        while (Turn()) { }
        Finish();
        Settle();
        ReturnToShop();
    }
}
