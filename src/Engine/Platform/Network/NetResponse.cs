using System.Text;

namespace Duskmoot.Engine;

/// <summary>How a request ended.</summary>
public sealed class NetResponse
{
    private readonly string? failure;

    public NetResponse(int status, byte[] bytes) => (Status, Bytes) = (status, bytes);

    public NetResponse(int status, string text = "")
        : this(status, Encoding.UTF8.GetBytes(text)) { }

    private NetResponse(string failure)
        : this(0) => this.failure = failure;

    /// <summary>The HTTP status, or 0 when no whole answer came.</summary>
    public int Status { get; }

    public byte[] Bytes { get; }

    /// <summary>The body as UTF-8, without a byte order mark.</summary>
    public string Text => field ??= Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public bool IsSuccess => Status is >= 200 and < 300;

    /// <summary>What went wrong, or null on success. Fit for a log: it quotes no query, header or body.</summary>
    public string? Error => IsSuccess ? null : failure ?? $"HTTP {Status}";

    public static NetResponse Unreachable(string reason = "Cannot reach the server") => new(reason);
}
