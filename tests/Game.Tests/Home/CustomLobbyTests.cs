/*
 * Takes custom lobbies from rule editing to the match: making a room, joining by code, kicking,
 * counting down, leaving and returning after a restart, along with the export, import and base
 * rules of the editor. OpenNewLobby and JoinByCode lead a player from Home to the CustomManager,
 * whose Rules hold the edits and whose _customLobbyDto holds the room as last polled. Both the
 * grids and the server's answers arrive over time, so tests wait with RunUntil before they read
 * them.
 */
using System.Text.RegularExpressions;

namespace Duskmoot.Game.Tests;

public class CustomLobbyTests : HomeTest
{
    /// <summary>
    /// The ampersand and the space have a meaning of their own in a query, so the code finds its
    /// room only if it is escaped on the way.
    /// </summary>
    private const string Code = "a&b c";

    [Fact]
    public void Two_players_meet_by_code_and_the_countdown_takes_both_into_one_match_by_the_edited_rules()
    {
        var host = Launch().Register("Hostess");
        // The guest gets its own data folder, so the two clients do not share a saved account.
        using var otherDevice = new TempFolder();
        var guest = Game.Launch(otherDevice.Data).Register("Guest");
        var lobbies = OpenNewLobby(host);
        string character = "";
        host.Do(lobbies.CompendiumShow);
        Game.RunFor(0.5f);
        host.Press("Characters");
        Game.RunUntil(() => lobbies.Editor.Compendium.Characters.IsComplete);
        // Edits one card and one lobby rule before the room is made. Their values, 33 and 7, are
        // looked for again in the guest's viewer and in the rules of the match.
        host.Do(() =>
        {
            var characters = lobbies.Editor.Compendium.Characters;
            character = characters.SelectedKey!;
            characters.Sliders["attack"].SetValue(33);
            lobbies.Editor.Compendium.Lobby.Sliders["gold_min"].SetValue(7);
            lobbies.Editor.Close();
        });
        host.Fill("New code", Code);
        host.Fill("Title", "<b>Friends</b>");
        host.Press("Create Lobby");
        Game.RunUntil(() => lobbies.Current == CustomWindows.Lobby && lobbies._customLobbyDto is not null);
        // The tags survive stripping, so the title was shown as plain characters and not taken as
        // markup.
        Assert.Contains("<b>Friends</b>", RichText.Strip(host.Words.Single(word => word.Contains("Friends"))));

        var joined = JoinByCode(guest);
        // Each side learns of the other by polling, so both have to be waited for.
        Game.RunUntil(() => lobbies._customLobbyDto?.people.Count == 2 && joined._customLobbyDto?.people.Count == 2);
        // The own name in green, the others' in white.
        var names = host
            .Home.Window!.Descendants<LobbyPlayerDisplay>()
            .Where(row => row.IsLive)
            .ToDictionary(row => row.nameText.Text, row => row.nameText.Color);
        Assert.Equal(
            (new SkiaSharp.SKColor(0, 255, 0, 255), SkiaSharp.SKColors.White),
            (names["Hostess"], names["Guest"])
        );
        host.Press("Kick Guest");
        // The guest finds out by polling that it was removed, then goes back to the lobby home and
        // stops asking.
        Game.RunUntil(() => joined.Current == CustomWindows.Home && !joined.IsPolling);
        guest.Press("Join a Lobby");
        // The old code is gone from the field, so it has to be typed again; a kicked guest may
        // come back with it.
        Assert.Equal("", ((TextField)guest.Control("Lobby code")).Text);
        guest.Fill("Lobby code", Code);
        guest.Press("Join");
        Game.RunUntil(() => lobbies._customLobbyDto?.people.Count == 2 && joined._customLobbyDto?.people.Count == 2);

        guest.Press("Rules");
        Game.RunUntil(() => joined.Viewer.IsOpen);
        Assert.Equal(33, joined.Viewer.Compendium.GetData().characters[character].attack);
        // Closes the rules viewer, which would otherwise still lie over the room when the
        // countdown begins.
        guest.Host.PressKey(Key.Escape);

        // The guest's first start fails; the room stays, and it asks again.
        guest.Answer("action=start", 0, times: 2);
        host.Do(() => FindSlider(lobbies, "Go time").SetValue(3));
        host.Press("Start Countdown");
        Game.RunUntil(() => host.IsInMatch && guest.IsInMatch, seconds: 60);

        Assert.Contains(guest.Notices, notice => notice.Contains("could not be started yet"));
        var (hostTicket, guestTicket) = (host.Session.LobbyId, guest.Session.LobbyId);
        Assert.Equal(hostTicket, guestTicket);
        // Reads the rules that the server keeps for this match, which must carry both edits.
        var played = host.Account.Get($"/game/lobby.php?action=data&lobby={hostTicket}").As<GameDataDto>();
        Assert.Equal((7, 33), (played.lobbyData.gold_min, played.characters[character].attack));
        // Lobby 1 gives the usual rules, which the edits of a custom room must leave as they were.
        var usual = host.Account.Get("/game/lobby.php?lobby=1&action=data").As<GameDataDto>();
        Assert.NotEqual((7, 33), (usual.lobbyData.gold_min, usual.characters[character].attack));
    }

