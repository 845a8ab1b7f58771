/*
 * Checks the tutorial's scripted boards and the script that walks through them. The board tests
 * call TutorialData directly, while the script test sends named events to one TutorialNew and
 * reads its stage, the saved stage and the clock's scale. Its events depend on their order, as
 * each starts from the stage that the last one left.
 */
namespace Duskmoot.Client.Tests;

public sealed class TutorialScriptTests : IDisposable
{
    private readonly TestClient game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Numbers outside the script fall to its nearest end: -1 gives what 0 gives, and 100 what 40
    /// gives.
    /// </summary>
    [Theory]
    [InlineData(-1, "Tutorial start", 1)]
    [InlineData(0, "Tutorial start", 1)]
    [InlineData(9, "Bought unit, new shop for after fight", 2)]
    [InlineData(24, "After Second Fight, after roll", 3)]
    [InlineData(39, "After Fourth Fight, bought item", 5)]
    [InlineData(40, "After Fifth Fight, new shop", 6)]
    [InlineData(100, "After Fifth Fight, new shop", 6)]
    public void Every_stage_has_fresh_boards_and_the_first_opens_round_one(int stage, string label, int round)
    {
        var first = TutorialData.getBoardStates(stage);
        var second = TutorialData.getBoardStates(stage);

        Assert.Equal((label, round), (first.name, first.round));
        Assert.Equal(0, first.board2!.brawlSeed);
        // The comparison has to come before the changes below, which then show that the two
        // results share no gold or character list.
        Assert.Equal(Json.Write(first.board1), Json.Write(second.board1));
        first.board1!.gold = 99;
        first.board2.characters.Clear();
        Assert.NotEqual(99, second.board1!.gold);
        Assert.NotEmpty(second.board2!.characters);
    }

    [Fact]
    public void The_triple_offers_three_treasures_in_order_and_the_next_stage_owns_one()
    {
        var choosing = TutorialData.getBoardStates(29).board1!;
        var owning = TutorialData.getBoardStates(30).board1!;

        Assert.Equal(
            ["ship in bottle", "fountain of youth", "strength pebble"],
            Assert.Single(choosing.treasureChoices).Select(treasure => treasure.name)
        );
        Assert.Empty(choosing.treasures);
        Assert.Equal("fountain of youth", Assert.Single(owning.treasures).name);
        Assert.Empty(owning.treasureChoices);
    }

    [Fact]
    public void Actions_and_events_move_the_script_only_when_expected_and_it_saves_the_stages_worth_resuming()
    {
        var script = game.Host.Stage.Persistent.Add(new TutorialNew());
        script.Setup(0, init: true);

        // Stage 0 waits for another event, so this one must leave it alone.
        script.Event("fight start");
        Assert.Equal(0, script.stage);
        script.Event("continue");
        Assert.Equal((1, 1), (script.stage, Stored()));
        // The stage moves to 2 while the saved one stays at 1.
        script.Event("fight start");
        Assert.Equal((2, 1), (script.stage, Stored()));
        script.Event("fight view");
        Assert.Equal(0, game.Host.Stage.Time.Scale);
        script.Event("continue");
        Assert.Equal(1, game.Host.Stage.Time.Scale);

        // Surrendering jumps to the end stage, where a further continue must change nothing.
        script.Surrender = () => script.Setup(TutorialNew.EndStage, init: false);
        script.Setup(45, init: false);
        script.Event("opp dead");
        Assert.Equal(TutorialNew.EndStage, script.stage);
        script.Event("continue");
        Assert.Equal(TutorialNew.EndStage, script.stage);
        Assert.Equal(46, Stored());
    }

    /// <summary>
    /// Reads the settings and not the script; -1 means that nothing is saved.
    /// </summary>
    private int Stored() => game.Client.Platform.Settings.GetInt(TutorialNew.StageKey, -1);
}
