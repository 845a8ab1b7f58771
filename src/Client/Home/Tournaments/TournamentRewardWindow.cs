/*
 * Presents the outcome of a claim in a dialog that can be used again. Show rebuilds the row of
 * gifts from a RedeemDto, with Gift making a column of picture and caption for each kind granted,
 * and only then opens the dialog.
 */
using System.Globalization;

namespace Duskmoot.Client;

/// <summary>Shows what a claimed reward has granted: crystals, books and a cosmetic, each if there is any.</summary>
internal sealed class TournamentRewardWindow : Dialog
{
    private readonly Row gifts = new() { Anchor = Anchor.Center, Spacing = 48 };

    public TournamentRewardWindow()
        : base(("tourney-reward-title", "Reward Claimed"), new(860, 460))
    {
        Content =
        [
            new UiLabel(("tourney-reward-granted", "The moot's heralds bring you:"))
            {
                Style = Theme.Subheading,
                Anchor = Anchor.Top,
                Y = -8,
            },
            gifts,
            new ButtonSfx(Theme.Confirm, ("tourney-reward-ok", "Splendid")) { Anchor = Anchor.Bottom, Clicked = Close },
        ];
    }

    public void Show(RedeemDto reward)
    {
        // The last claim's gifts are still in the row and would otherwise stand beside the new
        // ones.
        gifts.DestroyChildren();
        if (reward.crystals > 0)
            gifts.Add(Gift(new Picture(IconArt.Crystals), Show(reward.crystals)));
        if (reward.books > 0)
            gifts.Add(Gift(new Picture(IconArt.Books), Show(reward.books)));
        // A cosmetic whose name can't be found is left out like a missing one.
        if (TournamentRewardDisplay.CosmeticName(reward.cosmetic) is { } cosmetic)
            gifts.Add(Gift(new Picture(IconArt.Figure("swap-bag", "gold", 96)), cosmetic));
        Open();
    }

    /// <summary>
    /// Resizes the picture it is given and takes it as a child, so pass a new one each time.
    /// </summary>
    private static Column Gift(Picture picture, string text)
    {
        picture.Size = new(96);
        return new Column
        {
            Spacing = 10,
            Children =
            [
                picture,
                new Label(text) { Style = Theme.Number with { Size = 36, Color = Theme.Cream }, Literal = true },
            ],
        };
    }

    private static string Show(int amount) => amount.ToString(CultureInfo.InvariantCulture);
}
