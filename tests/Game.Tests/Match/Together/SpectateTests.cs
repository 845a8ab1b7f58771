/*
 * Follows matches from a second client and checks that a spectator sees what the player did, some
 * time later. The player's client records its actions and posts them in uploads; the watcher gets
 * a ticket by the player's name, fetches the recordings and replays them on its own board. The
 * longer tests attach small observers, Fights, Deadline and Buyer, whose Note has to be called as
 * the game runs, and compare what the two sides gathered. AllowSpectating must come after the
 * watcher has joined and before it asks for a ticket, as the server only lets listed users
 * spectate.
 */
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using Duskmoot.Server;

namespace Duskmoot.Game.Tests;

public class SpectateTests
{
    private const string Uploads = "spectate.php?action=update";

    [Fact]
    public void A_spectator_follows_a_recorded_match_from_90_s_behind_and_holds_the_board_at_each_rounds_end()
    {
        using var game = new TestGame();
        var (player, watcher) = (game.Join("Player").WithRealScenes(), game.Join("Watcher").WithRealScenes());
        AllowSpectating(game, watcher);
        player.Enter(realtime: true).ChooseHero();
        // Read once the hero is chosen, so the lag below runs from about the first recording until
        // the watcher has entered.
        var recordingFrom = game.Server.Clock.GetUtcNow();

        var ticket = watcher.Account.Get("/game/spectate.php?action=name&name=Player").As<QueueResultDto>();
        watcher.Enter(ticket);
        var lag = game.Server.Clock.GetUtcNow() - recordingFrom;

        var (played, watched, buyer) = (new Fights(player), new Fights(watcher), new Buyer(player));
        var (lifted, fought, sawEmote) = (false, 0, false);
        player.Do(() => player.Client.Find<EmoteManager>()!.EmoteSend("cheers", withBooks: false));
        var cursorStart = Cursor(watcher);
        // The condition doubles as the observer: each time it is evaluated it notes both sides and
        // catches drags and bubbles that would be gone by the end.
        game.RunUntil(
            () =>
            {
                played.Note();
                watched.Note();
                buyer.Note();
                using (watcher.Host.Enter())
                    lifted |= CharDisplayBehaviour.Dragging;
                using (watcher.Host.Enter())
                    sawEmote |= watcher.Client.Find<MatchScreen>()!.opponentContainer.Descendants<EmoteDisplay>().Any();
                fought = watcher.Session.InBrawl ? Math.Max(fought, watcher.Session.Round) : fought;
                return watched.After.Count >= 3;
            },
            seconds: 600
        );

        Assert.InRange(lag.TotalSeconds, 90, 150);
        Assert.True(lifted);
        Assert.True(sawEmote);
        Assert.True(fought > 0);
        // Each awaited fight is logged as it arrives, with the round and the fights that the watcher had by then.
        var arrivals = watcher
            .Host.Logged.Entries.Select(entry => Regex.Match(entry.Message, @"^Spectate at round (\d+) with (\[.*\])$"))
            .Where(match => match.Success)
            .ToList();
        Assert.NotEmpty(arrivals);
        // A log line such as "Spectate at round 2 with [1,2,3]" passes because 2 + 1 = 3 is in the
        // list: the fight that was awaited is the one leading to the next round.
        Assert.All(
            arrivals,
            arrival =>
                Assert.Contains(int.Parse(arrival.Groups[1].Value) + 1, Json.Read<List<int>>(arrival.Groups[2].Value))
        );
        Assert.NotEqual(cursorStart, Cursor(watcher));
        // The watcher may have joined after the first fights and is behind the player, so only
        // rounds that both have finished can be compared.
        var common = watched.After.Keys.Intersect(played.After.Keys).ToList();
        Assert.NotEmpty(common);
        Assert.All(common, round => Assert.Equal(played.After[round], watched.After[round]));
        // A spectator's seat must never upload actions of its own.
        Assert.Empty(watcher.Sent("PUT"));
    }

