/*
 * Checks how a request built from Backend is addressed, sent, retried, logged and told to the
 * player. A test sets up the answers with game.Answer or Network.Intercept, lets game.Run drive
 * Send to its end, and then reads the reply, the sent requests, the notices and the log. The
 * constructor signs in, so a test starts with a token unless it signs out. Times are read from the
 * real clock, which goes on while the game's is stopped.
 */
namespace Duskmoot.Client.Tests;

public sealed class ApiRequestTests : IDisposable
{
    private const string Token = "secret-token";

    private readonly TestClient game = new(ServerAddress.Parse("https://game.test/"));

    /// <summary>
    /// Field initialisers run before this body, so the test client exists by the time the token is
    /// set.
    /// </summary>
    public ApiRequestTests() => Data.Get.SignIn(Token);

    /// <summary>
    /// Holds an entry for each attempt, not for each request: one that is tried twice stands here
    /// twice.
    /// </summary>
    private IReadOnlyList<NetRequest> Sent => game.Network.Requests;

    private double Now => game.Host.Stage.Time.RealNow;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_request_carries_the_token_and_escapes_every_value()
    {
        // Unescaped, the & and = would split the value into further parameters and the # would cut
        // the query off, so they must arrive as %26, %3D and %23, and the space as %20.
        var code = "a&b=c d#";
        game.Answer(new NetResponse(200, """{"books":5}"""));

        // Only the values in the holes are escaped, not the literal text around them. WithQuery
        // goes on with & because a query is there already, and a null value drops its parameter,
        // so w is missing from the expected address.
        var request = Backend.Post($"/game/shop.php?code={code}&n={-3}").WithQuery("v", "1&2").WithQuery("w", null);
        game.Run(request.Send<RedeemDto>(out var reply));

        Assert.Equal(5, reply.Value?.books);
        var sent = Assert.Single(Sent);
        Assert.Equal("https://game.test/api/v2/game/shop.php?code=a%26b%3Dc%20d%23&n=-3&v=1%262", sent.Url);
        Assert.Equal(Token, sent.Headers["Authorization"]);
        // A post without content still goes out as a form, with an empty text.
        Assert.Equal(("application/x-www-form-urlencoded", ""), (sent.Body?.ContentType, sent.Body?.Text));
        Assert.Null(sent.Timeout);
    }

    [Theory]
    [InlineData("https://match.test/api/v2", "https://match.test/api/v2/game/lobby.php")]
    [InlineData("", "https://game.test/api/v2/game/lobby.php")]
    public void A_json_request_to_the_match_follows_the_ticket_and_times_out(string link, string url)
    {
        // An empty link, as in the second row, must fall back to the server address that the test
        // client was given.
        Data.Get.QueueResultDto = new() { link = link };
        game.Answer(new NetResponse(200));

        game.Run(Backend.Put($"/game/lobby.php").To(Backend.MatchURL).WithJson(new[] { 1 }).Send(out var reply));

        // This Send reads no record, so a success without any text is still Ok.
        Assert.True(reply is { Ok: true, IsEmpty: true });
        Assert.Equal((url, "[1]", TimeSpan.FromSeconds(10)), (Sent[0].Url, Sent[0].Body?.Text, Sent[0].Timeout));
        Assert.Equal(("application/json", "application/json"), (Sent[0].Headers["Accept"], Sent[0].Body?.ContentType));
    }

    [Fact]
    public void A_json_request_may_wait_as_long_as_the_connection_holds()
    {
        game.Answer(new NetResponse(200));

        // Turning the timeout off must leave the rest of a JSON request as it was, the Accept
        // header included.
        game.Run(Backend.Put($"/account").WithJson(new[] { 1 }, timesOut: false).Send(out _));

        Assert.Equal(("[1]", null), (Sent[0].Body?.Text, Sent[0].Timeout));
        Assert.Equal("application/json", Sent[0].Headers["Accept"]);
    }

