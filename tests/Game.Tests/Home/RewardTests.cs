/*
 * Checks what a player is given, buys and wears: cosmetics, daily rewards, codes, questions and
 * the faction map. Failures are staged on the player's connection before the press that meets
 * them: Answer replaces a reply, Hold delays it, Edit changes its content and Tamper lets the
 * server act but alters what comes back. The tests then compare the cards on screen and the
 * client's data with the server's account, to see that a refusal is undone and a reward is paid
 * once. Some restart the client on the same device, so what it keeps between runs matters too.
 */
using System.Numerics;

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
        // Looks the card up again at each use, so a check never reads one that the shop has since
        // replaced.
        BorderShopDisplay Card(string name) => shop.CardsOf("board").Single(card => card.Cosmetic!.name == name);

        // One failing answer is enough to refuse the purchase. The card must then be for sale
        // again and the 30 books untouched.
        player.Answer("action=buy", 500, times: 1);
        player.Host.Click(Card("autumn").buyButton.buttonBooks);
        Game.RunFor(1);
        Assert.True(Card("autumn") is { Cosmetic.uid: null, buyContainer.Active: true, haveContainer.Active: false });
        Assert.Equal(30, player.Client.Data.UserInfoDto!.books);
        Assert.Equal([Backend.ServerError], player.Notices);

        player.Host.Click(Card("autumn").buyButton.buttonBooks);
        Game.RunFor(1);
        // Status 0 stands for a connection that failed. The equip is taken back on both cards:
        // autumn comes off and default is worn again.
        player.Answer("e=true", 0, times: 1);
        player.Host.Click(Card("autumn").equipButton);
        Game.RunFor(1);
        Assert.True(Card("autumn") is { Cosmetic.equipped: false } && Card("default").Cosmetic!.equipped);

        player.Host.Click(Card("autumn").equipButton);
        Game.RunFor(1);
        Assert.True(Card("autumn").Cosmetic!.equipped && !Card("default").Cosmetic!.equipped);
        // The second purchase went through and cost 10 books, so the server and the client must
        // both hold 20.
        Assert.True(player.Account.Profile() is { userDisplay.board: "autumn", userInfo.books: 20 });
        Assert.Equal(20, player.Client.Data.UserInfoDto!.books);
    }

    [Fact]
    public void The_daily_reward_is_claimed_once_even_when_the_shop_is_left_meanwhile()
    {
        var player = Launch().Register();
        player.Press("Daily");
        var shop = player.Client.Find<ShopManager>()!;
        // The daily rewards open as a window inside the shop, which is why Back leads to the shop
        // and not to Home.
        Assert.Equal([ShopWindows.Shop, ShopWindows.Daily], shop.Breadcrumb);

        var answered = false;
        // Keeps the claim unanswered while the button is pressed a second time and the window is
        // left.
        player.Hold("action=daily-new", () => answered);
        player.Press("Day 1");
        player.Press("Day 1");
        player.Press("Back");
        answered = true;
        Game.RunFor(1);
        player.Press("Daily");
        // Neither the second press nor the return to the window may send another claim.
        Assert.Single(player.Sent("action=daily-new"));
        player.Press("Go to Shop");
        player.Press("Daily Rewards");
        var days = player.Host.Stage.Scene.Descendants<DailyClaimDisplay>().ToList();

        Assert.Equal(28, days.Count);
        // The first day is marked as taken and the second waits for its time, so neither can be
        // clicked.
        Assert.True(days[0] is { claimedContainer.Active: true, CanClick: false });
        Assert.True(days[1] is { waitContainer.Active: true, CanClick: false });
        Assert.Equal(1020, player.Account.Profile().userInfo.crystals);
        Assert.Equal(1, player.Account.Profile().dailyUser!.streak);
    }

    [Fact]
    public void A_code_pays_once_and_counts_as_taken_even_when_its_answer_names_no_reward()
    {
        var player = Launch().Register();
        player.Press("Shop");
        // The server really grants the code, but the client gets a text that names no reward. The
        // code is thus spent while the client cannot read what it brought.
        player.Tamper(
            "action=redeem",
            (request, real) => real.Send(request).Select(_ => new NetResponse(200, "granted")),
            times: 1
        );
        int notices = player.Notices.Count;
        player.Fill("Code", "duskmoot");
        player.Press("Redeem");
        Game.RunFor(1);
        // The unreadable answer raises no notice, and the client still ends up with the right
        // balance.
        Assert.Equal(notices, player.Notices.Count);
        Assert.Equal(1500, player.Client.Data.UserInfoDto!.crystals);

        // The field still holds the same code, so this sends it a second time. The server refuses
        // it and the balance stays at 1500.
        player.Press("Redeem");
        Game.RunFor(2);
        Assert.Equal("You already redeemed this code.", player.Notices.Last());
        Assert.Equal(1500, player.Account.Profile().userInfo.crystals);

        player.Fill("Code", "lantern");
        player.Press("Redeem");
        var reward = player.Host.Stage.Scene.Descendants<RedeemWindow>().Single(window => window.IsOpen);
        // This code brings books and a cosmetic but no crystals, so the crystal part of the window
        // stays hidden.
        Assert.Equal(
            (false, true, true),
            (reward.crystalContainer.Active, reward.bookContainer.Active, reward.cosmeticContainer.Active)
        );
        Assert.Contains("The code has brought you", player.Words);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(28, 0)]
    [InlineData(28, 3)]
    public void After_the_last_day_a_new_run_shows_no_old_marks(int days, int hoursToWait)
    {
        // Changes the profile in the reply that starts the game, not on the server. The next claim
        // is set to hoursToWait - 1 hours from now: 0 makes it due an hour ago, 3 puts it two
        // hours ahead.
        var player = Launch(device =>
                device.Edit<ProfileDto>(
                    "action=game-init",
                    profile =>
                        profile.dailyUser = new()
                        {
                            streak = days,
                            nextClaim = DateTime.UtcNow.AddHours(hoursToWait - 1),
                        }
                )
            )
            .Register();
        player.Press("Daily");
        var cards = player.Host.Stage.Scene.Descendants<DailyClaimDisplay>().ToList();

        bool waiting = hoursToWait > 1;
        // After 28 days the marks stay while the next claim is still waiting, and are all gone
        // once it is due. A streak of -1 shows none either.
        Assert.Equal(waiting ? 28 : 0, cards.Count(card => card.claimedContainer.Active));
        Assert.Equal((!waiting, waiting), (cards[0].CanClick, cards[0].waitContainer.Active));
        if (waiting)
            return;
        player.Press("Day 1");
        // The claim starts the new run: only the first day is marked and the second one waits.
        Assert.Equal([0], cards.Where(card => card.claimedContainer.Active).Select(card => card.Index));
        Assert.True(cards[1].waitContainer.Active);
    }

    [Fact]
    public void The_questions_open_with_the_profile_pay_once_answered_and_give_the_button_back_after_a_failure()
    {
        var player = Launch(device =>
        {
            // The flag and the questions have to be in place before the client starts, because the
            // window decides as the profile comes in.
            Settings.SetFlag(QuestionManager.ShowKey, true);
            device.Edit<ProfileDto>("action=game-init", profile => profile.questionDtos.Add(ShortSurvey()));
        });
        // Registers through the fields themselves, so that the moment right after Begin can be
        // looked at with the welcome still open.
        player.Fill("Your name", "Wren");
        player.Press("Begin");
        // The set comes with the profile, as the welcome opens: both windows stand, the welcome in front.
        var questions = player.Host.Stage.Scene.Descendants<QuestionManager>().Single();
        Assert.True(questions.IsOpen);
        player.Press("Not Now");
        var card = Assert.Single(questions.Cards);
        Assert.True(questions.IsOpen);
        // With nothing answered there is nothing to send, so the button is hidden.
        Assert.False(card.submitButton.show);

        var firstRow = (QuestionQuestionDisplay)card.container.Children[0];
        // Picks the second choice of the first question, sent below as question 7 with answer 1.
        // The other question stays unanswered, and the button appears all the same.
        player.Host.Click(firstRow.toggleList[1]);
        Game.RunFor(0.5f);
        Assert.True(card.submitButton.show);
        int reloads = player.Sent("action=game-init").Count;
        // Sending is tried twice, so both attempts have to fail. The player is told once, keeps
        // the button and the reward, and the profile is not fetched again.
        player.Answer("action=answer", 0, times: 2);
        player.Host.Click(card.submitButton);
        Game.RunFor(2);
        Assert.Equal([Backend.CannotConnect], player.Notices);
        Assert.True(card.submitButton.show);
        Assert.True(card.Question.willGetCrystals);
        Assert.Equal(reloads, player.Sent("action=game-init").Count);

        // The text is not JSON: the status alone makes the answer count as accepted.
        player.Answer("action=answer", 200, "answered", times: 1);
        player.Host.Click(card.submitButton);
        Game.RunFor(2);
        var sent = Json.Read<QuestionSendDto>(player.Sent("action=answer").Last().Body?.Text ?? "");
        Assert.Equal(new Dictionary<int, int> { [7] = 1 }, sent.answers);
        // Success fetches the profile exactly once more, and the answered card is gone.
        Assert.Equal(reloads + 1, player.Sent("action=game-init").Count);
        Assert.Empty(questions.Cards);

        // The window has had its chance in this run: a new set is listed, and waits for the player to open it.
        player.Host.Click(questions.CloseButton);
        player.Edit<ProfileDto>("action=game-init", profile => profile.questionDtos.Add(ShortSurvey()));
        // Fetches the profile again within the same run, now with a new set in it.
        player.Do(() => player.Home.Window!.Run(player.Home.Loader.GetResourcesRequest()));
        Game.RunUntil(() => questions.Cards.Any());
        Game.RunFor(1);
        Assert.False(questions.IsOpen);
    }

    [Fact]
    public void A_faction_is_joined_the_map_is_kept_and_a_change_waits_for_the_next_season()
    {
        var player = Launch().Register();
        player.Press("Map");
        var map = player.Client.Find<MapManager>()!;
        var cards = player.Host.Stage.Scene.Descendants<FactionDisplay>().ToDictionary(card => card.faction);
        player.Press("Choose cats");
        // A second press on the chosen faction leaves it chosen instead of taking the choice back.
        player.Press("Choose cats");
        Assert.True(cards["cats"].IsChosen);
        player.Press("Choose dogs");
        // Choosing another faction replaces the first, so just one card is chosen.
        Assert.Equal(["dogs"], cards.Values.Where(card => card.IsChosen).Select(card => card.faction));

        player.Press("Join");
        Assert.Single(player.Sent("action=init&faction=dogs"));
        Assert.Equal("Map", map.tabManager.Current.Name);
        var scroller = map.mapScroller;
        // The wheel zooms in about the place under the pointer, which stays where it was.
        var pointer = scroller.WorldBounds.Center + new Vector2(420, -160);
        // The place on the map under the pointer before the zoom. Turned back into world
        // coordinates afterwards, it must lie within half a unit of the pointer.
        var place = scroller.map.ToLocal(pointer);
        player.Host.MovePointer(pointer);
        player.Host.TurnWheel(5);
        Assert.Equal(1.5f, scroller.currentZoom, 0.001f);
        Assert.InRange(Vector2.Distance(pointer, scroller.map.ToWorld(place)), 0, 0.5f);
        player.Do(() => scroller.Zoom(-1, scroller.WorldPosition));
        // Zoomed out to 0.5, the map must not keep a sideways shift, so its X is 0.
        Assert.Equal((0.5f, 0f), (scroller.currentZoom, scroller.map.Position.X));

        player = Relaunch(player);
        player.Press("Not Now");
        player.Press("Map");
        // After the restart only the map's version is asked for. It has not changed, so the map
        // and the player's place come from the copy kept on the device.
        Assert.Single(player.Sent("action=mapVersion"));
        Assert.DoesNotContain(
            player.Sent("map.php"),
            request => request.Url.EndsWith("=map") || request.Url.EndsWith("=self")
        );
        player.Press("Change Faction");
        player.Press("Choose cats");
        player.Press("Join");
        var user = player.Client.Find<MapManager>()!.User!;
        // A change leaves the present faction alone and only notes the next one. It also goes out
        // as action=faction, where the first choice went out as action=init.
        Assert.Equal(("dogs", "cats"), (user.faction, user.factionNext));
        Assert.Single(player.Sent("action=faction&faction=cats"));
    }

    // Each failed attempt is told of, the first as well as the last; an answer that does not read only when it is the
    // last. The answers are given in the order in which the attempts meet them.
    [Theory]
    [InlineData("action=map", "500", "error")]
    [InlineData("action=map", "0 500", "connect error")]
    [InlineData("action=map", "0 <html>", "connect error")]
    [InlineData("action=self", "<html> 500", "error")]
    [InlineData("action=init", "500", "error")]
    public void Each_failed_attempt_of_the_map_is_told(string request, string answers, string notices)
    {
        var player = Launch().Register();
        // The answer added last is met first, so they are added in reverse: for "0 500" the 500
        // goes in first and the 0 is met first.
        foreach (var answer in answers.Split(' ').Reverse())
        {
            // A number becomes the status of a failed attempt. Anything else is a reply with
            // status 200 whose text cannot be read.
            if (int.TryParse(answer, out var status))
                player.Answer(request, status, times: 1);
            else
                player.Answer(request, 200, answer, times: 1);
        }

        // Its own check also runs here, so the player has to end up in the faction despite the
        // failures.
        JoinFaction(player, "dogs");

        // Turns each word into its notice and compares order and number. For "<html> 500" the
        // unreadable first answer is passed over in silence, which leaves the server error alone.
        Assert.Equal(
            [.. notices.Split(' ').Select(notice => notice == "error" ? Backend.ServerError : Backend.CannotConnect)],
            player.Notices
        );
    }

    // Another server may well have an account of the same id whose place has changed as often.
    [Fact]
    public void Each_server_keeps_its_own_faction_map_and_a_copy_that_every_server_shared_is_ignored()
    {
        var here = Launch().Register();
        JoinFaction(here, "dogs");
        int uid = here.Client.Data.UserInfoDto!.id;
        // The first client has to be gone before the same device is used with the other server.
        Game.Kill(here);

        string theirs;
        using (var elsewhere = new TestGame())
        {
            var there = elsewhere.Launch(Device, remote: true).Register();
            // Both servers give their first account the same id, so the id cannot tell the kept
            // copies apart.
            Assert.Equal(uid, there.Client.Data.UserInfoDto!.id);
            JoinFaction(there, "cats");
            // Keeps the other server's record as text, to be planted below under the key that is
            // not tied to a server.
            theirs = Json.Write(new MapUserCollectionDto { user = there.Client.Find<MapManager>()!.User });
            elsewhere.Kill(there);
        }

        // What earlier builds kept, for whichever server they had played on last.
        var back = Launch(player =>
            player.Do(() =>
            {
                // The planted record says cats, and the planted map is JSON that breaks off. Using
                // either would show as the wrong faction or a failed read.
                Settings.SetString(MapManager.MapUserKey, theirs);
                Settings.SetString(MapManager.MapKey, "{");
            })
        );
        back.Press("Not Now");
        back.Press("Map");
        Assert.Equal("dogs", back.Client.Find<MapManager>()!.User!.faction);
        // The faction did not have to be fetched, so it came from the copy kept for this very
        // server.
        Assert.DoesNotContain(back.Sent("map.php"), request => request.Url.EndsWith("=self"));
        // The shared record is not only ignored but also removed from the settings.
        back.Do(() => Assert.DoesNotContain(MapManager.MapUserKey, Settings.Store.Keys));
    }

    private static void JoinFaction(TestPlayer player, string faction)
    {
        // Works for a player who has no faction yet, with nothing covering Home. The check at the
        // end makes each caller fail here if joining did not succeed.
        player.Press("Map");
        player.Press($"Choose {faction}");
        player.Press("Join");
        Assert.Equal(faction, player.Client.Find<MapManager>()!.User!.faction);
    }

    // Its answers and types are shorter than its questions.
    private static QuestionDto ShortSurvey() =>
        new()
        {
            id = 1,
            crystals = 150,
            title = "A word",
            listOrders = [7, 8],
            questions = ["Fun?", "More?"],
            qTypes = ["tick"],
        };

    [Fact]
    public void A_bought_skin_border_and_board_are_worn_in_the_next_match()
    {
        // Set before the launch. With every other weight at 0 only bearskin can be dealt, the hero
        // whose skin is bought below.
        Game.Server.EditCards = data =>
        {
            foreach (var (key, hero) in data.heroes)
                hero.weight = key == "bearskin" ? 1 : 0;
        };
        var player = Launch().Register().WithRealScenes();
        player.Press("Shop");
        player.Press("Cosmetics");
        var shop = player.Client.Find<ShopManager>()!;
        foreach (
            var (window, type, name) in new[]
            {
                ("Hero Skins", "heroSkin", "bearskin-polar"),
                ("Hero Borders", "border", "silver"),
                ("Boards", "board", "winter"),
            }
        )
        {
            player.Press(window);
            var steps = player
                .Home.Window!.Descendants<Button>()
                .Where(step => step.IsLive && step.Name.StartsWith("Go to ", StringComparison.Ordinal))
                .ToList();
            // The path shown at the top has to name each step down to the window just opened.
            Assert.Equal(["Shop", "Cosmetics", window], steps.Select(step => step.Text));
            // The window shown stands out as chosen rather than resting like a control that cannot be used.
            Assert.True(
                steps[^1] is { Interactable: true, Style: var style }
                    && style == Theme.ChosenTab with { Size = style.Size }
            );
            var card = shop.CardsOf(type).Single(card => card.Cosmetic!.name == name);
            player.Host.Click(card.buyButton.buttonBooks);
            Game.RunFor(1);
            player.Host.Click(card.equipButton);
            Game.RunFor(1);
            // Goes back to the list of windows, where the next round of the loop finds its button.
            player.Press("Go to Cosmetics");
        }

        player.Press("Back");
        player.Press("Play");
        // Being in the match is not enough: the hero also has to be drawn before its skin can be
        // checked.
        Game.RunUntil(() =>
            player.IsInMatch
            && player.Host.Stage.Scene.Descendants<HeroDisplayBehaviour>().Any(hero => hero.heroString == "bearskin")
        );
        Game.RunFor(2);

        Assert.Contains(
            player.Host.Stage.Scene.Descendants<HeroDisplayBehaviour>(),
            hero => hero.heroString == "bearskin" && hero.hasSkin
        );
        // The match's own record of its people, by account and then by hero, must name the skin
        // that was bought and not just say that there is one.
        Assert.Equal(
            "bearskin-polar",
            player.Session.People.peopleAndEmotesDto.heroSkins[player.Account.Uid]["bearskin"]
        );
        Assert.True(player.Board is { board: "winter", border: "silver" });
    }
}
