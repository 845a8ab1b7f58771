/*
 * Finds the direction of every character in a paragraph of mixed scripts, and the order in which a
 * line shows them from left to right. Resolve sorts the characters into kinds, then runs passes
 * that rewrite this one array in place until what is left maps straight to a level from 0 to 2.
 * The order of the passes matters, as later ones count on kinds that earlier ones have removed or
 * settled. VisualOrder is a separate step that takes the levels of a single line, since wrapping
 * decides what is reversed together.
 */
using System.Globalization;

namespace Duskmoot.Engine;

/// <summary>
/// The implicit part of the Unicode bidirectional algorithm (UAX #9), whose rule names the comments use. An odd level
/// runs right to left. Embedding and override controls are ignored, so outside text cannot turn its neighbours round.
/// </summary>
internal static class Bidi
{
    private enum Kind : byte
    {
        /// <summary>
        /// Stands first and so is the default, which the search for a first letter returns when
        /// there is none; such a paragraph runs left to right.
        /// </summary>
        Neutral,
        Left,
        Right,
        ArabicLetter,
        Number,
        ArabicNumber,
        Sign,
        Separator,
        Unit,
        Mark,
    }

    /// <summary>Writes the level of each character of one paragraph, and returns the paragraph's own.</summary>
    public static byte Resolve(ReadOnlySpan<char> paragraph, Span<byte> levels)
    {
        levels.Clear();
        // Without a character in this range nothing can run right to left, and the cleared levels
        // are already the answer. Chinese lies in it too and merely takes the long way to the same
        // zeros.
        if (!paragraph.ContainsAnyInRange('\u0590', '\uFEFC'))
            return 0;
        var kinds = new Kind[paragraph.Length];
        for (int i = 0; i < kinds.Length; i++)
            kinds[i] = KindOf(paragraph[i]);
        bool rightToLeft = kinds.FirstOrDefault(IsLetter) is Kind.Right or Kind.ArabicLetter;
        var direction = rightToLeft ? Kind.Right : Kind.Left;

        ResolveMarksAndArabic(kinds, direction);
        JoinNumbers(kinds);
        ResolveLatinNumbers(kinds, direction);
        ResolveBrackets(paragraph, kinds, direction);
        ResolveNeutrals(kinds, direction);
        for (int i = 0; i < kinds.Length; i++)
            levels[i] = LevelOf(kinds[i], rightToLeft);
        return (byte)(rightToLeft ? 1 : 0);
    }

    /// <summary>The indices of one line from left to right (L2).</summary>
    public static int[] VisualOrder(ReadOnlySpan<byte> levels)
    {
        int[] order = [.. Enumerable.Range(0, levels.Length)];
        // Reversing level 2 first and then level 1 and above leaves numbers and Latin words
        // readable inside right-to-left text. Levels 1 1 2 2 1 give the order 0 1 3 2 4, then 4 2
        // 3 1 0.
        for (int level = 2; level > 0; level--)
        {
            for (int start = 0; start < order.Length; start++)
            {
                int end = start;
                while (end < order.Length && levels[order[end]] >= level)
                    end++;
                Array.Reverse(order, start, end - start);
                start = end;
            }
        }
        return order;
    }

    /// <summary>
    /// The order of the cases matters: the two direction marks are format characters, and Arabic
    /// digits and vowel signs lie inside the letter blocks further down. Half of a surrogate pair
    /// is no letter to char, so emoji come out neutral.
    /// </summary>
    private static Kind KindOf(char c) =>
        c switch
        {
            >= '0' and <= '9' or >= '\u06F0' and <= '\u06F9' => Kind.Number,
            >= '\u0660' and <= '\u0669' or '\u066B' or '\u066C' => Kind.ArabicNumber,
            '+' or '-' or '\u2212' => Kind.Sign,
            ',' or '.' or '/' or ':' or '\u00A0' or '\u060C' => Kind.Separator,
            '#' or '%' or '°' or '$' or '€' or '£' or '¥' or '\u066A' => Kind.Unit,
            '\u200E' => Kind.Left,
            '\u200F' => Kind.Right,
            _ when char.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format => Kind.Mark,
            >= '\u0590' and <= '\u05FF' or >= '\uFB1D' and <= '\uFB4F' => Kind.Right,
            >= '\u0600' and <= '\u08FF' or >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFC' =>
                Kind.ArabicLetter,
            _ => char.IsLetterOrDigit(c) ? Kind.Left : Kind.Neutral,
        };

    private static bool IsLetter(Kind kind) => kind is Kind.Left or Kind.Right or Kind.ArabicLetter;

    /// <summary>The way a character pulls the neutral ones beside it.</summary>
    private static Kind Pull(Kind kind) =>
        kind switch
        {
            Kind.Left => Kind.Left,
            Kind.Right or Kind.Number or Kind.ArabicNumber => Kind.Right,
            _ => Kind.Neutral,
        };

