using System.Collections;
using System.Numerics;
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
        // A doorway, which OpenGL cuts as two rounded boxes, and a diamond, which no rounded box describes.
        host.Stage.Scene.Add(Masked(Contour.Arch(footRadius: 80), top: 0, new(400, 600)));
        host.Stage.Scene.Add(Masked(Contour.Diamond, top: 640, new(400)));
        Console.WriteLine(host.UsesOpenGl ? "OpenGL" : "CPU");
        host.Run();
    }

    public override void OnText(string text) => Console.WriteLine($"typed {text}");

    public override void OnKey(KeyEvent e)
    {
        if (e.Key == Key.F3)
            Stage.Persistent.Run(Upload());
        if (e.Key != Key.F2)
            return;
        using var capture = Stage.Host.Capture();
        using var pixels = SKBitmap.FromImage(capture);
        Console.WriteLine($"captured {pixels.Width}x{pixels.Height} {pixels.GetPixel(10, 10)} of {Stage.Size}");
    }

    // Five pictures of 400 KB at once, as a fight's cards are painted, and how many of them each frame took.
    private static IEnumerator Upload()
    {
        var (uploaded, counts) = (0, new List<int>());
        for (var i = 0; i < 5; i++)
        {
            TextureUploads.Offer(
                SKImage.Create(new SKImageInfo(320, 320)),
                mipmapped: false,
                texture =>
                {
                    uploaded++;
                    texture.Dispose();
                }
            );
        }
        // Without a GPU they come back at once.
        for (var counted = 0; counted < 5; )
        {
            if (uploaded == counted)
            {
                yield return Wait.NextFrame;
                continue;
            }
            counts.Add(uploaded - counted);
            counted = uploaded;
        }
        Console.WriteLine($"uploaded by frame {string.Join(' ', counts)}");
    }

    // A patch of the idle colour, cut to the outline, at the right of the window.
    private static Node Masked(Contour outline, float top, Vector2 size) =>
        new()
        {
            Anchor = Anchor.TopLeft,
            Position = new(1200, -top),
            Size = size,
            Mask = outline,
            Children = [new Shape { Size = new(800), Fill = Idle }],
        };
}
