using System.Collections;
using System.Diagnostics;

namespace Duskmoot.Client;

/// <summary>Brings the image cache up to the server's version, once the player has agreed to the download.</summary>
internal sealed class ImageSync(LoadingWindow window, LoadProgress progress)
{
    private const string VersionKey = "imgVersion";
    private const int NotFound = 404;

    // The walk gives up the frame once it has taken this long in it, not after a count of records: three records a
    // frame made every start of Home some 200 frames longer (3.6 s at 60 frames a second, over 8 s on a busy machine).
    private static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(12);

    private readonly SettingsStore cache = GameClient.Current.Storage.Cache;
    private readonly List<string> normal = [];
    private readonly List<string> front = [];
    private bool complete = true;

    /// <summary>Does nothing when the server names no version.</summary>
    public IEnumerator GetImageData()
    {
        yield return Wait.NextFrame;
        yield return Util.CdnVersionRequest();
        if (Util.CdnVersion is not { } server)
            yield break;
        var stored = cache.HasKey(VersionKey) ? cache.GetString(VersionKey) : null;
        yield return FindWanted(server, stored);
        progress.Expect(normal.Count + front.Count);
        Log.Info(
            $"Loading images {stored} vs. {server.version} match {stored == server.version} and last {stored == server.versionLast}. {Json.Write(server)}"
        );
        Log.Info("Loading images: " + Json.Write(normal));
        Log.Info("Loading front images: " + Json.Write(front));
        Log.Info($"Loading count {normal.Count} front {front.Count}");
        if (normal.Count + front.Count > 0)
            yield return window.LoadingImageAsk(normal.Count, front.Count);
        window.ShowTips();
        yield return Download(normal, frontImage: false);
        yield return Download(front, frontImage: true);
        // Under the new version, a changed image that failed to come would never be asked for again.
        if (complete)
            cache.SetString(VersionKey, server.version ?? "");
        cache.Save();
        progress.ImagesFinished();
        Log.Info("Loading images finished");
    }

    private IEnumerator FindWanted(CdnVersionDto server, string? stored)
    {
        var texts = Data.DisplayData;
        var tables = texts.ImageCheckTables();
        var changed = stored == server.version ? [] : server.listNew;
        var settled =
            stored != server.version && stored == server.versionLast ? server.listOld.Except(changed).ToList() : [];
        progress.Expect(tables.Sum(table => table.Count));
        var spent = Stopwatch.StartNew();
        // Each record examined is a unit of the bar, told to it whenever the walk gives up the frame.
        var examined = 0;
        foreach (var table in tables)
        {
            foreach (var record in table.Values)
            {
                var main = record.HasImage ? record.image : null;
                if (main is null || !settled.Contains(main))
                    CdnLoadImageLoad(
                        record,
                        forced: main is not null && changed.Contains(main),
                        alwaysFront: table == texts.items
                    );
                examined++;
                if (spent.Elapsed < FrameBudget)
                    continue;
                progress.Advance(examined);
                examined = 0;
                yield return Wait.NextFrame;
                spent.Restart();
            }
        }
        progress.Advance(examined);
    }

    private void CdnLoadImageLoad(StatDisplay record, bool forced, bool alwaysFront)
    {
        if (record.HasImage)
            Want(record.image, alwaysFront);
        foreach (var layer in record.images ?? [])
            Want(layer.image, layer.front);
        Want(record.front?.image, frontImage: true);
        Want(record.front?.imageGlow, frontImage: true);

        // Looking a built-in picture up does not paint it.
        void Want(string? path, bool frontImage)
        {
            if (string.IsNullOrEmpty(path) || CardArtTemplates.Layer(path) is not null)
                return;
            if (forced || Util.CdnLoadSprite(path, frontImage) is null)
                (frontImage ? front : normal).Add(path);
        }
    }

    private IEnumerator Download(List<string> paths, bool frontImage)
    {
        foreach (var path in paths)
        {
            // A file that the server does not have, such as a built-in layer, is not worth asking for again.
            yield return Util.CdnLoadSpriteRequest(path, frontImage, failed: status => complete &= status == NotFound);
            progress.Advance(1);
        }
    }
}
