using System.Globalization;

namespace Duskmoot.Rules.Tests;

/// <summary>Cultures that trip careless text work: a dotless i, digraphs that sort as letters, a minus that is no hyphen.</summary>
public static class Cultures
{
    /// <summary>Runs the check under each of them, and under the invariant culture.</summary>
    public static void UnderEach(Action check)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            foreach (string name in (string[])["", "tr-TR", "hu-HU", "sv-SE"])
            {
                CultureInfo.CurrentCulture = new CultureInfo(name);
                check();
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
