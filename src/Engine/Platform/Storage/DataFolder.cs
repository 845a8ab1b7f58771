namespace Duskmoot.Engine;

/// <summary>A folder of the player's files. It need not exist until something is written.</summary>
public sealed class DataFolder(string root)
{
    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>The place that the system keeps for this user's data of <paramref name="application"/>.</summary>
    public static DataFolder ForUser(string application)
    {
        var userData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify
        );
        return new(Path.Combine(userData, application));
    }

    /// <summary>The path of a file or folder that the program itself names.</summary>
    public string PathOf(string name) => Path.Combine(Root, name);

    /// <summary>The path for a name that came from outside, or null when it could lead out of this folder.</summary>
    public string? Confine(string name) => name.Split('/', '\\').All(IsPlainStep) ? PathOf(name) : null;

    // Windows drops trailing dots and blanks, and reads a colon as a drive or a stream.
    private static bool IsPlainStep(string step) =>
        step.TrimEnd('.', ' ').Length > 0 && !step.Any(letter => letter == ':' || char.IsControl(letter));
}
