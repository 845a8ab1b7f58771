namespace Duskmoot.Client;

/// <summary>The way from the front page to the daily rewards, marked while a claim is due.</summary>
internal static class DailyButton
{
    public static MenuButton For(Action showShop, ShopManager shop)
    {
        return new MenuButton(("daily", "Daily"), "calendar", Open) { Marked = IsDue };

        void Open()
        {
            showShop();
            shop.Navigate(ShopWindows.Daily);
        }
    }

    /// <summary>Shown as the home screen's daily mark.</summary>
    public static bool IsDue() =>
        Data.Get.ProfileDto?.dailyUser?.ShowNotification(GameClient.Current.Clock.GetUtcNow().UtcDateTime) == true;
}
