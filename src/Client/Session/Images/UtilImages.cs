using System.Collections;

namespace Duskmoot.Client;

/// <summary>Pictures by their image path. A front image is one with transparency, and is a file of its own.</summary>
public static class UtilImages
{
    private static ImageCache Cache => GameClient.Current.Single<ImageCache>();

    extension(Util)
    {
        /// <summary>The server's answer about its images, once <c>CdnVersionRequest</c> has fetched it.</summary>
        public static CdnVersionDto? CdnVersion => Cache.CdnVersion;

        /// <summary>Asks once a run. A failure leaves the version unset, and tells the player nothing.</summary>
        public static IEnumerator CdnVersionRequest() => Cache.CdnVersionRequest();

        /// <summary>Downloads and stores one image. A failure is logged, and leaves the old file in place.</summary>
        /// <param name="failed">Gets the status of a download that brought no image.</param>
        public static IEnumerator CdnLoadSpriteRequest(string path, bool frontImage, Action<int>? failed = null) =>
            Cache.CdnLoadSpriteRequest(path, frontImage, failed);

        /// <summary>The downloaded picture, else the built-in one, else null.</summary>
        public static Sprite? CdnLoadSprite(string? path, bool frontImage = false, bool fullResolution = false) =>
            string.IsNullOrEmpty(path) ? null : Cache.CdnLoadSprite(path, frontImage, fullResolution);

        /// <summary>Has the built-in pictures of the paths painted, as large as the screen will draw them, before they are shown.</summary>
        public static Task CdnPaintAhead(IEnumerable<string> paths) => Cache.CdnPaintAhead(paths);
    }
}
