/*
 * Builds the credits page once, in its constructor: a single panel that names the makers of the
 * figures and the typefaces, with buttons to their sites and licences, and the version at the
 * foot. Nothing is refreshed afterwards. A new source of art or type needs its heading, words and
 * link added to the panel's list.
 */
namespace Duskmoot.Client;

/// <summary>Whose figures and letters the game is made of, up among the stars.</summary>
internal sealed class CreditsPage : HomePage
{
    public override bool ShowsWholeLogo => true;

    public CreditsPage()
        : base("CreditsContainer", LandscapeArea.Sky)
    {
        var panel = Add(new HomePanel(("credits", "Credits"), 1000) { Y = -170, Spacing = 8 });
        panel.AddRange(
            new UiLabel(("credits-figures", "Figures")) { Style = Theme.Subheading },
            HomePanel.Words(
                (
                    "credits-figures-text",
                    "By Lorc, Delapouite and the other contributors to game-icons.net, recoloured and shaded for this game."
                )
            ),
            HomePanel.SideBySide(
                Link("game-icons.net", "https://game-icons.net"),
                Link("CC BY 3.0", "https://creativecommons.org/licenses/by/3.0/")
            ),
            new Picture(PanelArt.Divider) { Size = new(400, 24) },
            new UiLabel(("credits-fonts", "Typefaces")) { Style = Theme.Subheading },
            HomePanel.Words(
                (
                    "credits-fonts-text",
                    "Cinzel by Natanael Gama, Alegreya by Huerta Tipográfica, and Noto Sans by the Noto Project."
                )
            ),
            Link("SIL Open Font License", "https://openfontlicense.org"),
            new Label(Backend.VersionLabel) { Style = Theme.Note }
        );
        // The site's button comes last and only when an address is configured; a null or an empty
        // one leaves it out.
        if (GameClient.Current.Config.WebsiteAddress is { Length: > 0 } website)
            panel.Add(Link(("credits-website", "Our web site"), website));
    }

    /// <summary>
    /// Makes a bare button that hands the address to the link handler when clicked. The text may be
    /// a plain string or a key with its English words, since both convert to UiText.
    /// </summary>
    private static ButtonSfx Link(UiText text, string address) =>
        new(Theme.Bare, text) { Size = new(280, 44), Clicked = () => TextLinkHandler.Open(address) };
}
