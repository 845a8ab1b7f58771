using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Newtonsoft.Json;

namespace Duskmoot.Rules;

/// <summary>
/// The one way that client and server read and write JSON. Writing is compact and keeps nulls. Reading is lenient:
/// unknown keys are ignored, a missing key or a null leaves the field's initial value, an empty map may be <c>[]</c>,
/// and an action is read by its kind. Times are UTC.
/// </summary>
public static class Json
{
    /// <summary>Deep enough for any real chain of eaten characters, yet no recording can overflow the stack.</summary>
    public const int MaxDepth = 512;

    private static readonly NoMissingPiecesResolver Resolver = new();
    private static readonly JsonSerializer Reader = JsonSerializer.Create(ReaderSettings());
    private static readonly JsonSerializer Writer = JsonSerializer.Create(
        new() { DateTimeZoneHandling = DateTimeZoneHandling.Utc }
    );

    public static string Write(object? value)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        Writer.Serialize(text, value);
        return text.ToString();
    }

    /// <exception cref="JsonException">The text is empty, null, damaged, too deep or of another shape.</exception>
    public static T Read<T>(string text)
    {
        try
        {
            using var reader = new JsonTextReader(new StringReader(text));
            return Reader.Deserialize(reader, typeof(T)) is T value
                ? value
                : throw new JsonSerializationException("The text holds no value.");
        }
        catch (Exception error) when (error is not JsonException && IsBadInput(error))
        {
            throw new JsonSerializationException(error.Message, error);
        }
    }

    public static bool TryRead<T>(string? text, [NotNullWhen(true)] out T? value)
        where T : notnull
    {
        try
        {
            value = Read<T>(text ?? "");
            return true;
        }
        catch (JsonException)
        {
            value = default;
            return false;
        }
    }

    /// <summary>An independent copy of what travels: the record as the other end would read it.</summary>
    public static T Copy<T>(T value) => Read<T>(Write(value));

    internal static JsonSerializerSettings ReaderSettings() =>
        new()
        {
            MaxDepth = MaxDepth,
            ContractResolver = Resolver,
            CheckAdditionalContent = true,
            NullValueHandling = NullValueHandling.Ignore,
            MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
            DateParseHandling = DateParseHandling.None,
            DateTimeZoneHandling = DateTimeZoneHandling.Utc,
            Converters = [new EmptyMapConverter(), new NestedCharacterConverter(), new ActionDtoConverter()],
        };

    /// <summary>The library lets some failed conversions through unwrapped.</summary>
    internal static bool IsBadInput(Exception error) =>
        error is JsonException or OverflowException or FormatException or InvalidCastException or ArgumentException;
}
