/*
 * Plays and pays through the records of a player: history, leaderboard, achievements, titles,
 * favourites and the plate editor. Tests that need a certain state write it into the server's
 * database with Alter, and then restart the client or open Home or the profile, because the client
 * shows only what it has loaded since. They act through buttons and compare the screen with the
 * client's data and the server's own profile. Welcomed clears the offer that may cover Home,
 * OpenOwnProfile waits for the profile's main tab, and PlayAndGiveUp supplies one finished match.
 */
namespace Duskmoot.Game.Tests;

public class RecordsTests : HomeTest
{
    [Fact]
    public void A_finished_match_is_in_the_history_and_on_the_leaderboard_and_advances_the_achievements()
    {
        var player = Launch().Register();
        // Counted before the match, so that the return to Home can be shown to fetch the
        // achievements exactly once more.
        int downloads = player.Sent("action=achievements").Count;
        var board = PlayAndGiveUp(player);

        Assert.Equal(downloads + 1, player.Sent("action=achievements").Count);
        player.Press("History");
        // Giving up after one round leaves the player last of eight.
        Game.RunUntil(() => player.Words.Exists(words => words.StartsWith("Placed 8/8 in Normal Game")));
        var shown = player.Home.Window!.Descendants<HistoryBoardDisplay>().Single();
        // The cards on screen must follow the order of their positions on the board, not just be
        // the same cards.
        Assert.Equal(
            board.characters.SortedValues().Select(character => character.name),
            shown.Descendants<CharDisplayBehaviour>().Select(card => card.CharData.name)
        );
        Assert.Equal(board.hero, shown.heroDisplay.heroString);
        Assert.Contains("\nStarting Hero: ", shown.titleText.Text);

        player.Press("Back");
        player.Press("Leaderboard");
        // The leaderboard opens on the live matches, where this one does not count; it is ranked
        // under Untimed.
        Assert.Contains("Nobody is ranked here yet.", player.Words);
        player.Press("Untimed");
        var rows = player.Home.Window.Descendants<LeaderboardDisplay>().Where(row => row.IsLive).ToList();
        Assert.Equal(8, rows.Count);
        Assert.Equal(["1.", "2.", "3.", "4.", "5.", "6.", "7.", "8."], rows.Select(row => row.positionText.Text));
        // Of the eight ranked players exactly one row is marked as the player's own.
        Assert.Single(rows, row => row.selfObject.Active);

        player.Press("Back");
        player.Press("Achievements");
        // The round may be won or lost, so the expected counts are read from the board instead of
        // being written down.
        int wins = board.heroSpecific["wins"],
            losses = board.heroSpecific["losses"];
        Assert.Contains($"{wins} / 10", player.Words);
        Assert.Contains($"{losses} / 10", player.Words);

        // The hero taken at the start was offered once and taken once.
        player.Press("Back");
        OpenOwnProfile(player);
        player.Press("Favourite hero 1");
        // The list holds every hero, and a player finds the one dealt by its name.
        string hero = shown.b!.heroStart,
            name = "";
        player.Do(() => name = Data.DisplayData.heroes.NameOf(hero));
        player.Fill("Search", name);
        player.Press("Hero " + hero);
        // One offer and one pick give 1 / 1, hence 100.00%.
        Game.RunUntil(() => player.Words.Exists(words => words.EndsWith(", picked 100.00%", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_claim_pays_once_and_its_title_is_worn_and_the_profile_outlasts_a_restart()
    {
        var player = Launch().Register();
        // 12 wins are past the 10 that the achievement asks for, so it can be claimed as soon as
        // the restarted client has loaded it.
        Game.Server.Alter($"INSERT INTO achievements VALUES ({player.Account.Uid}, 'fight_win', 12)");
        player = Welcomed(Relaunch(player));
        // Taken before the claim, so that the 50 crystals can be measured as a difference.
        int crystals = player.Account.Profile().userInfo.crystals;
        OpenOwnProfile(player);
        // Opens the title picker once before the title is won, so that the later visit shows
        // whether a picker already built takes it in. The editor lies over the profile and is
        // closed first.
        player.Press("Edit plate");
        player.Press("Titles");
        var editor = player.Home.Window!.Descendants<ProfileEditManager>().Single();
        player.Host.Click(editor.CloseButton);
        Game.RunFor(1);
        player.Host.Click(player.Home.Window.Descendants<ProfileManager>().Single().CloseButton);
        Game.RunFor(1);
        player.Press("Achievements");
        Assert.Contains("12 / 10", player.Words);

        // Single also checks that no other achievement can be claimed.
        var card = player.Home.Window!.Descendants<AchievementDisplay>().Single(card => card.claimButton.IsLive);
        // The answer is held back, so that the second press comes while the claim is under way however soon the
        // server would answer; once it has, the button is gone.
        bool answered = false;
        player.Hold("action=claim", () => answered);
        player.Host.Click(card.claimButton);
        // Calls the claim directly as a second press while the first is still held. Exactly one
        // request may result.
        player.Do(card.Claim);
        answered = true;
        Game.RunUntil(() => player.Words.Contains("Claimed"));
        Assert.Single(player.Sent("action=claim"));
        Assert.False(card.claimButton.IsLive);
        Assert.Equal(crystals + 50, player.Account.Profile().userInfo.crystals);
        // Starts as true, so the check below can pass only if the button itself says that it is no
        // longer marked.
        bool marked = true;
        player.Do(() =>
            marked = player
                .Home.Window!.Front.Features.Descendants<MenuButton>()
                .First(button => button.Name == "Achievements")
                .Marked!()
        );
        Assert.False(marked);

        player.Press("Back");
        OpenOwnProfile(player);
        player.Press("Edit plate");
        player.Press("Titles");
        // Built anew for the title just won, with no entry twice.
        var titles = editor
            .Descendants<ProfileEditDisplay>()
            .Where(entry => entry.Cosmetic.type == "title")
            .Select(entry => entry.Cosmetic.name)
            .ToList();
        Assert.Contains("scrapper", titles);
        // A list equal to its own distinct entries has no title twice.
        Assert.Equal(titles.Distinct(), titles);
        player.Press("Equip");
        Game.RunUntil(() => player.Account.Profile().userDisplay.title == "scrapper");
        player.Host.Click(editor.CloseButton);
        Game.RunFor(1);
        player.Press("Favourite hero 2");
        string hero = "",
            name = "";
        var profile = player.Home.Window!.Descendants<ProfileManager>().Single();
        // Any hero on offer will do, so the first is taken. Its key is what the server stores, and
        // its display name is what the profile shows after the restart.
        hero = profile.favHeroEditContainer.Children.OfType<ProfileHeroDisplay>().First()._name!;
        player.Do(() => name = Data.DisplayData.heroes[hero].displayName);
        player.Press("Hero " + hero);
        Game.RunUntil(() => player.Account.Profile().userDisplay.hero1 == hero);

        // The second restart drops what the client held in memory, so the title and the hero must
        // come from the server.
        player = Welcomed(Relaunch(player));
        Assert.Contains("Scrapper", player.Words);
        OpenOwnProfile(player);
        Assert.Contains(name, player.Words);
    }

    [Fact]
    public void A_title_won_after_the_title_picker_was_built_is_offered_once_Home_is_loaded_again()
    {
        var player = Launch().Register();
        Game.Server.Alter($"INSERT INTO achievements VALUES ({player.Account.Uid}, 'fight_win', 12)");
        Game.Server.Alter($"INSERT INTO achievements VALUES ({player.Account.Uid}, 'fight_lose', 12)");
        // Claimed through the account and not through the client, which therefore learns of the
        // title only when Home is opened again.
        player.Account.Post("/game/shop.php?action=claim&name=scrapper").Ok();
        player = Welcomed(player.OpenHome());
        OpenOwnProfile(player);
        player.Press("Favourite title 1");
        // Opening the picker builds its list, and this copy is what the later lists are compared
        // with.
        var first = Offered(player);
        Assert.Contains("scrapper", first);

        player.Press("Back");
        player.Account.Post("/game/shop.php?action=claim&name=bruised").Ok();
        bool owned = false;
        // Fetches the cosmetics anew, so the client knows that the second title is owned while the
        // picker is already built. Without this the unchanged list below would prove nothing.
        player.Do(() =>
            player.Home.Loader.GetCosmetics(() =>
                owned = Data.Cosmetics!["title"].Values.Any(title => title is { name: "bruised", uid: not null })
            )
        );
        // The fetch reports through its callback, so the test runs on until the title is seen as
        // owned.
        Game.RunUntil(() => owned);
        player.Press("Favourite title 1");
        // The picker keeps the entries it was built with, although the client's data now holds one
        // more title.
        Assert.Equal(first, Offered(player));

        player = Welcomed(player.OpenHome());
        OpenOwnProfile(player);
        player.Press("Favourite title 1");
        // Both sides are sorted, as only the set of titles matters here and not where the new one
        // stands.
        Assert.Equal(first.Append("bruised").Order(), Offered(player).Order());

        // Reads only the title entries among the container's children; children of other types are
        // passed over.
        static List<string> Offered(TestPlayer player) =>
            [
                .. player
                    .Home.Window!.Descendants<ProfileManager>()
                    .Single()
                    .favTitleEditContainer.Children.OfType<ProfileFavTitleDisplay>()
                    .Select(entry => entry.Name),
            ];
    }

    [Fact]
    public void Every_price_of_the_plate_follows_the_balance_that_a_purchase_leaves()
    {
        var player = Launch().Register();
        // 8 books pay for one picture at 5 and leave 3, which is too few for any other. 380
        // crystals pay for one at 200 and leave 180.
        Game.Server.Alter($"UPDATE accounts SET books = 8, crystals = 380 WHERE id = {player.Account.Uid}");
        player = Welcomed(Relaunch(player));
        OpenOwnProfile(player);
        player.Press("Edit plate");
        player.Press("Pictures");
        // A live buy button means that the picture is not owned yet. Sorting by cost puts the
        // dearest last.
        var forSale = player
            .Home.Window!.Descendants<ProfileEditDisplay>()
            .Where(entry => entry.Cosmetic is { type: "profilepic", cost: 5 or 8 } && entry.buyButton.IsLive)
            .OrderBy(entry => entry.Cosmetic.cost)
            .ToList();
        Assert.Equal([5, 5, 5, 8], forSale.Select(entry => entry.Cosmetic.cost));
        // Reads the buttons anew at each call. The first picture is skipped because it is bought
        // first, and one bought later drops out with its buy button, so three entries become two.
        List<(bool Crystals, bool Books)> Usable() =>
            [
                .. forSale
                    .Skip(1)
                    .Where(entry => entry.buyButton.IsLive)
                    .Select(entry =>
                        (entry.buyButton.buttonCrystal.Interactable, entry.buyButton.buttonBooks.Interactable)
                    ),
            ];

        player.Host.Click(forSale[0].buyButton.buttonBooks);
        Game.RunUntil(() => player.Client.Data.UserInfoDto!.books == 3);
        Game.RunFor(0.5f);
        // 3 books no longer reach a price of 5 or 8, but the 380 crystals still cover each
        // remaining picture.
        Assert.Equal([(true, false), (true, false), (true, false)], Usable());

        player.Host.Click(forSale[1].buyButton.buttonCrystal);
        // 380 - 200 = 180, which is less than any crystal price left, so both ways to pay must be
        // closed.
        Game.RunUntil(() => player.Client.Data.UserInfoDto!.crystals == 180);
        Game.RunFor(0.5f);
        Assert.Equal([(false, false), (false, false)], Usable());
    }

    // Buying fetches the profile anew, so the profile's own record is no longer the one that the equip changes.
    [Fact]
    public void A_picture_bought_and_put_on_in_the_editor_shows_on_the_profile_as_on_the_top_bar()
    {
        var player = Launch().Register();
        // 8 books cover a picture at 5 and leave the 3 that is waited for below.
        Game.Server.Alter($"UPDATE accounts SET books = 8 WHERE id = {player.Account.Uid}");
        player = Welcomed(Relaunch(player));
        OpenOwnProfile(player);
        // Kept from before the purchase, so the last check reads the same profile window that was
        // open all along.
        var profile = player.Home.Window!.Descendants<ProfileManager>().Single();
        player.Press("Edit plate");
        player.Press("Pictures");
        var entry = player
            .Home.Window!.Descendants<ProfileEditDisplay>()
            .First(entry => entry.Cosmetic is { type: "profilepic", cost: 5 } && entry.buyButton.IsLive);
        string picture = entry.Cosmetic.name;

        player.Host.Click(entry.buyButton.buttonBooks);
        // The balance and the equip button are both waited for, because the click that follows
        // needs the button to be live.
        Game.RunUntil(() => player.Client.Data.UserInfoDto!.books == 3 && entry.equipButton.IsLive);
        player.Host.Click(entry.equipButton);
        Game.RunUntil(() => player.Account.Profile().userDisplay.profilepic == picture);
        Game.RunFor(1);

        // The client's loaded profile and the record that the window draws from are checked apart,
        // since one can change without the other.
        Assert.Equal(picture, player.Client.Data.ProfileDto!.userDisplay.profilepic);
        Assert.Equal(picture, profile.User!.profilepic);
    }

    [Fact]
    public void A_level_claim_gives_the_button_back_while_another_level_is_due_and_after_a_failure()
    {
        var player = Launch().Register();
        // Each row is one claimed achievement, and a level costs five: 12 / 5 becomes 7 / 5 and
        // then 2 / 5.
        for (int claimed = 0; claimed < 12; claimed++)
            Game.Server.Alter($"INSERT INTO achievementClaims VALUES ({player.Account.Uid}, 'goal-{claimed}')");
        player = Welcomed(Relaunch(player));
        OpenOwnProfile(player);
        var profile = player.Home.Window!.Descendants<ProfileManager>().Single();
        Assert.Contains("12 / 5", player.Words);

        // A failed claim is tried once more, so it takes two failing answers for the whole claim
        // to fail.
        player.Answer("action=claimAchievementLevel", 500, times: 2);
        player.Host.Click(profile.levelClaimButton);
        Game.RunUntil(() => player.Notices.Contains(Backend.ServerError));
        // The notice comes with the last failure, the button only after the pause that follows it.
        Assert.False(profile.levelClaimButton.Interactable);
        Game.RunUntil(() => profile.levelClaimButton.Interactable);

        player.Host.Click(profile.levelClaimButton);
        // 12 - 5 = 7 is still enough for a level, so the button must come back for another claim.
        Game.RunUntil(() => player.Words.Contains("7 / 5"));
        Assert.True(profile.levelClaimButton.Interactable);
        player.Host.Click(profile.levelClaimButton);
        // 7 - 5 = 2 is below five, so the button stays off, and the server must have counted two
        // levels.
        Game.RunUntil(() => player.Words.Contains("2 / 5"));
        Assert.False(profile.levelClaimButton.Interactable);
        Assert.Equal(2, player.Account.Profile().userDisplay.achievementLevel);
    }

    [Fact]
    public void An_empty_favourite_slot_shows_a_stand_in_until_a_hero_is_picked()
    {
        var player = Launch().Register();
        OpenOwnProfile(player);
        var profile = player.Home.Window!.Descendants<ProfileManager>().Single();
        Assert.All(profile.favHeroDisplays, slot => Assert.True(slot.heroDefaultDisplay.IsLive));

        string hero = "",
            name = "";
        player.Do(() =>
        {
            // Takes a hero that has a picture, so the result does not hang on how one without a
            // picture is drawn.
            var pictured = Data.DisplayData.heroes.First(entry => entry.Value.HasImage);
            (hero, name) = (pictured.Key, pictured.Value.displayName);
        });
        player.Press("Favourite hero 1");
        player.Fill("Search", name);
        player.Press("Hero " + hero);
        Game.RunFor(1);

        Assert.False(profile.favHeroDisplays[0].heroDefaultDisplay.IsLive);
        Assert.True(profile.favHeroDisplays[1].heroDefaultDisplay.IsLive);
    }

    [Fact]
    public void A_favourites_line_counts_games_and_a_heros_picks_even_when_it_was_never_offered()
    {
        var player = Launch().Register();
        string hero = "",
            character = "",
            heroName = "",
            characterName = "";
        player.Do(() =>
        {
            // The hero has to be in the game data as well as in the display data, which gives the
            // name to search for.
            hero = Data.DisplayData.heroes.First(entry => Data.data!.heroes.ContainsKey(entry.Key)).Key;
            // Familiars are passed over, and the character needs a display name for the search.
            character = Data.data!.characters.First(card =>
                !card.Value.keywords.Contains("familiar") && Data.DisplayData.characters.ContainsKey(card.Key)
            ).Key;
            (heroName, characterName) = (
                Data.DisplayData.heroes[hero].displayName,
                Data.DisplayData.characters[character].displayName
            );
        });
        // One game each, placed second; the hero was taken without ever being offered.
        Game.Server.Alter(
            $"INSERT INTO cardGames VALUES ({player.Account.Uid}, 'hero', '{hero}', 2, 1), "
                + $"({player.Account.Uid}, 'character', '{character}', 2, 1)"
        );
        OpenOwnProfile(player);
        var profile = player.Home.Window!.Descendants<ProfileManager>().Single();

        player.Press("Favourite hero 1");
        player.Fill("Search", heroName);
        player.Press("Hero " + hero);
        Game.RunUntil(() => profile.favHeroDisplays[0]._name == hero);
        // One game placed second averages 2.00. With no offer on record the share of picks reads
        // 0.00% rather than failing on a division by zero.
        Assert.Equal("1 game average 2.00, picked 0.00%", profile.favHeroDisplays[0].scroll.descriptionText.Text);

        player.Press("Favourite character 1");
        player.Fill("Search", characterName);
        player.Press("Character " + character);
        Game.RunUntil(() => profile.favCharDisplays[0]._name == character);
        // A character's line has the games and the average, but no share of picks.
        Assert.Equal("1 game average 2.00", profile.favCharDisplays[0].scroll.descriptionText.Text);
    }

    // A player without a rating is offered a first match on every start.
    private static TestPlayer Welcomed(TestPlayer player)
    {
        // Presses only where the offer shows and returns the same player, so a call can be wrapped
        // around any start.
        if (player.Words.Contains("Not Now"))
            player.Press("Not Now");
        return player;
    }

    private void OpenOwnProfile(TestPlayer player)
    {
        // Needs Home's window to be there. The wait covers both the opening and the main tab,
        // since the favourites and the plate button are used straight afterwards.
        player.Host.Click(player.Home.Window!.TopBar.playerContainer);
        Game.RunUntil(() =>
            player.Home.Window.Descendants<ProfileManager>().Single()
                is { IsOpen: true, tabManager.Current.Name: "TabMain" }
        );
    }

    // One round fought, so that there is something to count.
    private BoardDto PlayAndGiveUp(TestPlayer player)
    {
        player.Press("Play");
        Game.RunUntil(() => player.IsInMatch);
        player.ChooseHero();
        player.Shop();
        player.Fight();
        player.Do(player.Session.Ending.Surrender);
        Game.RunUntil(() => player.Session.Ending.IsOver);
        // Asked of the server itself once the match is over, so the tests have a record to hold
        // the screen against. It is the player's only match, hence the first board.
        var board = player.Account.Get("/game/shop.php?action=history&page=0").As<HistoryDto>().boards[0];
        player.Do(player.Session.Ending.FinishGame);
        // Leaving the match loads Home again, so both the scene and its window are waited for, for
        // up to 60 seconds.
        Game.RunUntil(() => player.IsHome && player.Home.Window is not null, seconds: 60);
        Game.RunFor(2);
        Welcomed(player);
        return board;
    }
}
