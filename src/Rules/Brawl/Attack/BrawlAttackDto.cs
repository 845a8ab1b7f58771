namespace Duskmoot.Rules;

/// <summary>
/// Whose turn it is on one side of a fight: <paramref name="board1"/> attacks <paramref name="board2"/>. The turn goes
/// round the places. A character's familiars attack before it, one a turn, from the highest slot down.
/// </summary>
public sealed class BrawlAttackDto(BoardDto board1, BoardDto board2)
{
    private CharData? attackChar;

    /// <summary>The familiars that still have a turn, the next one last; null while no owner waits for its own.</summary>
    private List<CharData>? familiarAttacks;

    /// <summary>The place of the last attacker: 0 before the first turn, -1 after a turn without one.</summary>
    public int positionAttack { get; private set; }

    /// <summary>Takes the side's turn and says whether anyone attacked.</summary>
    public bool Attack(GameDataDto data)
    {
        if (board1.HasHero("yinyang") || (NextOfCurrentPlace() ?? FirstOfNextPlace(data)) is not { } attacker)
            return false;

        attackChar = attacker;
        BrawlFunctions.onAttack(data, board1, board2, attacker);
        return true;
    }

    private CharData? NextOfCurrentPlace()
    {
        if (familiarAttacks is null)
            return null;

        while (familiarAttacks is [.., var familiar])
        {
            familiarAttacks.RemoveAt(familiarAttacks.Count - 1);
            if (IsAbleFamiliar(familiar))
                return familiar;
        }
        familiarAttacks = null;
        return board1.characters.Get(positionAttack);
    }

    private CharData? FirstOfNextPlace(GameDataDto data)
    {
        positionAttack = nextAttackerPosition(data.boardSize, positionAttack);
        if (positionAttack == -1)
            return null;

        var character = board1.characters[positionAttack];
        if (character.familiarsCurrent.Count == 0)
            return character;
        familiarAttacks = character.familiarsCurrent.SortedValues();
        return NextOfCurrentPlace();
    }

    private int nextAttackerPosition(int boardSize, int lastPosition)
    {
        // Whoever took the place of the last attacker goes next.
        if (board1.characters.Get(lastPosition) is { name: not "pig", attackCurrent: > 0 } heir && heir != attackChar)
            return lastPosition;

        bool backwards = board1.HasHero("gothel");
        int index = indexNormalize(boardSize, backwards ? lastPosition - 2 : lastPosition);
        for (int probe = 0; probe < boardSize; probe++)
        {
            if (board1.characters.Get(index + 1) is { } character && TakesTurn(character))
                return index + 1;
            index = indexNormalize(boardSize, backwards ? index - 1 : index + 1);
        }
        return -1;
    }

    private static int indexNormalize(int boardSize, int index) =>
        Util.Mod(index, boardSize) is >= 0 and int remainder ? remainder : boardSize - 1;

    private static bool TakesTurn(CharData character) =>
        character.attackCurrent > 0 || character.familiarsCurrent.Values.Exists(IsAbleFamiliar);

    private static bool IsAbleFamiliar(CharData familiar) => familiar is { hpCurrent: > 0, attackCurrent: > 0 };
}
