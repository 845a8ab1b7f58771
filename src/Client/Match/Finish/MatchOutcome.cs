namespace Duskmoot.Client;

/// <summary>What a match came to, read from the placing and the counters that the server left on the board.</summary>
public sealed class MatchOutcome(BoardDto board, LobbyDto lobby)
{
    private static readonly string[] RatingKeys =
    [
        "mmrChange",
        "mmrChaosChange",
        "mmrAsyncChange",
        "mmrChaosAsyncChange",
        "mmr1v1Change",
    ];

    public int? Placing => board.placing;

    public int Crystals => Counters["crystals"];

    public int Crowns => Counters["crowns"];

    public int Books => Counters["books"];

    public bool IsAsync => Counters.ContainsKey("async");

    public bool IsCustom => lobby.type == "custom";

    /// <summary>"1v1", "chaos" or "normal".</summary>
    public string Mode =>
        lobby.type == "1v1" ? "1v1"
        : Counters.ContainsKey("chaos") ? "chaos"
        : "normal";

    /// <summary>The change of the rating that this kind of match is played for.</summary>
    public int RatingChange =>
        Counters[
            (Mode, IsAsync) switch
            {
                ("1v1", _) => "mmr1v1Change",
                ("chaos", false) => "mmrChaosChange",
                ("chaos", true) => "mmrChaosAsyncChange",
                (_, false) => "mmrChange",
                (_, true) => "mmrAsyncChange",
            }
        ];

    /// <summary>Should several ratings have moved, the last of them decides.</summary>
    public bool LostRating => RatingKeys.Select(key => Counters[key]).LastOrDefault(change => change != 0) < 0;

    public bool IsCelebrated => Counters["mmrChange"] > 0 || Placing <= lobby.players / 2;

    private Counters Counters => board.heroSpecific;
}
