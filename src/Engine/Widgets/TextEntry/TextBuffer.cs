namespace Duskmoot.Engine;

/// <summary>The text of a field with its caret and selection, which never split what a reader sees as one character.</summary>
internal sealed class TextBuffer
{
    // The end of the selection that stays put while the caret moves.
    private int fixedEnd;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public int Start => Math.Min(Caret, fixedEnd);

    public int End => Math.Max(Caret, fixedEnd);

    public bool HasSelection => Caret != fixedEnd;

    public string Selection => Text[Start..End];

    public void MoveTo(int index, bool selecting = false)
    {
        Caret = Graphemes.Floor(Text, index);
        if (!selecting)
            fixedEnd = Caret;
    }

    public void Select(int start, int end)
    {
        MoveTo(start);
        MoveTo(end, selecting: true);
    }

    public void SelectAll() => Select(0, Text.Length);

    public void SelectWordAt(int index) => Select(Skip(index, -1, IsWordPart), Skip(index, 1, IsWordPart));

    /// <summary>Puts in place of the selection as much of the text as the limit leaves room for.</summary>
    public void Replace(string text, int maxLength)
    {
        string kept = text[..Graphemes.Floor(text, maxLength - (Text.Length - (End - Start)))];
        Text = string.Concat(Text.AsSpan(0, Start), kept, Text.AsSpan(End));
        Caret = fixedEnd = Start + kept.Length;
    }

    /// <summary>The place one character or one word from the caret, backward (-1) or forward (1).</summary>
    public int Step(int direction, bool byWord)
    {
        if (byWord)
            return Skip(Skip(Caret, direction, c => !IsWordPart(c)), direction, IsWordPart);
        return direction > 0 ? Graphemes.Next(Text, Caret) : Graphemes.Floor(Text, Caret - 1);
    }

    private int Skip(int index, int direction, Func<char, bool> skips)
    {
        while (direction > 0 ? index < Text.Length && skips(Text[index]) : index > 0 && skips(Text[index - 1]))
            index += direction;
        return index;
    }

    private static bool IsWordPart(char c) => !char.IsWhiteSpace(c) && !char.IsPunctuation(c);
}
