namespace Duskmoot.Rules.Tests;

/// <summary>Two boards and the rules that open a fight between them, without the auras of their characters.</summary>
public sealed class FightOpening
{
    /// <summary>A card without any ability.</summary>
    public const string Plain = "asdf";

    public FightOpening()
    {
        Own = new BoardBuilder(Data);
        Enemy = new BoardBuilder(Data, uid: 2);
        Seat = Own.Seat(SeatPhase.Fighting);
    }

    public GameDataDto Data { get; } = GameData.Plain();

    public BoardBuilder Own { get; }

    public BoardBuilder Enemy { get; }

    public GameManager Seat { get; }

    public BoardDto Board => Own.Board;

    /// <summary>The own characters' fight values, attack first, by place: "3/4 1/1".</summary>
    public string OwnStats => Stats(Board);

    public string EnemyStats => Stats(Enemy.Board);

    /// <summary>The own character on a place.</summary>
    public CharData this[int place] => Board.characters[place];

    /// <summary>Counts both boards and sets up their characters.</summary>
    public void SetUp()
    {
        using var scope = Seat.Enter();
        ForBothSides((board, _) => BrawlFunctions.saveBoardChars(Data, board, Data.boardSize, onlyMock: false));
        ForBothSides((board, other) => SetUpCharacters(board, other, onlyMock: false));
    }

    /// <summary>Everything up to the combat spells.</summary>
    public void Open()
    {
        SetUp();
        using var scope = Seat.Enter();
        ForBothSides((board, other) => BrawlFunctions.treasuresBrawlStart(Data, board, other, onlyMock: false));
        ForBothSides((board, other) => BrawlFunctions.onBrawlStartBuffs(Data, board, other, onlyMock: false));
        ForBothSides((board, other) => BrawlFunctions.onBrawlStartAfterBuffs(Data, board, other));
    }

    /// <summary>The same rules as the shop runs them for the own board, with or without the entrances.</summary>
    public void Preview(bool entrances = true)
    {
        Seat.phase = SeatPhase.Recruit;
        using var scope = Seat.Enter();
        BrawlFunctions.saveGoodEvilCharsCount(Board);
        SetUpCharacters(Board, null, onlyMock: true);
        foreach (var offer in Board.shop.characters.Values)
            BrawlFunctions.onCharInit(Data, Board, null, offer, 0, brawlInit: true, animation: true, onlyMock: true);
        if (!entrances)
            return;

        BrawlFunctions.treasuresBrawlStart(Data, Board, null, onlyMock: true);
        BrawlFunctions.onBrawlStartBuffs(Data, Board, null, onlyMock: true);
    }

    private static string Stats(BoardDto board) =>
        string.Join(' ', board.allChars().Select(character => $"{character.attackCurrent}/{character.hpCurrent}"));

    private void SetUpCharacters(BoardDto board, BoardDto? other, bool onlyMock)
    {
        BrawlFunctions.treasuresBrawlStartBeforeCharInit(Data, board, other, onlyMock);
        foreach (int place in board.characters.SortedKeys())
            BrawlFunctions.onCharInit(Data, board, other, board.characters[place], place, true, true, onlyMock);
    }

    private void ForBothSides(Action<BoardDto, BoardDto> rule)
    {
        rule(Board, Enemy.Board);
        rule(Enemy.Board, Board);
    }
}
