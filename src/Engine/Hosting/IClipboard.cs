namespace Duskmoot.Engine;

/// <summary>The text that copy and paste go through.</summary>
public interface IClipboard
{
    /// <summary>Empty when the clipboard holds no text.</summary>
    string Text { get; set; }
}
