namespace Duskmoot.Benchmarks;

/// <summary>The game's server on its own, as <c>./play serve</c> runs it, on a folder that it takes with it.</summary>
internal sealed class ServeProcess : IDisposable
{
    private readonly DirectoryInfo folder;
    private readonly GameProcess process;

    private ServeProcess(DirectoryInfo folder)
    {
        this.folder = folder;
        process = new GameProcess(GameProcess.Game, "serve", "--data", folder.FullName);
        const string Listening = "listening on ";
        Address = new Uri(
            process.WaitFor(line => line.StartsWith(Listening, StringComparison.Ordinal)).Line[Listening.Length..]
        );
    }

    public Uri Address { get; }

    public static ServeProcess Start() => new(Directory.CreateTempSubdirectory("duskmoot-serve-"));

    public void Dispose()
    {
        process.Stop();
        process.Dispose();
        folder.Delete(recursive: true);
    }
}
