namespace Duskmoot.Game.Tests;

// The queue waits longer for people than a start of Home takes, so that the restart finds the player still queued.
public class QueueRestartTests() : HomeTest(new() { QueueSeconds = 90 })
{
    [Fact]
    public void A_restart_goes_on_queueing_with_the_time_already_spent()
    {
        var player = Launch().Register();
        player.Press("Game Modes");
        player.Press("Live");
        player.Press("Play normal");
        var entered = Game.Server.Clock.GetUtcNow();
        Game.RunFor(5);

        player = Relaunch(player);

        var queued = (int)(Game.Server.Clock.GetUtcNow() - entered).TotalSeconds;
        Assert.True(queued > 5);
        Assert.InRange(player.Home.Window!.Queue.QueueTimer, queued - 2, queued + 1);
        Game.RunUntil(() => player.IsInMatch);
    }
}
