namespace Duskmoot.Client;

/// <summary>Fills its parent with the cosmetic at a path: a built-in template if there is one, else a picture.</summary>
public sealed class ImageOrPrefabLoader : Node
{
    private string? shownPath;
    private Node? shown;

    public ImageOrPrefabLoader() => Anchor = Anchor.Fill;

    /// <summary>Whether the last <see cref="Init" /> loaded anything.</summary>
    public bool Loaded { get; private set; }

    /// <summary>Changes nothing for a path that names nothing, or that was the last one.</summary>
    /// <param name="pngImage">Whether a picture of it has transparency.</param>
    public void Init(string? path, bool pngImage)
    {
        Loaded = false;
        if (string.IsNullOrEmpty(path) || path.EndsWith('/') || path == shownPath)
            return;
        shownPath = path;
        Clear(clearPath: false);
        shown =
            CosmeticTemplates.Build(path)
            ?? (Util.CdnLoadSprite(path, pngImage) is { } sprite ? new Picture(sprite) : null);
        if (shown is null)
        {
            Log.Error($"{this}: 404 with path {path}, png={pngImage}");
            return;
        }
        Add(shown).Anchor = Anchor.Fill;
        Loaded = true;
    }

    public void Clear(bool clearPath)
    {
        shown?.Destroy();
        shown = null;
        if (clearPath)
            shownPath = null;
    }
}