    /// <summary>
    /// The cases vary the seed and the length of a frame, since both change how the end of a fight
    /// falls between two looks at the clock.
    /// </summary>
    [Theory]
    [InlineData(1, 0.1f)]
    [InlineData(4, 0.13f)]
    [InlineData(7, 0.13f)]
    [InlineData(9, 0.2f)]
    public void A_spectator_sees_the_players_fight_of_every_round_that_both_lived_through(int seed, float frameSeconds)
    {
        using var game = new TestGame(seed, frameSeconds);
        var (player, watcher) = (game.Join("Player").WithRealScenes(), game.Join("Watcher").WithRealScenes());
        AllowSpectating(game, watcher);
        player.Enter(realtime: true).ChooseHero();
        watcher.Enter(watcher.Account.Get("/game/spectate.php?action=name&name=Player").As<QueueResultDto>());

        var (played, watched, buyer) = (new Fights(player), new Fights(watcher), new Buyer(player));
        var (shopsOpen, fighting) = (new List<int>(), false);
        game.RunUntil(
            () =>
            {
                // Before the buyer's drag, which runs the player's frames on its own.
                if (player.IsInMatch && player.Session.IsInit)
                {
                    // The pair of conditions picks out the first look after a fight, and the time
                    // left at that moment marks when the shop opened.
                    if (fighting && !player.Session.InBrawl)
                        shopsOpen.Add(player.Session.Timer.GetTimerMilliseconds());
                    fighting = player.Session.InBrawl;
                }
                played.Note();
                watched.Note();
                buyer.Note();
                return watched.Left.Count >= 5;
            },
            seconds: 900
        );

        // Starts from the rounds that the watcher left, not from those it saw fought. A round it
        // passed without its fight has no board, so the comparison with null fails.
        var both = watched.Left.Where(played.After.ContainsKey).ToList();
        Assert.True(both.Count >= 4, $"the watcher left rounds {string.Join(", ", watched.Left)}");
        Assert.All(both, round => Assert.Equal(played.After[round], watched.After.GetValueOrDefault(round)));
        var records = player
            .Sent("spectate.php?action=update")
            .SelectMany(post => Json.Read<SpectateSendDto>(Encoding.UTF8.GetString(post.Body!.Bytes)).actions)
            .ToList();
        // The board after each fight is filed once the camera has come back to the shop, a view's time after it opens.
        // The last shop's record may still wait for the next upload when the run stops.
        var boardsFiled = records.Where(record => record.a is ActionSpectateFightEndDto).Select(record => record.t);
        // Times count down, so a later moment has a smaller number: for a shop that opens at 40000
        // ms, the board has to be filed between 39000 and 37000, which is one to three seconds
        // after.
        Assert.All(
            shopsOpen.SkipLast(1).Take(both.Count),
            shopOpen => Assert.Contains(boardsFiled, filed => filed < shopOpen - 1000 && filed > shopOpen - 3000)
        );
    }

    [Fact]
    public void A_cut_of_the_deadline_is_recorded_with_the_time_that_it_replaces_and_cuts_the_watchers_timer_then()
    {
        using var game = new TestGame();
        var (player, watcher) = (game.Join("Player").WithRealScenes(), game.Join("Watcher").WithRealScenes());
        AllowSpectating(game, watcher);
        var (played, watched) = (new Deadline(player), new Deadline(watcher));
        // The observers hang on the game's own step, because a cut is recognised by comparing the
        // time left from one frame to the next.
        game.Stepped += played.Note;
        game.Stepped += watched.Note;
        player.Enter(realtime: true).ChooseHero();

        // Alone among bots, a player who is ready cuts the round short.
        player.Do(player.Session.Ready.Press);
        game.RunUntil(() => player.Session.Ready.IsReady);
        // Single also checks that the ready press caused exactly one cut up to this point.
        var cut = played.Cuts.Single();
        // Ready in a shop's last second cuts nothing: the answer's whole second is later than the time left.
        game.RunUntil(() =>
            player.Session is { Round: 2, InBrawl: false } shop && shop.Timer.GetTimerMilliseconds() <= 1000
        );
        player.Do(player.Session.Ready.Press);
        game.RunUntil(() => player.Session.Ready.IsReady);
        // The recording of that moment goes with the next upload but one at the latest.
        int uploaded = player.Sent(Uploads).Count;
        watcher.Enter(watcher.Account.Get("/game/spectate.php?action=name&name=Player").As<QueueResultDto>());
        // The watcher's timer must drop to the player's value or at most two frames below it: with
        // 15000 and frames of 100 ms, 14800 to 15000 is accepted.
        bool Followed((int Before, int After) fall) =>
            fall.After <= cut.After && fall.After >= cut.After - 2 * watched.FrameMillis;
        // The watcher is 90 s behind or more.
        game.RunUntil(() => watched.Cuts.Exists(Followed), seconds: 300);
        game.RunUntil(() => player.Sent(Uploads).Count >= uploaded + 2);

        var timerRecords = player
            .Sent(Uploads)
            .SelectMany(post => Json.Read<SpectateSendDto>(Encoding.UTF8.GetString(post.Body!.Bytes)).actions)
            .Where(record => record.a is ActionSpectateTimerDto)
            .Select(record => (Stamp: record.t, Cut: ((ActionSpectateTimerDto)record.a!).millis))
            .ToList();
        // A frame's time has passed between the last look and the answer.
        Assert.Contains((cut.Before - played.FrameMillis, cut.Before - played.FrameMillis - cut.After), timerRecords);
        // Answers of the timer may cut a deadline by less than a second too, and are recorded as well.
        Assert.All(
            timerRecords,
            record =>
                Assert.Contains(
                    played.Cuts,
                    fall =>
                        record.Stamp <= fall.Before
                        && record.Stamp >= fall.Before - played.FrameMillis - 1
                        && record.Stamp - record.Cut == fall.After
                )
        );
    }

