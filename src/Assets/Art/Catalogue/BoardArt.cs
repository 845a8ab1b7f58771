using System.Numerics;
using Duskmoot.Engine;
using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>
/// The match backdrops of <c>content/art/boards.txt</c>. They are fixed to the world and centred sideways, and cover
/// every window from 4:3 to 21:9 while the camera rises by up to five world units. A match paints only the part that
/// its window can show, at the window's resolution: see <see cref="Cut" />.
/// </summary>
public static class BoardArt
{
    /// <summary>How far the centre of <see cref="Own(string)" /> lies above the middle of the screen with the camera at the shop.</summary>
    public const float OwnLift = 240;

    /// <summary>The same for <see cref="Opponent(string)" />.</summary>
    public const float OpponentLift = 630;

    /// <summary>How far down from its top <see cref="Opponent(string)" /> is opaque; below, it fades into the own ground.</summary>
    public const float OpponentOpaqueDepth = 1030;

    /// <summary>How high the camera rises above the shop: to look at all of the opponent's side.</summary>
    public const float CameraRise = 5 * Stage.Unit;

    /// <summary>Where <see cref="Opponent(string)" /> stops being opaque, as a height like <see cref="OpponentLift" />.</summary>
    public const float OpponentOpaqueBottom = OpponentLift + OpponentHeight / 2 - OpponentOpaqueDepth;

    private const string Folder = "Cosmetics/board/";
    private const float Width = 2560;
    private const float OwnHeight = 1920;
    private const float OpponentHeight = 1140;

    // A blow shakes the camera by some thirty pixels, which must not bare an edge.
    private const float ShakeRoom = 32;

    // Beyond this a window shows the picture enlarged, rather than have it painted for seconds.
    private const float MostDensity = 2;

    private static readonly Dictionary<string, BoardPainter> Painters = ArtFile
        .Read("art/boards.txt")
        .ToDictionary(line => line.Key, line => line.Parse(BoardPainter.Parse));

    public static IEnumerable<string> Skins => Painters.Keys.Order(StringComparer.Ordinal);

    /// <summary>The whole backdrop, with its horizon behind the shop; null for an unknown skin.</summary>
    public static Painting? Own(string skin) =>
        Painters.TryGetValue(skin, out var painter)
            ? new(Folder + skin, Width, OwnHeight, painter.PaintOwn) { Density = 1 }
            : null;

    /// <summary>The far half of a brawl: laid over <see cref="Own(string)" />, it puts ground under the opponent's rows.</summary>
    public static Painting? Opponent(string skin) =>
        Painters.TryGetValue(skin, out var painter)
            ? new($"{Folder}{skin}/opponent", Width, OpponentHeight, painter.PaintOpponent) { Density = 1 }
            : null;

    /// <summary>The part of <see cref="Own(string)" /> that shows at the shop, small, for the cosmetics shop.</summary>
    public static Painting? Preview(string skin) =>
        Painters.TryGetValue(skin, out var painter)
            ? new($"{Folder}{skin}/preview", 640, 360, painter.PaintPreview) { Density = 1.5f }
            : null;

    /// <summary>
    /// The part of a side's backdrop that a window can show, wherever the camera goes in a match, painted with as
    /// many pixels as the window gives it: pixel for pixel, so with no mipmap levels. Null for an unknown skin.
    /// </summary>
    /// <param name="canvas">The stage's size, in canvas pixels.</param>
    /// <param name="pixelScale">How many of the window's pixels one canvas pixel covers.</param>
    public static BoardCut? Cut(string skin, bool opponent, Vector2 canvas, float pixelScale)
    {
        if ((opponent ? Opponent(skin) : Own(skin)) is not { } whole)
            return null;
        var density = Math.Min(pixelScale, MostDensity);
        var lift = opponent ? OpponentLift : OwnLift;

        // Where the screen's top left corner lies in the whole with the camera at the shop. The cut's edges are counted in
        // the window's pixels from there, so that its pixels fall on the window's.
        var screen = new Vector2(Width - canvas.X, whole.Size.Height - canvas.Y) / 2 + new Vector2(0, lift);
        var left = Math.Max(MathF.Floor(-ShakeRoom * density), MathF.Ceiling(-screen.X * density));
        var right = Math.Min(
            MathF.Ceiling((canvas.X + ShakeRoom) * density),
            MathF.Floor((Width - screen.X) * density)
        );
        var top = Math.Max(MathF.Floor(-(CameraRise + ShakeRoom) * density), MathF.Ceiling(-screen.Y * density));
        var bottom = Math.Min(
            MathF.Ceiling((canvas.Y + ShakeRoom) * density),
            MathF.Floor((whole.Size.Height - screen.Y) * density)
        );

        var corner = screen + new Vector2(left, top) / density;
        var size = new Vector2(right - left, bottom - top) / density;
        var painting = new Painting(
            whole.Path,
            size.X,
            size.Y,
            easel =>
            {
                easel.Canvas.Translate(-corner.X, -corner.Y);
                whole.PaintOn(easel.Canvas);
            }
        )
        {
            Density = density,
            Mipmapped = false,
        };
        var middle = corner + size / 2;
        return new(painting, new(middle.X - Width / 2, lift + whole.Size.Height / 2 - middle.Y));
    }

    internal static Painting? Find(string path) =>
        path.StartsWith(Folder, StringComparison.Ordinal) ? Own(path[Folder.Length..]) : null;
}

/// <summary>
/// A part of a match backdrop, and where its middle lies: in world pixels, y up, from the middle of the screen with
/// the camera at the shop.
/// </summary>
public sealed record BoardCut(Painting Painting, Vector2 Middle);