    [Fact]
    public void The_editors_header_gives_the_rules_own_words_only_while_their_settings_are_as_written()
    {
        var host = Launch().Register();
        var lobbies = OpenNewLobby(host);
        host.Do(lobbies.CompendiumShow);
        Game.RunFor(0.5f);
        var players = lobbies.Editor.Compendium.Lobby.Sliders["players"];
        string written = lobbies.Rules!.lobbyData.description!;
        Assert.Contains(written, host.Words);

        // Eight players is the setting the description was written for. Moving to 2 swaps in the
        // general sentence, and moving back to 8 must bring the written one back, so the header
        // goes by the settings and not by whether an edit was ever made.
        foreach (var (value, shown) in new[] { (2, "Changed in the editor."), (8, written) })
        {
            host.Do(() => players.SetValue(value));
            Assert.Equal(value, lobbies.Rules.lobbyData.players);
            Assert.Contains(shown, host.Words);
            // One of the two sentences is shown, never both.
            Assert.Single(host.Words, word => word == written || word == "Changed in the editor.");
        }
    }

    [Fact]
    public void Rules_come_back_from_their_text_and_a_bad_text_changes_nothing()
    {
        var host = Launch().Register();
        var lobbies = OpenNewLobby(host);
        // 77 marks these rules: it has to survive each bad import, be gone after the restart and
        // return with the good one.
        host.Do(() => lobbies.Editor.Compendium.Lobby.Sliders["hp_base"].SetValue(77));
        host.Press("Export");
        string exported = host.Control("Rules text") is TextField field ? field.Text : "";

        // A damaged text, whole or cut off where the copy stopped, and rules of unknown cards, are told of; a list, a
        // null, an empty object or a value of the wrong kind says nothing.
        int heroes = exported.IndexOf("\"heroes\":{", StringComparison.Ordinal);
        foreach (
            var (bad, told) in new[]
            {
                ("{}", false),
                ("{ nope", true),
                (exported[..(exported.Length / 2)], true),
                (exported[..(heroes + 9)], true),
                (exported[..(heroes + 10)], true),
                (exported[..^1], true),
                (exported + "}", true),
                ("[1, 2]", false),
                ("null", false),
                ("{\"heroes\": \"many\"}", false),
                (exported.Replace("\"heroes\":{\"", "\"heroes\":{\"made up"), true),
            }
        )
        {
            // Notices pile up over the loop, so only those after this count belong to the current
            // text.
            int before = host.Notices.Count;
            host.Fill("Rules text", bad);
            host.Press("Import");
            Assert.Equal(77, lobbies.Rules!.lobbyData.hp_base);
            Assert.True(
                host.Notices.Skip(before)
                    .Count(notice => notice.StartsWith("Could not parse", StringComparison.Ordinal)) == (told ? 1 : 0),
                $"…{bad[^Math.Min(bad.Length, 24)..]} ({bad.Length}): {string.Join(" | ", host.Notices.Skip(before))}"
            );
        }

        host = Relaunch(host);
        host.Press("Not Now");
        lobbies = OpenNewLobby(host);
        // Shows that the restart began with fresh rules, so the 77 found after the import can only
        // come from the text.
        Assert.NotEqual(77, lobbies.Rules!.lobbyData.hp_base);
        host.Do(() => ((TextField)host.Control("Rules text")).Text = exported);
        host.Press("Import");
        Assert.Equal(77, lobbies.Rules!.lobbyData.hp_base);
        host.Do(lobbies.CompendiumShow);
        Game.RunFor(0.5f);
        Assert.Equal(77, lobbies.Editor.Compendium.Lobby.Sliders["hp_base"].slider.Value);

        // Rules that are on or off are ticked, and bots of no chosen strength play at the usual one.
        var page = lobbies.Editor.Compendium.Lobby;
        Assert.Empty(page.Sliders.Keys.Intersect(["fill_bots", "heroes_same", "treasure_roll"]));
        // A rule that no match reads has nothing to set.
        Assert.DoesNotContain("targeting", page.Sliders.Keys);
        bool filled = lobbies.Rules.lobbyData.fill_bots;
        // The toggle is set to the opposite of what it held, so the check cannot pass on an
        // unchanged rule.
        host.Do(() => page.Toggles["fill_bots"].IsOn = !filled);
        Assert.Equal(!filled, lobbies.Rules.lobbyData.fill_bots);
        var strength = page.Sliders["difficultyPercentage"];
        host.Do(() => strength.SetValue(0));
        Assert.Equal("Usual", strength.text.Text);
        host.Do(() => strength.SetValue(150));
        Assert.Equal("150%", strength.text.Text);

        // A rule beyond on, which the server plays as on, is ticked and written as the tick shows it.
        string beyond = Regex.Replace(exported, "\"heroes_same\":\\d+", "\"heroes_same\":2");
        host.Do(() => ((TextField)host.Control("Rules text")).Text = beyond);
        host.Do(lobbies.Import);
        Assert.True(page.Toggles["heroes_same"].IsOn);
        Assert.Equal(1, lobbies.Rules!.lobbyData.heroes_same);

        // A rule with no control is still kept to what the server takes, or the lobby could never be made.
        string unread = Regex.Replace(exported, "\"targeting\":\\d+", "\"targeting\":7");
        // Makes sure that the pattern was found; without a replacement the limits would be tested
        // on the untouched rules.
        Assert.NotEqual(exported, unread);
        host.Do(() => ((TextField)host.Control("Rules text")).Text = unread);
        host.Do(lobbies.Import);
        Assert.Empty(CustomRuleLimits.Broken(lobbies.Rules!.lobbyData));
        // The 7 is brought down to 2, the nearest value allowed, and the import is not refused.
        Assert.Equal(2, lobbies.Rules!.lobbyData.targeting);
    }

