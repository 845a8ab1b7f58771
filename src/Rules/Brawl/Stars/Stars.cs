namespace Duskmoot.Rules;

/// <summary>Stars: charged by characters, they shoot when their timer runs out.</summary>
public static partial class StarFunctions
{
    /// <summary>Charges <paramref name="count"/> stars like <paramref name="star"/> on behalf of a character.</summary>
    public static void starCharge(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        CharData character,
        StarData star,
        int count
    )
    {
        using var link = Chain.Enter();
        if (link.IsCut)
            return;

        throw new NotImplementedException();
    }

    /// <summary>A star that has left <paramref name="board"/> shoots at the other side.</summary>
    public static void starShoot(GameDataDto data, BoardDto board, BoardDto board2, StarData star) =>
        throw new NotImplementedException();
}
