/*
 * Hands single recorded actions to the spectate manager of a watching client and compares the
 * board's data, its displays and the log afterwards. The constructor lets the watcher spectate and
 * brings the player into a realtime match; Watch then enters that match as a spectator and waits
 * for an open shop. Most tests next enter the watcher's host, because the manager is reached
 * through a static instance, and SetUpBoard gives them known characters and items. ResetBoard has
 * to follow any direct change to the board, since it creates the displays that the replay works
 * with.
 */
using System.Globalization;

namespace Duskmoot.Game.Tests;

/// <summary>A spectator's replay of single records on the watched board, as the table shows it.</summary>
public sealed class SpectateReplayTests : IDisposable
{
    private readonly TestGame game = new TestGame().WithPlainCards();
    private readonly TestPlayer player;
    private readonly TestPlayer watcher;

    public SpectateReplayTests()
    {
        (player, watcher) = (game.Join("Player").WithRealScenes(), game.Join("Watcher").WithRealScenes());
        // Permission comes before the match starts, since granting it restarts the server.
        SpectateTests.AllowSpectating(game, watcher);
        player.Enter(realtime: true).ChooseHero();
    }

    private SpectateManager Manager => SpectateManager.Inst!;

    private MatchSession Match => watcher.Session;

    private BoardDto Board => watcher.Board;

    private MatchScreen Screen => watcher.Client.Find<MatchScreen>()!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_unreadable_first_answer_is_asked_again_at_once()
    {
        watcher.Answer("action=spectate&", 200, "<html>", times: 1);
        watcher.Client.Data.QueueResultDto = Ticket();
        // The lobby scene is loaded directly instead of through Enter, so that the test can time
        // the requests from the very first one.
        watcher.Do(() => watcher.Client.LoadScene(GameScene.Lobby));

        game.RunUntil(() => watcher.Sent("action=spectate&").Count >= 1);
        game.RunFor(1);

        // One second after the first request there has to be a second, so an unreadable answer
        // must not cost a normal polling pause.
        Assert.True(watcher.Sent("action=spectate&").Count >= 2, "the second request waited");
    }

    [Fact]
    public void A_record_whose_card_is_off_the_table_is_told_and_redraws_the_board_and_one_the_board_lacks_is_skipped()
    {
        Watch();
        using var scope = watcher.Host.Enter();
        SetUpBoard();
        int offer = Board.shop.characters.Keys[0];
        int worn = Board.characters[1].items.Keys[0];
        // The spell must be one that needs a target and that this match's data contains, because
        // the last row below casts it at a place without a character.
        string targeted = NameTables.TargetableSpellList.First(Match.Seat.data.spells.ContainsKey);
        Board.shop.spells[0] = SpellData.Copy(Match.Seat.data.spells[targeted]);
        Manager.ResetBoard();

        // The view to take off the table, the record, and what the replay says of it.
        (Func<Node?> View, ActionDto Action, string Message)[] missing =
        [
            (
                () => Board.shop.characters[offer].Display,
                new ActionIndexPositionDto("buy", offer, 3),
                "Buy C display not here {0}"
            ),
            (
                () => Board.shop.items[0].Display,
                new ActionIndexPositionDto("buyItem", 0, 2),
                "Buy item I display not here {0}"
            ),
            (
                () => Board.characters[2].Display,
                new ActionIndexPositionDto("buyItem", 0, 2),
                "Buy item C display not here {0}"
            ),
            (() => Board.characters[1].Display, new ActionMove(1, 3), "Move C display not here {0}"),
            (() => Board.characters[2].Display, new ActionMove(1, 2), "Move C display not here {0}"),
            (() => Board.characters[2].Display, new ActionMoveItem(1, worn, 2), "Move item C2 display not here {0}"),
            (
                () => Board.characters[1].items[worn].Display,
                new ActionMoveItem(1, worn, 2),
                "Move item I display not here {0}"
            ),
            (() => Board.characters[1].Display, new ActionSellDto(1, -1), "Sell C display not here {0}"),
            (
                () => Board.characters[1].items[worn].Display,
                new ActionIndexPositionDto("sellItem", worn, 1),
                "Sell item I display not here {0}"
            ),
            (
                () => Board.shop.spells[0].Display,
                new ActionSpellDto(0, 1),
                "Spectate: Casting spell index 0 spell display not set"
            ),
            (
                () => null,
                new ActionSpellDto(0, 0),
                $"Spectate: Casting spell {targeted} TARGET-ABLE spell char DISPLAY not set pos 0"
            ),
        ];
        foreach (var (view, action, message) in missing)
        {
            string hash = watcher.Hash;
            var record = new SpectateActionReducedDto(action, 5000);
            // Taken before the row's view is destroyed, so a different object afterwards shows
            // that the whole board was redrawn, not just the missing card.
            var untouched = Board.characters[2].Display;
            view()?.Destroy();
            watcher.Host.Logged.Clear();

            Manager.ActionDo(Match, record);

            // Messages with {0} end in the record's JSON; the two about spells have no such mark
            // and pass through Format unchanged.
            string expected = string.Format(CultureInfo.InvariantCulture, message, Json.Write(record));
            Assert.Contains(watcher.Host.Logged.Entries, entry => entry.Message == expected);
            Assert.Equal(hash, watcher.Hash);
            // The last row has no view of its own to look for, so the display of the spell it
            // casts is checked instead.
            Assert.NotNull(view() ?? Board.shop.spells[0].Display);
            Assert.NotSame(untouched, Board.characters[2].Display);
        }

        // These records name a slot, place or item that the board does not have. Unlike the rows
        // above they must leave the displays as they are and log no error.
        ActionDto[] lacking =
        [
            new ActionIndexPositionDto("buy", 9, 3),
            new ActionIndexPositionDto("buyItem", 0, 6),
            new ActionMove(6, 3),
            new ActionMoveItem(1, worn + 4, 2),
            new ActionSellDto(6, -1),
            new ActionIndexPositionDto("sellItem", worn + 3, 1),
            new ActionSpellDto(0, 6),
        ];
        foreach (var action in lacking)
        {
            string hash = watcher.Hash;
            var shown = Board.characters[2].Display;
            watcher.Host.Logged.Clear();

            Manager.ActionDo(Match, new(action, 5000));

            Assert.Equal(hash, watcher.Hash);
            Assert.Same(shown, Board.characters[2].Display);
            Assert.Empty(watcher.Host.Logged.Errors);
        }
    }

