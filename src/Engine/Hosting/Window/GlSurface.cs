using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Duskmoot.Engine;

/// <summary>Draws with the window's OpenGL context.</summary>
internal sealed unsafe class GlSurface : WindowSurface
{
    // The window's format keeps its stencil, though Skia is asked to draw without one (see TryOpen).
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;

    // The pictures are textures of their own (see TextureUploads) and count for nothing here. What is left, the
    // scratch targets, atlases and other images that Skia uploads itself, is reused from frame to frame within this.
    // A late brawl fills twice as much if let, some 30 MB more at its peak, for frames no faster.
    private const long TextureCacheBytes = 16L << 20;

    // The shader programs that stay compiled. A software renderer keeps nearly a megabyte for each, and a late brawl
    // draws with some 150 over its course, far fewer than Skia's default of 256; one that comes back is compiled again,
    // on the window's thread, for 30-80 ms. With 32 kept a brawl compiled some 30 programs a second, and in a turn of
    // 4 s its 99th percentile frame came to 2.3-6.1 times the median, against 1.6-3.5 with 48; with 64 its peak memory
    // was some 40 MB higher than with 32.
    private const int ProgramsKept = 48;

    // Materials leave a texture behind for each size they were drawn at, which would slowly fill the cache.
    private const long UnusedTextureMilliseconds = 30_000;

    private readonly SDL_GLContextState* context;
    private readonly GRContext skia;

    private GlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext skia)
        : base(window)
    {
        this.context = context;
        this.skia = skia;
        skia.SetResourceCacheLimit(TextureCacheBytes);
        TextureUploads.Open(skia);
    }

    public static GlSurface? TryOpen(WindowOptions options)
    {
        RequestFormat();
        var window = CreateWindow(options, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is null)
            return null;

        var context = SDL_GL_CreateContext(window);
        if (context is not null)
        {
            SDL_GL_SetSwapInterval(options.Paced ? 1 : 0);
            using var functions = GRGlInterface.Create(FindFunction);

            // Without stencil buffers, Skia cuts and fills the outlines that the GPU cannot work out as it draws with
            // coverage masks, drawn on the CPU each time they are set. With them, it stencilled such outlines in scratch
            // targets: in a late brawl, buffers of 6 and 16 MB came and went in pairs of one size within a frame, and
            // raised the process's peak by some 45 MB, for frames no faster that looked alike.
            var contextOptions = new GRContextOptions
            {
                RuntimeProgramCacheSize = ProgramsKept,
                AvoidStencilBuffers = true,
            };
            if (functions is not null && GRContext.CreateGl(functions, contextOptions) is { } skia)
                return new(window, context, skia);
            SDL_GL_DestroyContext(context);
        }
        SDL_DestroyWindow(window);
        return null;
    }

    public override SKSurface CreateOffscreen(SKSizeI size) =>
        SKSurface.Create(skia, budgeted: false, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888));

    protected override SKSurface CreateBackBuffer(SKSizeI size)
    {
        using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new(0, Rgba8));
        return SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    protected override void Present(SKSurface frame)
    {
        skia.Flush(submit: true);
        SDL_GL_SwapWindow(Window);
        skia.PurgeUnusedResources(UnusedTextureMilliseconds);
    }

    public override void BetweenFrames() => TextureUploads.Serve(skia);

    protected override void Release()
    {
        TextureUploads.Close(skia);
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        SDL_GL_DestroyContext(context);
    }

    private static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        if (!OperatingSystem.IsMacOS())
            return;

        // A Mac gives OpenGL 2.1 unless asked for the core profile.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
    }

    // GLX answers any name with a stub, and Skia would crash calling the one for an EGL function.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}
