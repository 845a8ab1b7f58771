namespace Duskmoot.Fixtures;

/// <summary>
/// A loopback port that no other test server on this machine is given while the claim is held, whether it runs in this
/// process or another: test projects run side by side, and a server that restarts leaves its port free for a moment.
/// Each claim holds a lock on a file named after its port, which the system lets go when the process ends. The ports lie
/// below those that outgoing connections are given, so that none of those can take one either.
/// </summary>
public sealed class PortClaim : IDisposable
{
    private const int Lowest = 20000;
    private const int Highest = 32000;
    private const int MostTries = 1000;

    private static readonly string Folder = Path.Combine(Path.GetTempPath(), "duskmoot-test-ports");

    private readonly FileStream lockFile;

    private PortClaim(int port, FileStream lockFile) => (Port, this.lockFile) = (port, lockFile);

    public int Port { get; }

    /// <summary>A port that nobody else holds a claim to.</summary>
    public static PortClaim Take()
    {
        for (int tries = 0; tries < MostTries; tries++)
        {
            if (TryTake(Random.Shared.Next(Lowest, Highest)) is { } claim)
                return claim;
        }
        throw new InvalidOperationException($"Every port tried is claimed; the claims are the files in {Folder}.");
    }

    /// <summary>The claim to that port, or null while another holds it.</summary>
    public static PortClaim? TryTake(int port)
    {
        Directory.CreateDirectory(Folder);
        try
        {
            // No sharing is an exclusive lock on the open file, seen by every process.
            return new(port, new FileStream(PathOf(port), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>The file whose lock is the claim.</summary>
    public static string PathOf(int port) => Path.Combine(Folder, $"{port}.lock");

    public void Dispose() => lockFile.Dispose();
}
