namespace Duskmoot.Client;

/// <summary>
/// The built-in pictures that screens have asked for, each painted as large as the window and the scene draw it. When
/// the scene changes, those painted for the last are freed; after a resize, at the next change, since cards that are
/// already shown keep the sprites that they have.
/// </summary>
internal sealed class BuiltInPictures
{
    // In a match a character is drawn at about its design's size, and a hovered one rises by 15%. Home's compendium
    // shows them larger, and every other kind of card is also drawn much smaller somewhere, with mipmap levels.
    private const float MatchCharacterDensity = 1.2f;

    private readonly Dictionary<string, Painting> paintings = [];
    private readonly List<Painting> outgrown = [];
    private (GameScene? Scene, float PixelScale) drawnFor = (null, 1);

    /// <summary>The sprite already made for the path, if the window and the scene are still those it was made for.</summary>
    public Sprite? Known(string path)
    {
        Follow();
        return paintings.GetValueOrDefault(path)?.Sprite;
    }

    /// <summary>The built-in picture at the path, or null. A full resolution one is painted as it is, and not kept here.</summary>
    public Sprite? SpriteOf(string path, bool fullResolution)
    {
        if (fullResolution)
            return PictureLibrary.Find(path, fullResolution: true)?.Sprite;
        Follow();
        if (paintings.GetValueOrDefault(path) is { } known)
            return known.Sprite;
        if (PictureLibrary.Find(path) is not { } design)
            return null;
        var painting = paintings[path] = Drawn(path, design, drawnFor);
        return painting.Sprite;
    }

    /// <summary>How a picture designed as <paramref name="design" /> is painted for a scene at a window's pixel scale.</summary>
    internal static Painting Drawn(string path, Painting design, (GameScene? Scene, float PixelScale) window) =>
        window.Scene == GameScene.Lobby && path.StartsWith("Characters/", StringComparison.Ordinal)
            ? design.At(MatchCharacterDensity * window.PixelScale, mipmapped: false)
            : design.At(design.Density * window.PixelScale, design.Mipmapped);

    private void Follow()
    {
        var client = GameClient.Current;
        var now = (client.Scene, client.Host.Stage.PixelScale);
        if (now == drawnFor)
            return;
        if (now.Scene == drawnFor.Scene)
            outgrown.AddRange(paintings.Values);
        else
        {
            PictureLibrary.Shared.Release([.. paintings.Values, .. outgrown]);
            outgrown.Clear();
        }
        paintings.Clear();
        drawnFor = now;
    }
}
