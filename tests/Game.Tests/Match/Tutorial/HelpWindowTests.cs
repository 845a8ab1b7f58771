/*
 * Checks the help pages that open over a match and the corner button that brings them back. What
 * happens on entering depends on the number saved under TutorialNew.StageKey: with none saved the
 * pages open by themselves, with a stage saved they stay shut until asked for. The tests therefore
 * set or delete that key before the player enters, then click through the real scenes and watch
 * the current page, the saved stage and the corner.
 */
using System.Numerics;

namespace Duskmoot.Game.Tests;

public sealed class HelpWindowTests
{
    [Fact]
    public void A_new_device_opens_the_pages_which_lead_on_past_the_fight_page_once_a_fight_has_begun()
    {
        using var game = new TestGame(frameSeconds: 1f / 30);
        var (player, help) = InShop(game, stage: null);

        Assert.Equal("help-1", help.Current?.Name);
        Assert.Equal(1, player.Client.Platform.Settings.GetInt(TutorialNew.StageKey));
        Click(player, game, help.Current!.buttonContinue);
        Assert.Equal("help-2", help.Current?.Name);
        // The second page can't be passed until a fight has begun, so its button is off here and
        // on after Fight below.
        Assert.False(help.Current!.buttonContinue.Active);

        player.Fight();
        Assert.True(help.Current!.buttonContinue.Active);
        // Page 2 is open, so the first click leads to page 3. With 5 pages the loop clicks three
        // times and ends on help-5, and the click after it closes the help.
        for (int page = 3; page <= help.Windows.Count; page++)
        {
            Click(player, game, help.Current!.buttonContinue);
            Assert.Equal($"help-{page}", help.Current?.Name);
        }
        Click(player, game, help.Current!.buttonContinue);
        Assert.Null(help.Current);
        // The windows are given a second to go inactive after the last page has closed.
        game.RunFor(1);
        Assert.All(help.Windows, window => Assert.False(window.Active));
    }

    [Fact]
    public void A_saved_guided_stage_keeps_the_pages_shut_and_is_not_overwritten_by_them()
    {
        using var game = new TestGame(frameSeconds: 1f / 30);
        var (player, help) = InShop(game, stage: 7);
        Assert.Null(help.Current);
        // The button is invisible until the pointer is over its group.
        Assert.Equal(0, help.buttonStart.Alpha);

        player.Host.Hover(help.groupStart);
        game.RunFor(1);
        Assert.Equal(1, help.buttonStart.Alpha);
        Click(player, game, help.buttonStart);
        Assert.Equal("help-1", help.Current?.Name);
        Click(player, game, help.Current!.buttonClose);

        Assert.Null(help.Current);
        // Opening the pages on a new device saves stage 1; here the 7 must survive both opening
        // and closing them.
        Assert.Equal(7, player.Client.Platform.Settings.GetInt(TutorialNew.StageKey));
    }

    [Fact]
    public void A_new_device_opens_the_pages_over_the_choice_of_a_hero_and_they_stay_in_use_through_a_fight()
    {
        using var game = new TestGame(frameSeconds: 1f / 30);
        var player = game.Join();
        player.Client.Platform.Settings.DeleteKey(TutorialNew.StageKey);
        player.WithRealScenes().Enter();
        game.RunFor(0.5f);
        var help = player.Client.Find<TutorialManager>()!;
        // No hero has been chosen yet, so the pages can't be waiting for the match to be set up.
        Assert.False(player.Session.IsInit);
        Assert.Equal("help-1", help.Current?.Name);
        Assert.True(help.groupStart.IsLive);

        player.ChooseHero();
        var screen = player.Client.Find<MatchScreen>()!;
        player.Do(player.Session.Ready.Press);
        game.RunUntil(() => screen.InBrawl);
        game.RunFor(0.5f);
        // The corner is the opponent's name plate's in a fight.
        Assert.False(help.groupStart.IsLive);
        // Only the corner gives way to the fight: the open page stays fully visible and its button
        // still works.
        Assert.Equal(1, help.group.Alpha);
        Assert.Equal(1, help.Current!.group.Alpha);
        Click(player, game, help.Current!.buttonContinue);
        Assert.Equal("help-2", help.Current?.Name);

        // The plate leaves the corner with the camera's pan back to the shop, and the corner waits for it.
        game.RunUntil(() => !screen.InBrawl);
        var camera = screen.Stage.Camera;
        // The camera must still be away from the origin, or the loop below would end at once and
        // check nothing.
        Assert.NotEqual(Vector2.Zero, camera.Position);
        for (; camera.Position != Vector2.Zero; game.Step())
            Assert.False(help.groupStart.IsLive, $"the corner is back with the camera at {camera.Position}");
        game.RunFor(0.1f);
        Assert.True(help.groupStart.IsLive);
    }

    // A player in the first shop of a match, on a device that has had no help (no stage) or holds a tutorial stage.
    private static (TestPlayer Player, TutorialManager Help) InShop(TestGame game, int? stage)
    {
        var player = game.Join();
        // Null means that no stage is saved, which is not the same as a saved 0.
        if (stage is { } saved)
            player.Client.Platform.Settings.SetInt(TutorialNew.StageKey, saved);
        else
            player.Client.Platform.Settings.DeleteKey(TutorialNew.StageKey);
        player.WithRealScenes().Enter().ChooseHero();
        game.RunFor(1);
        return (player, player.Client.Find<TutorialManager>()!);
    }

    /// <summary>
    /// Runs on for 0.7 seconds after the click so that the change of page is done before the caller
    /// looks.
    /// </summary>
    private static void Click(TestPlayer player, TestGame game, Node button)
    {
        player.Host.Click(button);
        game.RunFor(0.7f);
    }
}
