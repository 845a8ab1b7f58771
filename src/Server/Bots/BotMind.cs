namespace Duskmoot.Server;

/// <summary>One bot during one turn: what it sees, how well it judges, and its way of trying things out.</summary>
internal sealed class BotMind(BotTurn turn)
{
    private const double LeastMisjudgement = 0.1;
    private const double MostMisjudgement = 0.9;
    private const double MostDistraction = 0.22;

    public BotTurn Turn => turn;

    public GameManager Seat => turn.Seat;

    public BoardDto Board => Seat.board;

    public GameDataDto Data => Seat.data;

    /// <summary>From 0 for the easiest bot to 1 for a standard one, and 2 for the hardest.</summary>
    public double Skill => (double)turn.Difficulty / BotDifficulty.Standard;

    /// <summary>A worth as this bot sees it. Even the best is a little off, so that no two play alike.</summary>
    public double Judge(double worth) =>
        worth * (1 + double.Lerp(MostMisjudgement, LeastMisjudgement, Skill / 2) * (2 * turn.Random.NextDouble() - 1));

    /// <summary>Whether it walks away from the shop. It never does so empty-handed.</summary>
    public bool LosesInterest() =>
        Board.characters.Count > 0 && turn.Random.NextDouble() < MostDistraction * (1 - Skill);

    /// <summary>A seat to try things on. It has luck of its own, so the bot learns nothing of what it will draw.</summary>
    public GameManager Imagine()
    {
        var copy = new GameManager(Data, Json.Copy(Board)) { BoardOpponents = Seat.BoardOpponents };
        copy.board.shopSeed = turn.Random.NextSeed();
        copy.AdoptBoard(copy.board);
        return copy;
    }

    /// <summary>
    /// What an action would add to the board's worth, less what it costs; null if it would be refused. With
    /// <paramref name="asFightStarts"/>, the worth is the board's once its treasures have acted as a fight starts,
    /// where some of them pay and which the shop's preview leaves out.
    /// </summary>
    public double? GainOf(ActionDto action, bool asFightStarts = false)
    {
        var copy = Imagine();
        double before = WorthOf(copy, asFightStarts);
        return copy.Apply(action).Accepted ? WorthOf(copy, asFightStarts) - before : null;
    }

    private double WorthOf(GameManager seat, bool asFightStarts)
    {
        if (!asFightStarts)
            return new Appraisal(seat).OfBoard();
        // On a copy with the same luck, so that the action is tried on the board as the shop left it.
        var fight = new GameManager(Data, Json.Copy(seat.board)) { BoardOpponents = Seat.BoardOpponents };
        fight.AdoptBoard(fight.board);
        using (fight.Enter())
            BrawlFunctions.treasuresBrawlStart(Data, fight.board, board2: null, onlyMock: false);
        return new Appraisal(fight).OfBoard();
    }
}
