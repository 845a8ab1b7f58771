namespace Duskmoot.Client;

/// <summary>Lights the own board for a lifted character or item.</summary>
public sealed class DragHighlights(MatchScreen screen)
{
    public void BoardSpaceHighlight(CharData cDrag) => _ = screen;

    public void BoardSpaceHighlightStop() { }

    public void ItemSpacesHighlight(ItemData item) { }

    public void ItemSpacesHighlightStop() { }
}
