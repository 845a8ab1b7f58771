/*
 * Builds the sheet for each command from a cell size and a sequence of cells. A cell holds a
 * function rather than a finished picture, so painting waits until Sheet.Save, and an unreadable
 * recipe there costs only its own cell. Palettes, sceneries and accents vary one name in a fixed
 * sample recipe, while the other sheets show existing art.
 */
using Duskmoot.Assets;
using SkiaSharp;

namespace Duskmoot.ContactSheet;

/// <summary>What each command shows.</summary>
internal static class Sheets
{
    /// <summary>Reads the file from disk, so that a changed recipe shows without a build.</summary>
    public static Sheet Cards(string file, string[] keys)
    {
        // The kind comes from the name of the folder that holds the file, so a recipe file has to
        // lie in the folder of its kind.
        var kind = CardArt.KindIn(new FileInfo(file).Directory?.Name);
        return new(
            200,
            kind.Shape == CardShape.Arch ? 240 : 200,
            from line in ArtFile.Parse(File.ReadAllText(file), file)
            where keys.Length == 0 || keys.Contains(line.Key)
            select new Cell(line.Key, () => Framed(CardArt.Draft(kind, line), kind.Shape))
        );
    }

    /// <summary>
    /// A plain word matches any part of a name, and "=wolf-head" only that very name. Distinct
    /// keeps a figure that several words match from appearing twice.
    /// </summary>
    public static Sheet FiguresLike(string[] words) =>
        new(
            114,
            100,
            words
                .SelectMany(word => Figures.Names.Where(name => word == "=" + name || name.Contains(word)))
                .Distinct()
                .Select(name => new Cell(name, () => IconArt.Figure(name, size: 100)))
        );

    /// <summary>
    /// The density fits the cell: 112 units at 2.375 make 266 pixels, so the grid is not rescaled.
    /// </summary>
    public static Sheet Pieces(string[] names) =>
        new(
            266,
            266,
            names.Select(name => new Cell(
                name,
                () => new(name, 112, 112, easel => PaintPieces(easel, name)) { Density = 2.375f }
            ))
        );

    public static Sheet Palettes() =>
        new(
            122,
            122,
            Palette.Names.Select(name => Sample(name, "spells", $"wolf-head {name} {name} forest scale=0.8"))
        );

    public static Sheet Sceneries() =>
        new(176, 220, Scenery.Names.Select(name => Sample(name, "characters", $"acorn brown dawn {name} scale=0.3")));

    public static Sheet Accents() =>
        new(
            176,
            220,
            Accent.Names.Select(name => Sample(name, "characters", $"wolf-head grey midnight forest {name}"))
        );

    public static Sheet Sprites() => new(160, 150, ArtCatalogue.Sprites.Select(Plain));

    /// <summary>
    /// OfType drops the skins for which Preview gives null.
    /// </summary>
    public static Sheet Boards() =>
        new(800, 450, BoardArt.Skins.Select(BoardArt.Preview).OfType<Painting>().Select(Plain));

    public static Sheet Home() => new(533, 220, ArtCatalogue.Home.Select(Plain));

    private static Cell Plain(Painting painting) => new(painting.Path, () => painting);

    /// <summary>
    /// Samples go through the same CardArt.Draft as the recipes in a file.
    /// </summary>
    private static Cell Sample(string caption, string kind, string recipe) =>
        new(caption, () => CardArt.Draft(CardArt.KindIn(kind), new(caption, recipe, caption)));

    /// <summary>
    /// Paints from back to front: the picture, the frame over its edge, then the badges over the
    /// frame.
    /// </summary>
    private static Painting Framed(Painting picture, CardShape shape)
    {
        var frame = FrameArt.Frame(shape, Metal.Bronze);
        var card = SKRect.Create(new(FrameArt.Overhang, FrameArt.Overhang), FrameArt.CardSize(shape));
        return new(
            picture.Path,
            frame.Size.Width,
            frame.Size.Height,
            easel =>
            {
                // The clip lies 3 units inside the card's outline, though the picture is scaled to
                // the full card.
                using (easel.Inside(shape.Outline(SKRect.Inflate(card, -3, -3))))
                    easel.Canvas.DrawImage(picture.Paint(), card, Easel.Smooth);
                easel.Canvas.DrawImage(PictureLibrary.Shared.Paint(frame), easel.Area, Easel.Smooth);
                // Only arched cards carry badges. Their places are fixed for a frame 200 wide: 12
                // from the left, and 134 + 54 = 188, so 12 from the right. A change of the frame's
                // size must move them too.
                if (shape == CardShape.Arch)
                {
                    easel.Canvas.DrawImage(
                        PictureLibrary.Shared.Paint(BadgeArt.Attack),
                        SKRect.Create(12, 176, 54, 54),
                        Easel.Smooth
                    );
                    easel.Canvas.DrawImage(
                        PictureLibrary.Shared.Paint(BadgeArt.Health),
                        SKRect.Create(134, 176, 54, 54),
                        Easel.Smooth
                    );
                }
            }
        );
    }

    private static void PaintPieces(Easel easel, string name)
    {
        // Leaves room at the left and top for the grid's labels, which sit at negative
        // coordinates.
        easel.Canvas.Translate(9, 8);
        var figure = Figures.Get(name).Fitted(SKRect.Create(100, 100));
        using (easel.Inside(figure))
        {
            // Large pieces go first, because a later fill would hide the smaller ones beneath it.
            var largestFirst = figure.Pieces().OrderByDescending(piece => piece.Bounds.Width * piece.Bounds.Height);
            foreach (var (index, piece) in largestFirst.Index())
                easel.Fill(piece, SKColor.FromHsl(index * 137 % 360, 70, 66));
        }
        // Drawn after the clip has ended, so the lines run past the figure. They mark every 10
        // units of its 100 by 100 space, more strongly at 0, 50 and 100.
        for (var line = 0; line <= 100; line += 10)
        {
            var color = SKColors.White.Fade(line % 50 == 0 ? 0.7f : 0.3f);
            easel.Stroke(Shapes.Svg($"M{line} 0V100M0 {line}H100"), 0.35f, color);
            var label = Lettering.Title($"{line}");
            easel.Fill(label.At(line - 3, -2, 0.045f), SKColors.White);
            easel.Fill(label.At(-8, line + 1.5f, 0.045f), SKColors.White);
        }
    }
}
