namespace Duskmoot.Rules;

// Merging copies into a golden character.
public sealed partial class GameManager
{
    /// <summary>How many copies of a character merge: 2 or 3.</summary>
    public int TripleCount(CharData character) => throw new NotImplementedException();

    /// <summary>The owned copies that could merge with a character, highest place first.</summary>
    public List<CharData> getTripleCandidates(CharData character) => throw new NotImplementedException();

    /// <summary>
    /// Merges copies into a character if there are enough; <paramref name="onBoard"/> is false for one still being
    /// bought.
    /// </summary>
    public void TripleCheck(CharData character, bool onBoard = true) => throw new NotImplementedException();

    /// <summary>Checks every character from place 1 up, so that the lowest copy absorbs the others.</summary>
    public void TripleCheckAll(BoardDto board) => throw new NotImplementedException();
}
