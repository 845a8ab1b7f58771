/*
 * Shows the player's rank for one of four ratings, picked by chaos and async, with the next
 * threshold and a table of what each placing brings. The constructor lays out a spinner and a
 * hidden group for the rank. Each time the panel is enabled, Refresh starts a routine that calls
 * TryFill once a second until the account and the profile are there. TryFill hands its choice to
 * ShowRank and ShowGains and then swaps the spinner for the group. On later refreshes the old
 * figures stay in view until new ones replace them.
 */
using System.Collections;

namespace Duskmoot.Client;

/// <summary>The player's rank in one mode: its name, where the next begins, and what each placing wins or loses.</summary>
public sealed class MmrDescription : Panel
{
    private const int RankSpan = 1000;
    /// <summary>
    /// Ranks run from 0 in steps of RankSpan; this last one has no upper end and takes in
    /// everything from 4000.
    /// </summary>
    private const int TopRank = 4;
    private const float TableTop = -290;

    /// <summary>
    /// The table is three separate labels whose lines must match row by row. They share this size
    /// and TableTop, and don't wrap, since one wrapped line would push the rest of its column down.
    /// </summary>
    private static readonly TextStyle TableStyle = Theme.Paragraph with { Size = 26, Wrap = false };

    private readonly bool chaos;
    private readonly bool async;
    private readonly Picture crest = new()
    {
        Anchor = Anchor.TopLeft,
        Position = new(22, -82),
        Size = new(136),
    };
    private readonly Spinner spinner = new();
    private readonly Node rankGroup;
    /// <summary>
    /// The latest routine, held so that Refresh can stop it.
    /// </summary>
    private Routine? filling;

    /// <param name="purpose">Says which matches the rating is for.</param>
    public MmrDescription(bool chaos, bool async, UiText purpose)
        : base(PanelArt.Plum)
    {
        (this.chaos, this.async) = (chaos, async);
        Size = new(440, 596);
        // The labels placed here are set by property initializers, which run before the
        // constructor's body, so they exist by now.
        rankGroup = Add(
            new Node
            {
                Anchor = Anchor.Fill,
                Active = false,
                Children =
                [
                    crest,
                    nameText,
                    Cell(
                        new UiLabel(("rank-next", "Next rank"))
                        {
                            Style = Theme.Line with { Size = 24, Color = Theme.Muted },
                        },
                        170,
                        -148,
                        244
                    ),
                    nextRankText,
                    new Picture(PanelArt.Divider)
                    {
                        Anchor = Anchor.Top,
                        Y = -220,
                        Size = new(380, 20),
                    },
                    gainsHeaderText,
                    gainsRankText,
                    gainsNumbersText,
                    gainsNumbersText2,
                ],
            }
        );
        Add(
            Cell(
                new UiLabel(purpose) { Style = Theme.Body with { Size = 25, MinSize = 18 }, Height = 56 },
                24,
                -20,
                392
            )
        );
        Add(spinner);
    }

    public Label nameText { get; } =
        Cell(new() { Style = Theme.Subheading with { Size = 36, Align = TextAlign.Start } }, 170, -96, 244);

    public Label nextRankText { get; } =
        Cell(new() { Style = Theme.Number with { Size = 30, Align = TextAlign.Start } }, 170, -175, 244);

    public Label gainsHeaderText { get; } = Cell(new() { Style = Theme.Subheading with { Size = 24 } }, 24, -248, 392);

    public Label gainsRankText { get; } =
        Cell(new() { Style = TableStyle with { Color = Theme.Muted } }, 72, TableTop, 150);

    /// <summary>
    /// Right-aligned and ends at 220 + 70 = 290, where gainsNumbersText2 begins left-aligned, so
    /// both halves of a row meet there. Move the two together.
    /// </summary>
    public Label gainsNumbersText { get; } =
        Cell(new() { Style = TableStyle with { Bold = true, Align = TextAlign.Right } }, 220, TableTop, 70);

    public Label gainsNumbersText2 { get; } =
        Cell(new() { Style = TableStyle with { Bold = true, Align = TextAlign.Left } }, 290, TableTop, 120);

    /// <summary>Fills the panel anew, as soon as the account and the profile are there.</summary>
    public void Refresh()
    {
        // Ends a wait that may still be going on, so that repeated calls don't leave several
        // routines polling side by side.
        filling?.Stop();
        filling = Run(WaitForData());
    }

    protected override void OnEnabled() => Refresh();

    /// <summary>
    /// Changes the label it is given and hands the same one back, which lets it wrap a new label
    /// inside an initializer. The height is left to the caller.
    /// </summary>
    private static Label Cell(Label label, float x, float y, float width)
    {
        (label.Anchor, label.Position, label.Width) = (Anchor.TopLeft, new(x, y), width);
        return label;
    }

    /// <summary>
    /// Tries before the first wait, so data already at hand appears without a second's delay.
    /// </summary>
    private IEnumerator WaitForData()
    {
        while (!TryFill())
            yield return Wait.RealSeconds(1);
    }

    private bool TryFill()
    {
        // Returning false leaves the panel untouched, so the routine can simply ask again.
        if (Data.data is null || Data.Get is not { UserInfoDto: { } account, ProfileDto: { } profile })
            return false;
        var (rating, gains) = (chaos, async) switch
        {
            (false, false) => (account.mmr, profile.realtimeGains),
            (false, true) => (account.mmrAsync, profile.asyncGains),
            (true, false) => (account.mmrChaos, profile.chaosGains),
            (true, true) => (account.mmrChaosAsync, profile.chaosAsyncGains),
        };
        // Whole-number division drops the rest, and the cap holds the top: 2350 gives rank 2,
        // while 5200 would give 5 and becomes 4.
        int rank = Math.Min(rating / RankSpan, TopRank);
        ShowRank(rank);
        // Gains may be missing from the profile; the rank is shown all the same, and the table
        // keeps the text it had.
        if (gains is not null)
            ShowGains(gains, rank == TopRank);
        (rankGroup.Active, spinner.Active) = (true, false);
        return true;
    }

    private void ShowRank(int rank)
    {
        crest.Sprite = IconArt.Rank(rank);
        nameText.Text = $"<b>{Util.translate($"rank-{rank}")}</b>";
        // The next rank begins where this one's span ends: rank 2 shows 3000.
        nextRankText.Text = rank == TopRank ? "Infinite" : $"{(rank + 1) * RankSpan}";
    }

    private void ShowGains(PlacementNumbersDto gains, bool topRank)
    {
        // Counts from 1 because the key ending in 0 is the header's. The same numbers build both
        // the label keys and the place names filled in below, so the two stay in step.
        var placings = Enumerable.Range(1, RankGains.Placings).ToList();
        string labels = Util.translateMultiple(placings.Select(placing => $"t-rank-Gains{placing}")) ?? "";
        gainsHeaderText.Text = Util.translate("t-rank-Gains0") ?? "";
        // The numbers have columns of their own, so a label's place for them stays empty.
        gainsRankText.Text = Placeholders.Fill(labels, placings.ToDictionary(placing => $"place{placing}", _ => ""));
        (gainsNumbersText.Text, gainsNumbersText2.Text) = RankGains.Columns(gains, topRank);
    }
}
