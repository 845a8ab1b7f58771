/*
 * Plays a practice match, surrenders, and checks that the account's achievement counts agree with
 * the match's own counters and stay the same when the ending is reported again, before and after a
 * restart.
 */
namespace Duskmoot.Server.Tests;

public class CountTests
{
    [Fact]
    public void AMatchIsCountedOnce_WhateverTheClientSendsAgain_AndAcrossARestart()
    {
        using var server = new TestServer();
        var user = server.Register();
        var player = new ScriptedPlayer(user, user.Practice().As<QueueResultDto>().lobby).PlayAlone(untilRound: 3);
        var surrendered = player.Tell("surrender").As<BrawlRequestDto>();
        var counters = surrendered.heroSpecific;
        var counted = Counts(user);
        // Reaching round 3 takes two fights, and each ends as a win, a tie or a loss.
        Assert.True(counters["wins"] + counters["ties"] + counters["losses"] >= 2);
        Assert.Equal(
            (counters["bought"], counters["wins"], counters["ties"], counters["losses"]),
            (counted["chars"], counted["fight_win"], counted["fight_tie"], counted["fight_lose"])
        );

        player.Tell("surrender").Ok();
        player.Ask("connect").Ok();
        server.Restart();
        Assert.Equal(surrendered.placing, player.Ask("connect").As<BoardDto>().placing);
        player.Tell("surrender").Ok();
        player.Tell("finish").Ok();
        player.Tell("finish").Ok();

        // The dictionaries are compared by content, so a second counting of any one record would
        // show.
        Assert.Equal(counted, Counts(user));
        Assert.Null(user.InLobby().lobby);
    }

    private static Dictionary<string, int> Counts(ApiUser user) =>
        user.Get("/game/shop.php?action=achievements&version=")
            .As<AchievementCollectionDto>()
            .selfList!.ToDictionary(record => record.name, record => record.count);
}
