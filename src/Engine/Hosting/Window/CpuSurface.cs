/*
 * Has Skia draw into ordinary memory, then blits the finished frame onto the window's SDL surface.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Duskmoot.Engine;

/// <summary>Draws in memory and copies each frame to the window, for machines without OpenGL.</summary>
internal sealed unsafe class CpuSurface(SDL_Window* window) : WindowSurface(window)
{
    public override SKSurface CreateOffscreen(SKSizeI size) =>
        SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888));

    protected override SKSurface CreateBackBuffer(SKSizeI size) => CreateOffscreen(size);

    protected override void Present(SKSurface frame)
    {
        using var pixels = frame.PeekPixels();
        // On a little-endian machine Skia's BGRA bytes read as XRGB, and the X keeps alpha out of
        // the blit.
        var format = SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888;
        // This borrows the pixels without copying, so they must outlive it.
        var source = SDL_CreateSurfaceFrom(pixels.Width, pixels.Height, format, pixels.GetPixels(), pixels.RowBytes);
        SDL_BlitSurface(source, null, SDL_GetWindowSurface(Window), null);
        SDL_DestroySurface(source);
        SDL_UpdateWindowSurface(Window);
    }
}
