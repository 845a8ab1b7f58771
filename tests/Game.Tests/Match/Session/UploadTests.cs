/*
 * Drives a player's seat through moves, purchases and fights, and checks how the session's upload
 * queue sends the resulting actions with PUT and takes in the server's answers. The constructor
 * goes to the first shop, buys a character and lets that purchase upload, so a test starts with an
 * empty queue and a character to move. Tests act through Do, let the work settle with Rest, then
 * read the PUT bodies, the queue's counters and the screen calls. Answer, Hold and LoseAnswers
 * have to be set before the action whose upload they are meant to catch.
 */
namespace Duskmoot.Game.Tests;

public sealed class UploadTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly TestPlayer player;

    public UploadTests()
    {
        player = game.InFirstShop();
        player.BuyFirstCharacter();
        player.Do(() => player.Session.Uploads.ActionSend());
        player.Rest();
    }

    private ActionUploads Uploads => player.Session.Uploads;

    /// <summary>
    /// The first PUT belongs to the constructor and is skipped, so the list holds only what the
    /// test itself sent.
    /// </summary>
    private List<int> BatchSizes => player.Sent("PUT").Skip(1).Select(Size).ToList();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Actions_go_out_in_fours_or_at_once_and_those_behind_an_upload_wait()
    {
        Move(times: 3);
        Assert.Empty(BatchSizes);

        // Five moves have now been made: the fourth fills a batch, and the fifth stays behind
        // because one action does not fill another.
        Move(times: 2);
        player.Rest();
        Assert.Equal([4], BatchSizes);

        player.Do(() => player.Seat.ActionLock());
        player.Rest();
        // The lock does not wait for a batch of four and takes the leftover move along, which
        // makes 2.
        Assert.Equal([4, 2], BatchSizes);
        Assert.Equal((0, 0), (Uploads.Pending, Uploads.Corrections));
    }

    [Fact]
    public void Running_out_of_gold_sends_once_a_round()
    {
        player.Fight();
        // The gold below is taken from the client's board only, so uploads from here on get a
        // fixed 200 instead of the real server's answer.
        player.Answer("PUT", 200);
        int before = BatchSizes.Count;
        player.Board.gold = 0;

        Move();
        player.Rest();
        Move();

        // Without gold the first move goes out alone, while the second one of the same round is
        // left waiting.
        Assert.Equal([1], BatchSizes.Skip(before));
    }

    [Fact]
    public void A_difference_that_only_the_hash_sees_is_adopted_and_drops_the_actions_behind_it()
    {
        // The hash is read before the board is altered, so finding it again at the end shows that
        // both the alteration and the later move are gone.
        var (before, agreed) = (player.Board, player.Hash);
        before.heroSpecific["init"] = 7;
        var sent = before.CloneForCompare();
        sent.shopSeed = player.Seat.seed;
        player.Screen.Calls.Clear();

        player.Do(() => Uploads.ActionSend(force: true));
        // There is no Rest between the forced upload and this move, so the move queues behind an
        // unanswered upload and is dropped with the correction.
        Move();
        player.Rest();

        Assert.NotSame(before, player.Board);
        Assert.Equal((agreed, 0, 1), (player.Hash, Uploads.Pending, Uploads.Corrections));
        string[] order = ["BoardReplacing", "SpawnShop", "BoardReplaced"];
        Assert.Equal(order, player.Shown.Where(order.Contains));
        // The difference stands alone on its line, and the next says where the upload came from.
        var log = player
            .Host.Logged.Entries.SkipWhile(entry => !entry.Message.StartsWith(ActionUploads.SentFrom))
            .ToList();
        Assert.Equal(
            BoardDto.GetDiffString(sent, Json.Copy(player.Board)).diffString,
            Assert.Single(player.Corrections)
        );
        Assert.Contains(nameof(ActionUploads.ActionSend), log[0].Message);
        Assert.Contains(log, entry => entry.Message == $"Board diff. Treasures: {Json.Write(player.Board.treasures)}");
    }

    [Fact]
    public void A_check_asked_for_during_an_upload_is_dropped_and_the_actions_behind_it_wait()
    {
        bool answered = false;
        // The first four moves stay unanswered until the flag turns true, so the fifth move and
        // the forced check both fall into a running upload.
        player.Hold("PUT", () => answered);
        Move(times: 5);
        player.Do(() => Uploads.ActionSend(force: true));

        answered = true;
        player.Rest();

        Assert.Equal([4], BatchSizes);
        Assert.Equal(1, Uploads.Pending);
    }

    [Fact]
    public void Heroes_that_the_server_adds_are_no_error_and_the_choice_goes_out_at_once()
    {
        // The answer is the client's own board with the seat's seed and one row of heroes, so the
        // heroes are the only news in it.
        var dreamt = Json.Copy(player.Board);
        (dreamt.shopSeed, dreamt.heroes) = (
            player.Seat.seed,
            [
                ["merlin", "bearskin"],
            ]
        );
        player.Answer("PUT", 200);
        // This answer serves the forced upload alone; the hero choice that follows gets the plain
        // 200 set above.
        player.Answer("PUT", 200, Json.Write(dreamt), times: 1);
        player.Do(() => Uploads.ActionSend(force: true));
        player.Rest();
        Assert.Empty(player.Corrections);

        player.ConfirmHero();

        var sent = Json.Read<List<ActionHero>>(player.Sent("PUT")[^1].Body?.Text ?? "");
        Assert.Equal("merlin", Assert.Single(sent).hero);
        Assert.Equal("merlin", player.Seat.BoardOpponents[player.Account.Uid].hero);
        Assert.Null(player.Session.Heroes.Marked);
    }

    /// <summary>
    /// The answers fail at different depths: no JSON at all, an object without a hero, a null among
    /// the treasure choices, and a character called nobody.
    /// </summary>
    [Theory]
    [InlineData("<html>")]
    [InlineData("{}")]
    [InlineData("""{"hero":"merlin","treasureChoices":[null]}""")]
    [InlineData("""{"hero":"merlin","characters":{"1":{"name":"nobody"}}}""")]
    public void A_malformed_board_replaces_nothing(string answer)
    {
        var (before, hash) = (player.Board, player.Hash);
        player.Answer("PUT", 200, answer);

        player.Do(() => Uploads.ActionSend(force: true));
        player.Rest();

        Assert.Same(before, player.Board);
        Assert.Equal(hash, player.Hash);
        Assert.Equal([Backend.ServerError], player.Notices);
    }

    [Fact]
    public void After_two_lost_answers_the_actions_are_sent_again_and_count_once()
    {
        player.LoseAnswers("PUT", times: 2);
        Move(times: 4);
        player.Rest();
        Assert.Equal([Backend.CannotConnect], player.Notices);

        Move();
        player.Rest();

        // Two tries with the first four moves lose their answers, then the fifth move goes out
        // together with them: 4 + 1 = 5. No correction follows, so the repeated moves were not
        // counted twice.
        Assert.Equal([4, 4, 5], BatchSizes);
        Assert.Equal((0, 0), (Uploads.Pending, Uploads.Corrections));
    }

    [Fact]
    public void A_broken_server_sends_the_player_home()
    {
        player.Answer("PUT", 500);
        Move(times: 4);

        game.RunUntil(() => player.IsHome, seconds: 2);
        Assert.Equal([Backend.ServerError], player.Notices);
    }

    [Fact]
    public void Actions_behind_a_running_upload_reach_the_fight()
    {
        // The hold lasts until the brawl is active, so the fight begins with four moves under way
        // and one waiting. That gives batches of 4 and 1, then one without actions.
        player.Hold("PUT", () => player.Session.Brawl.IsActive);
        Move(times: 5);

        player.Fight();

        Assert.Equal([4, 1, 0], BatchSizes);
        Assert.Equal(0, Uploads.Corrections);
    }

    [Fact]
    public void A_correction_just_before_the_brawl_is_the_board_that_fights()
    {
        // The extra attack exists on the client only, and a single move is too few for a batch, so
        // the correction arrives while Fight is already starting the brawl.
        player.Board.characters[1].attack += 50;
        Move();

        player.Fight();

        Assert.Equal(1, Uploads.Corrections);
        Assert.Contains(
            "Refresh",
            player.Shown.SkipWhile(name => name != "BoardReplacing").TakeWhile(name => name != "LeaveShop")
        );
    }

    [Fact]
    public void An_asynchronous_brawl_waits_for_actions_that_could_not_be_sent()
    {
        // One upload gives up after two failures, so the ready press ends without a brawl request,
        // and the later Fight finds the server answering again.
        player.Answer("PUT", 0, times: 2);
        Move();
        player.Do(player.Session.Ready.Press);
        player.Rest();
        Assert.Empty(player.Sent("action=brawl"));
        Assert.Contains("Could not connect to fight.", player.Notices);

        player.Fight();

        Assert.Equal(0, Uploads.Corrections);
    }

    // The client's preview shows what the characters do as a fight starts, the server's does not. A purchase is rehearsed
    // on a copy that previews as the seat does, so the two must still agree on whether there is room, and on the board.
    [Fact]
    public void Purchases_among_entrances_that_only_the_client_previews_are_the_servers_too()
    {
        var data = player.Seat.data;
        string[] entrants = GameData.Entrants(data);
        int places = data.boardSize + data.lobbyData.hand_size;
        // The places all start full: up to boardSize + 2 with the first entrant, beyond that with
        // the one at place % entrants.Length. Four offers at 1 against 50 gold mean that lack of
        // gold cannot be what refuses a purchase.
        player.SetBoard(board =>
        {
            board.Treasures([
                .. new[] { "singing sword", "mana stone", "strength pebble" }.Where(data.treasures.ContainsKey),
            ]);
            // Two of the first in the hand, so that the third in the shop makes room there by its triple.
            for (int place = 1; place <= places; place++)
                board.Character(place, entrants[place > data.boardSize + 2 ? place % entrants.Length : 0]);
            foreach (string key in (string[])[entrants[0], entrants[^1], entrants[^2], entrants[^3]])
                board.ShopCharacter(key, cost: 1);
            board.Board.gold = 50;
        });
        Assert.True(player.Seat.PreviewEntrance);
        // With equal stats the entrance preview would be idle and the comparison below would prove
        // nothing.
        Assert.NotEqual(Shown(player.Seat), Shown(PlainTwin()));

        List<bool> outcomes = [];
        // The keys are copied first because a purchase changes the shop that is being walked
        // through.
        foreach (int slot in player.Board.shop.characters.Keys.ToList())
        {
            // A new twin is taken from the client's board before each purchase, so both seats
            // judge it from the same position.
            var twin = PlainTwin();
            var buy = new ActionIndexPositionDto("buy", slot, 1);
            player.Do(() => outcomes.Add(player.Seat.ActionBuyCharacter(slot, 1).Accepted));
            Assert.Equal(twin.Apply(buy).Accepted, outcomes[^1]);
        }
        player.Do(() => Uploads.ActionSend(force: true));
        player.Rest();

        // Whatever the hero dealt, the board has no room for all three that make no triple.
        Assert.Contains(false, outcomes);
        Assert.Empty(player.Corrections);
    }

    private static int Size(NetRequest upload) => Json.Read<List<ActionDto>>(upload.Body?.Text ?? "").Count;

    /// <summary>
    /// Moves the first character on by one place, going round within 1 to 4: 1 to 2, 3 to 4, 4 to
    /// 1. Source and target always differ, and each call adds one action to the queue.
    /// </summary>
    private void Move(int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            int place = player.Board.characters.Keys[0];
            player.Do(() => Assert.True(player.Seat.ActionMoveCharacter(place, place % 4 + 1).Accepted));
        }
    }

    // A seat that previews as the server's does, from the client's board as it stands.
    private GameManager PlainTwin()
    {
        var twin = new GameManager(player.Seat.data, Json.Copy(player.Board)) { seed = player.Seat.seed };
        // The copied board still carries the client's previewed stats, so they are worked out
        // again under the twin's own rules.
        twin.CharactersBoardSetStats();
        return twin;
    }

    private static string Shown(GameManager seat) =>
        string.Join(' ', seat.board.characters.Values.Select(c => $"{c.attackCurrent}/{c.hpCurrent}"));
}
