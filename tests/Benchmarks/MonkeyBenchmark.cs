using Duskmoot.Game.Tests;

namespace Duskmoot.Benchmarks;

/// <summary>The seeded monkey's long run on the headless host: many seeds, many steps each.</summary>
internal static class MonkeyBenchmark
{
    /// <summary>The seeds whose run met a fault or left the player stuck.</summary>
    public static int Faults(int seeds, int steps)
    {
        int faults = 0;
        Parallel.For(
            1,
            seeds + 1,
            seed =>
            {
                try
                {
                    Play(seed, steps);
                }
                catch (Exception fault)
                {
                    Interlocked.Increment(ref faults);
                    Console.Error.WriteLine($"monkey {seed}: {fault}");
                }
            }
        );
        return faults;
    }

    private static void Play(int seed, int steps)
    {
        using var device = new TempFolder();
        using var game = new TestGame(seed);
        var player = game.Launch(device.Data, player => player.WithRealScenes()).Register();
        var monkey = new Monkey(game, player, seed);
        monkey.Play(steps);
        monkey.AssertNotStuck();
    }
}
