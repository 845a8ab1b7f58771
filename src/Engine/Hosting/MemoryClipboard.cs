namespace Duskmoot.Engine;

/// <summary>The headless host's clipboard: text kept in memory.</summary>
internal sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
