/*
 * Creates a uniquely named directory under the system's temporary folder and deletes it with its
 * contents on Dispose.
 */
namespace Duskmoot.Engine.Tests;

/// <summary>A data folder that lasts for one test.</summary>
internal sealed class TempFolder : IDisposable
{
    public DataFolder Data { get; } = new(Directory.CreateTempSubdirectory("duskmoot-").FullName);

    public string[] Files => Directory.GetFiles(Data.Root, "*", SearchOption.AllDirectories);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Data.Root, recursive: true);
        }
        catch (IOException failure)
        {
            // Listing what is left shows which file stood in the way; the first failure is kept as
            // the inner exception.
            var left = Directory.GetFileSystemEntries(Data.Root, "*", SearchOption.AllDirectories);
            throw new IOException($"{failure.Message}; still there: {string.Join(", ", left)}", failure);
        }
    }
}
