using Microsoft.AspNetCore.Http;

namespace Duskmoot.Server;

/// <summary>
/// Serves the pictures in the "images" folder, which clients show in place of their built-in art. The folder is empty
/// unless an operator fills it.
/// </summary>
internal sealed class ImageEndpoints(string serverFolder)
{
    private readonly DirectoryInfo folder = new(Path.Combine(serverFolder, "images"));

    public void Map(Api api)
    {
        api.MapOpen("GET /cdn/imgVersion.php", _ => Version());
        api.MapOpen("GET /cdn/fileGet.php", call => Download(call.Text("path")));
    }

    private CdnVersionDto Version()
    {
        var images = Images();
        var stamps = images.Select(image => new
        {
            image.Key,
            image.Value.Length,
            image.Value.LastWriteTimeUtc,
        });
        return new()
        {
            version = ServerContent.VersionOf(stamps),
            listNew = [.. images.Keys.Select(PictureOf).Distinct()],
        };
    }

    // The path is only looked up among the folder's files, so it cannot lead anywhere else.
    private IResult Download(string path)
    {
        var images = Images();
        FileInfo? Find(string picture) => images.FirstOrDefault(image => PictureOf(image.Key) == picture).Value;

        // A client names the format that it stores, but reads either.
        if ((images.GetValueOrDefault(path) ?? Find(PictureOf(path))) is { } file)
            return Results.Bytes(
                File.ReadAllBytes(file.FullName),
                file.Extension == ".png" ? "image/png" : "image/jpeg"
            );

        // With a replaced picture it asks for all the layers, and would go on asking at every start for one that failed.
        bool isLayerOfReplaced = Find(path[..Math.Max(path.LastIndexOf('/'), 0)]) is not null;
        return isLayerOfReplaced ? Results.StatusCode(StatusCodes.Status304NotModified) : throw Refusal.NotFound();
    }

    private static string PictureOf(string file) => Path.ChangeExtension(file, null);

    private SortedDictionary<string, FileInfo> Images()
    {
        folder.Create();
        var images = folder
            .EnumerateFiles("*", SearchOption.AllDirectories)
            .Where(file => file.Extension is ".png" or ".jpg")
            .ToDictionary(file => Path.GetRelativePath(folder.FullName, file.FullName).Replace('\\', '/'));
        return new(images, StringComparer.Ordinal);
    }
}
