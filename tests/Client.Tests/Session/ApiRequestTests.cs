namespace Duskmoot.Client.Tests;

public sealed class ApiRequestTests : IDisposable
{
    private const string Token = "secret-token";

    private readonly TestClient game = new(ServerAddress.Parse("https://game.test/"));

    public ApiRequestTests() => Data.Get.SignIn(Token);

    private IReadOnlyList<NetRequest> Sent => game.Network.Requests;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_request_carries_the_token_and_escapes_every_value()
    {
        var code = "a&b=c d#";
        game.Answer(new NetResponse(200, """{"books":5}"""));

        var request = Backend.Post($"/game/shop.php?code={code}&n={-3}").WithQuery("v", "1&2").WithQuery("w", null);
        game.Run(request.Send<RedeemDto>(out var reply));

        Assert.Equal(5, reply.Value?.books);
        var sent = Assert.Single(Sent);
        Assert.Equal("https://game.test/api/v2/game/shop.php?code=a%26b%3Dc%20d%23&n=-3&v=1%262", sent.Url);
        Assert.Equal(Token, sent.Headers["Authorization"]);
        Assert.Equal(("application/x-www-form-urlencoded", ""), (sent.Body?.ContentType, sent.Body?.Text));
        Assert.Null(sent.Timeout);
    }

    [Theory]
    [InlineData("https://match.test/api/v2", "https://match.test/api/v2/game/lobby.php")]
    [InlineData("", "https://game.test/api/v2/game/lobby.php")]
    public void A_json_request_to_the_match_follows_the_ticket_and_times_out(string link, string url)
    {
        Data.Get.QueueResultDto = new() { link = link };
        game.Answer(new NetResponse(200));

        game.Run(Backend.Put($"/game/lobby.php").To(Backend.MatchURL).WithJson(new[] { 1 }).Send(out var reply));

        Assert.True(reply is { Ok: true, IsEmpty: true });
        Assert.Equal((url, "[1]", TimeSpan.FromSeconds(10)), (Sent[0].Url, Sent[0].Body?.Text, Sent[0].Timeout));
        Assert.Equal(("application/json", "application/json"), (Sent[0].Headers["Accept"], Sent[0].Body?.ContentType));
    }

    // Some requests ask again at once after an answer that came but could not be read, and pause only after a failure.
    [Theory]
    [InlineData(500, false, 0.5)]
    [InlineData(500, true, 0.5)]
    [InlineData(200, false, 0.5)]
    [InlineData(200, true, 0)]
    public void A_retry_waits_its_pause_in_real_time_and_a_late_success_tells_the_player_nothing(
        int status,
        bool unreadableAgainAtOnce,
        double pause
    )
    {
        game.Answer(new NetResponse(status, "{oops"), new NetResponse(200, """{"seconds":5}"""));
        game.Host.Stage.Time.Scale = 0;

        game.Run(Backend.Get($"/x").Retried(0.5f, unreadableAgainAtOnce).Notify(1.5f).Send<TimerDto>(out var reply));

        Assert.True(reply.Ok);
        Assert.Equal(2, Sent.Count);
        Assert.InRange(game.Host.Stage.Time.RealNow, pause - 0.01, pause + 0.1);
        Assert.Empty(game.Notices);
    }

    [Theory]
    [InlineData(0, "", Backend.CannotConnect, 1.5)]
    [InlineData(500, "", Backend.ServerError, 1.5)]
    [InlineData(404, "<html>", "Lobby not found.", 1.5)]
    [InlineData(400, """{"errorCode":10}""", "Update the game.", 4)]
    [InlineData(400, """{"errorCode":3}""", null, 0)]
    [InlineData(500, """{"errorCode":10}""", Backend.ServerError, 1.5)]
    [InlineData(404, """{"errorCode":10}""", "Lobby not found.", 1.5)]
    [InlineData(200, "", Backend.ServerError, 1.5)]
    [InlineData(200, "null", Backend.ServerError, 1.5)]
    [InlineData(200, """{"seconds":""", Backend.ServerError, 1.5)]
    [InlineData(200, """{"seconds":0}""", Backend.ServerError, 1.5)]
    public void Only_the_last_failure_is_told(int status, string answer, string? notice, float seconds)
    {
        game.Answer(new NetResponse(status, answer));
        var request = Backend
            .Get($"/x")
            .Retried()
            .Notify(1.5f)
            .OnStatus(404, "Lobby not found.")
            .OnErrorCode(ErrorDto.ClientOutdated, "Update the game.", 4);

        game.Run(request.Send<TimerDto>(out var reply, prepare: timer => timer.seconds = 60 / timer.seconds));

        Assert.Equal((false, status, 2), (reply.Ok, reply.Status, Sent.Count));
        Assert.Equal(notice is null ? [] : [(notice, seconds)], game.Notices);
        Assert.Contains(
            game.Host.Logged.Entries,
            entry => entry.Message.StartsWith(nameof(Only_the_last_failure_is_told) + " request failed. Error: ")
        );
    }

    [Fact]
    public void A_dead_server_is_a_quiet_failure_unless_a_notice_is_asked_for()
    {
        game.Run(Backend.Get($"/x").To(game.Nowhere.GetLeftPart(UriPartial.Authority)).Send(out var reply));

        Assert.Equal((false, 0), (reply.Ok, reply.Status));
        Assert.Single(Sent);
        Assert.Empty(game.Notices);
    }

    [Fact]
    public void Without_a_token_only_anonymous_requests_go_out()
    {
        Data.Get.SignOut();
        game.Answer(new NetResponse(403));

        game.Run(Backend.Get($"/mine").Notify(3).Otherwise("Refused.").Send(out var mine));
        game.Run(Backend.Get($"/login").Anonymous().Notify(3).Otherwise("Try again.").Send(out _));

        Assert.False(mine.Ok);
        Assert.EndsWith("/login", Assert.Single(Sent).Url);
        Assert.Equal([("Try again.", 3f)], game.Notices);
    }

    [Fact]
    public void No_secret_reaches_the_log_or_the_wrong_service()
    {
        game.Answer(new NetResponse(200, "secret-answer"), new NetResponse(200, """{"uid":"secret-answer"}"""));

        game.Run(Backend.Get($"/login?loginToken={"secret-code"}").Anonymous().Send(out _));
        game.Run(Backend.Post($"/register").Anonymous().Send<RegisterInstantResultDto>(out _));
        game.Run(Backend.Get($"/board").WithToken("secret-overlay").Secret().Send(out _));

        Assert.Equal(
            [null, null, "secret-overlay"],
            Sent.Select(sent => sent.Headers.GetValueOrDefault("Authorization"))
        );
        Assert.Equal(3, game.Host.Logged.Entries.Count);
        Assert.DoesNotContain(game.Host.Logged.Entries, entry => entry.Message.Contains("secret-"));
    }
}
