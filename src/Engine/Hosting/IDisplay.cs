using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>A resolution in pixels with its refresh rate, which may be fractional.</summary>
public readonly record struct DisplayMode(int Width, int Height, float RefreshRate);

/// <summary>The window and the monitor that it is on.</summary>
public interface IDisplay
{
    /// <summary>The size of the picture in pixels.</summary>
    SKSizeI PixelSize { get; }

    bool IsFullScreen { get; }

    /// <summary>What the monitor shows now.</summary>
    DisplayMode CurrentMode { get; }

    /// <summary>What the monitor can show, largest first.</summary>
    IReadOnlyList<DisplayMode> Modes { get; }

    /// <summary>The most frames drawn in a second; null leaves it to the monitor's refresh rate.</summary>
    int? FrameCap { get; set; }

    /// <summary>Fills the screen in that mode, or makes the window that large.</summary>
    void Apply(DisplayMode mode, bool fullScreen);
}