    [Fact]
    public void A_replay_waits_out_empty_first_answers_lifts_spells_opens_treasures_and_keeps_its_seed()
    {
        using var game = new TestGame();
        var (player, watcher) = (game.Join("Player").WithRealScenes(), game.Join("Watcher").WithRealScenes());
        AllowSpectating(game, watcher);
        player.Enter(realtime: true).ChooseHero();
        watcher.Answer("action=spectate&", 200, "", times: 1);
        watcher.Answer("action=spectate&", 200, "<html>", times: 1);
        watcher.Enter(watcher.Account.Get("/game/spectate.php?action=name&name=Player").As<QueueResultDto>());
        game.RunUntil(() => watcher.IsInMatch && watcher.Session is { IsInit: true, InBrawl: false });
        // An empty answer and an unreadable one come first, so the match can only have begun with
        // the third request.
        Assert.True(watcher.Sent("action=spectate&").Count >= 3);

        using (watcher.Host.Enter())
        {
            var (manager, match) = (SpectateManager.Inst!, watcher.Session);
            var seat = match.Seat;
            seat.board.shop.spells[0] = SpellData.Copy(seat.data.spells.Values.First());
            // The seed is set apart from the one stored on the board, as after a roll, so a redraw
            // that took the board's seed again would be noticed.
            seat.seed = seat.board.shopSeed + 1;
            int rolledOn = seat.seed;
            manager.ResetBoard();
            Assert.Equal(rolledOn, seat.seed);

            var spell = seat.board.shop.spells[0].Display;
            Assert.NotNull(spell);
            manager.ActionDo(match, new(new ActionDragStartSpellDto(0), 5000));
            Assert.Same(spell, SpellDisplayBehaviour.Lifted);
            // Stopping the drag names no spell; the replay has to let go of whatever it had
            // lifted.
            manager.ActionDo(match, new(new ActionDragStopDto(), 5000));
            Assert.Null(SpellDisplayBehaviour.Lifted);

            var treasure = watcher.Client.Find<MatchScreen>()!.Own.Treasures.TreasureDisplays[1];
            manager.ActionDo(match, new(new ActionIndexDto("tClick", 1), 5000));
            // The description must point to the very display at index 1, so opening the wrong
            // treasure would fail too.
            Assert.Same(treasure, Descriptions.Inst!.treasureDescriptionBehaviour.Source);
        }
    }

    [Fact]
    public void A_spectator_leaves_a_finished_match_for_home_without_finishing_a_seat_that_it_never_held()
    {
        using var game = new TestGame();
        var (player, watcher) = (game.Join("Player"), game.Join("Watcher"));
        AllowSpectating(game, watcher);
        player.Enter(realtime: true).ChooseHero();
        // The watched player's recordings come with a placing, as after a lost last fight.
        watcher.Tamper(
            "action=spectate&",
            (request, real) => real.Send(request).Select(answer => Placed(answer, placing: 5))
        );

        watcher.Enter(watcher.Account.Get("/game/spectate.php?action=name&name=Player").As<QueueResultDto>());
        game.RunUntil(() => watcher.Session.Ending.IsOver, seconds: 300);
        watcher.Do(watcher.Session.Ending.FinishGame);
        game.RunUntil(() => watcher.IsHome);

        // The server would refuse the finish of a match that the spectator plays no part in.
        Assert.Empty(watcher.Sent("action=finish"));
    }

