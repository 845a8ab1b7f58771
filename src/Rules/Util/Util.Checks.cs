namespace Duskmoot.Rules;

// The source link that developer test cases show.
public static partial class Util
{
    /// <summary>A source link for the log; empty without a file or a line.</summary>
    public static string GetLineNumberAndFileString(string? file, int lineNumber)
    {
        if (file is null || lineNumber == 0)
            return "";

        string path = file[Math.Max(file.IndexOf("Assets", StringComparison.Ordinal), 0)..];
        return FormattableString.Invariant($"<a href=\"{path}\" line=\"{lineNumber}\">{path}:{lineNumber}</a>");
    }
}
