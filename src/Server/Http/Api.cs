using System.Net;
using Microsoft.AspNetCore.Http;

namespace Duskmoot.Server;

/// <summary>
/// Answers a call with a record (as JSON), a text, an <see cref="IResult"/>, or null for an empty body.
/// </summary>
internal delegate object? Handler(Call call);

/// <summary>
/// The routes. Features share paths, so a route is a method, a path and the query's "action" if it has one. Handlers
/// run one at a time, each in a transaction, and so need no locks of their own.
/// </summary>
internal sealed class Api(
    Database database,
    Tokens tokens,
    Action<Exception> reportFault,
    Action<string> reportUnknownRoute
)
{
    public const string Root = "/api/v2";

    private const string JsonType = "application/json";

    private readonly Dictionary<(string Method, string Path, string Action), Route> routes = [];
    private readonly SemaphoreSlim turn = new(1);

    /// <summary>Adds a route for signed-in accounts, written as "GET /game/shop.php?action=cosmetics".</summary>
    public void Map(string route, Handler handler) => Add(route, new Route(handler, IsOpen: false));

    /// <summary>Adds a route that needs no token.</summary>
    public void MapOpen(string route, Handler handler) => Add(route, new Route(handler, IsOpen: true));

    /// <summary>Every route, written as it was mapped but without the root.</summary>
    public IEnumerable<string> Routes => routes.Keys.Select(Written);

    /// <summary>An answer that is JSON already; an empty one for null.</summary>
    public static IResult RawJson(string? json) => Results.Text(json, JsonType);

    public async Task Answer(HttpContext http)
    {
        IResult result;
        try
        {
            result = await Handle(http.Request, await Call.Read(http.Request));
        }
        catch (BadHttpRequestException unreadable)
        {
            result = Results.Text("", statusCode: unreadable.StatusCode);
        }
        catch (Exception) when (http.RequestAborted.IsCancellationRequested)
        {
            return;
        }
        catch (Exception fault)
        {
            reportFault(fault);
            result = Results.Text("", statusCode: (int)HttpStatusCode.InternalServerError);
        }
        await result.ExecuteAsync(http);
    }

    private void Add(string pattern, Route route)
    {
        string[] parts = pattern.Split([" ", "?action="], StringSplitOptions.None);
        routes.Add((parts[0], Root + parts[1], parts.ElementAtOrDefault(2) ?? ""), route);
    }

    private async Task<IResult> Handle(HttpRequest request, Call call)
    {
        await turn.WaitAsync();
        try
        {
            return database.InTransaction(() => Dispatch(request, call));
        }
        finally
        {
            turn.Release();
        }
    }

    private IResult Dispatch(HttpRequest request, Call call)
    {
        try
        {
            var key = (request.Method, request.Path.Value ?? "", call.Optional("action") ?? "");
            var route = routes.GetValueOrDefault(key) ?? throw Unknown(key);
            return route.Handler(route.IsOpen ? call : call with { Uid = Authenticate(request) }) switch
            {
                null => Results.Text(""),
                string text => Results.Text(text),
                IResult result => result,
                var record => RawJson(Json.Write(record)),
            };
        }
        catch (Refusal refusal)
        {
            return Results.Text(Json.Write(refusal.Body), JsonType, statusCode: (int)refusal.Status);
        }
    }

    private Refusal Unknown((string Method, string Path, string Action) key)
    {
        reportUnknownRoute(Written(key));
        return Refusal.NotFound();
    }

    private static string Written((string Method, string Path, string Action) key) =>
        $"{key.Method} {key.Path[Root.Length..]}{(key.Action == "" ? "" : "?action=" + key.Action)}";

    private int Authenticate(HttpRequest request) =>
        tokens.AccountOf(request.Headers.Authorization.ToString()) ?? throw Refusal.Unauthorized();

    private sealed record Route(Handler Handler, bool IsOpen);
}
