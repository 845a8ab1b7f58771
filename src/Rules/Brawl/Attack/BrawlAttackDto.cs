namespace Duskmoot.Rules;

/// <summary>Whose turn it is on one side of a fight: <paramref name="board1"/> attacks <paramref name="board2"/>.</summary>
public sealed class BrawlAttackDto(BoardDto board1, BoardDto board2)
{
    public BoardDto board1 { get; } = board1;
    public BoardDto board2 { get; } = board2;

    /// <summary>The place of the last attacker: 0 before the first turn, -1 after a turn without one.</summary>
    public int positionAttack { get; private set; }

    /// <summary>Takes the side's turn and says whether anyone attacked.</summary>
    public bool Attack(GameDataDto data) => throw new NotImplementedException();
}
