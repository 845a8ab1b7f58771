/*
 * Carries places from the recipe's square of 100 units to the card by one matrix, which the
 * constructor builds from the figure's fit, flip, turn and offset. Figure, dyes, gleams and props
 * all pass through it and so stay in line with one another. CardPainter makes a new painter for
 * each sheet, and neither Paint nor PaintProps changes its fields, so their order is free.
 */
using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>Fits a recipe's figure into a card's shape and paints it and its props.</summary>
internal sealed class FigurePainter
{
    /// <summary>The square in which recipes give places. The figure is centred in it, as large as fits.</summary>
    private static readonly SKRect Square = SKRect.Create(100, 100);

    private readonly Recipe recipe;
    private readonly SKPath figure;
    private readonly SKMatrix toCard;
    /// <summary>
    /// How many card units the square's 100 units span. Line widths, bevels and fades are fractions
    /// of it, so they grow with the figure.
    /// </summary>
    private readonly float size;

    public FigurePainter(Recipe recipe, CardShape shape)
    {
        this.recipe = recipe;
        figure = Figures.Get(recipe.Figure).Fitted(Square);
        // FittingSize measures the figure, which must therefore be set before this.
        size = recipe.Scale * FittingSize(shape);
        var centre = shape == CardShape.Arch ? new SKPoint(80, 98) : new SKPoint(100, 101);
        // The steps apply in the order written: the square's centre goes to zero, then scale, turn
        // and move. Flipping before the turn keeps the turn's direction for a mirrored figure. At
        // size 140, unturned, the place (60, 50) lands 14 right of the centre, or 14 left when
        // flipped.
        toCard = SKMatrix
            .CreateTranslation(-50, -50)
            .PostConcat(SKMatrix.CreateScale((recipe.Flip ? -size : size) / 100, size / 100))
            .PostConcat(SKMatrix.CreateRotationDegrees(recipe.Turn))
            .PostConcat(SKMatrix.CreateTranslation(centre.X + recipe.Offset.X, centre.Y + recipe.Offset.Y));
    }

    public void Paint(Easel easel)
    {
        var placed = figure.Transformed(toCard);
        using (easel.Sheet())
        {
            var finish = FinishOf(size);
            if (recipe.Filling is { } filling)
            {
                // The filling lies under the figure with the full ink, seal and shadow. The figure
                // over it then gets thinner ink, a small shadow and no seal, so these are not laid
                // on twice.
                Relief.Paint(easel, placed, filling, finish with { Solid = true, Bevel = size * 0.16f, Tone = 0.5f });
                finish = finish with { Ink = size * 0.011f, Seal = 0, Shadow = size * 0.006f };
            }
            Relief.Paint(easel, placed, recipe.Colors, finish, [.. recipe.Dyes.Select(CoatOf)]);
            // Stays inside the sheet, so that the figure fades and not the picture beneath it.
            // With the figure's bottom at 170 and size 140 the fade runs from 136.4 to 174.2,
            // which leaves a trace of colour at its lowest edge.
            if (recipe.Fade)
                easel.FadeOut(placed.TightBounds.Bottom - size * 0.24f, placed.TightBounds.Bottom + size * 0.03f);
        }
        foreach (var gleam in recipe.Gleams)
        {
            var place = toCard.MapPoint(gleam.Place);
            // MapPoint moves only the place, so the radius is scaled by hand: a gleam of 10 at
            // size 140 gets 14.
            var radius = gleam.Size * size / 100;
            easel.Glow(place.X, place.Y, radius * 1.6f, gleam.Palette.At(0.45f));
            easel.Shine(Shapes.Circle(place.X, place.Y, radius * 0.17f), gleam.Palette.Light, radius * 0.25f);
        }
    }

    public void PaintProps(Easel easel, bool behind)
    {
        foreach (var prop in recipe.Props.Where(prop => prop.Behind == behind))
        {
            var path = Figures.Get(prop.Figure).Fitted(0, 0, prop.Size).At(prop.Place.X, prop.Place.Y, 1, prop.Turn);
            // Ink follows the figure's size and not the prop's, so that small props have outlines
            // as heavy as the figure's.
            var finish = FinishOf(size * prop.Size / 100) with { Ink = size * 0.018f, Tone = behind ? 0.48f : 0.58f };
            Relief.Paint(easel, path.Transformed(toCard), prop.Palette, finish);
        }
    }

    /// <summary>As large as the frame allows: a figure that reaches into its corners must be smaller than a round one.</summary>
    private float FittingSize(CardShape shape)
    {
        var bounds = figure.TightBounds;
        // A path's points include the handles of its curves, which can lie outside the shape;
        // those beyond the bounds are dropped. An arch is tightly rounded only at the top, so
        // there the upper half alone counts.
        var points = figure.Points.Where(point => bounds.Contains(point) && (shape != CardShape.Arch || point.Y < 50));
        // The added 50 keeps Max from failing when no point is left, and keeps the reach from
        // falling below half the square.
        var reach = points.Select(point => SKPoint.Distance(point, new(50, 50))).Append(50).Max();
        // In a round frame a figure reaching 50 could grow to 1.6 but is held to 1.42, size 142;
        // one that fills a corner reaches 70.7 and gets 113. In an arch, a figure 100 wide and
        // tall is held to 126 by its width.
        return 100
            * shape switch
            {
                CardShape.Arch => Math.Min(Math.Min(126 / bounds.Width, 136 / bounds.Height), 80 / reach),
                CardShape.Round => Math.Min(1.42f, 80 / reach),
                _ => 1.42f,
            };
    }

    private Finish FinishOf(float extent) =>
        Finish.Figure(extent) with
        {
            Backlight = recipe.Backdrop.Light.Lighter(0.2f).Fade(0.6f),
        };

    private Coat CoatOf(Dye dye)
    {
        // A box that ends on the square's edge must not cut off or soften the figure there.
        var box = new SKRect(Open(dye.Box.Left), Open(dye.Box.Top), Open(dye.Box.Right), Open(dye.Box.Bottom));
        // Either the box itself is dyed, with a softened edge, or only the pieces that lie wholly
        // within it; a piece that crosses the box's edge then keeps its colour.
        if (!dye.WholePieces)
            return new(dye.Palette, [Shapes.Box(box).Transformed(toCard)], size * 0.025f);

        var pieces = figure.Pieces().Where(piece => box.Contains(piece.TightBounds));
        return new(dye.Palette, [.. pieces.Select(piece => piece.Transformed(toCard))]);

        static float Open(float edge) =>
            edge switch
            {
                <= 0 => -20,
                >= 100 => 120,
                _ => edge,
            };
    }
}
