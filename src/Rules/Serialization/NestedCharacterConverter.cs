using Newtonsoft.Json;

namespace Duskmoot.Rules;

/// <summary>
/// Reads characters, the only records that nest without end. The library rethrows a failure from a catch block at every
/// level, and each such rethrow takes kilobytes of stack: enough to overflow it well within the depth limit. Leaving
/// the catch block before throwing again gives that stack back.
/// </summary>
internal sealed class NestedCharacterConverter : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(CharData);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Characters are written as plain objects.");

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        if (reader.TokenType == JsonToken.Null)
            return null;

        Exception failure;
        try
        {
            var character = new CharData();
            serializer.Populate(reader, character);
            return character;
        }
        catch (Exception error) when (Json.IsBadInput(error))
        {
            failure = error;
        }
        throw failure;
    }
}
