using System.Collections.Concurrent;
using Duskmoot.Server;

namespace Duskmoot.Benchmarks;

/// <summary>Whole matches of bots with the real cards, which show whether the cards work and are fair.</summary>
internal sealed class MatchBenchmark
{
    private const int Seats = 8;

    private readonly ConcurrentQueue<Exception> faults = [];
    private readonly WatchedBot bot = new(new PlanningBot());
    private readonly List<Match> matches;
    private readonly List<(string Hero, int Placing)> heroSeats;

    /// <summary>
    /// Plays <paramref name="count"/> matches seeded from <paramref name="firstSeed"/> on, and for the heroes' placings
    /// alone as many more as make <paramref name="heroCount"/>, seeded after those.
    /// </summary>
    public MatchBenchmark(int count, int heroCount, int firstSeed = 1)
    {
        int[] difficulties = [.. Enumerable.Repeat(BotDifficulty.Standard, Seats)];
        matches = [.. Seeds(count, firstSeed).Select(seed => Play(bot, RuleSet.Normal, difficulties, seed))];

        // A bot of their own, so that what the cards' figures count stays these matches' own.
        var unwatched = new PlanningBot();
        var further = Seeds(Math.Max(heroCount - count, 0), firstSeed + count)
            .SelectMany(seed => Starts(Play(unwatched, RuleSet.Normal, difficulties, seed)));
        heroSeats = [.. matches.SelectMany(Starts), .. further];
    }

    public IReadOnlyCollection<Exception> Faults => faults;

    public int RoundsMedian => matches.Select(match => match.Round - 1).Order().ElementAt(matches.Count / 2);

    /// <summary>The cards of the pools that no bot ever took.</summary>
    public List<string> NeverPlayed()
    {
        var data = matches[0].Data;
        StatBase[] cards =
        [
            .. data.heroes.Values,
            .. data.characters.Values,
            .. data.items.Values,
            .. data.spells.Values,
            .. data.treasures.Values,
        ];
        return [.. cards.Where(card => card.weight > 0 && !bot.HasPlayed(card)).Select(card => card.name)];
    }

    /// <summary>The mean placing of those who began with each hero, the best first, with its standard error.</summary>
    public List<HeroPlacing> HeroPlacings() =>
        [
            .. heroSeats
                .GroupBy(seat => seat.Hero, seat => (double)seat.Placing)
                .Select(placings => HeroPlacing.Of(placings.Key, [.. placings]))
                .OrderBy(hero => hero.Placing),
        ];

    /// <summary>The share of duels that the first difficulty wins against the second.</summary>
    public double DuelsWon(int difficulty, int against, int count) =>
        Seeds(count)
            .Average(seed => Play(bot, RuleSet.Duel, [difficulty, against], seed).Seats[0].Board.placing == 1 ? 1 : 0);

    private static ParallelQuery<int> Seeds(int count, int first = 1) =>
        Enumerable.Range(first, count).AsParallel().AsOrdered();

    // Each seat's first hero and where it placed; a seat that was never placed came last.
    private static IEnumerable<(string Hero, int Placing)> Starts(Match match) =>
        match.Seats.Select(seat => (seat.Board.other.heroesWasList[0], seat.Board.placing ?? Seats));

    private Match Play(IBot player, RuleSet rules, int[] difficulties, int seed)
    {
        var entrants = difficulties.Select((difficulty, index) => new Entrant(new() { id = index + 1 }, difficulty));
        var context = new MatchContext(player, TimeProvider.System, faults.Enqueue);
        var match = Match.Create(CardSet.Load(rules), [.. entrants], seed, context);
        while (!match.IsOver)
            match.PlayRound();
        return match;
    }
}

/// <summary>A hero's mean placing, and how far chance alone moves it: the standard error over its seats.</summary>
internal sealed record HeroPlacing(string Hero, double Placing, double Error, int Seats)
{
    public static HeroPlacing Of(string hero, double[] placings)
    {
        double mean = placings.Average();
        double variance =
            placings.Sum(placing => (placing - mean) * (placing - mean)) / Math.Max(1, placings.Length - 1);
        return new(hero, mean, Math.Sqrt(variance / placings.Length), placings.Length);
    }
}
