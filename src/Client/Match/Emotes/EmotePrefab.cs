namespace Duskmoot.Client;

/// <summary>The moving part of a bubble: the layers of an emote's picture, each with its motion.</summary>
public sealed class EmotePrefab : Node
{
    private readonly CardImagesDisplay layers = new();

    private EmotePrefab(string path, float size)
    {
        Active = false;
        (Size, layers.Size) = (new(size), new(size));
        Children = [layers];
        layers.Init(Json.Read<List<StatDisplayImage>>(CardArt.LayersJson(path)), maskBase: Contour.Ellipse);
    }

    /// <summary>The template at that path; null when the picture there has no moving layers.</summary>
    /// <param name="size">The layers are built at their size, which they keep.</param>
    public static EmotePrefab? Load(string path, float size)
    {
        var prefab = new EmotePrefab(path, size);
        return prefab.layers.Loaded ? prefab : null;
    }

    public void Show() => Active = true;
}
