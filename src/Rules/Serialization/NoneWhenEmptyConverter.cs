using Newtonsoft.Json;

namespace Duskmoot.Rules;

/// <summary>Writes an empty text as null, as a record that has none yet; reads null back as the empty text.</summary>
internal sealed class NoneWhenEmptyConverter : JsonConverter<string>
{
    public override void WriteJson(JsonWriter writer, string? value, JsonSerializer serializer)
    {
        if (string.IsNullOrEmpty(value))
            writer.WriteNull();
        else
            writer.WriteValue(value);
    }

    public override string ReadJson(
        JsonReader reader,
        Type objectType,
        string? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    ) => reader.TokenType == JsonToken.Null ? "" : serializer.Deserialize<string>(reader) ?? "";
}
