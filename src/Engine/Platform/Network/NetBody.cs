/*
 * Encodes request bodies into plain bytes plus their content type, so that one body can be sent
 * repeatedly. Json encodes its text directly, while Form and Multipart build the library's
 * HttpContent and let Encode flatten and dispose of it. FormPart carries one field of a multipart
 * form, with or without a file name.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Duskmoot.Engine;

/// <summary>The encoded body of a request.</summary>
public sealed record NetBody(string ContentType, byte[] Bytes)
{
    public string Text => Encoding.UTF8.GetString(Bytes);

    public static NetBody Json(string? json) => new("application/json", Encoding.UTF8.GetBytes(json ?? ""));

    /// <summary>
    /// Names and values are escaped for a form: the field q with the value "a b" becomes q=a+b.
    /// </summary>
    public static NetBody Form(params (string Name, string Value)[] fields) =>
        Encode(new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value))));

    public static NetBody Multipart(params FormPart[] parts)
    {
        var form = new MultipartFormDataContent();
        foreach (var part in parts)
            form.Add(ContentOf(part));
        return Encode(form);
    }

    private static ByteArrayContent ContentOf(FormPart part)
    {
        var content = new ByteArrayContent(part.Bytes);
        // Parse throws a FormatException on a malformed content type, so a bad part fails here,
        // before sending.
        content.Headers.ContentType = MediaTypeHeaderValue.Parse(part.ContentType);
        // Quoted as a browser quotes them, which is all that some form readers accept.
        content.Headers.ContentDisposition = new("form-data")
        {
            Name = $"\"{part.Name}\"",
            FileName = part.FileName is null ? null : $"\"{part.FileName}\"",
        };
        return content;
    }

    /// <summary>
    /// The content type is read off the content itself, since for a multipart form it holds the
    /// generated boundary that separates the parts in the bytes.
    /// </summary>
    private static NetBody Encode(HttpContent content)
    {
        using (content)
        {
            using var bytes = new MemoryStream();
            content.CopyTo(bytes, null, CancellationToken.None);
            return new($"{content.Headers.ContentType}", bytes.ToArray());
        }
    }
}

/// <summary>One field of a multipart form.</summary>
public sealed record FormPart(string Name, byte[] Bytes, string ContentType, string? FileName)
{
    public static FormPart Text(string name, string text) =>
        new(name, Encoding.UTF8.GetBytes(text), "text/plain; charset=utf-8", null);

    public static FormPart File(string name, byte[] bytes, string fileName, string contentType) =>
        new(name, bytes, contentType, fileName);
}
