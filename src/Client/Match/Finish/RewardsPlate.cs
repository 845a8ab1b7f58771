/*
 * Lays out a row of tiles that start small and transparent, and pops them up in turn when Reveal
 * is called. Rating and crystals get a tile even at zero, crowns and books only when some were
 * earned. AddTile records each tile in a list, and the order of its calls sets both the place in
 * the row and the turn in the reveal.
 */
using System.Globalization;

namespace Duskmoot.Client;

/// <summary>The change of rating, and the crystals, crowns and books that a match has earned.</summary>
public sealed class RewardsPlate : Row
{
    private const float IconSize = 76;
    private const float TileSeconds = 0.35f;
    private const float TileGapSeconds = 0.16f;

    private readonly List<Node> tiles = [];

    public RewardsPlate(MatchOutcome outcome)
    {
        Padding = Insets.Symmetric(26, 16);
        // Added directly and not through AddTile, so the background stays out of the staggered
        // reveal.
        Add(new Panel(PanelArt.Plum) { Anchor = Anchor.Fill });

        AddRating(outcome);
        AddTile(new Picture(IconArt.Crystals), $"+{outcome.Crystals}", ("finish-crystals", "Crystals"));
        if (outcome.Crowns > 0)
            AddTile(new Picture(IconArt.Figure("crown", "gold")), $"+{outcome.Crowns}", ("finish-crowns", "Crowns"));
        if (outcome.Books > 0)
            AddTile(new Picture(IconArt.Books), $"+{outcome.Books}", ("finish-books", "Books"));
    }

    /// <summary>Lets the rewards spring up one after another.</summary>
    public void Reveal()
    {
        foreach (var (index, tile) in tiles.Index())
        {
            // Four tiles start at 0, 0.16, 0.32 and 0.48 seconds, so the last one settles at 0.83.
            float delay = index * TileGapSeconds;
            tile.FadeTo(1, TileSeconds / 2).Delayed(delay).InRealTime();
            tile.ScaleTo(1, TileSeconds).Eased(Ease.OutBack).Delayed(delay).InRealTime();
        }
    }

    private void AddRating(MatchOutcome outcome)
    {
        var badge = new MmrByStringDisplay();
        badge.Display(outcome.Mode, realtime: !outcome.IsAsync);
        // Gives "+12", "-7" or a bare "0"; the invariant culture keeps the signs the same in every
        // locale.
        string change = outcome.RatingChange.ToString("+0;-0;0", CultureInfo.InvariantCulture);
        // AddTile returns the number's label, so the tint leaves the badge and the caption alone.
        AddTile(badge, change, ("finish-rating", "Rating")).Tint = outcome.RatingChange switch
        {
            > 0 => Theme.Good,
            < 0 => Theme.Bad,
            _ => Theme.Cream,
        };
    }

    /// <summary>
    /// It overwrites the icon's anchor, X and size. The icon ends at 12 + 76 = 88 and the number's
    /// margin starts at 102, which keeps them apart; the bottom and top margins put the number
    /// above the caption.
    /// </summary>
    private Label AddTile(Node icon, string amount, UiText caption)
    {
        (icon.Anchor, icon.X, icon.Size) = (Anchor.Left, 12, new(IconSize));
        var number = new Label(amount)
        {
            Style = Theme.Number with { Size = 50, Align = TextAlign.Start },
            Anchor = Anchor.Fill,
            Margin = new(Left: IconSize + 26, Bottom: 32),
        };
        var words = new UiLabel(caption)
        {
            Style = Theme.Line with { Size = 24, Color = Theme.Muted },
            Anchor = Anchor.Fill,
            Margin = new(Left: IconSize + 28, Top: 58),
        };
        var tile = new Node
        {
            Size = new(226, 96),
            Scale = new(0.4f),
            Alpha = 0,
            Children = [icon, number, words],
        };
        tiles.Add(Add(tile));
        return number;
    }
}
