namespace Duskmoot.Rules;

// The next round's gold and mana.
public static partial class BrawlFunctions
{
    /// <summary>Settles, before the fight, the gold and mana that a board opens the next recruit phase with.</summary>
    public static void setGold(GameDataDto data, BoardDto board, BoardDto? board2) =>
        throw new NotImplementedException();
}
