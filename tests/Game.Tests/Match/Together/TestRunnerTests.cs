/*
 * Checks the runner that plays prepared fights in test lobby 2 from within a developer's running
 * match. A test signs in a developer, enters a match, replaces the runner's Cases and calls
 * RunTests, then steps the game until Testing falls and looks at the failed names, the requests
 * sent and the log. The developer right has to be in both the server's and the client's config
 * before the match is entered, which the Developer helper sees to. LoneFighter builds a case that
 * is won by a real fight, Case one that needs none.
 */
using Duskmoot.Server;

namespace Duskmoot.Game.Tests;

public class TestRunnerTests
{
    [Fact]
    public void The_runner_plays_the_prepared_cases_against_the_server_and_reports_the_failing_one()
    {
        using var game = new TestGame();
        var developer = Developer(game, out var account);
        developer.Enter().ChooseHero();
        var runner = developer.Session.Tests;
        // An empty band cannot fell an opponent, whatever the hero put on the board.
        var bare = Json.Copy(developer.Board);
        bare.characters.Clear();
        // One case for each outcome: the first passes, the second is fought and fails, and the
        // third has no board and is logged as an error without being counted as failed. Hence one
        // failed name, and two requests of each kind for three cases.
        runner.Cases = data =>
            [
                LoneFighter(data, "a lone character hurts an empty board"),
                new TestDto
                {
                    name = "impossible",
                    board1 = bare,
                    board2 = new() { hp = 5 },
                },
                new TestDto { name = "no board" },
            ];

        string results = Path.Combine(
            developer.Client.Platform.Folder.PathOf(Path.Combine("Scripts", "Lobby", "ztest")),
            "Tests.json"
        );

        developer.Do(runner.RunTests);
        game.RunUntil(() => File.Exists(results), seconds: 120);
        // The summary ends the run; what the routine still waits for is no longer a test's.
        Assert.False(runner.Testing);
        game.RunUntil(() => !runner.Testing, seconds: 120);

        Assert.Equal(["impossible"], runner.Failed);
        Assert.Contains("Tests finished with 1 failed tests.", developer.Host.Logged.Errors);
        Assert.Contains(developer.Host.Logged.Errors, error => error.StartsWith("Tst NO BOARD: no board"));
        Assert.Equal(2, developer.Sent("action=test&lobby=2").Count);
        Assert.Equal(2, developer.Sent("lobby=2&action=brawl").Count);
        // Whitespace is stripped so that the check depends on the names in the file and not on its
        // layout or line endings.
        Assert.Equal(
            "[\"impossible\"]",
            File.ReadAllText(results).Replace(" ", "").Replace("\n", "").Replace("\r", "")
        );
    }

    [Fact]
    public void A_case_fights_as_the_first_player_of_the_test_lobby_whatever_the_account()
    {
        using var game = new TestGame();
        // Accounts before the developer's, so that its own uid sorts after both of the case's.
        game.Server.Register("First");
        game.Server.Register("Second");
        var developer = Developer(game, out var account);
        // Two accounts were registered earlier, so with uids 1 and 2 taken the developer's is at
        // least 3. Were it 1, the check on the board's uid could pass by using the account's own.
        Assert.True(account.Uid > 2);
        developer.Enter().ChooseHero();
        var runner = developer.Session.Tests;
        string heading = "";
        runner.Cases = data =>
        {
            var test = LoneFighter(data, "in order");
            // The returned value decides whether the case passes, so a wrong uid shows up in
            // runner.Failed. The heading is copied here, while the transcript is still that of
            // this case.
            test.FinishTestFunction = played =>
            {
                heading = developer.Seat.data.brawlTranscript[0];
                return played.board1?.uid == 1;
            };
            return [test];
        };

        developer.Do(runner.RunTests);
        // Testing is also false before the run has begun; a case in _testDto shows that it did
        // begin.
        game.RunUntil(() => runner._testDto is not null && !runner.Testing, seconds: 60);

        Assert.Empty(runner.Failed);
        Assert.StartsWith("Combat lobby 2 seed ", heading);
        Assert.EndsWith(" 1 as mask vs. 2 as mask", heading);
    }

