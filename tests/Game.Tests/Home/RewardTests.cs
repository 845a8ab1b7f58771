namespace Duskmoot.Game.Tests;

public class RewardTests : HomeTest
{
    [Fact]
    public void A_refused_purchase_and_a_refused_equip_are_undone_and_a_granted_one_is_worn()
    {
        var player = Launch().Register();
        player.Press("Shop");
        player.Press("Cosmetics");
        player.Press("Boards");
        var shop = player.Client.Find<ShopManager>()!;
        BorderShopDisplay Card(string name) => shop.CardsOf("board").Single(card => card.Cosmetic!.name == name);

        player.Answer("action=buy", 500, times: 1);
        player.Host.Click(Card("autumn").buyButton.buttonBooks);
        Game.RunFor(1);
        Assert.True(Card("autumn") is { Cosmetic.uid: null, buyContainer.Active: true, haveContainer.Active: false });
        Assert.Equal(30, player.Client.Data.UserInfoDto!.books);
        Assert.Equal([Backend.ServerError], player.Notices);

        player.Host.Click(Card("autumn").buyButton.buttonBooks);
        Game.RunFor(1);
        player.Answer("e=true", 0, times: 1);
        player.Host.Click(Card("autumn").equipButton);
        Game.RunFor(1);
        Assert.True(Card("autumn") is { Cosmetic.equipped: false } && Card("default").Cosmetic!.equipped);

        player.Host.Click(Card("autumn").equipButton);
        Game.RunFor(1);
        Assert.True(Card("autumn").Cosmetic!.equipped && !Card("default").Cosmetic!.equipped);
        Assert.True(player.Account.Profile() is { userDisplay.board: "autumn", userInfo.books: 20 });
        Assert.Equal(20, player.Client.Data.UserInfoDto!.books);
    }

    [Fact]
    public void The_daily_reward_is_claimed_once_and_the_calendar_follows_the_streak()
    {
        var player = Launch().Register();
        player.Press("Daily");
        var shop = player.Client.Find<ShopManager>()!;
        Assert.Equal([ShopWindows.Shop, ShopWindows.Daily], shop.Breadcrumb);

        player.Press("Day 1");
        player.Press("Go to Shop");
        player.Press("Daily Rewards");
        var days = player.Host.Stage.Scene.Descendants<DailyClaimDisplay>().ToList();

        Assert.Equal(28, days.Count);
        Assert.True(days[0] is { claimedContainer.Active: true, CanClick: false });
        Assert.True(days[1] is { waitContainer.Active: true, CanClick: false });
        Assert.Equal(1020, player.Account.Profile().userInfo.crystals);
        Assert.Equal(1, player.Account.Profile().dailyUser!.streak);
    }
}