    /// <summary>
    /// Writes a placing into the boards of a recording. An answer other than 200, or one that
    /// cannot be read, passes through untouched, and an upload without a board is skipped.
    /// </summary>
    private static NetResponse Placed(NetResponse answer, int placing)
    {
        if (answer.Status != 200 || !Json.TryRead<SpectateReceiveDto>(answer.Text, out var received))
            return answer;
        foreach (var upload in received.info.Values)
            upload.board?.placing = placing;
        return new(answer.Status, Json.Write(received));
    }

    [Fact]
    public void An_asynchronous_match_keeps_its_records_for_spectators_but_only_a_realtime_one_posts_them()
    {
        using var game = new TestGame();
        var (untimed, live) = (game.InFirstShop(), game.Join("Live").Enter(realtime: true).ChooseHero());

        untimed.BuyFirstCharacter();
        untimed.Fight();
        live.BuyFirstCharacter();
        // A window and its delay have passed for both.
        game.RunUntil(() => live.Sent(Uploads).Count > 0);

        // Pending still holds the purchase and both ends of the fight in their order, because
        // nothing has been taken out for posting.
        var kept = untimed.Session.Spectate.Pending.Select(record => record.a!).ToList();
        Assert.Equal(["buy", "spectateFightStart", "spectateFightEnd"], kept.Select(record => record.t));
        // A record made outside the rules carries the seat's seed all the same, the one its board copy is stamped with.
        var fightEnd = (ActionSpectateFightEndDto)kept[^1];
        Assert.Equal(fightEnd.board.shopSeed, fightEnd.seed);
        Assert.Empty(untimed.Sent("spectate.php"));
        Assert.Contains(
            live.Host.Logged.Entries,
            entry => Regex.IsMatch(entry.Message, @"^Spectate: Original points: \d+ reduced to \d+$")
        );
    }

    [Fact]
    public void The_pointer_is_recorded_from_the_lower_left_of_a_1920_by_1080_screen()
    {
        using var game = new TestGame();
        var player = game.Join("Player").WithRealScenes().Enter(realtime: true).ChooseHero();
        var size = player.Host.Stage.Size;
        // A quarter across and a sixth from the top; the old upside-down place would be (480, 180).
        var screen = new Vector2(size.X / 4, size.Y * 5 / 6);
        player.Do(() => player.Host.MovePointer(player.Host.Stage.Camera.ScreenToWorld(screen)));

        // A record keeps its points as one flat list, x and y in turn, so it is cut into pairs
        // before the search.
        bool Recorded() => Cursors(player).SelectMany(record => record.pos.Chunk(2)).Any(point => point is [480, 900]);
        game.RunUntil(Recorded);
    }

    /// <summary>
    /// Reads the posted bodies instead of the pending records, so a point counts only once it has
    /// actually been uploaded.
    /// </summary>
    private static IEnumerable<ActionSpectateCursorDto> Cursors(TestPlayer player) =>
        player
            .Sent(Uploads)
            .SelectMany(post => Json.Read<SpectateSendDto>(Encoding.UTF8.GetString(post.Body!.Bytes)).actions)
            .Select(record => record.a)
            .OfType<ActionSpectateCursorDto>();

    [Fact]
    public void The_name_search_sends_the_name_unchanged_and_tells_of_each_failed_try()
    {
        using var game = new TestGame();
        var watcher = game.Join("Watcher");
        AllowSpectating(game, watcher);

        // The search is an enumerator that advances with the game's frames, so nothing can be
        // expected of it before the run below.
        watcher.Do(() => AudioManager.inst.Run(HomeSpectateMenu.UsernameSearchEnumerator("No body & co")));
        game.RunFor(1);

        var searches = watcher.Sent("action=name");
        Assert.Equal(2, searches.Count);
        // The space and the ampersand have to be escaped, or the name would end at the "&". The
        // trailing "&" in the expected text shows that nothing of the name was cut off or added.
        Assert.All(searches, search => Assert.Contains("name=No%20body%20%26%20co&", search.Url));
        Assert.Equal(Enumerable.Repeat("User not found. Please check capitalization", 2), watcher.Notices);
    }

