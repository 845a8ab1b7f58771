using System.Collections.Frozen;
using System.Reflection;

namespace Duskmoot.Assets;

/// <summary>
/// The files of <c>content/art</c>, <c>content/sounds</c> and <c>content/texts</c>, which are built into this assembly.
/// A path starts below <c>content/</c> and uses forward slashes: <c>texts/en.json</c>.
/// </summary>
public static class BuiltIn
{
    private static readonly Assembly Assembly = typeof(BuiltIn).Assembly;

    // A build on Windows leaves backslashes in the resource names.
    private static readonly FrozenDictionary<string, string> ResourceByPath = Assembly
        .GetManifestResourceNames()
        .ToFrozenDictionary(name => name.Replace('\\', '/'));

    public static bool Exists(string path) => ResourceByPath.ContainsKey(path);

    /// <summary>The paths of all files in a folder and its subfolders, in ordinal order.</summary>
    public static IReadOnlyList<string> List(string folder)
    {
        var prefix = folder.TrimEnd('/') + "/";
        return
        [
            .. ResourceByPath
                .Keys.Where(path => path.StartsWith(prefix, StringComparison.Ordinal))
                .Order(StringComparer.Ordinal),
        ];
    }

    /// <exception cref="FileNotFoundException">No such file is built in.</exception>
    public static Stream Open(string path) =>
        ResourceByPath.TryGetValue(path, out var name) && Assembly.GetManifestResourceStream(name) is { } stream
            ? stream
            : throw new FileNotFoundException($"No built-in file '{path}'.", path);

    /// <inheritdoc cref="Open" />
    public static string ReadText(string path)
    {
        using var reader = new StreamReader(Open(path));
        return reader.ReadToEnd();
    }
}
