/*
 * Plays the fight that ends a round against a test server, then checks what the screen was shown,
 * what was logged and whether client and server still agree. xUnit builds a new instance for each
 * case, so the constructor puts a new player into the first shop before the test body runs. A test
 * then rigs the answers, the fight's record or the boards, and either calls Fight or presses Ready
 * and steps the game itself. The fault tests share two helpers: FailAt makes one named screen call
 * throw, and AssertGoesOnFromTheServersBoard plays one more round to check the recovery.
 */
namespace Duskmoot.Game.Tests;

public sealed class BrawlTests : IDisposable
{
    private const string Request = "action=brawl";

    private readonly TestGame game = new();
    private readonly TestPlayer player;

    public BrawlTests()
    {
        player = game.InFirstShop();
        // Entering the shop has already shown SpawnShop and RoundChanged. Left in the list, they
        // would come ahead of BrawlRequested and upset the check of the order.
        player.Screen.Calls.Clear();
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, "VisualHeroDamage")]
    [InlineData(1, "VisualFinishDamageChars VisualFinishDamageHero VisualFinishDamageRevive")]
    [InlineData(2, "VisualFinishDamageHero VisualFinishDamageChars VisualFinishDamageRevive")]
    public void The_screen_is_led_through_the_stages_and_the_closing_blows(int finishType, string blows)
    {
        player.Seat.data.lobbyData.fight_finish_type = finishType;
        player.Answer("PUT", 200);
        // Read before the fight, because the fight's record also brings the next opponent, while
        // the last assertion asks about the one just fought.
        int opponent = player.Board.opponent;
        Assert.False(player.Session.Brawl.IsOpponent(opponent));
        // Runs at each screen call: as long as the round is still 1, the player must not be able
        // to act. Once the round has moved on, the condition no longer applies.
        player.Screen.Called = _ => Assert.False(player.Session.ActionsPermitted && player.Session.Round == 1);

        player.Fight();

        string[] order =
        [
            .. "BrawlRequested LeaveShop EnterBrawl VisualBoard OpenPlayback".Split(' '),
            .. blows.Split(' '),
            .. "ShowResult SpawnShop RoundChanged ReturnToShop".Split(' '),
        ];
        // Where keeps only the listed names and Distinct keeps the first time each appears, so a
        // stage may call the screen repeatedly, with other calls between, and still pass.
        Assert.Equal(order, player.Shown.Where(order.Contains).Distinct());
        var lastBlow = player.Screen.Calls.Last(call => blows.Contains(call.Name));
        Assert.Equal([opponent, player.Account.Uid], lastBlow.Arguments.OfType<BoardDto>().Select(board => board.uid));
        Assert.True(player.Session.Brawl.IsOpponent(opponent));
    }

    // With finish type 2 the losing hero takes the winner's level as soon as its board is empty. Its parting blow may then
    // fell the winner's last character, which makes the fight a draw and gives nothing back.
    [Fact]
    public void A_parting_blow_that_makes_a_draw_leaves_the_level_damage_where_it_fell()
    {
        var data = player.Seat.data;
        Assert.Equal(2, data.lobbyData.fight_finish_type);
        string plain = data.characters.Keys.First(key =>
            data.characters[key].keywords == "" && !NameTables.characterList.ContainsKey(key)
        );
        int opponent = player.Board.opponent,
            hpBefore = player.Stored(opponent).hp;
        // The player's character strikes for 2 against 1 hp, and the opponent's strikes for 0, so
        // the opponent's board empties while the player's character stands at 1 hp. The opponent's
        // parting blow then fells it, and both boards are empty.
        player.SetBoard(
            own => own.Character(1, plain, attack: 2, hp: 1),
            theirs =>
            {
                (theirs.gold, theirs.shop) = (0, new());
                // Without gold and with an empty shop the opponent has nothing to buy, so the
                // single character put in below stays its whole board.
                theirs.characters.Clear();
                theirs.characters[1] = new(data.characters[plain])
                {
                    attack = 0,
                    hp = 1,
                    positionCurrent = 1,
                };
            }
        );
        player.Screen.Calls.Clear();
        int level = player.Board.level;

        player.Fight();

        var fireballs = player.Screen.Calls.Single(call => call.Name == "VisualFinishDamageHero");
        Assert.Equal([player.Account.Uid, opponent], fireballs.Arguments.OfType<BoardDto>().Select(board => board.uid));
        Assert.Equal(level, fireballs.Arguments[2]);
        // Exactly one result is shown, and its 0 goes with the draw that is counted under "ties"
        // below.
        Assert.Equal(
            [0],
            player.Screen.Calls.Where(call => call.Name == "ShowResult").Select(call => call.Arguments[0])
        );
        Assert.DoesNotContain("VisualFinishDamageChars", player.Shown);
        // The opponent loses the player's level and does not get it back for the draw: at level 1
        // it ends one below hpBefore. The seat's copy and the stored one must both say so.
        int hpAfter = hpBefore - level;
        Assert.Equal((hpAfter, hpAfter), (player.Seat.BoardOpponents[opponent].hp, player.Stored(opponent).hp));
        Assert.Equal(1, player.Board.heroSpecific["ties"]);
        Assert.Empty(player.Corrections);
    }

    // An empty answer is a fight not fought yet; the last round's record again is told of as any record, and asked anew.
    [Theory]
    [InlineData("", 3, 1)]
    [InlineData("""{"round":1}""", 0, 4)]
    public void A_brawl_that_is_not_ready_is_waited_for(string answer, int tooEarly, int records)
    {
        // Three rigged answers and then the server's own make four requests in both cases. Empty
        // answers log "too early" three times and one record; stale records log no "too early" and
        // four records.
        player.Answer(Request, 200, answer, times: 3);

        player.Fight();

        Assert.Equal(4, player.Sent(Request).Count);
        Assert.Empty(player.Notices);
        var said = player.Host.Logged.Entries.Select(entry => entry.Message).ToList();
        Assert.Equal(tooEarly, said.Count(message => message == "Brawl request error: too early"));
        var told = said.Where(message => message.StartsWith("BrawlRequest request shopSeed")).ToList();
        Assert.Equal(records, told.Count);
        // The record that is fought, with the seed of the next shop and the next opponent.
        Assert.Matches($@"^BrawlRequest request shopSeed, opponent: -?\d+, {player.Board.opponent}$", told[^1]);
    }

    // The second of waiting comes first: a line logged before it would tell of a poll that had not been made yet.
    [Fact]
    public void A_brawl_that_is_not_ready_is_logged_so_once_its_second_has_passed()
    {
        player.Answer(Request, 200, "", times: 1);
        player.Do(player.Session.Ready.Press);
        game.RunUntil(() => player.Sent(Request).Count == 1);

        // Half a second falls inside the wait between two requests, so nothing may be logged yet;
        // the line has to be there by the time the second request is sent.
        game.RunFor(0.5f);
        Assert.Equal(0, TooEarly());
        game.RunUntil(() => player.Sent(Request).Count == 2);
        Assert.Equal(1, TooEarly());

        int TooEarly() => player.Host.Logged.Entries.Count(entry => entry.Message == "Brawl request error: too early");
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(200, "<html>")]
    [InlineData(200, "{}")]
    public void Two_failures_give_the_shop_and_the_button_back(int status, string answer)
    {
        // Unlike an empty answer with status 200, these count as failures, and two of them end the
        // attempt. The rigged answers are then used up, so the later fight reaches the server.
        player.Answer(Request, status, answer, times: 2);
        player.Do(player.Session.Ready.Press);
        player.Rest();
        Assert.Equal(["Could not connect to fight."], player.Notices);
        // Only "<html>" fails as JSON, once for each of the two tries. The unreachable server and
        // the empty object lead to the same notice without this log line.
        Assert.Equal(
            answer == "<html>" ? 2 : 0,
            player.Host.Logged.Entries.Count(entry =>
                entry.Level == LogLevel.Error && entry.Message.StartsWith("BrawlRequest JSON format error: ")
            )
        );

        player.BuyFirstCharacter();
        player.Fight();

        Assert.Empty(player.Corrections);
    }

    [Fact]
    public void Without_the_opponents_board_the_next_round_opens_from_the_servers()
    {
        player.BuyFirstCharacter();
        player.Edit<BrawlRequestDto>(Request, record => record.boards.Remove(player.Board.opponent));

        player.Fight();

        Assert.Contains(player.Screen.Calls, call => call.Arguments is ["Opponent board could not be loaded.", _]);
        AssertGoesOnFromTheServersBoard();
    }

    [Fact]
    public void After_a_fault_in_the_fight_the_next_round_opens_from_the_servers_board()
    {
        player.BuyFirstCharacter();
        FailAt("VisualBoard");

        player.Fight();

        // The fault's text, then where it was thrown, by method: the folders of the source, which name the player's
        // own where the game was built, stay in the log.
        string notice = Assert.Single(player.Notices);
        // The option (?s) lets the dot cross line breaks, since a trace can run over several
        // lines. FailAt shows up in it because the throwing lambda is written inside that method.
        Assert.Matches(@"(?s)^Error: broken \s*at .*FailAt", notice);
        Assert.DoesNotContain(".cs:line", notice);
        Assert.Equal(notice.TrimEnd(), notice); // a closing line break would leave an empty line on the toast
        AssertGoesOnFromTheServersBoard();
    }

    [Fact]
    public void A_fault_in_the_last_fight_still_ends_the_match()
    {
        // A placing in the record makes this the player's last fight, so the finish button must
        // appear even though the fight itself breaks off.
        player.Edit<BrawlRequestDto>(Request, record => record.placing = 8);
        FailAt("VisualBoard");

        player.Fight();

        Assert.Equal((8, true), (player.Board.placing, player.Session.Controls.Finish));
    }

    [Fact]
    public void A_fault_in_a_stage_on_screen_costs_only_that_stage()
    {
        // A fault here is passed over and the fight runs on to its result, whereas one in
        // VisualBoard breaks the fight off and costs a correction.
        FailAt("EnterBrawl");

        player.Fight();

        Assert.Contains("ShowResult", player.Shown);
        Assert.Equal(0, player.Session.Uploads.Corrections);
    }

    [Fact]
    public void Late_news_of_the_others_does_not_change_a_running_fight()
    {
        player.Fight();
        int opponent = player.Board.opponent;
        var back = game.Restart(player);
        var stale = new PeopleAndEmotesDto { people = [new(opponent, "mask", "Late", 1, 6, 0)] };
        // Every people request gets this one answer, which arrives only when the fight is already
        // on screen. Its level for the opponent must not reach the board being fought.
        var late = NetCall.Answered(new(200, Json.Write(stale))).HeldUntil(() => back.Shown.Contains("EnterBrawl"));
        back.Tamper("action=people", (_, _) => late);
        back.Hold("action=states", () => back.Shown.Contains("EnterBrawl"));
        BrawlRequestDto? record = null;
        // Changes nothing in the record, only keeps a reference to it, so that the seat's board
        // can be compared with what was sent.
        back.Edit<BrawlRequestDto>(Request, answer => record = answer);

        back.Reconnect().Fight();

        Assert.Single(back.Session.People.peopleDict);
        var (sent, seen) = (record?.boards[opponent], back.Seat.BoardOpponents[opponent]);
        Assert.Equal((sent?.brawlSeed, sent?.level), (seen.brawlSeed, seen.level));
        Assert.Empty(back.Corrections);
    }

    /// <summary>
    /// Makes the named screen call throw each time until BreakOff has been shown; after that it
    /// passes, so later rounds can be played. It takes over Screen.Called, which holds one hook at
    /// a time.
    /// </summary>
    private void FailAt(string name)
    {
        player.Host.ToleratesFaults = true;
        player.Screen.Called = call =>
        {
            if (call.Name == name && !player.Shown.Contains("BreakOff"))
                throw new InvalidOperationException("broken");
        };
    }

    private void AssertGoesOnFromTheServersBoard()
    {
        Assert.Contains("BreakOff", player.Shown);
        Assert.Equal(1, player.Session.Uploads.Corrections);
        player.Shop();
        player.Fight();
        // Still a single correction after another full round: the state taken over from the server
        // agreed with it through the next shop and fight.
        Assert.Single(player.Corrections);
    }
}
