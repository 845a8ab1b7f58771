using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>The cosmetics that are built of nodes rather than of one picture.</summary>
public static class CosmeticTemplates
{
    private static readonly Contour PlateContour = Contour.Rounded(16);

    /// <summary>The image path of a cosmetic. Its name comes from another player: one that could lead elsewhere is the default.</summary>
    public static string PathOf(string type, string? name)
    {
        bool strays = name.AsSpan().ContainsAny('/', '\\') || name?.Contains("..") == true;
        return $"Cosmetics/{type}/{OrDefault(strays ? null : name)}";
    }

    internal static string OrDefault(string? name) => string.IsNullOrEmpty(name) ? "default" : name;

    internal static Node? Build(string path) =>
        path switch
        {
            "Cosmetics/background/default" => new Shape(PlateContour)
            {
                Fill = Brush.Vertical(0xFF3F2B4A, 0xFF1D1426),
                Shadow = Theme.PanelShadow,
            },
            "Cosmetics/outborder/default" => new Shape(PlateContour)
            {
                Stroke = new(Brush.Vertical(0xFFE6B078, 0xFF8A4F28), 3),
            },
            "Cosmetics/profileborder/default" => new Picture(FrameArt.Wreath(Metal.Bronze)),
            _ => null,
        };

    internal static Label? Title(string nameRef) =>
        nameRef switch
        {
            "common" => TitleIn(Theme.Muted),
            "uncommon" => TitleIn(Theme.Good),
            "rare" => TitleIn(Theme.Mana),
            "epic" => TitleIn(0xFFE2A1FF),
            "legendary" => TitleIn(Theme.Gold),
            _ => null,
        };

    private static Label TitleIn(SKColor color) =>
        new()
        {
            Style = Theme.Subheading with { Size = 22, MinSize = 14, Color = color, Shade = null },
            Literal = true,
            Anchor = Anchor.Fill,
        };
}
