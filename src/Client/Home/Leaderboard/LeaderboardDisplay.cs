/*
 * Builds the whole row once in its constructor, with empty labels, and leaves the filling to Init
 * and the choice of what is visible to ShowStats. The label properties have initialisers, which
 * run before the constructor body, so the same labels can be placed in the columns and listed in
 * the optional array. Init writes texts and the marking of the own row but does not touch the
 * optional labels' visibility, so the caller sets that with ShowStats. The four kinds of match
 * share one column layout, built by Column.
 */
using System.Globalization;

namespace Duskmoot.Client;

/// <summary>One player's row: rank, plate, and per kind of match the rating, and on demand the games and average placing.</summary>
public sealed class LeaderboardDisplay : Node
{
    /// <summary>The width of one kind's column.</summary>
    public const float ColumnWidth = 300;

    /// <summary>
    /// The labels that ShowStats switches. The four ratings are left out, so they stay visible in
    /// either state.
    /// </summary>
    private readonly Label[] optional;

    public LeaderboardDisplay()
    {
        Size = new(1600, 104);
        optional =
        [
            gamesText,
            placementText,
            gamesAsyncText,
            placementAsyncText,
            gamesChaosText,
            placementChaosText,
            gamesChaosAsyncText,
            placementChaosAsyncText,
        ];
        // The wrapper around the player's plate has the plate's size times 0.8, the same factor as
        // the plate's own Scale, so it takes the room the shrunken plate covers. Change both
        // factors together.
        Children =
        [
            selfObject,
            positionText,
            new Node
            {
                Anchor = Anchor.Left,
                X = 130,
                Size = playerDisplay.Size * 0.8f,
                Children = [playerDisplay],
            },
            new Row
            {
                Anchor = Anchor.Right,
                X = -20,
                Children =
                [
                    Column(mmrText, gamesText, placementText),
                    Column(mmrAsyncText, gamesAsyncText, placementAsyncText),
                    Column(mmrChaosText, gamesChaosText, placementChaosText),
                    Column(mmrChaosAsyncText, gamesChaosAsyncText, placementChaosAsyncText),
                ],
            },
        ];
    }

    public Label positionText { get; } =
        new()
        {
            Style = Theme.Number with { Size = 36 },
            Anchor = Anchor.Left,
            X = 20,
            Width = 100,
        };

    public PlayerContainer playerDisplay { get; } = new() { Scale = new(0.8f), Pivot = new(0) };

    /// <summary>Marks the player's own row.</summary>
    public Node selfObject { get; } =
        new Shape(Contour.Rounded(14))
        {
            Anchor = Anchor.Fill,
            Fill = Theme.Gold.Faded(0.16f),
            Stroke = new(Theme.Gold, 3),
        };

    public Label mmrText { get; } = Rating();
    public Label gamesText { get; } = Detail();
    public Label placementText { get; } = Detail();
    public Label mmrAsyncText { get; } = Rating();
    public Label gamesAsyncText { get; } = Detail();
    public Label placementAsyncText { get; } = Detail();
    public Label mmrChaosText { get; } = Rating();
    public Label gamesChaosText { get; } = Detail();
    public Label placementChaosText { get; } = Detail();
    public Label mmrChaosAsyncText { get; } = Rating();
    public Label gamesChaosAsyncText { get; } = Detail();
    public Label placementChaosAsyncText { get; } = Detail();

    /// <summary>
    /// Overwrites each text and the marking, so a row can be filled again for another player. The
    /// rank is the one to print, counted from 1 by the caller.
    /// </summary>
    public void Init(int rank, UserLeaderboardDto user)
    {
        var culture = CultureInfo.InvariantCulture;
        playerDisplay.Init(user);
        positionText.Text = rank.ToString(culture) + ".";
        (mmrText.Text, gamesText.Text, placementText.Text) = Texts(user.mmr, user.gameCount, user.avgPlacement);
        (mmrAsyncText.Text, gamesAsyncText.Text, placementAsyncText.Text) = Texts(
            user.mmrAsync,
            user.gameCountAsync,
            user.avgPlacementAsync
        );
        (mmrChaosText.Text, gamesChaosText.Text, placementChaosText.Text) = Texts(
            user.mmrChaos,
            user.gameCountChaos,
            user.avgPlacementChaos
        );
        (mmrChaosAsyncText.Text, gamesChaosAsyncText.Text, placementChaosAsyncText.Text) = Texts(
            user.mmrChaosAsync,
            user.gameCountChaosAsync,
            user.avgPlacementChaosAsync
        );
        // While no user info has come, the left side is null and matches no actual id, so the row
        // stays unmarked.
        selfObject.Active = Data.Get.UserInfoDto?.id == user.id;
    }

    /// <summary>Shows or hides the game counts and the average placings.</summary>
    public void ShowStats(bool show)
    {
        foreach (var label in optional)
            label.Active = show;
    }

    /// <summary>
    /// The order of the tuple is rating, games, placing, and Init takes it apart in that order. An
    /// average of 2.5 becomes "2.50", with a point in any language.
    /// </summary>
    private static (string, string, string) Texts(int rating, int games, float placing) =>
        (
            rating.ToString(CultureInfo.InvariantCulture),
            games.ToString(CultureInfo.InvariantCulture),
            placing.ToString("F2", CultureInfo.InvariantCulture)
        );

    /// <summary>
    /// The fixed width keeps the ratings in line when the details are hidden. With all three shown
    /// the labels need 110 + 8 + 80 + 8 + 80 = 286 of the 300.
    /// </summary>
    private static Row Column(Label rating, Label games, Label placing) =>
        new()
        {
            Width = ColumnWidth,
            Spacing = 8,
            Children = [rating, games, placing],
        };

    private static Label Rating() => new() { Style = Theme.Number with { Size = 32 }, Width = 110 };

    private static Label Detail() => new() { Style = Theme.Line with { Size = 24 }, Width = 80 };
}
