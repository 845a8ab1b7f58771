namespace Duskmoot.Benchmarks;

/// <summary>The server in a process of its own, killed again and again while it is played against.</summary>
internal static class KillBenchmark
{
    private const int Kills = 50;

    private static readonly string Game = Path.Combine(AppContext.BaseDirectory, "Duskmoot.Desktop.dll");

    /// <summary>The answered requests that were missing, doubled or half done after a restart.</summary>
    public static int Losses()
    {
        var folder = Directory.CreateTempSubdirectory("kills-");
        try
        {
            var trial = new KillTrial(Game, folder.FullName, seed: 1).Run(Kills);
            trial.Losses.ForEach(Console.Error.WriteLine);
            return trial.Losses.Count;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
