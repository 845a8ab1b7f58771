/*
 * Opens a hidden SDL window and gives each frame a Skia canvas that matches its pixel size. Open
 * picks the OpenGL subclass or falls back to the CPU one; the subclass supplies the back buffer
 * and presents it. A frame is BeginFrame, drawing on the canvas it returns, then EndFrame, which
 * hands the same surface to Present. The back buffer is kept between frames and replaced when the
 * window's pixel size changes.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Duskmoot.Engine;

/// <summary>An SDL window with a way of getting Skia's drawing into it.</summary>
internal abstract unsafe class WindowSurface(SDL_Window* window) : IDisposable
{
    private (SKSizeI Size, SKSurface? Surface) back;

    public SDL_Window* Window { get; } = window;

    /// <summary>
    /// Each side is at least 1, so a window that reports 0 by 0 still gets a back buffer of 1 by 1.
    /// </summary>
    public SKSizeI PixelSize
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(Window, &width, &height);
            return new(Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <summary>Opens the window, still hidden.</summary>
    /// <exception cref="PlatformNotSupportedException">There is no desktop to open it on.</exception>
    public static WindowSurface Open(WindowOptions options)
    {
        if (options.UseOpenGl)
        {
            if (GlSurface.TryOpen(options) is { } accelerated)
                return accelerated;
            Log.Warning($"OpenGL is not available, so drawing falls back to the CPU. {SDL_GetError()}");
        }
        var window = CreateWindow(options, 0);
        return window is null ? throw Failure() : new CpuSurface(window);
    }

    public static PlatformNotSupportedException Failure() => new($"Cannot open a window: {SDL_GetError()}");

    /// <summary>The canvas of the next frame, as large as the window is now.</summary>
    public SKCanvas BeginFrame()
    {
        var size = PixelSize;
        if (back.Surface is null || back.Size != size)
        {
            back.Surface?.Dispose();
            back = (size, CreateBackBuffer(size));
        }
        return back.Surface.Canvas;
    }

    public void EndFrame()
    {
        if (back.Surface is { } frame)
            Present(frame);
    }

    public abstract SKSurface CreateOffscreen(SKSizeI size);

    /// <summary>Work of the drawing's own that waits for no frame, done on the window's thread.</summary>
    public virtual void BetweenFrames() { }

    public void Dispose()
    {
        // The back buffer and the subclass's resources go first, while the window they were made
        // for still exists.
        back.Surface?.Dispose();
        Release();
        SDL_DestroyWindow(Window);
    }

    protected abstract SKSurface CreateBackBuffer(SKSizeI size);

    protected abstract void Present(SKSurface frame);

    protected virtual void Release() { }

    protected static SDL_Window* CreateWindow(WindowOptions options, SDL_WindowFlags flags)
    {
        var size = options.Size ?? ComfortableSize();
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        return SDL_CreateWindow(options.Title, size.Width, size.Height, flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    }

    private static SKSizeI ComfortableSize()
    {
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room))
            return new(1280, 720);
        // The tighter side sets the scale, which keeps the reference shape: with room for 1.5
        // times its width and 1.2 times its height, the window is 0.85 * 1.2 = 1.02 times the
        // reference.
        var size =
            Stage.ReferenceSize * 0.85f * Math.Min(room.w / Stage.ReferenceSize.X, room.h / Stage.ReferenceSize.Y);
        return new((int)size.X, (int)size.Y);
    }
}
