using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace Duskmoot.Server;

/// <summary>One request, read in full. Asking for a value that is missing or malformed refuses it with 400.</summary>
internal sealed record Call(IQueryCollection Query, string BodyText)
{
    /// <summary>The signed-in account; 0 on a route that is open to all.</summary>
    public int Uid { get; init; }

    /// <summary>The parts of a multipart form by name, as bytes; empty for any other body.</summary>
    public IReadOnlyDictionary<string, byte[]> Parts { get; init; } = new Dictionary<string, byte[]>();

    public static async Task<Call> Read(HttpRequest request)
    {
        if (request.HasFormContentType && request.ContentType?.StartsWith("multipart/") == true)
            return new Call(request.Query, "") { Parts = await ReadParts(request) };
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

    /// <summary>A part of a multipart form; a missing one refuses the request.</summary>
    public byte[] Part(string name) => Parts.TryGetValue(name, out var part) ? part : throw Refusal.BadRequest();

    private static async Task<Dictionary<string, byte[]>> ReadParts(HttpRequest request)
    {
        IFormCollection form;
        try
        {
            form = await request.ReadFormAsync();
        }
        catch (InvalidDataException unreadable)
        {
            throw new BadHttpRequestException(unreadable.Message, StatusCodes.Status400BadRequest, unreadable);
        }
        var parts = form.ToDictionary(
            field => field.Key,
            field => System.Text.Encoding.UTF8.GetBytes(field.Value.ToString())
        );
        foreach (var file in form.Files)
        {
            using var bytes = new MemoryStream();
            await file.CopyToAsync(bytes);
            parts[file.Name] = bytes.ToArray();
        }
        return parts;
    }
}
