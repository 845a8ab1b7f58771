/*
 * Shows one player's row in the standings and lets the viewer watch that player's match. The
 * constructor builds the parts and ties the button to Spectate; Init fills them from an entry and
 * keeps it in Player, which Spectate reads at the click. The figures stand in columns of
 * FigureWidth counted from the right edge, and the name and the button use Columns to keep clear
 * of them.
 */
using System.Globalization;

namespace Duskmoot.Client;

/// <summary>A player in the standings: place, name, points, games and clicks. The player's own row is marked.</summary>
internal sealed class TournamentStandingDisplay : Node
{
    public const float RowHeight = 58;

    private readonly Shape selfContainer = new(Contour.Rounded(10))
    {
        Anchor = Anchor.Fill,
        Fill = Brush.Horizontal(Theme.Gold.Faded(0.26f), Theme.Gold.Faded(0.06f)),
        Stroke = new(Theme.Gold.Faded(0.8f), 2),
    };
    private readonly Shape insideDisplay = new(Contour.Ellipse)
    {
        Anchor = Anchor.Left,
        X = 86,
        Size = new(14),
        Fill = Theme.Good,
    };
    private readonly Label positionText = new()
    {
        Style = Theme.Line with { Size = 26, Align = TextAlign.Right },
        Anchor = Anchor.Left,
        Size = new(70, RowHeight),
    };
    private readonly Label nameText = new()
    {
        Style = Theme.Line with { Size = 26, MinSize = 18 },
        Literal = true,
        Anchor = Anchor.Fill,
        Margin = new(Left: 112, Right: Columns + 64),
    };
    /// <summary>
    /// Starts 368 from the right edge, 8 past the 360 that the figures take, and with its width of
    /// 48 reaches 416. The name's right margin of 424 leaves another 8 free, so a change of size
    /// here needs one there.
    /// </summary>
    private readonly ButtonSfx spectateButton = new(Theme.Round(ButtonColor.Blue))
    {
        Anchor = Anchor.Right,
        X = -(Columns + 8),
        Size = new(48),
        Icon = IconArt.Figure("binoculars", "cream"),
    };
    /// <summary>
    /// Column 2 is offset by 240 from the right edge, column 1 by 120 and column 0 by nothing, so
    /// the points stand leftmost.
    /// </summary>
    private readonly Label pointsText = Figure(2);
    private readonly Label gamesText = Figure(1);
    private readonly Label funText = Figure(0);

    public TournamentStandingDisplay()
    {
        Anchor = Anchor.TopEdge;
        Height = RowHeight;
        Children =
        [
            selfContainer,
            positionText,
            insideDisplay,
            nameText,
            spectateButton,
            pointsText,
            gamesText,
            funText,
        ];
        spectateButton.Clicked = Spectate;
        spectateButton.WithTooltip(("tourney-spectate", "Watch this match"));
    }

    /// <summary>The room that the three figures take at the right.</summary>
    public const float Columns = 3 * FigureWidth;

    /// <summary>
    /// Columns and the offsets in Figure derive from this, so widening it also moves the button and
    /// shortens the name.
    /// </summary>
    public const float FigureWidth = 120;

    /// <summary>The entry shown.</summary>
    public TournamentStandingPlayerDto? Player { get; private set; }

    /// <summary>A figure's column, counted from the right.</summary>
    public static Label Figure(int column) =>
        new()
        {
            Style = Theme.Line with { Size = 26, Align = TextAlign.Center },
            Anchor = Anchor.Right,
            X = -column * FigureWidth,
            Size = new(FigureWidth, RowHeight),
        };

    /// <param name="position">1 for the first.</param>
    public void Init(TournamentStandingPlayerDto player, int position)
    {
        // Kept for Spectate, so that a row given another entry watches the new player.
        Player = player;
        Name = player.name;
        nameText.Text = player.name;
        positionText.Text = Show(position) + ".";
        (pointsText.Text, gamesText.Text, funText.Text) = (Show(player.points), Show(player.games), Show(player.fun));
        insideDisplay.Active = player.inside > 0;
        // Without an account the right side is null, which matches no player's id, and the row
        // stays unmarked.
        selfContainer.Active = player.id == Data.Get.UserInfoDto?.id;
        spectateButton.Active = player.inLobby == 1;
        spectateButton.Name = "Watch " + player.name;
        // Follows the same test as the dot: cream with inside above 0, muted otherwise. Both
        // colours are set here because the row may have shown another player before.
        nameText.Style = nameText.Style with { Color = player.inside > 0 ? Theme.Cream : Theme.Muted };
    }

    /// <summary>Watches the player's match. The search runs on Home, so that it outlasts this page.</summary>
    public void Spectate()
    {
        // Does nothing until Init has given a player, or while there is no Home to run the search.
        if (HomeManager.Inst is { } home && Player is { } player)
            home.Run(HomeSpectateMenu.UidSearchEnumerator(player.id));
    }

    private static string Show(int number) => number.ToString(CultureInfo.InvariantCulture);
}
