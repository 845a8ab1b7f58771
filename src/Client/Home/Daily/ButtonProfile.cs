namespace Duskmoot.Client;

/// <summary>
/// Opens a page of the game's web site, or any address, in the browser. It hides itself when it has nowhere to go.
/// </summary>
internal sealed class ButtonProfile : ButtonSfx
{
    private readonly string path;
    private readonly string queryParam;

    /// <param name="path">Starting with "/", a page of the web site; otherwise a whole address.</param>
    public ButtonProfile(string path, string queryParam)
        : base(Theme.Plain.Small, ("web-visit", "Visit Our Site"))
    {
        (this.path, this.queryParam) = (path, queryParam);
        Active = Address is not null;
        Clicked = () => TextLinkHandler.Open(Address!);
    }

    private string? Address =>
        path switch
        {
            "" => null,
            ['/', ..] when GameClient.Current.Config.WebsiteAddress is { Length: > 0 } site => site.TrimEnd('/')
                + path
                + (queryParam == "" ? "" : "?" + queryParam),
            ['/', ..] => null,
            _ => path,
        };
}
