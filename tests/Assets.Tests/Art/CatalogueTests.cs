/*
 * Checks sprites, inline icons, the home landscape and the boards, mostly by painting them and
 * reading their pixels. Alpha shows whether a picture is visible, opaque or faded, and
 * Pixels.Difference tells whether two rows or columns match. Paintings are independent of one
 * another, so the larger sets are checked in parallel, with the path or skin in the message to
 * tell which one failed.
 */
namespace Duskmoot.Assets.Tests;

public class CatalogueTests
{
    [Fact]
    public void EverySpriteHasItsOwnPathAndShowsSomething()
    {
        Assert.Distinct(ArtCatalogue.Sprites.Concat(ArtCatalogue.Home).Select(painting => painting.Path));
        Parallel.ForEach(
            [
                .. ArtCatalogue.Sprites,
                .. ArtCatalogue.DyedFrames([SkiaSharp.SKColors.White]),
                HomeArt.Logo,
                HomeArt.Foliage,
                .. HomeArt.Fluffs,
            ],
            painting =>
            {
                using var picture = painting.ToBitmap();
                // One pixel with an alpha above 100 is enough, which still rules out an empty
                // picture or a faint haze.
                Assert.True(picture.Pixels.Any(pixel => pixel.Alpha > 100), painting.Path);
            }
        );
    }

    [Fact]
    public void CardTextsFindAllTheirSprites()
    {
        var names = "atk hp mana gold sun moon food dying entrance ranged unyielding flying nrsD_0 nrsD_9".Split(' ');

        Assert.All(names, name => Assert.NotNull(InlineArt.Sprite(name)));
        // These are near misses: the nrsD_ names take exactly one digit, so none and two are both
        // refused.
        Assert.All(["", "nrsD_", "nrsD_10", "x7"], name => Assert.Null(InlineArt.Sprite(name)));
        Assert.NotNull(IconArt.Keyword("Target:Low"));
    }

    [Fact]
    public void TheLandscapeRepeatsWithoutASeam() =>
        Parallel.ForEach(
            HomeArt.Layers.Where(layer => layer.Tiles),
            layer =>
            {
                using var picture = layer.Painting.ToBitmap();
                // When the picture repeats, its last column lies beside its first, so those two
                // must match as neighbours do.
                var seam = Pixels.Difference(picture.Column(0), picture.Column(picture.Width - 1));
                Assert.True(seam < 4, $"{layer.Painting.Path}: {seam}");
            }
        );

    [Fact]
    public void BoardsAreOpaqueAndTheOpponentsHalfFadesIntoThem()
    {
        Parallel.ForEach(
            BoardArt.Skins,
            skin =>
            {
                using var preview = BoardArt.Preview(skin).ToBitmap();
                Assert.True(preview.Pixels.All(pixel => pixel.Alpha == 255), skin);

                // The match leaves out the own ground where this half hides it.
                using var opponent = BoardArt.Opponent(skin).ToBitmap();
                // Every tenth row is sampled down to the opaque depth. The bottom row must then be
                // almost clear, or the half would end in a visible edge.
                for (var row = 0; row < BoardArt.OpponentOpaqueDepth; row += 10)
                    Assert.True(opponent.Row(row).All(pixel => pixel.Alpha == 255), $"{skin}, row {row}");
                Assert.All(opponent.Row(opponent.Height - 1), pixel => Assert.InRange(pixel.Alpha, 0, 2));
            }
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_board_cut_for_a_window_has_the_pixels_of_the_whole_board_where_it_lies(bool opponent)
    {
        var whole = opponent ? BoardArt.Opponent("default") : BoardArt.Own("default");
        var cut = BoardArt.Cut("default", opponent, new(1920, 1080), pixelScale: 1)!;
        using var all = whole.ToBitmap();
        using var part = cut.Painting.ToBitmap();

        var lift = opponent ? BoardArt.OpponentLift : BoardArt.OwnLift;
        // Middle is measured from the centre of the scene, with y pointing up, while bitmap rows
        // count down from the top. With a whole 2000 wide, a part 1000 wide and Middle.X at 0,
        // left is 0 - 500 + 1000 = 500. With heights 1000 and 600 and both lift and Middle.Y at
        // 100, top is 100 + 500 - 100 - 300 = 200.
        var left = (int)(cut.Middle.X - part.Width / 2f + all.Width / 2f);
        var top = (int)(lift + all.Height / 2f - cut.Middle.Y - part.Height / 2f);
        // A cut as large as the whole board would match it trivially.
        Assert.True(part.Width < all.Width && part.Height < all.Height);
        foreach (var row in (int[])[0, part.Height / 3, part.Height / 2, part.Height - 1])
        {
            var difference = Pixels.Difference(part.Row(row), all.Row(top + row).Skip(left));
            Assert.True(difference < 1, $"row {row}: {difference}");
        }
    }
}
