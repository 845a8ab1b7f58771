using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Duskmoot.Engine;

/// <summary>
/// Full screen is a borderless window over the desktop: the monitor keeps its mode, and a smaller one is drawn at that
/// size and scaled up. So switching programs is instant, and a crash leaves the desktop as it was.
/// </summary>
internal sealed unsafe class SdlDisplay(WindowSurface surface) : IDisplay
{
    private const float UsualRefreshRate = 60;

    private DisplayMode? fullScreenMode;

    public SKSizeI PixelSize
    {
        get
        {
            var window = surface.PixelSize;
            if (fullScreenMode is not { } mode || !IsFullScreen)
                return window;
            var scale = Math.Min(1, Math.Max((float)mode.Width / window.Width, (float)mode.Height / window.Height));
            return new((int)MathF.Round(window.Width * scale), (int)MathF.Round(window.Height * scale));
        }
    }

    public bool IsFullScreen => Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);

    public DisplayMode CurrentMode
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(Monitor);
            return mode is null ? new(PixelSize.Width, PixelSize.Height, UsualRefreshRate) : Convert(*mode);
        }
    }

    public IReadOnlyList<DisplayMode> Modes
    {
        get
        {
            int count;
            var listed = SDL_GetFullscreenDisplayModes(Monitor, &count);
            List<DisplayMode> modes = [CurrentMode];
            for (var i = 0; i < count; i++)
                modes.Add(Convert(*listed[i]));
            SDL_free(listed);
            return [.. modes.Distinct().OrderByDescending(mode => (mode.Width, mode.Height, mode.RefreshRate))];
        }
    }

    public int? FrameCap { get; set; }

    public bool IsInSight => !Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED);

    /// <summary>Without a cap it is a little short, so that it never fights the wait for the monitor.</summary>
    public TimeSpan ShortestFrame =>
        TimeSpan.FromSeconds(
            FrameCap is int cap and > 0 ? 1.0 / cap : 0.9 / (fullScreenMode ?? CurrentMode).RefreshRate
        );

    private SDL_DisplayID Monitor => SDL_GetDisplayForWindow(surface.Window);

    public void Apply(DisplayMode mode, bool fullScreen)
    {
        fullScreenMode = fullScreen ? mode : null;
        SDL_SetWindowFullscreen(surface.Window, fullScreen);
        if (!fullScreen)
        {
            var density = SDL_GetWindowPixelDensity(surface.Window);
            SDL_SetWindowSize(surface.Window, (int)(mode.Width / density), (int)(mode.Height / density));
        }
        SDL_SyncWindow(surface.Window);
    }

    private static DisplayMode Convert(SDL_DisplayMode mode) =>
        new(
            (int)MathF.Round(mode.w * mode.pixel_density),
            (int)MathF.Round(mode.h * mode.pixel_density),
            mode.refresh_rate > 0 ? mode.refresh_rate : UsualRefreshRate
        );

    private bool Has(SDL_WindowFlags flags) => (SDL_GetWindowFlags(surface.Window) & flags) != 0;
}
