using System.Diagnostics;
using SkiaSharp;

namespace Duskmoot.Desktop.Tests;

/// <summary>
/// Plays the game in its window as a person would: it waits until it sees a control, and clicks, drags and types
/// through the X server. Places are given on the game's canvas of 1920×1080, which the window shows whole.
/// </summary>
internal sealed class WindowPlayer(VirtualScreen screen, int width, string logPath)
{
    private const int CanvasWidth = 1920;

    private readonly double scale = (double)width / CanvasWidth;
    private int shots;

    /// <summary>Where a failure leaves its screenshots.</summary>
    public static string Results => Path.Combine(AppContext.BaseDirectory, "TestResults");

    /// <summary>Waits until <paramref name="look"/> shows and holds still for a moment, as a dialog does once open.</summary>
    public void Await(Look look)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < VirtualScreen.Patience)
        {
            if (Sees(look))
                return;
        }
        Fail(
            $"{look.Name} did not show within {waited.Elapsed.TotalSeconds:0} s; its points were {string.Join(" ", See(look))}"
        );
    }

    /// <summary>Whether <paramref name="look"/> shows and holds still for a moment; it takes that moment to tell.</summary>
    public bool Sees(Look look)
    {
        var before = See(look);
        Thread.Sleep(100);
        var now = See(look);
        return now.SequenceEqual(before) && now.All(look.Shows);
    }

    /// <summary>Waits for the button, and clicks it.</summary>
    public void Press(Look look)
    {
        Await(look);
        Click(look.Middle);
    }

    /// <summary>Whether the picture at a place is plainly another than <paramref name="before"/>.</summary>
    public bool Differs((int X, int Y) place, SKColor before) => Distance(Pixel(place), before) > 60;

    /// <summary>The first place along a row, from <paramref name="fromX"/> rightwards, that differs from where it starts.</summary>
    public (int X, int Y) FindEdge(string what, int y, int fromX, int toX)
    {
        var ground = Pixel((fromX, y));
        for (var x = fromX; x < toX; x += 4)
        {
            if (Distance(Pixel((x, y)), ground) > 90)
                return (x, y);
        }
        Fail($"{what} was not found between x {fromX} and {toX} at y {y}");
        return default;
    }

    public SKColor Pixel((int X, int Y) place) => screen.PixelAt(Screen(place.X), Screen(place.Y));

    public void Click((int X, int Y) place) =>
        screen.Do($"mousemove {Screen(place.X)} {Screen(place.Y)} sleep 0.1 click 1");

    public void Type(string text) => screen.Do($"type --delay 20 {text}");

    /// <summary>Presses, moves in steps as a hand does, rests on the target and lets go.</summary>
    public void Drag((int X, int Y) from, (int X, int Y) to)
    {
        const int Steps = 12;
        var moves = Enumerable
            .Range(1, Steps)
            .Select(step =>
                $"mousemove {Screen(from.X + (to.X - from.X) * step / Steps)} {Screen(from.Y + (to.Y - from.Y) * step / Steps)} sleep 0.03"
            );
        screen.Do(
            $"mousemove {Screen(from.X)} {Screen(from.Y)} sleep 0.1 mousedown 1 sleep 0.1 {string.Join(' ', moves)} sleep 0.2 mouseup 1"
        );
    }

    /// <summary>Fails with a screenshot of the moment, and the end of the game's log.</summary>
    public void Fail(string message)
    {
        var picture = Path.Combine(Results, $"{nameof(WindowPlayer)}-{Environment.ProcessId}-{++shots}.png");
        screen.SaveAs(picture);
        var log = File.Exists(logPath) ? string.Join('\n', File.ReadLines(logPath).TakeLast(20)) : "(no log)";
        Assert.Fail($"{message}.\nScreenshot: {picture}\nLog:\n{log}");
    }

    private SKColor[] See(Look look) => [.. look.Points.Select(Pixel)];

    private int Screen(int canvas) => (int)Math.Round(canvas * scale);

    private static int Distance(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
}
