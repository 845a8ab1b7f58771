/*
 * Checks the pay buttons, the name plate, achievement descriptions and the loading tips of a
 * running client. The widget tests first change the static Data that the widgets read, then put
 * one on the player's host with Show and read its public parts. That order matters, as the prices,
 * titles and tips expected here come from the changed Data.
 */
namespace Duskmoot.Game.Tests;

public class AccountWidgetTests : HomeTest
{
    [Fact]
    public void A_board_is_bought_with_what_the_player_can_afford_and_then_worn()
    {
        var player = Launch().Register();
        var board = Data.Cosmetics!["board"]["autumn"];
        (player.Client.Data.UserInfoDto!.books, player.Client.Data.UserInfoDto.crystals) = (9, 400);
        var pay = player.Host.Show(new ButtonCrystalOrBooks { Layer = Theme.Layers.Dialog });
        pay.Init(board.cost, () => pay.Run(Util.BuyRequest(board.id, withBooks: false, Util.Message, Wear)), null);
        Assert.Equal(
            ("400", "10", false),
            (pay.buttonCrystal.Text, pay.buttonBooks.Text, pay.buttonBooks.Interactable)
        );
        // White for a price that can be paid, pure red for one that cannot.
        Assert.Equal(
            (SkiaSharp.SKColors.White, new SkiaSharp.SKColor(255, 0, 0, 255)),
            (pay.buttonCrystal.Caption.Color, pay.buttonBooks.Caption.Color)
        );

        // Status 0 stands for a request that never got through. It is given once, so the first
        // press must report it and equip nothing, since Wear runs only after a purchase that
        // succeeded.
        player.Answer("action=buy", 0, times: 1);
        player.Press("400");
        Assert.Equal([Backend.CannotConnect], player.Notices);
        Assert.Empty(player.Sent("e=true"));

        // The 600 crystals come from the account's own profile, not from the 400 written into the
        // client above.
        player.Press("400");
        Assert.True(player.Account.Profile() is { userDisplay.board: "autumn", userInfo.crystals: 600 });

        void Wear() => pay.Run(Util.EquipRequest(board.id, equip: true, Util.Message, null));
    }

    [Fact]
    public void A_plate_shows_the_title_of_an_achievement_and_refuses_names_that_lead_elsewhere()
    {
        var player = Launch().Register();
        var won = Data.AchievementCollection!.AchievementDictionary["scrapper"];
        (won.display, won.countGoal) = ("epic", 2000);
        // Without a title cosmetic of this name, the plate can take its text and rarity only from
        // the achievement.
        Data.Cosmetics!["title"].Remove(won.name);
        var plate = player.Host.Show(new PlayerContainer());

        plate.Init(
            new()
            {
                title = won.name,
                background = "../board/autumn",
                outborder = @"a\b",
            }
        );

        Assert.Equal(("Scrapper", 3), (plate.titleDisplay.GetTitleTextText(), plate.titleDisplay.rarityNumber));
        Assert.Matches("Win .*2K.* fights", won.GetDescription());
        string[] parts = ["profilepic", "title", "profileborder", "outborder", "background"];
        // Refused names still count as loaded, because the default picture takes their place.
        Assert.Equal(parts, parts.Where(plate.LoadingWorked));
        Assert.All(
            ["../board/autumn", @"a\b", ".."],
            name => Assert.Equal("Cosmetics/background/default", CosmeticTemplates.PathOf("background", name))
        );
        Assert.Empty(player.Host.Logged.Errors);
    }

    [Fact]
    public void The_goals_on_the_dark_achievement_cards_use_no_parchment_inks()
    {
        Launch().Register();

        var goals = Data.AchievementCollection!.AchievementDictionary.Values.Select(won => won.GetDescription())
            .ToList();

        Assert.Contains(goals, goal => goal.Contains("<color=", StringComparison.Ordinal));
        Assert.All(goals, goal => Assert.DoesNotMatch("color=#(6b5200|064e91|005c0b|700a07)", goal));
    }

    [Fact]
    public void Tips_rotate_up_to_the_first_missing_one()
    {
        var player = Game.Join();
        Data.UiDict!.Remove("wiki-3");
        var tips = player.Host.Show(new LoadingTipsBehaviour());
        List<string> shown = [];

        // The tips are read at 6, 20.5 and 35 seconds, once in each turn.
        Game.RunFor(6);
        for (var turn = 0; turn < 3; turn++)
        {
            shown.Add(tips.tipText.Text);
            Game.RunFor(14.5f);
        }

        Assert.Equal([Data.UiDict["wiki-1"], Data.UiDict["wiki-2"], Data.UiDict["wiki-1"]], shown);
    }
}