    [Fact]
    public void Named_cases_take_turns_and_a_player_without_the_right_runs_none()
    {
        using var game = new TestGame();
        var developer = Developer(game, out _);
        developer.Enter().ChooseHero();
        var runner = developer.Session.Tests;
        runner.Cases = _ => [Case("one"), Case("two"), Case("three")];
        string folder = Directory
            .CreateDirectory(developer.Client.Platform.Folder.PathOf(Path.Combine("Scripts", "Lobby", "ztest")))
            .FullName;
        // The file picks cases by name and leaves "two" out. Each press plays one of the picked
        // cases, and the third press starts again from the first: one, three, one.
        File.WriteAllText(Path.Combine(folder, "Tests-run.json"), """{ "runTests": ["one", "three"] }""");

        var played = new List<string?>();
        for (int press = 0; press < 3; press++)
        {
            developer.Do(runner.RunTests);
            game.RunUntil(() => runner.Testing || runner._testDto is not null, seconds: 5);
            game.RunUntil(() => !runner.Testing, seconds: 60);
            played.Add(runner._testDto?.name);
        }
        Assert.Equal(["one", "three", "one"], played);

        // This account is in neither list of developers, so pressing the same button must send no
        // test to the server.
        var player = game.Join("Plain");
        player.Enter().ChooseHero();
        player.Do(player.Session.Tests.RunTests);
        game.RunFor(2);
        Assert.Empty(player.Sent("action=test"));
    }

    [Fact]
    public void A_run_plays_at_test_speed_uploads_nothing_and_shows_a_banner_only_where_a_case_asks()
    {
        using var game = new TestGame();
        var developer = Developer(game, out _).WithRealScenes();
        developer.Enter().ChooseHero();
        var runner = developer.Session.Tests;
        runner.Cases = data => [LoneFighter(data, "quiet"), LoneFighter(data, "shown", showEndScreen: true)];
        var bannersFor = new HashSet<string?>();
        // The banner is gone again once the run is over, so it is looked for after every step. A
        // banner seen over many steps adds its case's name to the set once.
        game.Stepped += () =>
        {
            using (developer.Host.Enter())
            {
                if (developer.Client.Find<MatchScreen>()!.Descendants<EndManager>().Single().Children.Count > 0)
                    bannersFor.Add(runner._testDto?.name);
            }
        };
        // Entering the match may already have uploaded something, so the count is compared with
        // this one and not with zero.
        int uploadsBefore = developer.Sent("PUT").Count;
        var start = game.Server.Clock.GetUtcNow();

        developer.Do(runner.RunTests);
        game.RunUntil(() => !runner.Testing, seconds: 60);

        Assert.Empty(runner.Failed);
        Assert.Equal(["shown"], bannersFor);
        Assert.Equal(uploadsBefore, developer.Sent("PUT").Count);
        // Two brawls played back as in a match take half a minute; at test speed they take frames, and one banner.
        Assert.InRange((game.Server.Clock.GetUtcNow() - start).TotalSeconds, 0, 8);
    }

    [Fact]
    public void A_case_is_named_on_the_screen_and_has_as_many_treasure_slots_as_its_board()
    {
        using var game = new TestGame();
        var developer = Developer(game, out _).WithRealScenes();
        developer.Enter().ChooseHero();
        var runner = developer.Session.Tests;
        var screen = developer.Client.Find<MatchScreen>()!;
        (int Slots, bool Named) seen = default;
        runner.Cases = data =>
        {
            var test = LoneFighter(data, "two slots more");
            test.board1!.heroSpecific["tSpace"] = 2;
            test.onlyBefore = true;
            // The slots and the label are read while the case is on the screen, and asserted after
            // the run. If this function were never called, seen would stay (0, false) and the test
            // would fail.
            test.BeforeTestFunction = _ =>
            {
                // A label that is in the tree but hidden or fully transparent does not count as
                // showing the name.
                var names = screen.Descendants<Label>().Where(label => label.IsLive && label.WorldAlpha > 0);
                seen = (screen.Own.Treasures.TreasureDisplays.Count, names.Any(label => label.Text == test.name));
                return true;
            };
            return [test];
        };

        developer.Do(runner.RunTests);
        game.RunUntil(() => runner._testDto is not null && !runner.Testing, seconds: 60);

        // Three slots, plus what the lobby adds, plus the 2 from tSpace: with a lobby that adds
        // none, 5.
        Assert.Equal((3 + developer.Seat.data.lobbyData.treasure_space_add + 2, true), seen);
    }

