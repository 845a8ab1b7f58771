/*
 * Fills a new map from a JSON object, or leaves it empty for an empty array. A JSON null reads as
 * null, and anything else, such as [1], throws.
 */
using Newtonsoft.Json;

namespace Duskmoot.Rules;

/// <summary>Reads maps, which the server writes as <c>[]</c> when they are empty.</summary>
internal sealed class EmptyMapConverter : JsonConverter
{
    public override bool CanWrite => false;

    /// <summary>
    /// Comparing the open generic definition covers these maps whatever their key and value types.
    /// </summary>
    public override bool CanConvert(Type objectType) =>
        objectType == typeof(Counters) || (objectType.IsGenericType && IsMap(objectType.GetGenericTypeDefinition()));

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Maps are written as plain objects.");

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        if (reader.TokenType == JsonToken.Null)
            return null;

        object? map = Activator.CreateInstance(objectType);
        // Populate fills the existing map; deserializing the same type here would call this
        // converter again without end. In the array case the reader must stop on the closing
        // bracket, the value's last token.
        if (map is not null && reader.TokenType == JsonToken.StartObject)
            serializer.Populate(reader, map);
        else if (!(reader.TokenType == JsonToken.StartArray && reader.Read() && reader.TokenType == JsonToken.EndArray))
            throw new JsonSerializationException($"Expected a map at '{reader.Path}'.");
        return map;
    }

    private static bool IsMap(Type definition) =>
        definition == typeof(SlotMap<,>) || definition == typeof(Dictionary<,>);
}
