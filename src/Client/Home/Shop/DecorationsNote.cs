/*
 * Points the player from the shop to the profile: the button calls OpenProfile, which hands the
 * player's own look to the registered IProfileViewer.
 */
namespace Duskmoot.Client;

/// <summary>The decorations of the player's plate are chosen in the profile, where the plate can be seen in them.</summary>
internal sealed class DecorationsNote : Column
{
    public DecorationsNote()
    {
        Spacing = 30;
        Children =
        [
            new Picture(IconArt.Figure("painted-pottery", "cream", 160)) { Size = new(160) },
            new UiLabel(
                (
                    "shop-decorations-text",
                    "Pictures, titles, borders and backgrounds for your plate are bought and worn in your profile."
                )
            )
            {
                Style = Theme.Body,
                Width = 900,
            },
            new ButtonSfx(Theme.Primary, ("shop-open-profile", "Open Profile")) { Clicked = OpenProfile },
        ];
    }

    private static void OpenProfile()
    {
        // Both the fetched profile and a registered viewer are needed. If either is missing, a
        // message tells the player to click the plate instead.
        if (Data.Get.ProfileDto?.userDisplay is { } own && GameClient.Current.Find<IProfileViewer>() is { } viewer)
            viewer.ShowProfile(own);
        else
            Util.Message(
                new UiText("shop-no-profile", "Click your plate at the top left to open your profile.").ToString()
            );
    }
}
