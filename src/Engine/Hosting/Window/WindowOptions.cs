using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>How a <see cref="WindowHost"/> opens.</summary>
public sealed record WindowOptions(string Title)
{
    /// <summary>In the desktop's units. By default the window takes up most of the screen.</summary>
    public SKSizeI? Size { get; init; }

    /// <summary>Off draws on the CPU, which is also what happens where OpenGL fails.</summary>
    public bool UseOpenGl { get; init; } = true;

    /// <summary>Off runs frames as fast as they come, to measure them.</summary>
    public bool Paced { get; init; } = true;

    public LogSink Log { get; init; } = new ConsoleLog();
}
