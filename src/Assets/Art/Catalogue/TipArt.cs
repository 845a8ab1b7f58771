namespace Duskmoot.Assets;

/// <summary>The pictures beside the loading tips, from <c>tips.txt</c>.</summary>
public static class TipArt
{
    public const int Size = 132;

    private static readonly Dictionary<string, Painting> Pictures = ArtFile
        .Read("art/tips.txt")
        .ToDictionary(line => line.Key, line => line.Parse(words => IconArt.Figure(words[0], words[1], Size)));

    /// <summary>The picture of the tip with this text key, or null.</summary>
    public static Painting? Find(string key) => Pictures.GetValueOrDefault(key);
}
