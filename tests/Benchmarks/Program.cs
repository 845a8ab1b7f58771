using Duskmoot.Benchmarks;

Report("brawl_ratio", BrawlBenchmark.Ratio());

static void Report(string name, double value) => Console.WriteLine(FormattableString.Invariant($"{name} {value:0.##}"));
