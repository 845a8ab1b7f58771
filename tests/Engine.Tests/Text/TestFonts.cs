/*
 * Gives the text tests one font family and one style of size 20, so that expected widths and
 * heights can be written as plain numbers. Characters missing from the Latin font fall back to the
 * Arabic one and then to the Chinese one.
 */
using SkiaSharp;

namespace Duskmoot.Engine.Tests;

/// <summary>A text style on real fonts, with square sprites that are as red, green or blue as their names.</summary>
internal static class TestFonts
{
    public static readonly FontFamily Family = new(
        File("Alegreya_500Medium"),
        bold: File("Alegreya_800ExtraBold"),
        italic: File("Alegreya_500Medium_Italic")
    )
    {
        Fallback = new(File("NotoSansArabic_500Medium")) { Fallback = new(File("NotoSansSC_500Medium")) },
    };

    /// <summary>
    /// Sides count in ems: at size 20 red is 40 wide, and green and blue are 10. An unknown name
    /// yields null.
    /// </summary>
    public static readonly TextStyle Style = new(Family, 20)
    {
        Align = TextAlign.Start,
        VerticalAlign = VerticalAlign.Top,
        Sprites = name =>
            name switch
            {
                "red" => Square(SKColors.Red, 2),
                "green" => Square(SKColors.Lime, 0.5f),
                "blue" => Square(SKColors.Blue, 0.5f),
                _ => null,
            },
    };

    public static string File(string name) => Path.Combine(AppContext.BaseDirectory, "fonts", name + ".ttf");

    private static InlineSprite Square(SKColor color, float side)
    {
        // FromBitmap copies the pixels of a mutable bitmap, so the image outlives this one.
        using var bitmap = new SKBitmap(4, 4);
        bitmap.Erase(color);
        return new InlineSprite(SKImage.FromBitmap(bitmap), side);
    }
}
