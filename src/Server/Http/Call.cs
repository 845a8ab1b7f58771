using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace Duskmoot.Server;

/// <summary>One request, read in full. Asking for a value that is missing or malformed refuses it with 400.</summary>
internal sealed record Call(IQueryCollection Query, string BodyText)
{
    /// <summary>The signed-in account; 0 on a route that is open to all.</summary>
    public int Uid { get; init; }

    public static async Task<Call> Read(HttpRequest request)
    {
        using var body = new StreamReader(request.Body);
        return new Call(request.Query, await body.ReadToEndAsync());
    }

    public string? Optional(string key) => Query[key] is [var value] ? value : null;

    public string Text(string key) => Optional(key) ?? throw Refusal.BadRequest();

    public int Int(string key) =>
        int.TryParse(Text(key), CultureInfo.InvariantCulture, out int value) ? value : throw Refusal.BadRequest();

    /// <summary>A choice between two words.</summary>
    public bool Flag(string key, string yes, string no) =>
        Text(key) == yes || (Text(key) == no ? false : throw Refusal.BadRequest());

    public T Body<T>()
        where T : notnull => Json.TryRead<T>(BodyText, out var body) ? body : throw Refusal.BadRequest();
}