    [Fact]
    public void A_brawl_that_cannot_be_fetched_ends_the_run_without_a_summary()
    {
        using var game = new TestGame();
        var developer = Developer(game, out _);
        developer.Enter().ChooseHero();
        var runner = developer.Session.Tests;
        runner.Cases = data => [LoneFighter(data, "first"), LoneFighter(data, "second")];
        // The case itself still reaches the server; only fetching its brawl fails.
        developer.Answer("lobby=2&action=brawl", 500);

        developer.Do(runner.RunTests);
        game.RunUntil(() => !runner.Testing, seconds: 60);
        // Two more seconds give a second case or a late summary the time to appear, so that their
        // absence means something.
        game.RunFor(2);

        Assert.Single(developer.Sent("action=test&lobby=2"));
        Assert.Contains("Could not connect to fight.", developer.Notices);
        Assert.DoesNotContain(developer.Host.Logged.Errors, error => error.StartsWith("Tests finished"));
    }

    // However long the machine took to come this far, the match may be fighting its own brawl when the run begins.
    [Fact]
    public void A_run_begun_during_the_matchs_own_brawl_fights_every_case_after_it()
    {
        using var game = new TestGame();
        var developer = Developer(game, out _);
        developer.Enter().ChooseHero();
        var runner = developer.Session.Tests;
        runner.Cases = data => [LoneFighter(data, "first"), LoneFighter(data, "second")];
        bool released = false;
        // The match's own brawl request is held back, which keeps that brawl open until the run
        // has been asked for. The order matters: press ready, wait for the request, start the run,
        // then release.
        developer.Hold("action=brawl", () => released);
        developer.Do(developer.Session.Ready.Press);
        game.RunUntil(() => developer.Session.Brawl.IsActive && developer.Sent("action=brawl").Count == 1);

        developer.Do(runner.RunTests);
        released = true;
        // Waiting for the name of the last case keeps the wait from ending before or between the
        // cases. The long limit leaves room for the match's own brawl, which comes first.
        game.RunUntil(() => runner._testDto is { name: "second" } && !runner.Testing, seconds: 300);

        // The longer pattern leaves out the match's own brawl, which is not fought in lobby 2, so
        // two cases give two.
        Assert.Equal(2, developer.Sent("lobby=2&action=brawl").Count);
        Assert.Equal(2, developer.Sent("action=test&lobby=2").Count);
    }

    // The strongest plain character of the first level against nobody: the other hero must be hurt.
    private static TestDto LoneFighter(GameDataDto data, string name, bool showEndScreen = false)
    {
        // Level decides before attack: of a level 1 card with attack 3, a level 1 card with attack
        // 5 and a level 2 card with attack 9, the second is taken. Cards without weight or attack
        // are passed over.
        var card = data
            .characters.Values.Where(card => card is { weight: > 0, attack: > 0 })
            .OrderBy(card => card.level)
            .ThenByDescending(card => card.attack)
            .First();
        // Each call makes a new board, so the fighter added to board1 below leaves board2 empty.
        BoardDto Side() =>
            new()
            {
                hero = "mask",
                hp = 30,
                level = 1,
            };
        var test = new TestDto
        {
            name = name,
            fightseed = 1,
            showEndScreen = showEndScreen,
            board1 = Side(),
            board2 = Side(),
        };
        // The key and positionCurrent name the same place and have to agree.
        test.board1.characters[1] = new CharData(card) { positionCurrent = 1 };
        return test;
    }

    /// <summary>
    /// The board is there because a case without one is reported as an error; with onlyBefore set,
    /// no opponent is needed.
    /// </summary>
    private static TestDto Case(string name) =>
        new()
        {
            name = name,
            onlyBefore = true,
            board1 = new() { hp = 10 },
        };

    /// <summary>
    /// The account is registered first because its uid goes into the config, and the server is
    /// restarted after the file is written so that it reads the list. Call this before anyone has
    /// joined, and use the returned player for the match.
    /// </summary>
    private static TestPlayer Developer(TestGame game, out ApiUser account)
    {
        var registered = game.Server.Register("Developer");
        var config = new ServerConfig { DeveloperUserIds = [registered.Uid] };
        File.WriteAllText(Path.Combine(game.Server.Options.Folder, ServerConfig.FileName), Json.Write(config));
        game.Server.Restart();
        account = registered;
        return game.SignIn(registered, new ClientConfig { DeveloperUserIds = [registered.Uid] });
    }
}
