using SkiaSharp;

namespace Duskmoot.Engine.Tests;

/// <summary>
/// This assembly's entry point: a tiny game in a real window, which tells on its output what it hears.
/// </summary>
internal sealed class WindowProbe : Shape
{
    public static readonly SKColor Idle = 0xFFC03020;
    public static readonly SKColor Lit = 0xFF20C040;

    private WindowProbe()
    {
        Anchor = Anchor.TopLeft;
        Size = new(600, 300);
        Fill = Idle;
        Focusable = true;
        Clicked = () => Fill = Lit;
    }

    public override Rect? TextCaret => WorldBounds;

    public static void Main(string[] args)
    {
        var platform = new PlatformServices(new DataFolder(args[0]), new HttpNetwork(), new Browser(_ => false));
        using var host = WindowHost.Open(new("Probe") { Size = new(960, 540) }, platform);
        host.Quitting += () => Console.WriteLine("quitting");
        host.Stage.Scene.Add(new WindowProbe());
        host.Stage.Scene.Add(Doorway());
        Console.WriteLine(host.UsesOpenGl ? "OpenGL" : "CPU");
        host.Run();
    }

    public override void OnText(string text) => Console.WriteLine($"typed {text}");

    public override void OnKey(KeyEvent e)
    {
        if (e.Key != Key.F2)
            return;
        using var capture = Stage.Host.Capture();
        using var pixels = SKBitmap.FromImage(capture);
        Console.WriteLine($"captured {pixels.Width}x{pixels.Height} {pixels.GetPixel(10, 10)} of {Stage.Size}");
    }

    private static Node Doorway() =>
        new()
        {
            Anchor = Anchor.TopLeft,
            X = 1200,
            Size = new(400, 600),
            Mask = Contour.Arch(footRadius: 80),
            Children = [new Shape { Size = new(800), Fill = Idle }],
        };
}
