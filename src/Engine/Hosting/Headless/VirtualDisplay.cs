/*
 * Stands in for a window and its monitor with plain values: Apply records the mode it is given,
 * and a size that is set goes straight on to the stage.
 */
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>A pretended window on a pretended monitor.</summary>
public sealed class VirtualDisplay : IDisplay
{
    private readonly Stage stage;

    internal VirtualDisplay(Stage stage) => this.stage = stage;

    /// <summary>Setting it is like the player dragging the window's edge.</summary>
    public SKSizeI PixelSize
    {
        get;
        set
        {
            field = value;
            stage.Resize(value);
        }
    } = new(1920, 1080);

    public bool IsFullScreen { get; private set; }

    public DisplayMode CurrentMode { get; set; } = new(1920, 1080, 60);

    public IReadOnlyList<DisplayMode> Modes { get; set; } = [new(1920, 1080, 60), new(1280, 720, 60)];

    public int? FrameCap { get; set; }

    public void Apply(DisplayMode mode, bool fullScreen)
    {
        IsFullScreen = fullScreen;
        PixelSize = new(mode.Width, mode.Height);
        // A window leaves the monitor's mode alone: 1280 by 720 applied without full screen
        // changes PixelSize and not CurrentMode.
        if (fullScreen)
            CurrentMode = mode;
    }
}
