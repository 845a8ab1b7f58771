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
        runner.Cases = data =>
            [
                .. TestData.AddTestData(data),
                new TestDto
                {
                    name = "impossible",
                    board1 = bare,
                    board2 = new() { hp = 5 },
                },
                new TestDto { name = "no board" },
            ];

        developer.Do(runner.RunTests);
        game.RunUntil(() => !runner.Testing, seconds: 120);

        Assert.Equal(["impossible"], runner.Failed);
        Assert.Contains("Tests finished with 1 failed tests.", developer.Host.Logged.Errors);
        Assert.Contains(developer.Host.Logged.Errors, error => error.StartsWith("Tst NO BOARD: no board"));
        Assert.Equal(2, developer.Sent("action=test&lobby=2").Count);
        Assert.Equal(2, developer.Sent("lobby=2&action=brawl").Count);
        string results = Path.Combine(developer.Client.Platform.Folder.PathOf("tests"), "Tests.json");
        Assert.Equal(
            "[\"impossible\"]",
            File.ReadAllText(results).Replace(" ", "").Replace("\n", "").Replace("\r", "")
        );
    }

    [Fact]
    public void Named_cases_take_turns_and_a_player_without_the_right_runs_none()
    {
        using var game = new TestGame();
        var developer = Developer(game, out _);
        developer.Enter().ChooseHero();
        var runner = developer.Session.Tests;
        runner.Cases = _ => [Case("one"), Case("two"), Case("three")];
        string folder = Directory.CreateDirectory(developer.Client.Platform.Folder.PathOf("tests")).FullName;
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

        var player = game.Join("Plain");
        player.Enter().ChooseHero();
        player.Do(player.Session.Tests.RunTests);
        game.RunFor(2);
        Assert.Empty(player.Sent("action=test"));
    }

    private static TestDto Case(string name) =>
        new()
        {
            name = name,
            onlyBefore = true,
            board1 = new() { hp = 10 },
        };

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
