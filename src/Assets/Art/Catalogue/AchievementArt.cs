namespace Duskmoot.Assets;

/// <summary>The emblems of the achievements, from <c>achievements.txt</c>.</summary>
public static class AchievementArt
{
    public const int Size = 120;

    private static readonly Dictionary<string, Painting> Pictures = ArtFile
        .Read("art/achievements.txt")
        .ToDictionary(line => line.Key, line => line.Parse(words => IconArt.Figure(words[0], words[1], Size)));

    /// <summary>The emblem of the achievement with this key, or a plain medal.</summary>
    public static Painting Find(string key) => Pictures.GetValueOrDefault(key) ?? IconArt.Figure("medal", "gold", Size);
}
