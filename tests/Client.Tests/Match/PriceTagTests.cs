/*
 * Checks the tints and the affordability flag that a pair of price tags takes on. Each row feeds a
 * price and its usual price to one Show call, and the outcome is read back from the nodes.
 */
using SkiaSharp;

namespace Duskmoot.Client.Tests;

public sealed class PriceTagTests : IDisposable
{
    private static readonly SKColor Red = new(255, 0, 0);
    private static readonly SKColor Green = new(0, 255, 0);

    private readonly TestClient game = new();

    public void Dispose() => game.Dispose();

    public static TheoryData<int, int, int, int, SKColor, SKColor, bool> Prices =>
        new()
        {
            // gold, mana, usual gold, usual mana, then the colours and whether the board can pay
            { 3, 1, 3, 1, SKColors.White, SKColors.White, true },
            { 2, 1, 3, 1, Green, SKColors.White, true },
            { 4, 1, 4, 1, Red, SKColors.White, false },
            { 3, 0, 3, 1, SKColors.White, Green, true },
            { 3, 2, 3, 2, SKColors.White, Red, false },
        };

    [Theory]
    [MemberData(nameof(Prices))]
    public void A_price_is_red_when_the_board_cannot_pay_it_and_green_below_the_usual(
        int gold,
        int mana,
        int usualGold,
        int usualMana,
        SKColor goldColor,
        SKColor manaColor,
        bool payable
    )
    {
        var tags = game.Host.Show(new PriceTags());
        // The purse is the same for each row, so 4 gold against these 3 gives red and 3 against 3
        // gives white.
        var board = new BoardDto
        {
            hp = 1,
            gold = 3,
            mana = 1,
        };

        tags.Show(new(gold, mana), new(usualGold, usualMana), board);

        Assert.Equal((goldColor, manaColor), (tags.coinText.Tint, tags.manaDisplay.text.Tint));
        // The red image follows the mana alone: a row that fails for its gold still expects it
        // off.
        Assert.Equal((payable, manaColor == Red), (tags.buyCan, tags.manaDisplay.imageRed.Active));
    }
}
