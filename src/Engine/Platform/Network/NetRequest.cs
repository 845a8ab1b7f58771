namespace Duskmoot.Engine;

/// <summary>An HTTP request, ready to be sent any number of times.</summary>
public sealed class NetRequest(string method, string url)
{
    public string Method { get; } = method;

    public string Url { get; } = url;

    /// <summary>Sent exactly as given. The content type belongs to the <see cref="Body"/>.</summary>
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    public NetBody? Body { get; init; }

    /// <summary>The limit for the whole exchange, in real time. Without one, only a long silence ends it.</summary>
    public TimeSpan? Timeout { get; init; }

    public static NetRequest Get(string url) => new("GET", url);

    public static NetRequest Post(string url, NetBody? body = null) => new("POST", url) { Body = body };

    public static NetRequest Put(string url, NetBody? body = null) => new("PUT", url) { Body = body };

    public static NetRequest Delete(string url) => new("DELETE", url);
}
