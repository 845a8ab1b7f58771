/*
 * Plays matches from queue to placing against the test server and checks that client and server
 * agree throughout, which shows as an empty list of corrections. Shop and Fight carry a player
 * through one round, and the tests repeat them until the session is finished or the round they
 * need is reached. Besides plain matches they cover two sessions in one match, a client restarted
 * in mid-match, and a player who leaves everything to the timer.
 */
namespace Duskmoot.Game.Tests;

public sealed class WholeMatchTests
{
    [Theory]
    [InlineData(1, false, "normal")]
    [InlineData(2, false, "1v1")]
    [InlineData(3, true, "normal")]
    public void A_match_is_played_to_a_placing_and_back_home_without_a_correction(int seed, bool realtime, string type)
    {
        using var game = new TestGame(seed);
        var player = game.Join().Enter(realtime, type).ChooseHero();

        while (!player.Session.IsFinished)
        {
            player.Shop();
            player.Fight();
        }

        Assert.NotNull(player.Board.placing);
        Assert.Equal(new(Ready: false, Surrender: false, Finish: true), player.Session.Controls);
        Assert.Empty(player.Corrections);
        Assert.Empty(player.Notices);

        // Leaving is a separate step after the placing; it has to clear both the client's queue
        // ticket and the lobby that the server keeps for the account.
        player.Do(player.Session.Ending.FinishGame);
        game.RunUntil(() => player.IsHome);
        Assert.Null(player.Client.Data.QueueResultDto);
        Assert.Null(player.Account.InLobby().lobby);
    }

    [Fact]
    public void Two_sessions_share_a_match_and_only_one_of_them_has_a_screen()
    {
        using var game = new TestGame();
        TestPlayer[] both = [game.Join("Anna"), game.Join("Bert")];
        both[1].Client.BuildScene = _ => new MatchSetUp(_ => new());
        // Anna has to be queueing before Bert enters, since her own ticket is only polled once his
        // arrival has completed the pair.
        both[0].Account.Enqueue("1v1").Ok();
        both[1].Enter(realtime: true, "1v1");
        both[0].Enter(both[0].Account.PollQueue());
        Array.ForEach(both, player => player.ConfirmHero());

        while (!both[0].Session.IsFinished)
        {
            game.RunUntil(() => both.All(player => player.Session.Controls.Ready));
            Array.ForEach(both, player => player.Shop());
            // Anna only presses ready, and Bert's Fight then runs the game that they share. Her
            // session may lag behind, so the rounds are brought level before the next pass.
            both[0].Do(both[0].Session.Ready.Press);
            both[1].Fight();
            game.RunUntil(() => both[0].Session.Round == both[1].Session.Round);
            both[0].Rest();
        }

        Assert.Equal([1, 2], both.Select(player => player.Board.placing).Order());
        Assert.Empty(both.SelectMany(player => player.Corrections));
        Assert.Equal("Bert", both[0].Session.People.peopleDict[both[1].Account.Uid].name);
    }

    [Fact]
    public void A_killed_client_comes_back_to_the_board_of_its_last_accepted_upload()
    {
        using var game = new TestGame();
        var player = game.InFirstShop();
        player.BuyFirstCharacter();
        player.Fight();
        player.Shop();
        player.Do(() => player.Session.Uploads.ActionSend(force: true));
        player.Rest();
        string accepted = player.Hash;
        // From here uploads fail, so the lock changes the client's hash but never reaches the
        // server. The restarted client must therefore show the hash from before it.
        player.Answer("PUT", 0);
        player.Do(() => player.Seat.ActionLock());
        Assert.NotEqual(accepted, player.Hash);

        player = game.Restart(player).Reconnect();

        Assert.Equal((2, accepted), (player.Session.Round, player.Hash));
        game.RunFor(1);
        Assert.Equal(8, player.Seat.BoardOpponents.Count);
        Assert.Contains(player.Seat.BoardOpponents.Values, board => board.characters.Count > 0);
        player.Shop();
        player.Fight();
        Assert.Empty(player.Corrections);
    }

    [Fact]
    public void A_player_who_does_nothing_is_carried_along_by_the_timer()
    {
        using var game = new TestGame();
        var player = game.Join().WithRealScenes().Enter(realtime: true);
        // The options are copied while the choice is still open, because the hero that the timer
        // picks is compared with them afterwards.
        var options = player.Session.Heroes.Options.ToList();

        game.RunUntil(() => player.Session.Round == 2);
        player.Rest();

        Assert.Contains(player.Board.hero, options);
        Assert.Empty(player.Corrections);
    }
}
