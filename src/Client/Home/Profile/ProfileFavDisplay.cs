namespace Duskmoot.Client;

/// <summary>A favourite on a profile, or an offer in its picker: a card with its name and how the player fared.</summary>
public abstract class ProfileFavDisplay : Node
{
    protected ProfileFavDisplay(float width)
    {
        Size = new(width, 330);
        button = new ButtonSfx(Theme.Bare) { Anchor = Anchor.Fill, Clicked = () => ClickAction?.Invoke() };
        scroll = new(width)
        {
            Anchor = Anchor.Bottom,
            Pivot = new(0.5f, 0),
            openInstant = 0.15f,
        };
        scroll.topText.Literal = true;
        // One size for every name, on up to two lines, so that a row of offers reads alike and stands level.
        scroll.HeadingAtOneSize(24);
        scroll.topText.Style = scroll.topText.Style with { Ellipsis = true };
        scroll.topText.Height = 2 * 24 * scroll.topText.Style.LineHeight;
        scroll.descriptionText.Style = TextScaler.AtScaleOne(Theme.InkNote);
        Children = [button, scroll];
    }

    public ButtonSfx button { get; }

    /// <summary>Runs when it is pressed.</summary>
    public Action? ClickAction
    {
        get;
        set
        {
            field = value;
            button.Interactable = value is not null;
        }
    }

    /// <summary>The shown name in lower case, for the search.</summary>
    public string SearchText { get; protected set; } = "";

    public VisualScroll scroll { get; }

    /// <summary>The figure that stands in an empty slot for the card or portrait a player has not picked.</summary>
    protected static Picture Placeholder(float size) =>
        new(IconArt.Figure("perspective-dice-six-faces-random", "#b9a3cc/#54406a", (int)size)) { Size = new(size) };

    /// <summary>The statistics line: games, then the average placing, and for a hero how often it was picked.</summary>
    protected static string StatisticLine(CardStatisticRowDto row, bool withPicks)
    {
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        string line =
            string.Format(culture, new UiText("profile-games", "{0} game").ToString(), row.games)
            + (row.games == 1 ? "" : "s")
            + string.Format(culture, new UiText("profile-average", " average {0:F2}").ToString(), row.GetAverage());
        return withPicks
            ? line
                + string.Format(
                    culture,
                    new UiText("profile-picked", ", picked {0:F2}%").ToString(),
                    row.GetPickPercentage()
                )
            : line;
    }

    /// <summary>What an empty slot says: an invitation where it can be chosen, else a dash.</summary>
    protected string EmptyText(UiText invitation) => ClickAction is null ? "—" : invitation.ToString();

    /// <summary>Unrolls the scroll to fit texts that have just changed.</summary>
    protected void FitScroll()
    {
        if (scroll.IsLive)
            scroll.Show();
    }

    protected void PopIn()
    {
        Scale = new(0.7f);
        this.ScaleTo(1, 1).Eased(Ease.OutBack).InRealTime();
    }
}
