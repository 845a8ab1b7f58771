using System.Runtime.CompilerServices;

namespace Duskmoot.Client;

/// <summary>Where every request starts. docs/client.md shows how one is put together and sent.</summary>
public static class Backend
{
    public const string AuthHeader = "Authorization";
    public const string Patch = GameVersion.Patch;
    public const string BackVersion = "v2";
    public const string BuildVersion = "_b1";
    public const string VersionLabel = Patch + BackVersion + BuildVersion;

    /// <summary>The tag by which the server knows this kind of client.</summary>
    public const string Client = "google";

    /// <summary>The attempts, in all, of a request that is retried.</summary>
    public const int ConnectionRetries = 2;

    public const string CannotConnect =
        "Cannot connect to server. Please check your internet connection and try again.";
    public const string ServerError = "The server encountered an error. Please contact the developers.";

    /// <summary>The main API's base address.</summary>
    public static string BaseURL => GameClient.Current.Server.Address + "/api/" + BackVersion;

    /// <summary>The base address of the current match's server, which is the main API unless the ticket names another.</summary>
    public static string MatchURL => Data.Get.QueueResultDto?.link is { Length: > 0 } link ? link : BaseURL;

    // The caller's name is what the log calls the request.
    public static ApiRequest Get(ApiPath path, [CallerMemberName] string name = "") => new("GET", path, name);

    /// <summary>Posts an empty form unless it is given another body.</summary>
    public static ApiRequest Post(ApiPath path, [CallerMemberName] string name = "") =>
        new ApiRequest("POST", path, name).WithBody(NetBody.Form());

    public static ApiRequest Put(ApiPath path, [CallerMemberName] string name = "") => new("PUT", path, name);

    public static ApiRequest Delete(ApiPath path, [CallerMemberName] string name = "") => new("DELETE", path, name);
}
