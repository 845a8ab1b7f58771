namespace Duskmoot.Client;

/// <summary>
/// A request being put together. Left as it is, it goes to the main API with the session token, is tried once, and
/// tells the player nothing when it fails.
/// </summary>
public sealed partial class ApiRequest
{
    private static readonly TimeSpan JsonTimeout = TimeSpan.FromSeconds(10);

    private readonly string method;
    private readonly string name;
    private string path;
    private string baseUrl = Backend.BaseURL;
    private string? token = Data.Get.userToken;
    private bool anonymous;
    private bool secretAnswer;
    private NetBody? body;
    private bool isJson;
    private int attempts = 1;
    private float pauseSeconds;
    private bool unreadableAgainAtOnce;
    private bool pauseAfterLast;
    private bool unreadableEnds;
    private bool timesOut;

    internal ApiRequest(string method, ApiPath path, string name) =>
        (this.method, this.path, this.name) = (method, path.ToString(), name);

    /// <summary>Sends it to another base address, such as <see cref="Backend.MatchURL" />.</summary>
    public ApiRequest To(string baseAddress)
    {
        baseUrl = baseAddress;
        return this;
    }

    /// <summary>Adds a value to the query, unless it is null.</summary>
    public ApiRequest WithQuery(string key, string? value)
    {
        if (value is not null)
            path += $"{(path.Contains('?') ? '&' : '?')}{key}={Uri.EscapeDataString(value)}";
        return this;
    }

    /// <summary>Sends a record as JSON, or an empty JSON body for null, and gives up after 10 seconds.</summary>
    /// <param name="timesOut">False waits for the answer as long as the connection holds.</param>
    public ApiRequest WithJson(object? record, bool timesOut = true) =>
        WithJsonText(record is null ? "" : Json.Write(record), timesOut);

    /// <summary>As <see cref="WithJson" />, for a record that has been written already.</summary>
    public ApiRequest WithJsonText(string json, bool timesOut = true) => AsJson(timesOut).WithBody(NetBody.Json(json));

    /// <summary>Asks for a JSON answer and, unless told otherwise, gives up after 10 seconds, as a JSON request does.</summary>
    public ApiRequest AsJson(bool timesOut = true)
    {
        (isJson, this.timesOut) = (true, timesOut);
        return this;
    }

    /// <summary>Sends a form or a multipart form.</summary>
    public ApiRequest WithBody(NetBody content)
    {
        body = content;
        return this;
    }

    /// <summary>Sends another service's token in place of the session's.</summary>
    public ApiRequest WithToken(string? serviceToken)
    {
        token = serviceToken;
        return this;
    }

    /// <summary>Sends no token. The answers of sign-ins hold one, so this also keeps the answer out of the log.</summary>
    public ApiRequest Anonymous()
    {
        (anonymous, token) = (true, null);
        return Secret();
    }

    /// <summary>Keeps the answer out of the log.</summary>
    public ApiRequest Secret()
    {
        secretAnswer = true;
        return this;
    }

    /// <summary>Makes up to <see cref="Backend.ConnectionRetries" /> attempts, a pause of real seconds apart.</summary>
    /// <param name="unreadableAgainAtOnce">Asks again without the pause after an answer that came but could not be read.</param>
    /// <param name="pauseAfterLast">Pauses after the last failed attempt too, before the failure is handed back.</param>
    /// <param name="unreadableEnds">
    /// Makes no further attempt after an answer that came but is not the record asked for; an empty one is asked again.
    /// </param>
    public ApiRequest Retried(
        float pause = 0,
        bool unreadableAgainAtOnce = false,
        bool pauseAfterLast = false,
        bool unreadableEnds = false
    )
    {
        (attempts, pauseSeconds) = (Backend.ConnectionRetries, pause);
        (this.unreadableAgainAtOnce, this.pauseAfterLast) = (unreadableAgainAtOnce, pauseAfterLast);
        this.unreadableEnds = unreadableEnds;
        return this;
    }

    private NetRequest Build()
    {
        var request = new NetRequest(method, baseUrl + path)
        {
            Body = body,
            Timeout = isJson && timesOut ? JsonTimeout : null,
        };
        if (isJson)
            request.Headers["Accept"] = "application/json";
        if (token is not null)
            request.Headers[Backend.AuthHeader] = token;
        return request;
    }
}