    // Drags an offer onto the board by pointer once a round, which may or may not buy it.
    private sealed class Buyer(TestPlayer player)
    {
        private int draggedInRound;

        public void Note()
        {
            // Skips fights and rounds already served. A missing session fails the pattern as well,
            // so Note can be called at any time.
            if (player.Session is not { InBrawl: false, Round: var round } || round <= draggedInRound)
                return;
            using (player.Host.Enter())
            {
                var screen = player.Client.Find<MatchScreen>()!;
                // A shop that is still fading in, or a board that takes no actions yet, ends this
                // call without marking the round, so the next call tries again.
                if (!screen.ActionsPermitted || screen.Shop.Alpha < 1)
                    return;
                if (player.Board.shop.characters.Values.FirstOrDefault()?.Display is not { } offer)
                    return;
                // The drag runs frames of the player's host itself, which is why callers note the
                // other observers first.
                player.Host.Drag(offer, screen.Own.CharacterSpaces[1]);
                draggedInRound = round;
            }
        }
    }

    // By round, the board that its fight led to as the next shop opens; and the rounds that were left, fought or not.
    private sealed class Fights(TestPlayer player)
    {
        private int shopRound;
        private bool wasFighting;

        public Dictionary<int, string> After { get; } = [];

        public List<int> Left { get; } = [];

        public void Note()
        {
            // Before the session is set up there is neither a round nor a board to read.
            if (!player.IsInMatch || !player.Session.IsInit)
                return;
            bool fighting = player.Seat.InBrawlStarted;
            if (!fighting)
            {
                // The fight has just ended, and shopRound still holds the round it belonged to.
                // Going from shop 2 through its fight to shop 3 files the board under 2.
                if (wasFighting)
                    After.TryAdd(shopRound, player.Board.UploadHash(player.Seat.seed));
                // Has to run before shopRound is renewed. If a fight is passed over between two
                // calls, the round is listed here but gets no board in After, and the comparing
                // test can tell.
                if (shopRound > 0 && player.Session.Round > shopRound)
                    Left.Add(shopRound);
                shopRound = player.Session.Round;
            }
            wasFighting = fighting;
        }
    }

    // The time left in the shop after each frame, and each fall of it by more than a frame's time: a cut.
    private sealed class Deadline(TestPlayer player)
    {
        private int? last;

        public List<(int Before, int After)> Cuts { get; } = [];

        /// <summary>
        /// Rounded instead of cut off, as a float such as 0.13 times 1000 need not come to exactly
        /// 130.
        /// </summary>
        public int FrameMillis => (int)MathF.Round(player.Host.FrameSeconds * 1000);

        public void Note()
        {
            if (!player.IsInMatch || player.Session is not { IsInit: true, InBrawl: false, Round: > 0 } match)
            {
                // Forgetting the last value keeps the step from one shop to the next, or across a
                // fight, from being taken for a cut.
                last = null;
                return;
            }
            int left = match.Timer.GetTimerMilliseconds();
            // Normal running takes off about one frame, with a millisecond of slack. With frames
            // of 100 ms, 20000 to 19900 is no cut, while 20000 to 10000 is noted as (20000,
            // 10000).
            if (last is { } before && before - left > FrameMillis + 1)
                Cuts.Add((before, left));
            last = left;
        }
    }

    /// <summary>
    /// Gives zero while the watcher's client has no spectate manager, so a start value can be read
    /// at any moment.
    /// </summary>
    private static Vector2 Cursor(TestPlayer watcher)
    {
        using (watcher.Host.Enter())
            return SpectateManager.Inst?.CursorPosition ?? Vector2.Zero;
    }

    /// <summary>
    /// Lists the watcher by uid in the server's config file and restarts the server so that it
    /// takes effect. The file is written anew, so a second call would leave only the later watcher
    /// on the list.
    /// </summary>
    internal static void AllowSpectating(TestGame game, TestPlayer watcher)
    {
        var config = new ServerConfig { SpectateUserIds = [watcher.Account.Uid] };
        File.WriteAllText(Path.Combine(game.Server.Options.Folder, ServerConfig.FileName), Json.Write(config));
        game.Server.Restart();
    }
}
