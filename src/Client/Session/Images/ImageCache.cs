using System.Collections;
using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>
/// The picture at an image path: the one that the server sent if there is any, else the built-in one. Screens reach
/// it through <see cref="UtilImages" />.
/// </summary>
internal sealed class ImageCache
{
    private const string imgExtension = ".jpg";
    private const string imgExtensionFront = ".png";
    private const int JpegQuality = 75;

    private readonly DataFolder cdnPersistPath = new(GameClient.Current.Storage.Folder.PathOf("data"));
    private readonly Dictionary<string, Sprite> spriteCache = [];
    private readonly Dictionary<string, byte[]> fileCache = [];
    private readonly BuiltInPictures builtIn = new();

    public CdnVersionDto? CdnVersion { get; private set; }

    public IEnumerator CdnVersionRequest()
    {
        if (CdnVersion is not null)
            yield break;
        yield return Backend
            .Get($"/cdn/imgVersion.php")
            .Anonymous()
            .LogSuccess(null)
            .Send<CdnVersionDto>(out var reply);
        // Nothing secret comes back, and the answer is logged before it is read.
        if (reply.Ok || reply.IsUnreadable)
            Log.Info("CdnVersionRequest response: " + reply.Text);
        if (reply.IsUnreadable)
            Log.Error("CdnVersionRequest: " + reply.Error);
        if (reply.Ok)
            CdnVersion = reply.Value;
    }

    public IEnumerator CdnLoadSpriteRequest(string path, bool frontImage, Action<int>? failed)
    {
        const int NotModified = 304;
        yield return Backend.Get($"/cdn/fileGet.php?path={FileOf(path, frontImage)}").Anonymous().Send(out var reply);
        if (reply.Status != NotModified && (reply.Error ?? Store(path, frontImage, reply.Bytes)) is { } error)
        {
            Log.Error($"Error downloading image path {path}: {error}");
            failed?.Invoke(reply.Status);
        }
    }

    // The library keeps the built-in pictures itself, in both resolutions and within its budget.
    public Sprite? CdnLoadSprite(string path, bool frontImage, bool fullResolution) =>
        CdnLoadImageFromLocalPath(path, frontImage, fullResolution) ?? builtIn.SpriteOf(path, fullResolution);

    /// <summary>Paints the built-in pictures of the paths as they will be drawn, unless the server sent its own.</summary>
    public Task CdnPaintAhead(IEnumerable<string> paths) =>
        PictureLibrary.Shared.PaintAhead([
            .. paths
                .Where(path => !spriteCache.ContainsKey(path) && CdnLoadFileFromPath(FileOf(path, false)) is null)
                .Select(builtIn.PaintingOf)
                .OfType<Painting>(),
        ]);

    private Sprite? CdnLoadImageFromLocalPath(string path, bool frontImage, bool fullResolution)
    {
        if (!fullResolution && (spriteCache.GetValueOrDefault(path) ?? builtIn.Known(path)) is { } known)
            return known;
        var file = FileOf(path, frontImage);
        using var bitmap = CdnLoadFileFromPath(file) is { } bytes ? Decode(bytes) ?? Discard(file) : null;
        return bitmap is null ? null
            : fullResolution ? new(SKImage.FromBitmap(bitmap))
            : Keep(path, bitmap);
    }

    /// <returns>What is wrong with the download, or null.</returns>
    private string? Store(string path, bool frontImage, byte[] download)
    {
        var file = FileOf(path, frontImage);
        if (cdnPersistPath.Confine(file) is not { } target)
            return "The path leads outside the cache";
        using var bitmap = Decode(download);
        using var encoded = bitmap?.Encode(
            frontImage ? SKEncodedImageFormat.Png : SKEncodedImageFormat.Jpeg,
            JpegQuality
        );
        if (bitmap is null || encoded is null)
            return "Not a readable image";

        // A picture that cannot be stored lasts for this run, but counts as failed so that the next fetches it again.
        Keep(path, bitmap);
        return AtomicFile.TryWrite(target, fileCache[file] = encoded.ToArray()) ? null : "It could not be stored";
    }

    private Sprite Keep(string path, SKBitmap bitmap) =>
        spriteCache[path] = new(ImageScaling.Downscale(bitmap, Settings.ImageScale));

    private byte[]? CdnLoadFileFromPath(string file)
    {
        if (fileCache.TryGetValue(file, out var known))
            return known;
        if (cdnPersistPath.Confine(file) is not { } source || !File.Exists(source))
            return null;
        try
        {
            return fileCache[file] = File.ReadAllBytes(source);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not read the image {file}", error);
            return null;
        }
    }

    // Said once: the file is gone afterwards, so that the next update of the pictures can bring it anew.
    private SKBitmap? Discard(string file)
    {
        Log.Error($"The cached image {file} is damaged, and was removed");
        fileCache.Remove(file);
        try
        {
            File.Delete(cdnPersistPath.PathOf(file));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not remove the image {file}: {error.Message}");
        }
        return null;
    }

    private static string FileOf(string path, bool frontImage) =>
        path + (frontImage ? imgExtensionFront : imgExtension);

    // Skia's own shortcut would accept half a file, and fill the rest with nothing.
    private static SKBitmap? Decode(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return null;
        var bitmap = new SKBitmap();
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height);
        if (bitmap.TryAllocPixels(info) && codec.GetPixels(info, bitmap.GetPixels()) == SKCodecResult.Success)
            return bitmap;
        bitmap.Dispose();
        return null;
    }
}
