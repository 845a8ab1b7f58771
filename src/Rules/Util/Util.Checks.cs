using System.Runtime.CompilerServices;

namespace Duskmoot.Rules;

// For the check functions of developer test cases.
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

    /// <summary>Logs a failure when <paramref name="input"/> is true, and says whether it did.</summary>
    public static bool TestPrintIfTrue(
        bool input,
        string text,
        [CallerFilePath] string? file = null,
        [CallerLineNumber] int lineNumber = 0
    )
    {
        if (input)
            RulesLog.Error($"Test failed at {GetLineNumberAndFileString(file, lineNumber)} as {text}");
        return input;
    }

    /// <summary>Logs a failure when <paramref name="input"/> is false, and says whether it did.</summary>
    public static bool TestPrintIfFalse(
        bool input,
        string text,
        [CallerFilePath] string? file = null,
        [CallerLineNumber] int lineNumber = 0
    ) => TestPrintIfTrue(!input, text, file, lineNumber);
}