    [Fact]
    public void Base_rules_and_the_familiar_switch_set_the_weights_and_an_edit_after_them_holds()
    {
        var host = Launch().Register();
        var lobbies = OpenNewLobby(host);
        var editor = lobbies.Editor.Compendium;
        host.Do(lobbies.CompendiumShow);
        Game.RunFor(0.5f);
        host.Press("Characters");
        Game.RunUntil(() => editor.Characters.IsComplete);

        host.Do(() => lobbies.BaseRuleChange(1));
        var rules = lobbies.Rules!;
        // Familiars must have a weight of zero or less, and other characters must not be negative.
        // A familiar at 0 or -3 passes, as does another card at 0, while a familiar at 2 or
        // another card at -1 fails.
        Assert.All(
            rules.characters.Values,
            card =>
                Assert.Equal(
                    card.keywords.Contains("familiar"),
                    card.weight < 0 || card.weight == 0 && card.keywords.Contains("familiar")
                )
        );
        Assert.DoesNotContain(rules.heroes.Values, card => card.weight < 0);
        // Switching familiars on works on the same rules object, so the reference taken above can
        // still be read.
        host.Do(() => lobbies.FamiliarToggle(true));
        Assert.DoesNotContain(rules.characters.Values, card => card.weight < 0);

        // The sliders now edit the new definitions, not those that the change replaced.
        host.Do(() => editor.Characters.Sliders["hp"].SetValue(41));
        Assert.Equal(41, rules.characters[editor.Characters.SelectedKey!].hp);
        // Changing the base rules puts new definitions in place, which discards the edit; they are
        // therefore read from lobbies.Rules again.
        host.Do(() => lobbies.BaseRuleChange(0));
        Assert.NotEqual(41, lobbies.Rules!.characters[editor.Characters.SelectedKey!].hp);
    }

