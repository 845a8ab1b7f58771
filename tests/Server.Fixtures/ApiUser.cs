namespace Duskmoot.Fixtures;

/// <summary>Sends plain requests to a server's API as one account, and waits for each answer.</summary>
public sealed record ApiUser(Uri Server, string? Token = null, int Uid = 0)
{
    // A kept connection would be dead after a restart.
    private static readonly HttpClient Http = new(
        new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.Zero, UseProxy = false }
    );

    public ApiAnswer Get(string path) => Send("GET", path);

    public ApiAnswer Post(string path, object? body = null) => Send("POST", path, body);

    public ApiAnswer Put(string path, object? body = null) => Send("PUT", path, body);

    /// <param name="body">A text is sent as it is, anything else as JSON.</param>
    public ApiAnswer Send(string method, string path, object? body = null)
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), new Uri(Server, "/api/v2" + path));
        if (Token is not null)
            request.Headers.TryAddWithoutValidation("Authorization", Token);
        if (body is not null)
            request.Content = new StringContent(body as string ?? Json.Write(body));
        using var response = Http.Send(request);
        using var text = new StreamReader(response.Content.ReadAsStream());
        return new ApiAnswer((int)response.StatusCode, text.ReadToEnd());
    }

    public ProfileDto Profile() => Get("/game/shop.php?action=game-init").As<ProfileDto>();

    public InLobbyCheckDto InLobby() => Get("/game/custom.php?action=inLobbyTest").As<InLobbyCheckDto>();

    /// <summary>Starts an asynchronous match; the answer is its ticket.</summary>
    public ApiAnswer Practice(string type = "normal", bool realBots = true) =>
        Post(
            $"/game/queue.php?action=practice&patch={GameVersion.Patch}&practiceType={type}&realBots={(realBots ? 1 : 0)}&books=t&diff=100"
        );

    /// <summary>Enters the queue for a realtime match.</summary>
    public ApiAnswer Enqueue(string type = "normal") =>
        Post($"/game/queue.php?action={type}&patch={GameVersion.Patch}");

    public QueueResultDto PollQueue() => Get($"/game/queue.php?patch={GameVersion.Patch}").As<QueueResultDto>();
}

/// <summary>A status and a body.</summary>
public sealed record ApiAnswer(int Status, string Text)
{
    /// <summary>The body, which a failed request does not have.</summary>
    public string Ok() => Status == 200 ? Text : throw new HttpRequestException($"Status {Status}: {Text}");

    public T As<T>() => Json.Read<T>(Ok());
}
