/*
 * Runs matches between bots directly, without a server, to check pairing, placings, repeatability
 * and the handling of a fight that breaks off. Create builds a match from generated data and a
 * number of bot entrants, and each PlayRound call moves it on by one round, the first one leading
 * into round 1. Errors that the match reports go to the faults list through the context, so they
 * don't surface as exceptions in the test.
 */
namespace Duskmoot.Server.Tests;

public class BotMatchTests
{
    private readonly List<Exception> faults = [];

    /// <summary>
    /// Each use makes a new context with its own bot, but all of them report to the one faults
    /// list.
    /// </summary>
    private MatchContext Context => new(new SimpleBot(), TimeProvider.System, faults.Add);

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(8)]
    public void EverySeatGetsItsOwnPlacing_AndPairsMeetOnOneSeed(int seats)
    {
        var match = Create(seats, seed: seats);
        // Opponents are read from the boards in the loop, so the match has to be in round 1 first.
        match.PlayRound();
        while (!match.IsOver)
        {
            var playing = match.Seats.Where(seat => seat.IsPlaying).ToList();
            var pairs = playing.ToDictionary(seat => seat.Uid, seat => seat.Board.opponent);
            // A seat is odd when its opponent does not face it in return. With 7 playing there are
            // three pairs and one odd seat.
            var odd = pairs.Where(pair => pairs.GetValueOrDefault(pair.Value) != pair.Key).ToDictionary();
            Assert.Equal(playing.Count % 2, odd.Count);
            // While nobody is out, the odd seat's opponent is still playing. Later it is somebody
            // who has dropped out: of 7 seats with 5 left, the fifth meets one of the two who are
            // gone.
            Assert.All(odd.Values, uid => Assert.Equal(playing.Count == seats, pairs.ContainsKey(uid)));
            Assert.All(playing, seat => Assert.True(seat.Board.hp > 0 && seat.Board.opponent != seat.Uid));

            match.PlayRound();

            var fought = match.BoardsLastSeen();
            Assert.All(
                pairs.Except(odd),
                pair => Assert.Equal(fought[pair.Key].brawlSeed, fought[pair.Value].brawlSeed)
            );
        }

        Assert.Empty(faults);
        Assert.Equal(Enumerable.Range(1, seats), match.Seats.Select(seat => seat.Board.placing ?? 0).Order());
    }

    [Fact]
    public void NobodyIsOfferedAnothersHero_OrMeetsAnOpponentAgainSoon()
    {
        var match = Create(8, seed: 1);
        var offered = match.Seats.SelectMany(seat => seat.Board.heroes.Single()).ToList();
        // If two seats shared a hero, the distinct count would fall below eight times the choices.
        Assert.Equal(8 * match.Data.lobbyData.hero_choices, offered.Distinct().Count());

        // Three calls reach round 3, so each seat has been given three opponents, and they must
        // all differ.
        for (int round = 0; round < 3; round++)
            match.PlayRound();

        Assert.All(match.Seats, seat => Assert.Equal(3, seat.State.Opponents.Distinct().Count()));
    }

    [Fact]
    public void TheSameSeedGivesTheSameMatch_EvenIfItIsStoredAfterEveryRound()
    {
        var (straight, stored) = (Create(8, seed: 5), Create(8, seed: 5));
        for (int round = 0; round < 6; round++)
        {
            straight.PlayRound();
            stored.PlayRound();
            // Anything that decides later rounds but is not saved would make this match drift away
            // from the one that was never stored.
            stored = Match.Restore(GameData.Generated(5), stored.Save(), Context);
        }

        Assert.Equal(straight.Seats.Select(seat => seat.Hash), stored.Seats.Select(seat => seat.Hash));
    }

    [Fact]
    public void AMatchThatNobodyCanWinEnds()
    {
        var data = GameData.Plain();
        // With this much hp no fight can knock a seat out, so the match has to end by its round
        // limit.
        data.lobbyData.hp_base = 1_000_000;
        var match = Match.Create(data, Bots(2), seed: 1, Context);

        // One call more than LastRound is needed, because the first only leads into round 1.
        for (int round = 0; round <= BrawlRound.LastRound; round++)
            match.PlayRound();

        Assert.Equal([1, 2], match.Seats.OrderByDescending(seat => seat.Board.hp).Select(seat => seat.Board.placing));
    }

    [Fact]
    public void ASeatWhoseFightARuleBreaksOffSitsTheRoundOut()
    {
        var match = Create(4, seed: 2);
        match.PlayRound();
        var seat = match.Seats[0];
        var opponent = match.Seats.Single(other => other.Uid == seat.Board.opponent);
        // The unknown card goes onto the opponent's board, so the fight fails through no doing of
        // the seat under test.
        opponent.Board.characters[1] = new CharData { name = "no such card", hp = 1 };
        int hp = seat.Board.hp;

        match.PlayRound();

        Assert.NotEmpty(faults);
        // The match has moved on to round 2, and the seat has lost no hp and has its gold for the
        // new round.
        Assert.Equal((2, hp, 3), (match.Round, seat.Board.hp, seat.Board.gold));
        Assert.True(seat.Game.ActionRoll().Accepted);
    }

    private Match Create(int seats, int seed) => Match.Create(GameData.Generated(seed), Bots(seats), seed, Context);

    /// <summary>
    /// Ids count from 1, so 0, the default when an opponent is not among those playing, can't match
    /// a real seat.
    /// </summary>
    private static List<Entrant> Bots(int count) =>
        [.. Enumerable.Range(1, count).Select(id => new Entrant(new() { id = id }, BotDifficulty.Standard))];
}
