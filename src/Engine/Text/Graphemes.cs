using System.Globalization;

namespace Duskmoot.Engine;

/// <summary>Steps through a text by what a reader sees as one character.</summary>
internal static class Graphemes
{
    public static int LengthAt(string text, int index)
    {
        bool plain = char.IsAscii(text[index]) && (index + 1 == text.Length || char.IsAscii(text[index + 1]));
        return plain ? 1 : StringInfo.GetNextTextElementLength(text, index);
    }

    public static int Next(string text, int index) => index < text.Length ? index + LengthAt(text, index) : index;

    /// <summary>The last boundary at or before the index.</summary>
    public static int Floor(string text, int index)
    {
        int boundary = 0;
        for (int next = 0; next <= index && boundary < text.Length; next = Next(text, next))
            boundary = next;
        return boundary;
    }
}