    [Fact]
    public void A_change_of_base_rules_rebinds_a_card_whose_grid_was_left_half_made()
    {
        var host = Launch().Register();
        var lobbies = OpenNewLobby(host);
        var characters = lobbies.Editor.Compendium.Characters;
        host.Do(lobbies.CompendiumShow);
        Game.RunFor(0.5f);
        host.Press("Characters");
        // Editing and closing in one step, with no wait for the grid, leaves the rest of the cells
        // unmade.
        host.Do(() =>
        {
            characters.Sliders["hp"].SetValue(41);
            lobbies.Editor.Close();
        });
        Game.RunFor(0.5f);
        // Guards the premise that the grid is still unfinished when the base rules change.
        Assert.False(characters.IsComplete);

        host.Do(() => lobbies.BaseRuleChange(0));
        var card = lobbies.Rules!.characters[characters.SelectedKey!];
        Assert.NotEqual(41, card.hp);
        // The slider must follow the new card even though the grid never reached its end; if still
        // bound to the replaced one, it would show 41 and write into rules no longer in use.
        Assert.Equal(card.hp, characters.Sliders["hp"].slider.Value);
    }

    [Fact]
    public void A_player_who_leaves_while_the_start_is_asked_for_stops_polling()
    {
        var host = Launch().Register();
        var lobbies = OpenNewLobby(host);
        host.Fill("New code", "soon gone");
        host.Press("Create Lobby");
        Game.RunUntil(() => lobbies._customLobbyDto is not null);
        // The refusal is held back until the player's lobby is 0, that is, until after leaving, so
        // the answer comes to a room that is no longer there.
        host.Tamper(
            "action=start",
            (_, _) => NetCall.Answered(new NetResponse(404)).HeldUntil(() => lobbies._lobby == 0)
        );
        // With a countdown of 0 the start is asked for at once, and the next wait makes sure that
        // the request is under way before the player leaves.
        host.Do(() => FindSlider(lobbies, "Go time").SetValue(0));
        host.Press("Start Countdown");
        Game.RunUntil(() => host.Sent("action=start").Count > 0);
        host.Press("Leave");
        Game.RunUntil(() => lobbies.Current == CustomWindows.Home);

        // Long enough for a leftover poll or retry to show itself; one would send a lobby id of 0
        // or tell of a start that no longer concerns the player.
        Game.RunFor(12);
        Assert.False(lobbies.IsPolling || lobbies.IsCountingDown);
        Assert.Empty(host.Sent("lid=0"));
        Assert.DoesNotContain(host.Notices, notice => notice.Contains("could not be started yet"));
    }

    [Fact]
    public void A_restart_in_a_lobby_room_leads_back_into_it()
    {
        var host = Launch().Register();
        var lobbies = OpenNewLobby(host);
        host.Fill("New code", "back again");
        host.Press("Create Lobby");
        Game.RunUntil(() => lobbies._customLobbyDto is not null);

        host = Relaunch(host);
        // Nothing is pressed after the restart: the client has to find its room and open it by
        // itself.
        lobbies = host.Client.Find<CustomManager>()!;
        Game.RunUntil(() => lobbies.Current == CustomWindows.Lobby && lobbies._customLobbyDto is not null);
        Assert.True(lobbies.IsPolling);
        Assert.Equal("back again", lobbies._customLobbyDto!.lobby.name);
    }

    /// <summary>
    /// Needs a player at Home with no window in the way. The room does not exist on the server
    /// until "Create Lobby" is pressed.
    /// </summary>
    private static CustomManager OpenNewLobby(TestPlayer player)
    {
        player.Press("Custom Lobbies");
        player.Press("New Lobby");
        return player.Client.Find<CustomManager>()!;
    }

    /// <summary>
    /// Returns as soon as the request is sent, so callers wait for _customLobbyDto before they use
    /// the room.
    /// </summary>
    private static CustomManager JoinByCode(TestPlayer player)
    {
        player.Press("Custom Lobbies");
        player.Press("Join a Lobby");
        player.Fill("Lobby code", Code);
        player.Press("Join");
        return player.Client.Find<CustomManager>()!;
    }

    /// <summary>
    /// Finds a slider by its node name and throws unless there is exactly one.
    /// </summary>
    private static SettingsSlider FindSlider(CustomManager lobbies, string name) =>
        lobbies.Descendants<SettingsSlider>().Single(slider => slider.Name == name);
}
