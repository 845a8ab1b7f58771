using System.Security.Cryptography;
using System.Text;

namespace Duskmoot.Client;

/// <summary>The server that a client talks to.</summary>
public sealed class ServerAddress
{
    private ServerAddress(Uri address, bool isLocal)
    {
        Address = address
            .GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped)
            .TrimEnd('/');
        IsLocal = isLocal;
    }

    /// <summary>Without a trailing slash.</summary>
    public string Address { get; }

    /// <summary>Whether it is the server that the game starts for itself.</summary>
    public bool IsLocal { get; }

    /// <summary>Names what is stored for this server. The local server has a new port at each start, but one name.</summary>
    public string StorageId =>
        IsLocal ? "local" : Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Address)), 0, 16);

    public static ServerAddress Local(Uri address) => new(address, isLocal: true);

    /// <summary>Null unless the text is an http or https address.</summary>
    public static ServerAddress? Parse(string? text) =>
        WebAddress.Parse(text) is { } address ? new(address, isLocal: false) : null;
}
