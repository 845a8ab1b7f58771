/*
 * Checks card art from recipe text to painted pixels. Recipes in the built-in art files are parsed
 * and their figures looked up, while card pictures are painted to judge layers, opacity,
 * proportions and dyes. Draft turns a single recipe into a Painting through the same parser, so a
 * test can try any recipe without an art file, and LayerPaths reads a card's layer images from its
 * JSON. Bitmaps come from Pixels.ToBitmap, which fails the test if a lookup gave null.
 */
using System.Text.Json;
using SkiaSharp;

namespace Duskmoot.Assets.Tests;

public class CardArtTests
{
    [Fact]
    public void EveryRecipeNamesRealFiguresAndLayers()
    {
        // Only files with at least two slashes in their name are read as recipes, so "art/a.txt"
        // is passed over and "art/a/b.txt" is kept. The query is lazy and runs again for each
        // assertion below.
        var figures =
            from file in BuiltIn.List("art")
            where file.Count(letter => letter == '/') > 1
            from line in ArtFile.Read(file)
            let recipe = line.Parse(Recipe.Parse)
            from figure in recipe.Props.Select(prop => prop.Figure).Append(recipe.Figure)
            select (line.Place, Figure: figure);

        // Assert.All passes on an empty sequence, so without this line a filter that matches no
        // file would go unnoticed.
        Assert.NotEmpty(figures);
        Assert.All(figures, use => Assert.True(Figures.Exists(use.Figure), $"{use.Place}: {use.Figure}"));
        Assert.All(CardArt.Paths.SelectMany(LayerPaths), layer => Assert.NotNull(PictureLibrary.Find(layer)));
    }

    [Fact]
    public void FiguresAreReadFromAnywhereInTheirFile()
    {
        var names = Figures.Names.ToList();
        // The first, middle and last names stand for the positions a figure can have in its file.
        foreach (var name in new[] { names[0], names[names.Count / 2], names[^1] })
        {
            using var figure = Figures.Get(name);
            Assert.False(figure.IsEmpty, name);
            Assert.InRange(figure.Bounds.Width, 1, 513);
        }
        Assert.Throws<FormatException>(() => Figures.Get("no such figure"));
    }

    [Fact]
    public void LayersStackUpToTheWholePicture()
    {
        // The card with the most layers puts the stacking to the hardest test, and the minimum of
        // four below keeps it from shrinking to a trivial one.
        var path = CardArt.Paths.MaxBy(path => LayerPaths(path).Count);
        Assert.NotNull(path);
        Assert.True(LayerPaths(path).Count >= 4);
        using var whole = CardArt.Find(path).ToBitmap();
        using var stacked = new SKBitmap(whole.Info);
        using var canvas = new SKCanvas(stacked);

        // Layers are drawn in the order of the JSON, later ones over earlier ones. OfType drops a
        // layer that isn't found, which then shows up as a difference in pixels.
        foreach (var layer in LayerPaths(path).Select(CardArt.Find).OfType<Painting>())
            canvas.DrawImage(layer.Paint(), 0, 0, SKSamplingOptions.Default);

        Assert.All(whole.Row(0).Concat(whole.Column(0)), pixel => Assert.Equal(255, pixel.Alpha));
        // The mean difference may reach 4 of 255, since blending layer by layer rounds differently
        // from painting the whole at once.
        Assert.InRange(Pixels.Difference(whole.Pixels, stacked.Pixels), 0, 4);
    }

    [Fact]
    public void TheBackdropOfEveryCardInLayersFloodsItWholeAndAloneSaysSo()
    {
        var layered = CardArt.Paths.Where(path => LayerPaths(path).Count > 0).ToList();
        Assert.NotEmpty(layered);
        // The frog's whole card is added as a path that must not claim to be opaque. Opaque is
        // read through a null check, so a missing painting gives null and matches neither true nor
        // false.
        Assert.All(
            layered.SelectMany(LayerPaths).Append("Characters/frog"),
            path => Assert.Equal(path.EndsWith("/backdrop", StringComparison.Ordinal), CardArt.Find(path)?.Opaque)
        );

        // However many pixels a window paints it with; the sprite of the library says so too.
        Parallel.ForEach(
            layered,
            path =>
            {
                // An uneven scale can put the picture's edge between two pixels, where partial
                // cover would leave an alpha below 255.
                var backdrop = CardArt.Find(path + "/backdrop")!.At(0.77f, mipmapped: false);
                Assert.True(backdrop.Sprite.Opaque);
                using var pixels = backdrop.ToBitmap();
                Assert.All(pixels.Pixels, pixel => Assert.Equal(255, pixel.Alpha));
            }
        );
    }

