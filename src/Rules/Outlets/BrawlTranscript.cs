namespace Duskmoot.Rules;

/// <summary>Writes the lines of a fight, by which two runs of it can be compared draw for draw.</summary>
public readonly struct BrawlTranscript(List<string> lines)
{
    /// <summary>A character as the lines name it: "wolf 3/4 pos 2", attack first.</summary>
    public static string Describe(CharData character) =>
        $"{character.name} {character.attackCurrent}/{character.hpCurrent} pos {character.positionCurrent}";

    /// <summary>A rule's line: the acting board, the seed as it stands, and what happened.</summary>
    public void Add(BoardDto board, string text) => AddRaw($"{board.uid} seed {Util.seed}: {text}");

    /// <summary>A rule's line that ends in a character.</summary>
    public void Add(BoardDto board, string text, CharData character) => Add(board, $"{text} {Describe(character)}");

    /// <summary>A line of any other form.</summary>
    public void AddRaw(string line) => lines.Add(line);
}
