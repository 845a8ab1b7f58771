using System.Globalization;

namespace Duskmoot.Assets;

/// <summary>Reads and writes the single words of recipes and picture paths.</summary>
internal static class ArtWords
{
    public static string Word(this Enum value) => value.ToString().ToLowerInvariant();

    public static T Choice<T>(string word)
        where T : struct, Enum =>
        Enum.GetValues<T>().Where(value => value.Word() == word).ToList() is [var match]
            ? match
            : throw new FormatException($"Unknown {typeof(T).Name.ToLowerInvariant()} '{word}'.");

    /// <summary>The number at an index, or <paramref name="fallback" /> where the list ends before it.</summary>
    public static float Number(this string[] words, int index, float? fallback = null) =>
        index >= words.Length ? fallback ?? throw new FormatException($"'{string.Join(',', words)}' lacks a number.")
        : float.TryParse(words[index], CultureInfo.InvariantCulture, out var number) ? number
        : throw new FormatException($"'{words[index]}' is not a number.");
}
