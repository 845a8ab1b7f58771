namespace Duskmoot.Client;

/// <summary>
/// The built-in pictures that screens have asked for, each painted as large as the window and the scene draw it. When
/// the scene changes, those painted for the last are freed, but for those that the next paints alike; after a resize,
/// at the next change, since cards that are already shown keep the sprites that they have.
/// </summary>
internal sealed class BuiltInPictures
{
    // In a match a character is drawn at about its design's size, and a hovered one rises by 15%. Home's compendium
    // shows them larger, and every other kind of card is also drawn much smaller somewhere, with mipmap levels.
    private const float MatchCharacterDensity = 1.2f;

    // A profile picture is drawn only on a player's plate, 104 high and enlarged by at most 1.1, and its layers breathe
    // by a few per cent more: 128 pixels cover that, where a card's 360 would be shrunk threefold.
    private const string ProfilePictures = "Cosmetics/profilepic/";
    private const float ProfilePictureDensity = 0.64f;

    private readonly Dictionary<string, Painting> paintings = [];
    private readonly List<KeyValuePair<string, Painting>> outgrown = [];
    private (GameScene? Scene, float PixelScale) drawnFor = (null, 1);

    /// <summary>The sprite already made for the path, if the window and the scene are still those it was made for.</summary>
    public Sprite? Known(string path)
    {
        Follow();
        return paintings.GetValueOrDefault(path)?.Sprite;
    }

    /// <summary>
    /// The built-in picture at the path, or null. A full resolution one is painted as it is, and not kept here, but for a
    /// profile picture, whose one place the window shows at its full sharpness when painted as large as it draws it.
    /// </summary>
    public Sprite? SpriteOf(string path, bool fullResolution)
    {
        if (fullResolution && !path.StartsWith(ProfilePictures, StringComparison.Ordinal))
            return PictureLibrary.Find(path, fullResolution: true)?.Sprite;
        return PaintingOf(path)?.Sprite;
    }

    /// <summary>The built-in picture at the path as the window and the scene draw it now, or null.</summary>
    public Painting? PaintingOf(string path)
    {
        Follow();
        if (paintings.GetValueOrDefault(path) is { } known)
            return known;
        if (PictureLibrary.Find(path) is not { } design)
            return null;
        return paintings[path] = Drawn(path, design, drawnFor);
    }

    /// <summary>How a picture designed as <paramref name="design" /> is painted for a scene at a window's pixel scale.</summary>
    internal static Painting Drawn(string path, Painting design, (GameScene? Scene, float PixelScale) window) =>
        path.StartsWith(ProfilePictures, StringComparison.Ordinal)
            ? design.At(ProfilePictureDensity * window.PixelScale, mipmapped: false)
        : window.Scene == GameScene.Lobby && path.StartsWith("Characters/", StringComparison.Ordinal)
            ? design.At(MatchCharacterDensity * window.PixelScale, mipmapped: false)
        : design.At(design.Density * window.PixelScale, design.Mipmapped);

    private void Follow()
    {
        var client = GameClient.Current;
        var now = (client.Scene, client.Host.Stage.PixelScale);
        if (now == drawnFor)
            return;
        PictureLibrary.Shared.BudgetBytes = PictureLibrary.BudgetFor(now.PixelScale);
        if (now.Scene == drawnFor.Scene)
        {
            outgrown.AddRange(paintings);
            paintings.Clear();
        }
        else
            LeaveScene(now);
        drawnFor = now;
    }

    // Those that the next scene paints alike, as most cards but characters, stay: freed, they would be painted again
    // at once, and blank meanwhile.
    private void LeaveScene((GameScene? Scene, float PixelScale) next)
    {
        List<KeyValuePair<string, Painting>> old = [.. outgrown, .. paintings];
        var alike = old.Where(pair => SamePixels(Drawn(pair.Key, PictureLibrary.Find(pair.Key)!, next), pair.Value))
            .DistinctBy(pair => pair.Key)
            .ToList();
        PictureLibrary.Shared.Release(
            old.Select(pair => pair.Value).Where(painting => !alike.Exists(kept => SamePixels(kept.Value, painting)))
        );
        outgrown.Clear();
        paintings.Clear();
        alike.ForEach(kept => paintings.Add(kept.Key, kept.Value));
        GameClient.Current.Host.Stage.TrimHeapsNextFrame();
    }

    private static bool SamePixels(Painting one, Painting other) =>
        (one.Path, one.Size, one.Density, one.Mipmapped) == (other.Path, other.Size, other.Density, other.Mipmapped);
}
