/*
 * Turns a cosmetic's type and name into a path, and the paths it knows into nodes. PathOf makes
 * the path, which ImageOrPrefabLoader hands to Build; on null the loader tries a picture at that
 * same path. Titles skip paths: PlayerTitleDisplay asks for them by nameRef.
 */
using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>The cosmetics that are built of nodes rather than of one picture.</summary>
public static class CosmeticTemplates
{
    /// <summary>
    /// Shared by grounds and edges, so that a border follows the outline of the plate beneath it.
    /// </summary>
    private static readonly Contour PlateContour = Contour.Rounded(16);

    /// <summary>The image path of a cosmetic. Its name comes from another player: one that could lead elsewhere is the default.</summary>
    public static string PathOf(string type, string? name)
    {
        // A null name gives an empty span and passes, to become the default below. So "gold" as an
        // outborder gives "Cosmetics/outborder/gold", while "../x" gives
        // "Cosmetics/outborder/default".
        bool strays = name.AsSpan().ContainsAny('/', '\\') || name?.Contains("..") == true;
        return $"Cosmetics/{type}/{OrDefault(strays ? null : name)}";
    }

    internal static string OrDefault(string? name) => string.IsNullOrEmpty(name) ? "default" : name;

    /// <summary>
    /// Builds a new node at each call, because the loader destroys the one it showed before. The
    /// match is exact, including case.
    /// </summary>
    internal static Node? Build(string path) =>
        path switch
        {
            "Cosmetics/background/default" => Ground(0xFF3F2B4A, 0xFF1D1426),
            "Cosmetics/background/forest" => Ground(0xFF2F5A43, 0xFF10231E),
            "Cosmetics/background/ember" => Ground(0xFF7A3224, 0xFF2A0F18),
            "Cosmetics/background/frost" => Ground(0xFF3E6A8C, 0xFF15233F),
            "Cosmetics/outborder/default" => Edge(0xFFE6B078, 0xFF8A4F28),
            "Cosmetics/outborder/gold" => Edge(0xFFFFE58A, 0xFFC2761A),
            "Cosmetics/outborder/silver" => Edge(0xFFEEF3FB, 0xFF7C89A8),
            "Cosmetics/outborder/rose" => Edge(0xFFFFB3C8, 0xFFB0406A),
            "Cosmetics/profileborder/default" => new Picture(FrameArt.Wreath(Metal.Bronze)),
            "Cosmetics/profileborder/silver" => new Picture(FrameArt.Wreath(Metal.Silver)),
            "Cosmetics/profileborder/gold" => new Picture(FrameArt.Wreath(Metal.Gold)),
            "Cosmetics/profileborder/violet" => new Picture(FrameArt.Wreath(Metal.Violet)),
            _ => null,
        };

    private static Shape Ground(uint top, uint bottom) =>
        new(PlateContour) { Fill = Brush.Vertical(top, bottom), Shadow = Theme.PanelShadow };

    /// <summary>
    /// Has no fill, so the background shows through it.
    /// </summary>
    private static Shape Edge(uint light, uint deep) =>
        new(PlateContour) { Stroke = new(Brush.Vertical(light, deep), 3) };

    /// <summary>
    /// Null makes the caller log an error and leaves its title unloaded.
    /// </summary>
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

    /// <summary>
    /// Comes without text, which the caller writes afterwards.
    /// </summary>
    private static Label TitleIn(SKColor color) =>
        new()
        {
            Style = Theme.Subheading with { Size = 22, MinSize = 14, Color = color, Shade = null },
            Literal = true,
            Anchor = Anchor.Fill,
        };
}
