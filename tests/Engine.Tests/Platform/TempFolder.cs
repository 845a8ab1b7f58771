namespace Duskmoot.Engine.Tests;

/// <summary>A data folder that lasts for one test.</summary>
internal sealed class TempFolder : IDisposable
{
    public DataFolder Data { get; } = new(Directory.CreateTempSubdirectory("duskmoot-").FullName);

    public string[] Files => Directory.GetFiles(Data.Root, "*", SearchOption.AllDirectories);

    public void Dispose() => Directory.Delete(Data.Root, recursive: true);
}
