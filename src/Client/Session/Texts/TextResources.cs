namespace Duskmoot.Client;

/// <summary>Reads a language's built-in texts. Each resource is a folder of JSON files, merged into one.</summary>
internal static class TextResources
{
    /// <summary>Null when the language has no card texts.</summary>
    public static DisplayData? LoadDisplayData(string language) =>
        Load<DisplayData>("DisplayData-" + language, MergeDisplayData);

    /// <summary>Null when the language has no UI texts.</summary>
    public static Dictionary<string, string>? LoadUiDict(string language) =>
        Load<Dictionary<string, string>>("UiDict-" + language, Merge);

    private static T? Load<T>(string resource, Action<T, T, string> merge)
        where T : class, new()
    {
        var paths = BuiltIn.List("texts/" + resource);
        if (paths.Count == 0)
            return null;
        var whole = new T();
        foreach (var path in paths)
            merge(whole, Json.Read<T>(BuiltIn.ReadText(path)), path);
        return whole;
    }

    private static void MergeDisplayData(DisplayData whole, DisplayData file, string path)
    {
        BuiltInArt.AddTo(file);
        foreach (var (into, from) in whole.AllMaps().Zip(file.AllMaps()))
        {
            // So that authors need not write each key twice.
            foreach (var (key, display) in from)
                display.name = key;
            Merge(into, from, path);
        }
    }

    private static void Merge<T>(Dictionary<string, T> whole, Dictionary<string, T> file, string path)
    {
        foreach (var (key, value) in file)
        {
            if (!whole.TryAdd(key, value))
                Log.Error($"{path} repeats the key \"{key}\" of another file.");
        }
    }
}
