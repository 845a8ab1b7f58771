namespace Duskmoot.Client;

/// <summary>The versus screen.</summary>
public sealed class BrawlTransition : Node
{
    public bool showing { get; private set; }

    public void Show(BoardDto board, BoardDto boardOpp) => showing = true;

    public void Hide() => showing = false;
}
