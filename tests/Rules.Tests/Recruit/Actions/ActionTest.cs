namespace Duskmoot.Rules.Tests;

/// <summary>The set-up of a test of player actions: bland cards, and a board that is opened for play on first use.</summary>
public abstract class ActionTest
{
    protected ActionTest() => Setup = new BoardBuilder(Data);

    protected GameDataDto Data { get; } = GameData.Plain();
    protected BoardBuilder Setup { get; }
    protected BoardDto Board => Setup.Board;
    protected GameManager Seat => field ??= Open();

    /// <summary>The standing characters by place, each with its familiars by slot: "1:cat[1:owl] 2:dog".</summary>
    protected string Layout => Describe(Board.characters);

    protected static ActionDto? AssertAccepted(ActionResult result)
    {
        Assert.True(result.Accepted, result.Message ?? "Refused without a notice.");
        return result.Record;
    }

    /// <summary>Asserts that the action is refused with that notice, and that board and seed stay as they were.</summary>
    protected void AssertRefused(Func<GameManager, ActionResult> action, string? notice = null)
    {
        var before = (Seat.seed, Json.Write(Board));
        var result = action(Seat);
        Assert.Equal((false, notice), (result.Accepted, result.Message));
        Assert.Equal(before, (Seat.seed, Json.Write(Board)));
    }

    protected (int Attack, int Hp) StatsAt(int place) => (Board.characters[place].attack, Board.characters[place].hp);

    /// <summary>Puts a different character on each of the places.</summary>
    protected void Fill(params int[] places)
    {
        string[] extras =
        [
            "doubly",
            "burning tree",
            "rock",
            "croc",
            "klek",
            "beauty",
            "odette",
            "percival",
            "lancelot",
            "rapunzel",
            "ella",
        ];
        foreach (int place in places)
            Setup.Character(place, extras[place - 1]);
    }

    private static string Describe(SlotMap<int, CharData> characters) =>
        string.Join(
            ' ',
            characters
                .OrderBy(entry => entry.Key)
                .Select(entry =>
                    $"{entry.Key}:{entry.Value.name}"
                    + (entry.Value.familiars.Count > 0 ? $"[{Describe(entry.Value.familiars)}]" : "")
                )
        );

    private GameManager Open()
    {
        var seat = Setup.Seat();
        seat.SpawnCharacters();
        return seat;
    }
}
