namespace Duskmoot.Rules;

/// <summary>
/// What the guided tutorial allows at which of its stages. Each gate gives the notice that refuses the action, or null
/// when it may go ahead, as it always may outside the tutorial.
/// </summary>
internal static class TutorialGates
{
    private const int FirstFreeStage = 44;
    private const int FirstTripleStage = 28;

    public static string? BuyCharacter(string name) =>
        (Tutorial?.stage, name) switch
        {
            (36, not "water wraith") or (37, not "elaine") => "You cannot this character for the sake of the tutorial.",
            _ => OnlyAt([0, 9, 19, 28, 31, 36, 37], "You cannot buy a character for the sake of the tutorial."),
        };

    public static string? BuyItem() =>
        OnlyAt([0, 9, 19, 28, 31, 36, 38], "You cannot buy an item for the sake of the tutorial.");

    public static string? CastSpell() => OnlyAt([10, 33], "Please only do what is written in the tutorial.");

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

    private static string? OnlyAt(ReadOnlySpan<int> stages, string refusal) =>
        Tutorial is { stage: < FirstFreeStage and var stage } && !stages.Contains(stage) ? refusal : null;
}
