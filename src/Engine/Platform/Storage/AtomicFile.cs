using System.Text;

namespace Duskmoot.Engine;

/// <summary>Replaces a file so that a crash leaves the old content or the new, never a mix.</summary>
public static class AtomicFile
{
    /// <inheritdoc cref="TryWrite(string, ReadOnlySpan{byte})"/>
    public static bool TryWrite(string path, string text) => TryWrite(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes a file that only its owner can read, creating its folders.</summary>
    /// <returns>False, with the reason logged and the old file untouched, when the disk refuses.</returns>
    public static bool TryWrite(string path, ReadOnlySpan<byte> bytes)
    {
        try
        {
            Write(path, bytes);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write {path}: {failure.Message}");
            return false;
        }
    }

    /// <summary>Writes a file that only its owner can read, creating its folders.</summary>
    /// <exception cref="IOException">The disk refused; the old file is untouched.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        new FileInfo(path).Directory?.Create();
        var draft = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var file = CreateOwnerOnly(draft))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    private static FileStream CreateOwnerOnly(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return new FileStream(path, options);
    }
}