    // Each attempt as it is answered: "fail" is a server error, "nonsense" a success that does not read, "ok" a record.
    // The times are of the real clock, the game's being stopped: when each attempt went out, when the player was told,
    // and when the caller went on.
    [Theory]
    [InlineData("fail ok", false, false, "0 0.5", null, 0.5)]
    [InlineData("fail fail", false, false, "0 0.5", 0.5, 0.5)]
    [InlineData("fail fail", false, true, "0 0.5", 0.5, 1)]
    [InlineData("nonsense ok", false, false, "0 0.5", null, 0.5)]
    [InlineData("nonsense ok", true, false, "0 0", null, 0)]
    [InlineData("nonsense fail", true, true, "0 0", 0.0, 0.5)]
    [InlineData("fail nonsense", true, true, "0 0.5", 0.5, 0.5)]
    public void A_retry_pauses_in_real_time_as_asked_and_the_player_is_told_before_the_last_pause(
        string answers,
        bool unreadableAgainAtOnce,
        bool pauseAfterLast,
        string sentAt,
        double? toldAt,
        double doneAt
    )
    {
        var replies = Replies(answers);
        var sent = new List<double>();
        double? told = null;
        // Intercepting each call lets the test note when it went out. Dequeue throws on an empty
        // queue, so an attempt beyond the words of the row is not answered quietly.
        game.Network.Intercept = (_, _) =>
        {
            sent.Add(Now);
            return NetCall.Answered(replies.Dequeue());
        };
        // A later notice overwrites an earlier one, so this ends up as the time of the last.
        game.Client.NoticeRaised += (_, _) => told = Now;
        game.Host.Stage.Time.Scale = 0;

        // In the row "nonsense fail" the unreadable answer is sent again at 0 without a pause, the
        // second failure is told at 0, and the pause after it ends at 0.5. In "fail nonsense" the
        // pause comes first, and the unreadable last answer gets none, so telling and ending both
        // fall at 0.5.
        var request = Backend.Get($"/x").Retried(0.5f, unreadableAgainAtOnce, pauseAfterLast).Notify(1.5f);
        game.Run(request.Send<TimerDto>(out var reply));

        Assert.Equal(answers.EndsWith("ok"), reply.Ok);
        // Each expected time becomes a check of its own, so a wrong number of attempts fails as
        // well as a wrong time.
        Assert.Collection(sent, [.. sentAt.Split(' ').Select(double.Parse).Select(At)]);
        // Comparing whether there was a notice first makes sure that toldAt has a value when it is
        // read below.
        Assert.Equal(toldAt.HasValue, told.HasValue);
        if (told is { } at)
            At(toldAt!.Value)(at);
        At(doneAt)(Now);

        // Frames are counted, not timed, so a wait ends within one frame of its time.
        static Action<double> At(double expected) => actual => Assert.InRange(actual, expected - 0.01, expected + 0.05);
    }

    // A request logs each attempt in the lines that it is given, and an answer or an error is never read for a name.
    [Theory]
    [MemberData(nameof(LogCases))]
    public void Each_attempt_is_logged_in_the_lines_asked_for(
        Func<ApiRequest, ApiRequest> logged,
        NetResponse answer,
        string[] lines
    )
    {
        game.Answer(answer);

        game.Run(logged(Backend.Get($"/x", "Fetch")).Send(out _));

        var level = answer.IsSuccess ? LogLevel.Info : LogLevel.Warning;
        // The whole log is compared, in order, so a row without lines demands silence.
        Assert.Equal(
            [.. lines.Select(line => (level, line))],
            game.Host.Logged.Entries.Select(entry => (entry.Level, entry.Message))
        );
    }

