namespace Duskmoot.Rules;

/// <summary>
/// Dictionary order for card and counter keys, the same on every machine: blanks, punctuation, digits, then letters
/// regardless of case; on a tie lower case comes first. Characters beyond ASCII follow by code unit.
/// </summary>
public sealed class LinguisticComparer : IComparer<string>
{
    private const string BeforeLetters = " _-,;:!?.'\"()[]{}@*/\\&#%`^+<=>|~$0123456789";

    private LinguisticComparer() { }

    public static LinguisticComparer Instance { get; } = new();

    public int Compare(string? x, string? y)
    {
        if (x is null || y is null)
            return string.CompareOrdinal(x, y);

        int byCase = 0;
        for (int i = 0; i < x.Length && i < y.Length; i++)
        {
            if (x[i] == y[i])
                continue;

            int byRank = Rank(x[i]) - Rank(y[i]);
            if (byRank != 0)
                return byRank;
            if (byCase == 0)
                byCase = y[i] - x[i];
        }
        return x.Length != y.Length ? x.Length - y.Length : byCase;
    }

    private static int Rank(char c)
    {
        if (char.IsAsciiLetter(c))
            return c | 0x20;
        return c is < ' ' or > '~' ? c : ' ' + BeforeLetters.IndexOf(c);
    }
}
