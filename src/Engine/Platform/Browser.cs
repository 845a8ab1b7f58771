using SDL;

namespace Duskmoot.Engine;

/// <summary>Opens web pages, and nothing else.</summary>
/// <param name="launch">Shows an address that has passed the check; false when it cannot.</param>
public sealed class Browser(Func<Uri, bool> launch)
{
    /// <summary>The player's own browser. No shell sees the address.</summary>
    public static Browser System => new(address => SDL3.SDL_OpenURL(address.AbsoluteUri));

    /// <summary>False when <paramref name="url"/> is no http or https address, or no browser took it.</summary>
    public bool Open(string? url) => WebAddress.Parse(url) is { } address && launch(address);
}
