namespace Duskmoot.Client;

/// <summary>
/// Where the tutorial's hints have the player put each card: the places for which its fights are scripted. A card goes
/// to the first place of its list that is free, so that a resumed board finds one as well.
/// </summary>
public static class TutorialPlaces
{
    private static readonly int[] Front = [1, 2, 3, 4];
    private static readonly int[] Back = [5, 6, 7];

    /// <summary>The action that a stage asks for, and the card that it is about.</summary>
    public static (string Action, string Name)? Task(int stage, BoardDto board) =>
        stage switch
        {
            0 or 9 or 28 => Do("buy", "golden retriever"),
            10 => Do("spell", "buff perm1"),
            19 => Do("buy", board.shop.characters.Values.Any(offer => offer.name == "bluebell") ? "bluebell" : "page"),
            20 => Do("move", "page"),
            31 => Do("buy", "cat loaf"),
            33 => Do("spell", "hero atk1"),
            36 => Do("buy", "water wraith"),
            37 => Do("buy", "elaine"),
            38 => Do("buyItem", "makeshift shield"),
            _ => null,
        };

    /// <summary>The place that the stage's task takes its card to; null when it is no place, or none is right.</summary>
    public static int? For(int stage, BoardDto board) =>
        Task(stage, board) is { } task ? For(stage, task.Action, task.Name, board) : null;

    private static int? For(int stage, string action, string name, BoardDto board) =>
        (stage, action) switch
        {
            (0, _) => FirstFree(board, [2, .. Front]),
            (10, _) => FirstHolding(board, "golden retriever", Front),
            (19, _) => FirstFree(board, name == "bluebell" ? [3, .. Front] : [4, .. Front]),
            (20, _) => FirstFree(board, Back),
            (31, _) => FirstFree(board, [2, 4, .. Front]),
            (36, _) => FirstFree(board, [4, .. Front]),
            (37, _) => FirstFree(board, [6, .. Back]),
            (38, _) => FirstHolding(board, "elaine", [.. Front, .. Back]),
            (_, "buy") => FirstFree(board, [.. Front, .. Back]),
            _ => null,
        };

    private static (string, string) Do(string action, string name) => (action, name);

    private static int? FirstFree(BoardDto board, int[] places) =>
        Array.Find(places, place => !board.characters.ContainsKey(place)) is var free and > 0 ? free : null;

    private static int? FirstHolding(BoardDto board, string name, int[] places) =>
        Array.Find(places, place => board.characters.Get(place)?.name == name) is var held and > 0 ? held : null;
}
