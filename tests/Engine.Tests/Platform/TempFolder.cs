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
        catch (IOException)
        {
            // A picture that the game writes beside its frames may land while the folder goes; it is done soon after.
            Thread.Sleep(500);
            try
            {
                Directory.Delete(Data.Root, recursive: true);
            }
            catch (IOException again)
            {
                var left = Directory.GetFileSystemEntries(Data.Root, "*", SearchOption.AllDirectories);
                throw new IOException($"{again.Message}; still there: {string.Join(", ", left)}", again);
            }
        }
    }
}