    /// <summary>
    /// Each row pairs a change to the request with an answer and the exact lines that must follow.
    /// </summary>
    public static TheoryData<Func<ApiRequest, ApiRequest>, NetResponse, string[]> LogCases()
    {
        const string record = """{"seconds":5}""";
        var ok = new NetResponse(200, record);
        // The body looks like a template itself. It must come out as it is, where a second filling
        // would turn it into "Fetch HTTP 403".
        var refused = new NetResponse(403, "{name} {error}");
        // By default a failure makes two entries, the error with its status and then the body.
        // LogFailure without lines silences it, as LogSuccess(null) does a success, and Secret
        // hides the body but keeps the status.
        return new()
        {
            { request => request, ok, [$"Fetch request successful. Response: {record}"] },
            { request => request.LogSuccess(RequestLog.Answered), ok, [$"Fetch request: {record}"] },
            { request => request.LogSuccess("{name} {answer}"), ok, [$"Fetch {record}"] },
            { request => request.LogSuccess(RequestLog.Succeeded), ok, ["Fetch request success"] },
            { request => request.LogSuccess(null), ok, [] },
            { request => request.Secret(), ok, ["Fetch request successful. Response: (not logged)"] },
            {
                request => request,
                refused,
                ["Fetch request failed. Error: HTTP 403\n403", "Fetch request failed. Error: {name} {error}"]
            },
            {
                request => request.LogFailure(RequestLog.FailedError),
                refused,
                ["Fetch request failed. Error: HTTP 403"]
            },
            {
                request => request.LogFailure(RequestLog.Failed),
                NetResponse.Unreachable(),
                ["Fetch request failed. Error: Cannot reach the server\n0"]
            },
            {
                request => request.LogFailure("Poll request failed. Error: {error}"),
                refused,
                ["Poll request failed. Error: HTTP 403"]
            },
            { request => request.LogFailure(), refused, [] },
            {
                request => request.Secret(),
                refused,
                ["Fetch request failed. Error: HTTP 403\n403", "Fetch request failed. Error: (not logged)"]
            },
        };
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
        // One answer serves both attempts, so each row shows what a failure that repeats itself
        // leads to.
        game.Answer(new NetResponse(status, answer));
        // A notice set for the status goes before one set for the error code: code 10 with 404
        // gives the lobby text, and with 400 the update text. With 500 the code is not heeded, and
        // a 400 whose code has no notice tells nothing.
        var request = Backend
            .Get($"/x")
            .Retried()
            .Notify(1.5f)
            .OnStatus(404, "Lobby not found.")
            .OnErrorCode(ErrorDto.ClientOutdated, "Update the game.", 4);

        // The row with 0 seconds reads well but divides by zero here, and a record that cannot be
        // prepared counts as a failure like an unreadable one.
        game.Run(request.Send<TimerDto>(out var reply, prepare: timer => timer.seconds = 60 / timer.seconds));

        // The reply keeps the status that came, so an unreadable 200 is not Ok and yet has status
        // 200.
        Assert.Equal((false, status, 2), (reply.Ok, reply.Status, Sent.Count));
        Assert.Equal(notice is null ? [] : [(notice, seconds)], game.Notices);
        // An answer that came is logged as the answer that it is, but as a warning, for it was no record.
        var logged = status == 200 ? " request successful. Response: " : " request failed. Error: ";
        // The request is given no name, so its log lines begin with that of the calling method.
        Assert.Contains(
            game.Host.Logged.Entries,
            entry =>
                entry.Level == LogLevel.Warning
                && entry.Message.StartsWith(nameof(Only_the_last_failure_is_told) + logged)
        );
    }

    // "fail" is a server error, "down" no answer, "refused" a status without a notice, "nonsense" an answer that does
    // not read and "empty" one that says nothing.
    [Theory]
    [InlineData("nonsense ok", true, false, 1, "error")]
    [InlineData("empty ok", true, false, 2, "")]
    [InlineData("fail nonsense", true, false, 2, "error")]
    [InlineData("fail fail", false, true, 2, "error error")]
    [InlineData("down ok", false, true, 2, "connect")]
    [InlineData("refused fail", false, true, 2, "error")]
    [InlineData("nonsense fail", false, true, 2, "error")]
    [InlineData("nonsense nonsense", false, true, 2, "error")]
    public void An_answer_that_is_no_record_may_end_the_attempts_and_each_failure_may_be_told(
        string answers,
        bool unreadableEnds,
        bool everyAttempt,
        int attempts,
        string notices
    )
    {
        var replies = Replies(answers);
        game.Network.Intercept = (_, _) => NetCall.Answered(replies.Dequeue());

        // Telling every attempt does not extend to an unreadable answer that is tried again:
        // "nonsense fail" expects one notice, "fail fail" two. Ending on an unreadable answer does
        // not extend to "empty", which still gets its second attempt.
        var request = Backend.Get($"/x").Retried(0.5f, unreadableEnds: unreadableEnds).Notify(2, everyAttempt);
        game.Run(request.Send<TimerDto>(out var reply));

        // The word of the last attempt made decides: "nonsense ok" that ends after one attempt is
        // judged by "nonsense", so it must not be Ok.
        Assert.Equal((answers.Split(' ')[attempts - 1] == "ok", attempts), (reply.Ok, Sent.Count));
        // Without dropping empty entries, a row that expects no notice would yield one blank word,
        // which would be taken for a lost connection.
        string[] told =
        [
            .. notices
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(notice => notice == "error" ? Backend.ServerError : Backend.CannotConnect),
        ];
        Assert.Equal([.. told.Select(notice => (notice, 2f))], game.Notices);
    }

