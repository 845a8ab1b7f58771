using System.Text.Json;
using System.Text.Json.Nodes;

namespace Duskmoot.Assets;

/// <summary>The presets of <c>content/art/motions.json</c>: each holds the keys that make one layer of card art move.</summary>
internal static class Motions
{
    private static readonly Lazy<JsonElement> Presets = new(() =>
        JsonElement.Parse(BuiltIn.ReadText("art/motions.json"))
    );

    private static JsonElement OfFigures => Presets.Value.GetProperty("figure");

    public static bool MovesFigure(string name) => OfFigures.TryGetProperty(name, out _);

    /// <summary>A new layer record that holds the preset's keys.</summary>
    public static JsonObject Layer(string name) =>
        JsonObject.Create((MovesFigure(name) ? OfFigures : Presets.Value.GetProperty("others")).GetProperty(name))
        ?? [];
}
