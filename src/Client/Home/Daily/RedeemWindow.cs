/*
 * Builds the reward dialog once and fills it anew for each reward. The constructor lays out a row
 * each for crystals, books and a cosmetic; Show decides which of them appear, writes their texts
 * and then opens the dialog. RedeemPanel keeps one instance and calls Show after a successful
 * request.
 */
using System.Globalization;

namespace Duskmoot.Client;

/// <summary>Shows what a code or a reward has granted: crystals, books and a cosmetic, each only if there is one.</summary>
public sealed class RedeemWindow : Dialog
{
    /// <param name="granted">The line above the reward, which says where it comes from.</param>
    public RedeemWindow(UiText granted)
        : base(("redeem-reward", "Your Reward"), new(760, 520))
    {
        bookContainer = Amount(IconArt.Books);
        crystalContainer = Amount(IconArt.Crystals);
        cosmeticContainer = new Row
        {
            Spacing = 16,
            Children = [new Picture(IconArt.Figure("swap-bag", "gold", 64)) { Size = new(64) }, cosmeticText],
        };
        Content =
        [
            new Column
            {
                Y = 20,
                Spacing = 22,
                Children =
                [
                    new UiLabel(granted) { Style = Theme.Subheading },
                    crystalContainer,
                    bookContainer,
                    cosmeticContainer,
                ],
            },
            new ButtonSfx(Theme.Confirm, ("redeem-thanks", "Wonderful")) { Anchor = Anchor.Bottom, Clicked = Close },
        ];
    }

    public Row crystalContainer { get; }
    public Row bookContainer { get; }
    public Row cosmeticContainer { get; }

    public Label cosmeticText { get; } = new() { Style = Theme.Heading, Literal = true };

    public void Show(RedeemDto reward)
    {
        // The window is reused, and the cosmetic row is only switched on below, so without this
        // reset an earlier cosmetic would show again.
        crystalContainer.Active = bookContainer.Active = cosmeticContainer.Active = false;
        ShowAmount(crystalContainer, reward.crystals);
        ShowAmount(bookContainer, reward.books);
        // An id that the loaded catalogue does not know leaves the row hidden, just as no id does.
        if (reward.cosmetic is { } id && Data.CosmeticsById.GetValueOrDefault(id) is { } cosmetic)
        {
            cosmeticContainer.Active = true;
            // A hero goes by its name in the display data; anything else, or a hero missing there,
            // by the cosmetic's display name, or failing that its plain name.
            cosmeticText.Text =
                cosmetic.type == "hero" && Data.DisplayData.heroes.TryGetValue(cosmetic.name, out var hero)
                    ? hero.displayName
                    : cosmetic.displayName ?? cosmetic.name;
        }
        Open();
    }

    private static Row Amount(Sprite icon) =>
        new()
        {
            Spacing = 16,
            Children = [new Picture(icon) { Size = new(72) }, new Label { Style = Theme.Number with { Size = 56 } }],
        };

    /// <summary>
    /// Relies on Amount placing the label second, after the picture; another order would break the
    /// cast. An amount of 0 hides the row.
    /// </summary>
    private static void ShowAmount(Row row, int amount)
    {
        row.Active = amount > 0;
        ((Label)row.Children[1]).Text = amount.ToString(CultureInfo.InvariantCulture);
    }
}
