namespace Duskmoot.Engine;

/// <summary>Writes to the standard error stream, and to a file that starts afresh with the first message of a run.</summary>
public sealed class FileLog(string path) : LogSink
{
    // A fault that repeats in every frame must not fill the disk.
    private const int MostCharacters = 4 << 20;

    private readonly Lock gate = new();
    private int written;

    protected override void Append(LogEntry entry)
    {
        Console.Error.WriteLine(entry);
        var line = $"{DateTime.Now:s} {entry}{Environment.NewLine}";
        lock (gate)
        {
            if (written >= MostCharacters)
                return;
            try
            {
                Write(line);
                written += line.Length;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Could not write {path}: {failure.Message}");
                written = MostCharacters;
            }
        }
    }

    private void Write(string line)
    {
        if (written > 0)
        {
            File.AppendAllText(path, line);
            return;
        }
        // The last run's log stays whole until the first line of this one replaces it.
        AtomicFile.Write(path, System.Text.Encoding.UTF8.GetBytes(line));
    }
}
