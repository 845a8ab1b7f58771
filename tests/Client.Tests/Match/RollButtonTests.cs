/*
 * Checks what one ShowPrice call puts on a roll button. The price test reads the label under the
 * price tag, and the free-roll test finds the diamond shapes under the button and compares their
 * world bounds with its face.
 */
using SkiaSharp;

namespace Duskmoot.Client.Tests;

public sealed class RollButtonTests : IDisposable
{
    private readonly TestClient game = new();

    public void Dispose() => game.Dispose();

    public static TheoryData<int, int, SKColor> Prices =>
        new()
        {
            // cost, gold, and the colour of the price
            { 0, 0, new(0, 255, 0) },
            { 0, 5, new(0, 255, 0) },
            { 2, 2, SKColors.White },
            { 3, 2, new(255, 0, 0) },
        };

    [Theory]
    [MemberData(nameof(Prices))]
    public void A_free_roll_is_green_and_one_that_the_gold_cannot_pay_red(int cost, int gold, SKColor color)
    {
        var button = game.Host.Show(new RollButtonAnim());

        button.ShowPrice(cost, gold, freeRolls: 0);

        // A second label under the tag would fail here too, so the price has to be one whole text.
        var price = Assert.Single(button.PriceTag.Descendants<Label>());
        Assert.Equal(($"{cost}", color), (price.Text, price.Tint));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(12)]
    public void Each_free_roll_left_has_its_mark_on_the_button(int freeRolls)
    {
        var button = game.Host.Show(new RollButtonAnim());

        button.ShowPrice(1, 5, freeRolls);
        game.Host.Step();

        var marks = button.Descendants<Shape>().Where(shape => shape.Contour == Contour.Diamond).ToList();
        Assert.Equal(freeRolls, marks.Count);
        var face = button.WorldBounds;
        // With 0 free rolls this passes on an empty list, so the count above carries that row.
        Assert.All(
            marks,
            mark => Assert.True(mark.WorldBounds.Left >= face.Left && mark.WorldBounds.Right <= face.Right)
        );
    }
}
