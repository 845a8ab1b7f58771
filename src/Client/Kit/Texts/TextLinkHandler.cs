namespace Duskmoot.Client;

/// <summary>Makes the links of its label clickable. Those to http and https addresses open in the browser.</summary>
public sealed class TextLinkHandler : Trait
{
    /// <summary>Gets the visible text of any other link.</summary>
    public Action<string>? OnClickedOnLinkEvent { get; init; }

    protected override void OnCreated() => ((Label)Node).LinkClicked = Follow;

    private void Follow(TextLink link)
    {
        if (WebAddress.Parse(link.Id) is null)
            OnClickedOnLinkEvent?.Invoke(link.Text);
        else if (!Stage.Host.Platform.Browser.Open(link.Id))
            Util.Message(new UiText("no-browser", "Could not open the browser.").ToString());
    }
}
