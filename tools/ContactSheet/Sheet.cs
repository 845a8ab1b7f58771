/*
 * Lays out captioned pictures in a grid and writes each page as a PNG. Save cuts the cells into
 * pages, paints the pictures of a page in parallel, and passes them to SavePage, which draws them
 * one by one. A painting that fails with a FormatException travels on as null, so its cell keeps
 * the caption and stays blank.
 */
using Duskmoot.Assets;
using SkiaSharp;

namespace Duskmoot.ContactSheet;

/// <summary>One picture of a sheet, with its caption.</summary>
internal sealed record Cell(string Caption, Func<Painting> Painting);

/// <summary>Captioned pictures in a grid, on as many pages as they need.</summary>
internal sealed class Sheet(int cellWidth, int cellHeight, IEnumerable<Cell> cells)
{
    private const int PageWidth = 1600;
    private const int PageHeight = 1200;
    private const int CaptionHeight = 18;

    private static readonly SKTypeface Typeface = SKTypeface.FromFile(
        Path.Combine(AppContext.BaseDirectory, "fonts", "Alegreya_500Medium.ttf")
    );

    /// <summary>
    /// At least one, since a cell wider than the page would otherwise give 0 and a division by zero
    /// in SavePage. Cells 200 wide give 8.
    /// </summary>
    private int Columns => Math.Max(1, PageWidth / cellWidth);
    private int RowHeight => cellHeight + CaptionHeight;

    /// <returns>Whether every picture could be painted. The others are reported, and left blank.</returns>
    public bool Save(string file)
    {
        var complete = true;
        // Cells of 200 by 240 have rows of 258, so 4 rows of 8 make 32 to a page.
        foreach (var (index, page) in cells.Chunk(Columns * Math.Max(1, PageHeight / RowHeight)).Index())
        {
            // AsOrdered is needed because SavePage matches images to cells by index.
            var images = page.AsParallel().AsOrdered().Select(Paint).ToList();
            complete &= images.All(image => image is not null);
            SavePage(index == 0 ? file : $"{Path.ChangeExtension(file, null)}-{index + 1}.png", page, images);
        }
        return complete;
    }

    private static SKImage? Paint(Cell cell)
    {
        // The painting is also created inside the try, so a recipe that fails while being read is
        // reported like one that fails while being painted.
        try
        {
            return cell.Painting().Paint();
        }
        catch (FormatException error)
        {
            Console.Error.WriteLine($"{cell.Caption}: {error.Message}");
            return null;
        }
    }

    private void SavePage(string file, Cell[] page, List<SKImage?> images)
    {
        // Rounds up: 9 cells in 8 columns need 2 rows.
        var rows = (page.Length + Columns - 1) / Columns;
        using var surface = SKSurface.Create(
            new SKImageInfo(Math.Min(page.Length, Columns) * cellWidth, rows * RowHeight)
        );
        surface.Canvas.Clear(new SKColor(0xff2b2636));
        foreach (var (index, cell) in page.Index())
        {
            var area = SKRect.Create(index % Columns * cellWidth, index / Columns * RowHeight, cellWidth, cellHeight);
            if (images[index] is { } image)
                DrawPicture(surface.Canvas, image, area);
            DrawCaption(surface.Canvas, cell.Caption, area);
        }
        using var snapshot = surface.Snapshot();
        using var png = snapshot.Encode();
        File.WriteAllBytes(file, png.ToArray());
        Console.WriteLine(file);
    }

    private static void DrawPicture(SKCanvas canvas, SKImage image, SKRect area) =>
        canvas.DrawImage(
            image,
            area.AspectFit(image.Info.Size),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest)
        );

    private static void DrawCaption(SKCanvas canvas, string caption, SKRect area)
    {
        using var font = new SKFont(Typeface, 16);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        // Narrows a caption that is too wide and never stretches a short one: 400 wide in a cell
        // of 200 gives 196 / 400 = 0.49.
        font.ScaleX = Math.Min(1, (area.Width - 4) / font.MeasureText(caption));
        canvas.DrawText(caption, area.MidX, area.Bottom + 12, SKTextAlign.Center, font, paint);
    }
}
