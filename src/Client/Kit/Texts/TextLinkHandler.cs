namespace Duskmoot.Client;

/// <summary>Makes the links of its label clickable. Those to http and https addresses open in the browser.</summary>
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
        if (WebAddress.Parse(link.Id) is null)
            OnClickedOnLinkEvent?.Invoke(link.Text);
        else
            Open(link.Id);
    }
}
