/*
 * Tests what an account can collect outside its matches: daily rewards, redeemed codes, a faction
 * on the map and payment for a survey. Each test registers a user on its own TestServer and
 * repeats a request to see that it does not pay or apply twice. Three of them restart the server
 * in between, so the claim, the used code and the chosen faction must have been stored.
 */
namespace Duskmoot.Server.Tests;

public class RewardTests
{
    /// <summary>
    /// Accounts start with nothing, so a balance equals exactly what the rewards have paid.
    /// </summary>
    private static readonly ServerConfig Codes = new()
    {
        StartingCrystals = 0,
        StartingBooks = 0,
        RedeemCodes = [new("SPRING", Crystals: 50, Books: 2, Cosmetic: 606)],
    };

    [Fact]
    public void The_daily_reward_pays_once_a_day_and_the_run_goes_on_after_a_restart()
    {
        using var server = new TestServer(config: Codes);
        var user = server.Register();
        // A streak of -1 stands for an account that has not claimed yet.
        Assert.True(user.Profile() is { dailyUser.streak: -1, dailyInfo.Count: 28 });

        var first = user.Get("/game/shop.php?action=daily-new&device=google").As<DailyClaimRewardDto>();
        Assert.Equal(409, user.Get("/game/shop.php?action=daily-new&device=google").Status);
        server.Restart();
        // 23 hours are enough for the next claim; a full 24 are not required.
        server.Wait(TimeSpan.FromHours(23).TotalSeconds);
        var second = user.Get("/game/shop.php?action=daily-new&device=google").As<DailyClaimRewardDto>();

        var profile = user.Profile();
        // Two claims take the streak from -1 to 2, and the balance is the sum of both rewards.
        Assert.Equal((2, first.crystals + second.crystals), (profile.dailyUser!.streak, profile.userInfo.crystals));
        // A client that names the version it already holds does not get the table of days again.
        Assert.Null(
            user.Get($"/game/shop.php?action=game-init&dailyVersion={profile.dailyInfoVersion}")
                .As<ProfileDto>()
                .dailyInfo
        );
    }

    [Fact]
    public void A_code_pays_each_account_once_in_any_case_and_an_unknown_one_is_not_found()
    {
        using var server = new TestServer(config: Codes);
        var user = server.Register();

        var reward = user.Post("/game/shop.php?action=redeem&code=spring&client=google").As<RedeemDto>();
        // Another spelling is the same code: one that this account has used gives 400, while one
        // that does not exist gives 404.
        Assert.Equal(400, user.Post("/game/shop.php?action=redeem&code=SPRING&client=google").Status);
        Assert.Equal(404, user.Post("/game/shop.php?action=redeem&code=WINTER&client=google").Status);
        server.Restart();
        Assert.Equal(400, user.Post("/game/shop.php?action=redeem&code=Spring&client=google").Status);

        Assert.Equal((50, 2, 606), (reward.crystals, reward.books, reward.cosmetic));
        Assert.True(user.Profile().userInfo is { crystals: 50, books: 2 });
        var owned = user.Get("/game/shop.php?action=cosmetics").As<Dictionary<string, Dictionary<string, Cosmetic>>>();
        Assert.Equal(user.Uid, owned["profilepic"]["lantern"].uid);
        // Use is recorded for each account, so another one can still redeem the code.
        Assert.Equal(
            200,
            server.Register("Other").Post("/game/shop.php?action=redeem&code=SPRING&client=google").Status
        );
    }

    [Fact]
    public void A_faction_is_joined_once_and_a_change_waits_for_the_next_one()
    {
        using var server = new TestServer();
        var user = server.Register();
        // Before joining, the answer arrives without a user; it is not an error.
        Assert.Null(user.Get("/game/map.php?action=self").As<MapUserCollectionDto>().user);
        Assert.Equal(422, user.Put("/game/map.php?action=init&faction=pirates").Status);

        user.Put("/game/map.php?action=init&faction=cats").Ok();
        // init works only once. A later change goes through action=faction, which sets factionNext
        // and leaves faction as it is.
        Assert.Equal(409, user.Put("/game/map.php?action=init&faction=dogs").Status);
        var changed = user.Put("/game/map.php?action=faction&faction=dogs").As<MapUserVersionDto>();
        server.Restart();

        var self = user.Get("/game/map.php?action=self").As<MapUserCollectionDto>().user!;
        var map = user.Get("/game/map.php?action=map").As<MapDto>();
        Assert.Equal(("cats", "dogs", changed.lastChange), (self.faction, self.factionNext, self.lastChange));
        // The user's node on the map still belongs to the present faction, not to the one chosen
        // for later.
        Assert.Equal("cats", map.nodes.Single(node => node.id == self.nid).faction);
        Assert.Equal(map.version, user.Get("/game/map.php?action=mapVersion").As<MapVersionDto>().version);
        Assert.Equal(
            changed.lastChange,
            user.Get("/game/map.php?action=selfVersion").As<MapUserVersionDto>().lastChange
        );
    }

    [Fact]
    public void Questions_come_after_a_first_match_and_complete_answers_pay_once()
    {
        using var server = new TestServer(config: Codes);
        var user = server.Register();
        Assert.Empty(user.Profile().questionDtos);
        Assert.Equal(403, user.Post("/game/question.php?action=answer&qid=1", new QuestionSendDto()).Status);

        // Even a match that is surrendered at once makes the survey available.
        new ScriptedPlayer(user, user.Practice().As<QueueResultDto>().lobby).Tell("surrender").Ok();
        var profile = user.Profile();
        var survey = Assert.Single(profile.questionDtos);
        // The survey has five questions and only the first two have entries here, so it is refused
        // with 422.
        var incomplete = new QuestionSendDto { answers = { [0] = 2, [1] = 7 } };
        Assert.Equal(422, user.Post($"/game/question.php?action=answer&qid={survey.id}", incomplete).Status);

        var answers = new QuestionSendDto { answers = { [0] = 2, [1] = -1 } };
        // Picks the first option of each dropdown and files its text under the position of its
        // question.
        foreach (var option in profile.questionDropdownList.Where(option => option.answerOrder == 0))
            answers.answersText[option.listOrder] = option.answer;
        user.Post($"/game/question.php?action=answer&qid={survey.id}", answers).Ok();
        // The repeat is answered with success as well, so only the balance can show that it paid
        // nothing more.
        user.Post($"/game/question.php?action=answer&qid={survey.id}", answers).Ok();

        Assert.Equal(["tick", "tick", "dropdown", "dropdown", "text"], survey.qTypes);
        Assert.True(user.Profile() is { questionDtos: [], userInfo.crystals: 150 });
    }
}
