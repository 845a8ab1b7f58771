namespace Duskmoot.Client;

/// <summary>
/// Makes the links of its label clickable. One that names a web page by "https:" or "www" opens in the browser, a
/// "www" address without its scheme as https; a path, a file or a command never does.
/// </summary>
public sealed class TextLinkHandler : Trait
{
    /// <summary>Gets the visible text of any other link.</summary>
    public Action<string>? OnClickedOnLinkEvent { get; init; }

    /// <summary>Opens a web page, or tells the player that it could not.</summary>
    public static void Open(string address)
    {
        if (!GameClient.Current.Platform.Browser.Open(address))
            Util.Message(new UiText("no-browser", "Could not open the browser.").ToString());
    }

    protected override void OnCreated() => ((Label)Node).LinkClicked = Follow;

    private void Follow(TextLink link)
    {
        if (WebPage(link.Id) is { } page)
            Open(page.AbsoluteUri);
        else
            OnClickedOnLinkEvent?.Invoke(link.Text);
    }

    private static Uri? WebPage(string id) =>
        id.Contains("https:", StringComparison.Ordinal) || id.Contains("www", StringComparison.Ordinal)
            ? WebAddress.ParseWritten(id)
            : null;
}