    /// <summary>
    /// Only Left, Right and numbers are left by now. A number that is still one in left-to-right
    /// text follows right-to-left letters, and level 2 keeps its digits in order while it moves
    /// with them.
    /// </summary>
    private static byte LevelOf(Kind kind, bool rightToLeft) =>
        kind switch
        {
            Kind.Right => 1,
            Kind.Left when !rightToLeft => 0,
            _ => 2,
        };

    // W1 to W3
    private static void ResolveMarksAndArabic(Kind[] kinds, Kind direction)
    {
        Kind previous = direction;
        Kind letter = direction;
        foreach (ref var kind in kinds.AsSpan())
        {
            // A mark takes the kind of the character before it, or the paragraph's direction at
            // the start, so no Mark or ArabicLetter outlives this pass.
            previous = kind = kind == Kind.Mark ? previous : kind;
            letter = IsLetter(kind) ? kind : letter;
            if (kind == Kind.Number && letter == Kind.ArabicLetter)
                kind = Kind.ArabicNumber;
            else if (kind == Kind.ArabicLetter)
                kind = Kind.Right;
        }
    }

    // W4 and W5, and beyond them: a sign that opens a number reads with it, so that "+5" and "-3" keep their sign in
    // front in right-to-left text too.
    private static void JoinNumbers(Kind[] kinds)
    {
        for (int i = 0; i + 1 < kinds.Length; i++)
        {
            bool opens = i == 0 || kinds[i - 1] is not (Kind.Number or Kind.ArabicNumber);
            if (kinds[i] == Kind.Sign && kinds[i + 1] is Kind.Number or Kind.ArabicNumber && opens)
                kinds[i] = kinds[i + 1];
        }
        for (int i = 1; i < kinds.Length; i++)
        {
            // One separator joins two numbers of the same kind, as in 1,234. Two in a row do not,
            // as each then has a neighbour that is no number.
            bool between = i + 1 < kinds.Length && kinds[i - 1] == kinds[i + 1];
            kinds[i] = (kinds[i - 1], kinds[i]) switch
            {
                (Kind.Number, Kind.Sign or Kind.Separator) when between => Kind.Number,
                (Kind.ArabicNumber, Kind.Separator) when between => Kind.ArabicNumber,
                (Kind.Number, Kind.Unit) => Kind.Number,
                _ => kinds[i],
            };
        }
        // Runs backwards, so that several units before a number join it from the nearest one
        // outward.
        for (int i = kinds.Length - 2; i >= 0; i--)
        {
            if (kinds[i] == Kind.Unit && kinds[i + 1] == Kind.Number)
                kinds[i] = Kind.Number;
        }
    }

    // W7
    private static void ResolveLatinNumbers(Kind[] kinds, Kind direction)
    {
        Kind letter = direction;
        foreach (ref var kind in kinds.AsSpan())
        {
            // A number counts as Left after Latin letters, or with no letter before it in
            // left-to-right text. It then pulls neutrals that way, where other numbers pull them
            // to the right-to-left side.
            letter = IsLetter(kind) ? kind : letter;
            if (kind == Kind.Number && letter == Kind.Left)
                kind = Kind.Left;
        }
    }

    // N0: both brackets of a pair face the same way.
    private static void ResolveBrackets(ReadOnlySpan<char> paragraph, Kind[] kinds, Kind direction)
    {
        var open = new Stack<(int Index, Kind Before)>();
        int lastAlong = -1;
        int lastAgainst = -1;
        Kind before = direction;
        for (int i = 0; i < kinds.Length; i++)
        {
            if (paragraph[i] is '(' or '[')
                open.Push((i, before));
            else if (paragraph[i] is ')' or ']' && open.TryPop(out var pair))
            {
                // Content along the paragraph's direction wins. With only the opposite inside, the
                // pair follows what came before it: in a right-to-left paragraph both brackets of
                // a final "abc (x)" stay with the Latin, where the last one alone would take the
                // paragraph's direction and jump to the other side. With neither inside, the pair
                // is left to the neutral pass.
                if (lastAlong > pair.Index)
                    kinds[pair.Index] = kinds[i] = direction;
                else if (lastAgainst > pair.Index)
                    kinds[pair.Index] = kinds[i] = pair.Before;
            }

            if (Pull(kinds[i]) == Kind.Neutral)
                continue;
            before = Pull(kinds[i]);
            (before == direction ? ref lastAlong : ref lastAgainst) = i;
        }
    }

    // N1 and N2
    private static void ResolveNeutrals(Kind[] kinds, Kind direction)
    {
        for (int start = 0; start < kinds.Length; start++)
        {
            int end = start;
            while (end < kinds.Length && Pull(kinds[end]) == Kind.Neutral)
                end++;
            Kind before = start > 0 ? Pull(kinds[start - 1]) : direction;
            Kind after = end < kinds.Length ? Pull(kinds[end]) : direction;
            // Neutrals join their two sides where these agree, and otherwise take the paragraph's
            // direction, which also stands in for a side beyond either edge.
            Array.Fill(kinds, before == after ? before : direction, start, end - start);
            start = end;
        }
    }
}
