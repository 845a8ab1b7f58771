using System.Globalization;

namespace Duskmoot.Client.Tests;

/// <summary>A culture whose minus sign is no hyphen, for checking that a number on screen ignores the machine's.</summary>
public static class Swedish
{
    public static void Under(Action act)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new("sv-SE");
        try
        {
            act();
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
