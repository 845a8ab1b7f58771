namespace Duskmoot.Rules;

/// <summary>The board and the hand as a whole.</summary>
public interface IBoardView
{
    /// <summary>Rebuilds the cards, or only the missing ones. Rules use <see cref="GameManager.SpawnCharacters"/>.</summary>
    void SpawnCharacters(bool onlyNew);

    /// <summary>A stat preview begins: its steps will announce every boost beam that the board still has.</summary>
    void PreviewStarted(BoardDto board);

    /// <summary>The preview is done: recolours that board's slots and fades the beams that were not announced.</summary>
    void PreviewFinished(BoardDto board);

    /// <summary>
    /// Redraws every character and item of board, hand and shop with its previewed stats, the gold, the
    /// treasure row and the scales of justice. A temporary form is undone right after this call.
    /// </summary>
    void Refresh();

    /// <summary>Recolours one slot for its light.</summary>
    void ColorUpdate(int position);

    /// <summary>
    /// The <paramref name="burnt"/> characters go up in flames. The cards that are spawned next stay hidden for
    /// 1.7 s, and then rise.
    /// </summary>
    void Apocalypse(IReadOnlyList<CharData> burnt);
}
