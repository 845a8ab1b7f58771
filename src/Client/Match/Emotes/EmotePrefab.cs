namespace Duskmoot.Client;

/// <summary>The moving part of a bubble: the layers of an emote's picture, each with its motion.</summary>
public sealed class EmotePrefab : Node
{
    private readonly CardImagesDisplay layers = new() { Anchor = Anchor.Fill };

    private EmotePrefab(string path)
    {
        Active = false;
        Children = [layers];
        layers.Init(Json.Read<List<StatDisplayImage>>(CardArt.LayersJson(path)), maskBase: Contour.Ellipse);
    }

    /// <summary>The template at that path; null when the picture there has no moving layers.</summary>
    public static EmotePrefab? Load(string path)
    {
        var prefab = new EmotePrefab(path);
        return prefab.layers.Loaded ? prefab : null;
    }

    public void Show() => Active = true;
}
