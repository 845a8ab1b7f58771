using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>Twin buttons that offer one price in crystals or in books.</summary>
public sealed class ButtonCrystalOrBooks : Row
{
    private static readonly ButtonStyle Price = Theme.Reward with
    {
        Size = new(190, 68),
        Text = Theme.Number with { Size = 32 },
    };

    public ButtonCrystalOrBooks()
    {
        Spacing = 16;
        Children = [buttonCrystal, buttonBooks];
    }

    public ButtonSfx buttonCrystal { get; } = new(Price) { Icon = IconArt.Crystals };
    public ButtonSfx buttonBooks { get; } = new(Price) { Icon = IconArt.Books };

    /// <summary>Call it again whenever the account's currencies have changed.</summary>
    public void Init(int books, Action? actionCrystals, Action? actionBooks)
    {
        (buttonCrystal.Clicked, buttonBooks.Clicked) = (actionCrystals, actionBooks);
        if (Data.Get.UserInfoDto is not { } account)
            return;
        Offer(buttonCrystal, books * Data.BooksToCrystalFactor, account.crystals);
        Offer(buttonBooks, books, account.books);
    }

    /// <summary>Makes both buttons usable or not, whatever the prices.</summary>
    public void SetInteractible(bool on) => buttonCrystal.Interactable = buttonBooks.Interactable = on;

    private static void Offer(ButtonSfx button, int price, int owned)
    {
        button.Interactable = owned >= price;
        button.Text = Util.NumberToTextK(price);
        button.Caption.Color = owned >= price ? SKColors.White : Theme.TooDear;
        button.InvalidateLayout();
    }
}
