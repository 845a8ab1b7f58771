using Duskmoot.Engine;

namespace Duskmoot.Assets;

/// <summary>The game's typefaces, each backed by fonts for the scripts that it lacks.</summary>
public static class GameFonts
{
    private static readonly FontFamily Ideographs = new(File("NotoSansSC_500Medium")) { Scale = 0.86f };

    /// <summary>Alegreya with lining figures, for running text, and in bold for names and numbers.</summary>
    public static FontFamily Body { get; } =
        new(
            File("Alegreya_500Medium"),
            bold: File("Alegreya_800ExtraBold"),
            italic: File("Alegreya_500Medium_Italic"),
            boldItalic: File("Alegreya_800ExtraBold_Italic")
        )
        {
            Features = ["lnum"],
            Fallback = Arabic("500Medium"),
        };

    /// <summary>Cinzel, for titles and buttons. Alegreya's small capitals stand in for Cyrillic and Vietnamese.</summary>
    public static FontFamily Title { get; } =
        new(File("Cinzel_700Bold"), bold: File("Cinzel_900Black"))
        {
            Fallback = new FontFamily(File("Alegreya_800ExtraBold"), bold: File("Alegreya_800ExtraBold"))
            {
                Features = ["lnum", "smcp"],
                Scale = 1.08f,
                Fallback = Arabic("700Bold"),
            },
        };

    private static FontFamily Arabic(string weight) =>
        new(File("NotoSansArabic_" + weight), bold: File("NotoSansArabic_700Bold"))
        {
            Scale = 0.86f,
            Fallback = Ideographs,
        };

    private static string File(string name) => Path.Combine(AppContext.BaseDirectory, "fonts", name + ".ttf");
}