    [Fact]
    public void A_replayed_sale_flies_the_proceeds_to_the_purse_and_opening_a_treasure_renews_the_preview()
    {
        Watch();
        using var scope = watcher.Host.Enter();
        SetUpBoard();

        // Coins may already be in the air from earlier purchases, so only an increase counts.
        int flying = Screen.particleContainer.Descendants<CoinFlight>().Count();

        Manager.ActionDo(Match, new(new ActionSellDto(2, -1), 5000));

        Assert.False(Board.characters.ContainsKey(2));
        Assert.True(Screen.particleContainer.Descendants<CoinFlight>().Count() > flying, "no coins flew");

        // The preview writes into custom, so after clearing it the key can only be there if the
        // replayed click ran the preview again.
        Board.custom.Clear();
        Manager.ActionDo(Match, new(new ActionIndexDto("tClick", 0), 5000));

        Assert.True(Board.custom.ContainsKey("boardSpacesFree"), "the stats preview did not run");
    }

    [Fact]
    public void A_redraw_gives_the_watched_board_as_many_treasure_slots_as_it_has()
    {
        Watch();
        using var scope = watcher.Host.Enter();
        // The count of spaces is raised behind the display's back, and only the redraw can bring
        // the slots level with it.
        Board.heroSpecific["tSpace"] += 2;

        Manager.ResetBoard();

        Assert.Equal(Util.getTreasureSpaces(Match.Seat.data, Board), Screen.Own.Treasures.TreasureDisplays.Count);
    }

    /// <summary>
    /// Asks for the match by the name that the constructor gave the watched player, so the two have
    /// to be the same.
    /// </summary>
    private QueueResultDto Ticket() =>
        watcher.Account.Get("/game/spectate.php?action=name&name=Player").As<QueueResultDto>();

    private void Watch()
    {
        watcher.Enter(Ticket());
        // Being in the match is not enough: the board must have been set up and a shop must be
        // open, or the replayed purchases would meet a fight.
        game.RunUntil(() => watcher.IsInMatch && watcher.Session is { IsInit: true, InBrawl: false });
    }

    // Characters at 1 and 2, the first wearing an item, and an item on offer: all on the table.
    private void SetUpBoard()
    {
        var seat = Match.Seat;
        Board.gold = 50;
        // The first key is read anew for each purchase, because the offer just bought has left the
        // shop.
        foreach (int position in new[] { 1, 2 })
            Assert.True(
                seat.Apply(new ActionIndexPositionDto("buy", Board.shop.characters.Keys[0], position)).Accepted
            );
        // Some items fit only certain characters.
        var worn = seat.data.items.Values.First(item =>
        {
            Board.shop.items[1] = new ItemData(item);
            return seat.Apply(new ActionIndexPositionDto("buyItem", 1, 1)).Accepted;
        });
        // The search above has a side effect: each try puts an item in slot 1 and buys it for
        // character 1, and it stops at the first one accepted. A fresh copy of that item goes on
        // offer in slot 0, as one that is known to fit a character.
        Board.shop.items[0] = new ItemData(worn);
        Manager.ResetBoard();
    }
}
