/*
 * Opens a desktop window through SDL and runs the game's loop in it. Each turn of Run brings the
 * stage to the display's size, feeds it the waiting events, advances the game, and then draws if
 * the window can be seen. Drawing goes straight to the window's surface, or by way of a smaller
 * offscreen one when a lower full-screen resolution is chosen. Closing the window and termination
 * signals both end in HandleClose, and the loop stops once HasQuit is set.
 */
using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Duskmoot.Engine;

/// <summary>A host in a window on the desktop. Open and run it on the program's main thread.</summary>
public sealed unsafe class WindowHost : Host
{
    // After a stall, animations go on from where they were instead of leaping ahead.
    private const float LongestGameFrame = 0.1f;

    private readonly WindowSurface surface;
    private readonly bool paced;
    private readonly SdlDisplay display;
    private readonly SdlInput input;
    private readonly ShapeCache shapes = new();
    private readonly BranchCache branches = new();
    private readonly TerminationSignals signals = new();
    /// <summary>
    /// The offscreen target for reduced resolutions, kept between frames and replaced when the size
    /// changes.
    /// </summary>
    private (SKSizeI Size, SKSurface? Surface) reduced;

    private WindowHost(WindowSurface surface, PlatformServices platform, WindowOptions options)
        : base(platform, SdlAudioDevice.OpenOrSilent(), options.Log)
    {
        paced = options.Paced;
        this.surface = surface;
        display = new(surface);
        input = new(surface.Window, Stage, Post);
        Stage.Shapes = shapes;
        Stage.Branches = branches;
        Stage.Time.LongestFrame = LongestGameFrame;
        // Gives the stage a real size before the game first sees it.
        Stage.Resize(display.PixelSize);
        TrimsAfterSceneChange = true;
    }

    public override TimeProvider Clock => TimeProvider.System;

    public override IClipboard Clipboard { get; } = new SdlClipboard();

    public override IDisplay Display => display;

    public bool UsesOpenGl => surface is GlSurface;

    /// <exception cref="PlatformNotSupportedException">There is no desktop to open a window on.</exception>
    public static WindowHost Open(WindowOptions options, PlatformServices platform)
    {
        using var scope = Log.Enter(options.Log);
        SDL_SetHint(SDL_HINT_APP_NAME, options.Title);
        // Leaves SIGINT and SIGTERM to TerminationSignals, which SDL's own handlers would
        // otherwise compete with.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw WindowSurface.Failure();

        // Without a desktop SDL settles for a driver that shows nothing, and the game would seem to hang.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new PlatformNotSupportedException("Cannot open a window: no desktop was found.");

        var surface = WindowSurface.Open(options);
        SDL_SetWindowMinimumSize(surface.Window, 640, 360);
        return new(surface, platform, options);
    }

    /// <summary>Shows the window and runs frames until the game quits.</summary>
    public void Run()
    {
        SDL_ShowWindow(surface.Window);
        var frameStart = Stopwatch.GetTimestamp();
        while (!HasQuit)
        {
            var previousStart = frameStart;
            frameStart = Stopwatch.GetTimestamp();
            // Comes before the events, because their positions are scaled by the stage's size.
            Stage.Resize(display.PixelSize);
            PumpEvents();
            // The time from the start of the last turn to the start of this one, so it includes
            // drawing and any delay.
            RunFrame((float)Stopwatch.GetElapsedTime(previousStart, frameStart).TotalSeconds);
            input.FollowTextFocus();
            surface.BetweenFrames();
            if (display.IsInSight)
                Present();
            // Sleeps off what is left of the frame: with a cap of 50 the shortest frame is 20 ms,
            // so 12 ms of work leaves 8 ms. This also slows the loop while nothing is presented.
            if (paced && display.ShortestFrame - Stopwatch.GetElapsedTime(frameStart) is { Ticks: > 0 } spare)
                SDL_DelayNS((ulong)spare.TotalNanoseconds);
        }
    }

    public override SKImage Capture()
    {
        using var offscreen = surface.CreateOffscreen(display.PixelSize);
        Draw(offscreen.Canvas);
        using var snapshot = offscreen.Snapshot();
        // Copies the picture into memory, so that the result does not depend on the offscreen
        // surface, which is disposed here.
        using var pixels = SKBitmap.FromImage(snapshot);
        return SKImage.FromBitmap(pixels);
    }

    /// <summary>
    /// Dispose has already destroyed the stage's nodes. The caches and the reduced target go before
    /// the surface, whose drawing context they may rely on, and SDL's video goes last.
    /// </summary>
    private protected override void Release()
    {
        signals.Dispose();
        shapes.Clear();
        branches.Clear();
        reduced.Surface?.Dispose();
        surface.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>The picture that the desktop shows for the window. It may come after the window has opened.</summary>
    public void SetIcon(SKImage icon) => SetIcon(surface.Window, icon);

    private static void SetIcon(SDL_Window* window, SKImage icon)
    {
        // SDL expects colours not multiplied by alpha, so the icon is converted as it is read.
        using var pixels = new SKBitmap(icon.Width, icon.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        icon.ReadPixels(pixels.Info, pixels.GetPixels());
        var format = SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        var image = SDL_CreateSurfaceFrom(icon.Width, icon.Height, format, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(window, image);
        SDL_DestroySurface(image);
    }

    private void PumpEvents()
    {
        if (signals.TakeRequest())
            HandleClose();

        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            if (e.Type == SDL_EventType.SDL_EVENT_QUIT)
                HandleClose();
            else
                input.Translate(e);
        }
    }

    private void Present()
    {
        var canvas = surface.BeginFrame();
        var size = display.PixelSize;
        // The events or the game may have changed the display's mode since the turn began, so the
        // size is read again.
        Stage.Resize(size);
        shapes.BeginFrame(size);
        branches.BeginFrame(size);
        if (size == surface.PixelSize)
            Draw(canvas);
        else
            DrawReduced(canvas, size);
        surface.EndFrame();
    }

    private void DrawReduced(SKCanvas canvas, SKSizeI size)
    {
        if (reduced.Surface is null || reduced.Size != size)
        {
            reduced.Surface?.Dispose();
            reduced = (size, surface.CreateOffscreen(size));
        }
        Draw(reduced.Surface.Canvas);
        using var frame = reduced.Surface.Snapshot();
        // Stretching does not distort, since SdlDisplay scales both sides alike: a mode of 1280 by
        // 720 in a window of 2560 by 1600 is drawn at 1280 by 800.
        canvas.DrawImage(frame, SKRect.Create(surface.PixelSize), new SKSamplingOptions(SKFilterMode.Linear));
    }
}
