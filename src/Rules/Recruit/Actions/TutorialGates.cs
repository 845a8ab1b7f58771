namespace Duskmoot.Rules;

/// <summary>
/// What the guided tutorial allows at which of its stages. Each gate gives the notice that refuses the action, or null
/// when it may go ahead, as it always may outside the tutorial.
/// </summary>
/// <remarks>
/// Buying, casting, rolling, locking and ready each have their stages. Everything else is free, but for the few
/// actions that would leave the script waiting for something that can no longer happen.
/// </remarks>
internal static class TutorialGates
{
    private const int FirstFreeStage = 44;
    private const int FirstTripleStage = 28;
    private const int SecondFightStage = 11;
    private const int ThirdFightStage = 24;
    private const int ItemStage = 38;
    private const string Hound = "golden retriever";
    private const string OffScript = "Please only do what is written in the tutorial.";
    private const string Elsewhere = "Please put it where the tutorial shows.";
    private const string NoSale = "You cannot sell now for the sake of the tutorial.";

    // The hints of these stages wait for what the playback of the first three fights shows: an attack, the beaten
    // hero's blow and its damage. A skipped playback never shows them.
    private static readonly int[] ShownByPlayback = [2, 3, 4, 12, 13, 14, 15, 16, 25];

    public static string? BuyCharacter(GameDataDto data, string name, int place) =>
        (Tutorial?.stage, name) switch
        {
            (36, not "water wraith") or (37, not "elaine") => "You cannot this character for the sake of the tutorial.",
            _ => OnlyAt([0, 9, 19, 28, 31, 36, 37], "You cannot buy a character for the sake of the tutorial.")
                ?? (data.IsInHand(place) && HandIsClosed() ? Elsewhere : null),
        };

    // At stage 36 the item is on offer already, and bought then it would be missing at the stage that waits for it.
    public static string? BuyItem() =>
        OnlyAt([0, 9, 19, 28, 31, 38], "You cannot buy an item for the sake of the tutorial.");

    public static string? CastSpell() => OnlyAt([10, 33], OffScript);

    /// <summary>A move of the character standing at one place to another, possibly taken.</summary>
    public static string? MoveCharacter(GameDataDto data, BoardDto board, int source, int target)
    {
        if (data.IsInHand(target) && !data.IsInHand(source) && HandIsClosed())
            return Elsewhere;
        bool rowsLoseOne = data.IsOnBoard(source) && !data.IsOnBoard(target) && !board.characters.ContainsKey(target);
        return rowsLoseOne && EmptiesRows(data, board) ? OffScript : null;
    }

    public static string? Sell(GameDataDto data, BoardDto board, CharData sold)
    {
        if (Tutorial is not { stage: < FirstFreeStage and var stage })
            return null;
        // The triple that stage 28 asks for is of the two hounds that the player owns by then.
        if (stage <= FirstTripleStage && sold.name == Hound)
            return NoSale;
        bool standsInRow = board.characters.Get(sold.positionCurrent) == sold && data.IsOnBoard(sold.positionCurrent);
        if (standsInRow && EmptiesRows(data, board))
            return NoSale;
        bool lastWearer = board.characters.Values.All(other => other == sold || other.IsFamiliar());
        return stage == ItemStage && lastWearer ? NoSale : null;
    }

    public static bool MaySkipBrawl() => Tutorial?.stage is not { } stage || !ShownByPlayback.Contains(stage);

    public static string? Roll() => OnlyAt([22, 32, 39], "You cannot roll now for the sake of the tutorial.");

    public static string? Ready() =>
        OnlyAt([1, 11, 24, 34, 39], "You cannot start a fight for the sake of the tutorial.");

    /// <summary>The lock alone stays shut once the rest is free.</summary>
    public static string? Lock() =>
        Tutorial?.stage is null or 23 ? null : "You cannot lock/unlock the shop now for the sake of the tutorial.";

    /// <summary>The tutorial's first triple offers the treasures of the script instead of those drawn.</summary>
    public static void ScriptFirstTreasures(BoardDto board)
    {
        if (Tutorial is not { stage: FirstTripleStage } tutorial)
            return;
        tutorial.Event("treasure get");
        board.treasureChoices = tutorial.GetBoard().treasureChoices;
    }

    // Up to the second fight the band is the hounds, and the hint of the second fight waits for a blow that only both
    // of them in the rows win.
    private static bool HandIsClosed() => Tutorial?.stage <= SecondFightStage;

    // Up to the third fight each fight must show an attack, which a fight without anyone in the rows has not.
    private static bool EmptiesRows(GameDataDto data, BoardDto board) =>
        Tutorial?.stage <= ThirdFightStage && board.characters.Keys.Count(data.IsOnBoard) <= 1;

    private static string? OnlyAt(ReadOnlySpan<int> stages, string refusal) =>
        Tutorial is { stage: < FirstFreeStage and var stage } && !stages.Contains(stage) ? refusal : null;
}
