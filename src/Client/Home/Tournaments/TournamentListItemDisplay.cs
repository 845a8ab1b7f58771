/*
 * Lays a button over the whole row, with an icon, a name and a date that ignore the pointer, so a
 * press on them still reaches the button. The constructor fixes only the layout; Init must follow,
 * as it supplies the texts, the icon and the click.
 */
namespace Duskmoot.Client;

/// <summary>A tournament in the list: its name and start. The whole row opens it.</summary>
internal sealed class TournamentListItemDisplay : Node
{
    private readonly ButtonSfx clickButton = new(Theme.ListRow) { Anchor = Anchor.Fill };

    // A name that players give is shown as it stands, never as markup.
    private readonly Label nameText = new()
    {
        Style = Theme.Line with { Size = 30 },
        Literal = true,
        Anchor = Anchor.Fill,
        Margin = new(Left: 84, Right: 340),
        IgnoresPointer = true,
    };
    private readonly Label dateText = new()
    {
        Style = Theme.Note with { Align = TextAlign.Right },
        Anchor = Anchor.Fill,
        Margin = new(Left: 600, Right: 28),
        IgnoresPointer = true,
    };
    private readonly Picture state = new()
    {
        Anchor = Anchor.Left,
        X = 22,
        Size = new(44),
        IgnoresPointer = true,
    };

    public TournamentListItemDisplay()
    {
        Anchor = Anchor.TopEdge;
        Height = 84;
        Children = [clickButton, state, nameText, dateText];
    }

    public void Init(TournamentDto tournament, Action<int> clickAction)
    {
        (nameText.Text, clickButton.Name) = (tournament.name, tournament.name);
        // A start time that yields no date leaves the label blank.
        dateText.Text = Util.DateTimeFromString(tournament.startTime) is { } start ? Util.DateToString(start) : "";
        // Finished is tested before running, so a tournament with both at 1 shows the gold crown;
        // with neither, the cream sands-of-time.
        state.Sprite = IconArt.Figure(
            tournament.finished == 1 ? "laurel-crown"
                : tournament.running == 1 ? "crossed-swords"
                : "sands-of-time",
            tournament.finished == 1 ? "gold" : "cream",
            44
        );
        // Assigned, not added, so a repeated Init replaces the earlier tournament's click.
        clickButton.Clicked = () => clickAction(tournament.id);
    }
}
