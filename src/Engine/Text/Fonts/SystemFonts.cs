/*
 * Asks the system for a font once per character and remembers the answer, sharing one opened face
 * per family name. Find holds the lock throughout, because Match also changes a dictionary.
 */
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>The last resort for a character: whichever font of this computer has it.</summary>
internal sealed class SystemFonts
{
    private readonly Lock gate = new();
    private readonly Dictionary<int, FontChoice?> byCodePoint = [];
    private readonly Dictionary<string, FontChoice> byFamily = [];

    public FontChoice? Find(int codePoint)
    {
        lock (gate)
        {
            // A stored null counts as found, so a character without a font is not searched for
            // again.
            if (!byCodePoint.TryGetValue(codePoint, out var choice))
                byCodePoint[codePoint] = choice = Match(codePoint);
            return choice;
        }
    }

    private FontChoice? Match(int codePoint)
    {
        if (SKFontManager.Default.MatchCharacter(codePoint) is not { } typeface)
            return null;
        if (!byFamily.TryGetValue(typeface.FamilyName, out var choice))
            byFamily[typeface.FamilyName] = choice = new FontChoice(new FontFace(typeface), [], 0.85f, false, false);
        // The family's stored face may come from an earlier character's match, so it can lack this
        // one.
        return choice.Face.Has(codePoint) ? choice : null;
    }
}
