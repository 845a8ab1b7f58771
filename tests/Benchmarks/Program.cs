using System.Globalization;
using Duskmoot.Benchmarks;
using Duskmoot.Server;

// The game's client is hosted here, in the frames' window and in the memory's child processes, so it runs as in the game.
NativeHeap.TuneForGame();

if (MemoryBenchmark.RunAsChild(args))
    return;

// The start and the memory alone, for whoever tunes them.
if (args is ["--start"])
{
    StartAndMemory();
    return;
}

// The session against the server alone, for as long as it takes, to catch a rare correction.
if (args is ["--corrections", var count])
{
    var hunted = CorrectionsBenchmark.Run(int.Parse(count, CultureInfo.InvariantCulture), TimeSpan.FromDays(1));
    Report("unexpected_corrections", hunted.Unexpected);
    Report("session_matches", hunted.Matches);
    return;
}

// A hero's placing stands on some 400 seats, so that chance moves it by about 0.1 and no fairly tuned hero leaves the
// band by luck alone. The cards' and the rounds' figures keep to the first 1,000 of these matches.
const int HeroMatches = 4000;

// The bot matches alone, seeded from the given seed on, with every hero's placing and its spread: the loop of whoever
// tunes the heroes. A second seed tells a tuned hero from a lucky one.
if (args is ["--heroes", .. var from])
{
    var played = MatchFigures(
        new MatchBenchmark(
            count: 1000,
            HeroMatches,
            from is [var seed] ? int.Parse(seed, CultureInfo.InvariantCulture) : 1
        )
    );
    played.Heroes.ForEach(ReportHero);
    return;
}

var frames = FrameBenchmark.Ratios();
Report("frame_ratio", frames.Median);
Report("frame_p99_ratio", frames.Spikes);
if (args is ["--frames"])
    return;
Report("brawl_ratio", BrawlBenchmark.Ratio());

var (matches, heroes) = MatchFigures(new MatchBenchmark(count: 1000, HeroMatches));
var neverPlayed = matches.NeverPlayed();
Report("cards_never_played", neverPlayed.Count);
Report("rounds_median", matches.RoundsMedian);
Report("kill_losses", KillBenchmark.Losses());

StartAndMemory();
var corrections = CorrectionsBenchmark.Run(matches: 200, patience: TimeSpan.FromMinutes(8));
Report("unexpected_corrections", corrections.Unexpected);
Report("session_matches", corrections.Matches);
Report("monkey_faults", MonkeyBenchmark.Faults(seeds: 16, steps: 800));
Report("bad_request_faults", BadRequestBenchmark.Faults(generated: 150));

// For whoever tunes the cards.
if (args is ["--details"])
{
    heroes.ForEach(ReportHero);
    neverPlayed.ForEach(card => Console.WriteLine("never played: " + card));
    foreach (var fault in matches.Faults.DistinctBy(fault => fault.StackTrace))
        Console.WriteLine(fault);
}

static (MatchBenchmark Matches, List<HeroPlacing> Heroes) MatchFigures(MatchBenchmark matches)
{
    var heroes = matches.HeroPlacings();
    Report("hardest_beats_easiest", matches.DuelsWon(BotDifficulty.Hardest, BotDifficulty.Easiest, count: 200));
    Report("hardest_beats_standard", matches.DuelsWon(BotDifficulty.Hardest, BotDifficulty.Standard, count: 200));
    Report("match_errors", matches.Faults.Count);
    Report("hero_placing_best", heroes[0].Placing);
    Report("hero_placing_worst", heroes[^1].Placing);
    Report("hero_placing_error", heroes.Max(hero => hero.Error));
    Report("heroes_outside_band", heroes.Count(hero => hero.Placing is < 3.8 or > 5.2));
    return (matches, heroes);
}

// The name (one word, its spaces as underscores) and the mean first, as every line; then the standard error of that
// mean and the seats that it stands on.
static void ReportHero(HeroPlacing hero) =>
    Console.WriteLine(
        FormattableString.Invariant(
            $"hero_placing:{hero.Hero.Replace(' ', '_')} {hero.Placing:0.##} ± {hero.Error:0.##} of {hero.Seats} seats"
        )
    );

static void StartAndMemory()
{
    using (var start = new StartBenchmark())
    {
        Report("start_ratio", start.Ratio(runs: 5));
        Report("memory_ratio", MemoryBenchmark.Ratio(start.BarePeaks));
    }
    Report("memory_growth", MemoryBenchmark.Growth());
}

static void Report(string name, double value) => Console.WriteLine(FormattableString.Invariant($"{name} {value:0.##}"));
