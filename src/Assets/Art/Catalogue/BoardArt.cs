namespace Duskmoot.Assets;

/// <summary>
/// The match backdrops of <c>content/art/boards.txt</c>. They are fixed to the world and centred sideways, and cover
/// every window from 4:3 to 21:9 while the camera rises by up to five world units.
/// </summary>
public static class BoardArt
{
    /// <summary>How far the centre of <see cref="Own" /> lies above the middle of the screen with the camera at the shop.</summary>
    public const float OwnLift = 240;

    /// <summary>The same for <see cref="Opponent" />.</summary>
    public const float OpponentLift = 630;

    /// <summary>How far down from its top <see cref="Opponent" /> is opaque; below, it fades into the own ground.</summary>
    public const float OpponentOpaqueDepth = 1030;

    private const string Folder = "Cosmetics/board/";

    private static readonly Dictionary<string, BoardPainter> Painters = ArtFile
        .Read("art/boards.txt")
        .ToDictionary(line => line.Key, line => line.Parse(BoardPainter.Parse));

    public static IEnumerable<string> Skins => Painters.Keys.Order(StringComparer.Ordinal);

    /// <summary>The whole backdrop, with its horizon behind the shop; null for an unknown skin.</summary>
    public static Painting? Own(string skin) =>
        Painters.TryGetValue(skin, out var painter)
            ? new(Folder + skin, 2560, 1920, painter.PaintOwn) { Density = 1 }
            : null;

    /// <summary>The far half of a brawl: laid over <see cref="Own" />, it puts ground under the opponent's rows.</summary>
    public static Painting? Opponent(string skin) =>
        Painters.TryGetValue(skin, out var painter)
            ? new($"{Folder}{skin}/opponent", 2560, 1140, painter.PaintOpponent) { Density = 1 }
            : null;

    /// <summary>The part of <see cref="Own" /> that shows at the shop, small, for the cosmetics shop.</summary>
    public static Painting? Preview(string skin) =>
        Painters.TryGetValue(skin, out var painter)
            ? new($"{Folder}{skin}/preview", 640, 360, painter.PaintPreview) { Density = 1.5f }
            : null;

    internal static Painting? Find(string path) =>
        path.StartsWith(Folder, StringComparison.Ordinal) ? Own(path[Folder.Length..]) : null;
}
