using SkiaSharp;

namespace Duskmoot.Desktop.Tests;

/// <summary>
/// Something a player would recognise on the screen: a short row of points on the canvas of 1920×1080, across the
/// plain upper band of a button, which all show one family of colour. Hues rather than exact colours, so that hovered
/// and pressed looks count too, and dimmed ones behind a dialog do not.
/// </summary>
internal sealed record Look(string Name, int Left, int Right, int Y, Func<SKColor, bool> Shows)
{
    public static bool Green(SKColor c) => c.Green > 120 && c.Green > c.Red + 40 && c.Green > c.Blue + 30;

    public static bool Blue(SKColor c) => c.Blue > 140 && c.Blue > c.Red + 60 && c.Blue > c.Green + 20;

    public static bool Purple(SKColor c) => c.Blue > 110 && c.Red > c.Green + 15 && c.Blue > c.Green + 30;

    public (int X, int Y) Middle => ((Left + Right) / 2, Y);

    public IEnumerable<(int X, int Y)> Points =>
        Enumerable.Range(0, 5).Select(step => (Left + (Right - Left) * step / 4, Y));
}
