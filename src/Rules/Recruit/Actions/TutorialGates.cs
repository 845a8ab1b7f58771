namespace Duskmoot.Rules;

/// <summary>
/// What the guided tutorial allows at which of its stages. Each gate gives the notice that refuses the action, or null
/// when it may go ahead, as it always may outside the tutorial.
/// </summary>
internal static class TutorialGates
{
    private const int FirstFreeStage = 44;
    private const int FirstTripleStage = 28;
    private const string OffScript = "Please only do what is written in the tutorial.";
    private const string Elsewhere = "Please put it where the tutorial shows.";

    public static string? BuyCharacter(string name, int place) =>
        (Tutorial?.stage, name) switch
        {
            (36, not "water wraith") or (37, not "elaine") => "You cannot this character for the sake of the tutorial.",
            _ => OnlyAt([0, 9, 19, 28, 31, 36, 37], "You cannot buy a character for the sake of the tutorial.")
                ?? Placed("buy", name, place),
        };

    // At stage 36 the item is on offer, but buying it then would leave nothing for the stage that asks for it.
    public static string? BuyItem(string name, int place) =>
        OnlyAt([0, 9, 19, 28, 31, 38], "You cannot buy an item for the sake of the tutorial.")
        ?? Placed("buyItem", name, place);

    public static string? CastSpell(string name = "", int place = -1) =>
        OnlyAt([10, 33], OffScript) ?? Placed("spell", name, place);

    /// <summary>Moves in the rows would change the scripted fights; the one that the script asks for is allowed.</summary>
    public static string? MoveCharacter(string name, int place) =>
        OnlyAt([20], OffScript) ?? Placed("move", name, place);

    /// <summary>No stage asks for a sale, and a sold card may be one that a later stage needs.</summary>
    public static string? Sell() => OnlyAt([], "You cannot sell now for the sake of the tutorial.");

    public static string? MoveItem() => OnlyAt([], OffScript);

    /// <summary>The later fights are scripted for a band with a treasure.</summary>
    public static string? SkipTreasure() => OnlyAt([], "You cannot skip the treasure for the sake of the tutorial.");

    /// <summary>The script waits for events that a skipped playback would never show.</summary>
    public static bool MaySkipBrawl() => OnlyAt([], OffScript) is null;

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

    private static string? Placed(string action, string name, int place) =>
        Tutorial is { } tutorial && !tutorial.MayPut(action, name, place) ? Elsewhere : null;

    private static string? OnlyAt(ReadOnlySpan<int> stages, string refusal) =>
        Tutorial is { stage: < FirstFreeStage and var stage } && !stages.Contains(stage) ? refusal : null;
}
