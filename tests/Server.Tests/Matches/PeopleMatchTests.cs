/*
 * Runs a Match directly, with no server around it, to check how it treats people: when a round may
 * start, what an upload answers and what is left after a rule throws. The constructor builds a new
 * match for each test, because xUnit creates the class anew each time, and the match gets the
 * manual clock and a list that collects its faults. Enter loads a seat's board into a client-side
 * GameManager; Upload then sends that client's action with the hash of its board.
 */
using Duskmoot.Engine;

namespace Duskmoot.Server.Tests;

public class PeopleMatchTests
{
    private readonly ManualClock clock = new(new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly List<Exception> faults = [];
    private readonly Match match;

    // Two people and a bot in round 1 of an asynchronous match.
    public PeopleMatchTests()
    {
        var data = GameData.Plain();
        data.lobby.type = "async";
        Entrant[] entrants =
        [
            new(new() { id = 1 }),
            new(new() { id = 2 }),
            new(new() { id = 3 }, BotDifficulty.Standard),
        ];
        match = Match.Create(data, entrants, seed: 1, new MatchContext(new SimpleBot(), clock, faults.Add));
        // The two people were listed first, so they hold seats 0 and 1. Each is offered a single
        // hero, which makes the choice certain.
        foreach (var seat in match.Seats.Take(2))
        {
            seat.Board.heroes =
            [
                ["merlin"],
            ];
            match.ChooseHero(seat, "merlin");
        }
    }

    private Seat First => match.Seats[0];

    [Fact]
    public void AnAsynchronousMatchWaitsForEveryPerson_AlsoForOneWhoCameBackToTheShop()
    {
        // One request is not enough, even after 30 days. Connecting again withdraws it, so the
        // other person's request still leaves the round at 1 until First asks once more.
        match.RequestBrawl(First, 1);
        clock.Advance(TimeSpan.FromDays(30));
        match.CatchUp();
        match.Connect(First);
        match.RequestBrawl(match.Seats[1], 1);
        Assert.Equal(1, match.Round);

        match.RequestBrawl(First, 1);

        Assert.Equal(2, match.Round);
    }

    [Fact]
    public void TheHeroesOfADreamComeWithTheServersBoard_EvenIfTheFirstAnswerIsLost()
    {
        First.Board.shop.spells[1] = new SpellData { name = "it was all a dream" };
        var client = Enter(First);
        var cast = client.CastSpell(1);

        // This answer is dropped as if lost. Sending the same action again must return the board,
        // or the client would have nothing to adopt.
        Upload(client, cast);
        client.AdoptBoard(Json.Read<BoardDto>(Upload(client, cast) ?? ""));

        var options = Assert.Single(client.board.heroes);
        Assert.Null(Upload(client, client.HeroChoiceConfirm(options[0])));
        Assert.Equal(options[0], First.Board.hero);
    }

    [Fact]
    public void ABatchInWhichARuleThrowsIsUndone()
    {
        var client = Enter(First);
        string before = First.Hash;
        // The roll is paid for before it reaches the pool.
        match.Data.weighted.characters.Clear();

        string? answer = match.Upload(First, 1, [Json.Write(new ActionRollDto())], "any");

        client.AdoptBoard(Json.Read<BoardDto>(answer ?? ""));
        Assert.Single(faults);
        Assert.Equal((before, before), (First.Hash, client.board.UploadHash(client.seed)));
    }

    [Fact]
    public void ABoardThatTheRulesCannotPreviewStillLetsItsPlayerLeave_EvenAfterARestart()
    {
        First.Board.characters[1] = new CharData { name = "no such card", hp = 1 };

        // The restored match has seats of its own, so the checks below use its seat and not First.
        var restored = Match.Restore(match.Data, match.Save(), new(new SimpleBot(), clock, faults.Add));
        var seat = restored.Seats[0];
        Assert.NotNull(restored.Upload(seat, 1, [Json.Write(new ActionRollDto())], "another hash"));
        restored.Surrender(seat);

        Assert.NotEmpty(faults);
        Assert.Equal(3, seat.Board.placing);
    }

    private GameManager Enter(Seat seat)
    {
        var client = new GameManager(GameData.Plain(), Json.Read<BoardDto>(match.Connect(seat)));
        client.GameStart();
        return client;
    }

    private string? Upload(GameManager client, ActionResult action) =>
        match.Upload(First, 1, [Json.Write(action.Record)], client.board.UploadHash(client.seed));
}