    [Theory]
    [InlineData("Characters/frog", 0.8f)]
    [InlineData("Characters/frog/figure", 0.8f)]
    [InlineData("Spells/fireball", 1f)]
    [InlineData("Cosmetics/profilepic/default", 1f)]
    [InlineData("Characters/frog/wings", null)]
    [InlineData("Characters/", null)]
    [InlineData("Heroes/frog", null)]
    [InlineData("Cosmetics/board/none", null)]
    [InlineData("", null)]
    public void PathsLeadToPicturesOfTheirCardsProportions(string path, float? proportions)
    {
        var pixels = PictureLibrary.Find(path)?.Pixels;

        // For a path without a picture both sides are null, so the same two assertions cover the
        // failing paths. A found picture must also double its width at full resolution.
        Assert.Equal(proportions, pixels?.Width / (float?)pixels?.Height);
        Assert.Equal(pixels?.Width * 2, PictureLibrary.Find(path, fullResolution: true)?.Pixels.Width);
    }

    [Theory]
    [InlineData("cat soot dusk", "starts with")]
    [InlineData("cat mauve dusk plain", "palette 'mauve'")]
    [InlineData("cat #fff/#xyz dusk plain", "'#xyz'")]
    [InlineData("cat soot dusk moonbase", "scenery 'moonbase'")]
    [InlineData("cat soot dusk plain motion=spin", "option 'motion,spin'")]
    [InlineData("cat soot dusk plain dye=gold,5", "lacks a number")]
    [InlineData("cat soot dusk plain scale=big", "'big'")]
    public void AMalformedRecipeIsReportedWithItsLine(string recipe, string complaint)
    {
        var error = Assert.Throws<FormatException>(() => Draft(recipe));

        Assert.StartsWith("cats.txt:2: ", error.Message);
        Assert.Contains(complaint, error.Message);
    }

    [Fact]
    public void ADyeColoursOnlyThePiecesInItsBoxAndFlipsWithTheFigure()
    {
        // The cat's head is a separate piece at the upper right; its back reaches into the box too.
        const string Cat = "cat #00ff00/#008000 #000000/#000000 plain dye=#ff0000/#800000,0,60,20,100";

        // The same box is used with and without the flip: the dyed columns must move from the
        // right half to the left.
        Assert.All(RedColumns(Cat), x => Assert.InRange(x, 0.5, 1));
        Assert.All(RedColumns(Cat + " flip"), x => Assert.InRange(x, 0, 0.5));

        static List<double> RedColumns(string recipe)
        {
            using var picture = Draft(recipe).ToBitmap();
            // The undyed figure is green and black, so red can only come from the dye. Even its
            // darker shade, #800000, has 128 more red than green and passes the threshold of 100.
            var red = picture.Pixels.Index().Where(pixel => pixel.Item.Red > pixel.Item.Green + 100).ToList();
            // The lower bound keeps the checks on columns from passing on an empty list, and the
            // upper one catches a dye that spills over the figure.
            Assert.InRange(red.Count, 1000, 10000);
            // Pixels are stored row by row, so the remainder is the column: in a picture 200 wide,
            // index 450 is column 50, or 0.25 of the width.
            return [.. red.Select(pixel => (double)(pixel.Index % picture.Width) / picture.Width)];
        }
    }

    [Fact]
    public void EverySceneryAndAccentShows()
    {
        using var bare = Draft("cat soot dusk plain").ToBitmap();
        // Plain scenery is the baseline, so it is left out of the sceneries, and accents are tried
        // on top of it to be the only change.
        var additions = Scenery.Names.Except(["plain"]).Concat(Accent.Names.Select(accent => "plain " + accent));

        Parallel.ForEach(
            additions,
            addition =>
            {
                using var picture = Draft("cat soot dusk " + addition).ToBitmap();
                Assert.False(picture.Bytes.SequenceEqual(bare.Bytes), addition);
            }
        );
    }

    private static Painting Draft(string recipe) =>
        CardArt.Draft(CardArt.KindIn("characters"), ArtFile.Parse($"// cats\ncat: {recipe}", "cats.txt").Single());

    /// <summary>
    /// A card without layers gives an empty list, which the tests use to tell layered cards from
    /// others.
    /// </summary>
    private static List<string> LayerPaths(string path) =>
        [
            .. JsonElement
                .Parse(CardArt.LayersJson(path))
                .EnumerateArray()
                .Select(layer => layer.GetProperty("image").ToString()),
        ];
}