    // The answer comes before it is read: unless told otherwise, one that does not read is logged by the success line.
    [Theory]
    [MemberData(nameof(UnreadableCases))]
    public void An_answer_that_does_not_read_is_logged_as_it_came_unless_it_is_read_first(
        Func<ApiRequest, ApiRequest> logged,
        string answer,
        string[] starts
    )
    {
        game.Answer(new NetResponse(200, answer));

        game.Run(logged(Backend.Get($"/x", "Fetch")).Send<TimerDto>(out var reply));

        Assert.False(reply.Ok);
        // Even a line worded as a success is a warning here, as the answer gave no record.
        Assert.All(game.Host.Logged.Entries, entry => Assert.Equal(LogLevel.Warning, entry.Level));
        // Zip stops at the shorter list, so the counts must be compared before the pairs.
        Assert.Equal(starts.Length, game.Host.Logged.Entries.Count);
        // Only the start is compared, because the reason that follows "Unreadable answer: " is not
        // spelled out in the rows.
        Assert.All(
            starts.Zip(game.Host.Logged.Entries),
            pair => Assert.StartsWith(pair.First, pair.Second.Message, StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// With no success line, or one that waits for the reading, the failure lines take over: first
    /// the reason, then the answer, which for an empty one leaves the bare prefix.
    /// </summary>
    public static TheoryData<Func<ApiRequest, ApiRequest>, string, string[]> UnreadableCases()
    {
        const string failed = "Fetch request failed. Error: ";
        return new()
        {
            { request => request, "<html>", ["Fetch request successful. Response: <html>"] },
            { request => request.LogSuccess(RequestLog.Answered), "null", ["Fetch request: null"] },
            { request => request.Secret(), "<html>", ["Fetch request successful. Response: (not logged)"] },
            { request => request.LogSuccess(null), "<html>", [failed + "Unreadable answer: ", failed + "<html>"] },
            {
                request => request.LogSuccess("{name} {answer}", afterReading: true),
                "",
                [failed + "Unreadable answer: ", failed]
            },
        };
    }

    [Fact]
    public void A_dead_server_is_a_quiet_failure_unless_a_notice_is_asked_for()
    {
        // Only the scheme and host are passed on, so that the request's own path follows them
        // directly.
        game.Run(Backend.Get($"/x").To(game.Nowhere.GetLeftPart(UriPartial.Authority)).Send(out var reply));

        // Status 0 stands for no answer at all.
        Assert.Equal((false, 0), (reply.Ok, reply.Status));
        Assert.Single(Sent);
        Assert.Empty(game.Notices);
    }

    [Fact]
    public void Without_a_token_only_anonymous_requests_go_out()
    {
        // Undoes the sign-in of the constructor.
        Data.Get.SignOut();
        game.Answer(new NetResponse(403));

        // This request fails before it reaches the network, and silently, although a notice is set
        // for it.
        game.Run(Backend.Get($"/mine").Notify(3).Otherwise("Refused.").Send(out var mine));
        game.Run(Backend.Get($"/login").Anonymous().Notify(3).Otherwise("Try again.").Send(out _));

        Assert.False(mine.Ok);
        Assert.EndsWith("/login", Assert.Single(Sent).Url);
        Assert.Equal([("Try again.", 3f)], game.Notices);
    }

    [Fact]
    public void No_secret_reaches_the_log_or_the_wrong_service()
    {
        // The first answer is no JSON, and the second is JSON that does not read as a
        // registration; both hold text that must stay out of the log.
        game.Answer(new NetResponse(200, "secret-answer"), new NetResponse(200, """{"uid":"secret-answer"}"""));

        game.Run(Backend.Get($"/login?loginToken={"secret-code"}").Anonymous().Send(out _));
        game.Run(Backend.Post($"/register").Anonymous().Send<RegisterInstantResultDto>(out _));
        game.Run(Backend.Get($"/board").WithToken("secret-overlay").Secret().Send(out _));

        // The anonymous requests go out without a token although the player is signed in, and the
        // last carries the token it was given in place of the player's.
        Assert.Equal(
            [null, null, "secret-overlay"],
            Sent.Select(sent => sent.Headers.GetValueOrDefault("Authorization"))
        );
        // The unreadable registration is logged as its success would be, without the answer.
        Assert.Equal(3, game.Host.Logged.Entries.Count);
        // The planted values share one prefix, so a single search covers tokens, code and answers.
        // The count above rules out that it passes on an empty log.
        Assert.DoesNotContain(game.Host.Logged.Entries, entry => entry.Message.Contains("secret-"));
    }

    // Answers named by words: "ok" (a timer record), "fail", "down", "refused", "nonsense" (no JSON) and "empty".
    private static Queue<NetResponse> Replies(string answers) =>
        new(
            answers
                .Split(' ')
                .Select(answer =>
                    answer switch
                    {
                        "fail" => new NetResponse(500),
                        "down" => NetResponse.Unreachable(),
                        "refused" => new NetResponse(404),
                        "nonsense" => new NetResponse(200, "<html>"),
                        "empty" => new NetResponse(200, "null"),
                        _ => new NetResponse(200, """{"seconds":5}"""),
                    }
                )
        );
}
