/*
 * Shows the player where a lifted card or item can go. A lifted character lights every slot of the
 * own board and fades in the row labels, and a lifted familiar also makes the possible hosts glow;
 * a lifted item lights only the cards. Each start call needs its matching stop call when the drag
 * ends.
 */
namespace Duskmoot.Client;

/// <summary>Lights the own board for a lifted character or item.</summary>
public sealed class DragHighlights
{
    private readonly MatchScreen screen;
    private readonly Node rowDescriptionGroup;

    public DragHighlights(MatchScreen screen)
    {
        this.screen = screen;
        var spaces = screen.Own.CharacterSpaces;
        rowDescriptionGroup = screen.Own.Add(new Node { Alpha = 0 });
        // The first slot of each row anchors its label; if there is no such position, Describe
        // gets null and adds nothing.
        Describe(spaces.GetValueOrDefault(1), ("row-front", "Front row"));
        Describe(spaces.GetValueOrDefault(screen.data.lobbyData.chars_front + 1), ("row-back", "Back row"));
        Describe(spaces.GetValueOrDefault(screen.data.boardSize + 1), ("row-hand", "Hand"), gap: 20);
    }

    /// <summary>
    /// Collected anew on each call, so a stop reaches the cards that are on the board by then.
    /// Characters without a card are dropped by OfType.
    /// </summary>
    private List<CharDisplayBehaviour> Hosts =>
        [
            .. screen
                .board.characters.Values.Where(c => !c.IsFamiliar())
                .Select(c => c.Display)
                .OfType<CharDisplayBehaviour>(),
        ];

    public void BoardSpaceHighlight(CharData cDrag)
    {
        rowDescriptionGroup.FadeTo(1, 0.2f);
        // Only characters with the "pos" tag can get the orange glow, and only where walkActive
        // says no.
        foreach (var (position, space) in screen.Own.CharacterSpaces)
            space.Show(walkedOn: cDrag.HasTag("pos") && !WouldWalk(cDrag, position));
        if (cDrag.IsFamiliar())
            Hosts.ForEach(card => card.FamiliarGlowStart());
    }

    public void BoardSpaceHighlightStop()
    {
        rowDescriptionGroup.FadeTo(0, 0.3f);
        foreach (var space in screen.Own.CharacterSpaces.Values)
            space.Hide();
        Hosts.ForEach(card => card.FamiliarGlowStop());
    }

    public void ItemSpacesHighlight(ItemData item) => Hosts.ForEach(card => card.ItemGlowStart(item));

    public void ItemSpacesHighlightStop() => Hosts.ForEach(card => card.ItemGlowStop());

    private bool WouldWalk(CharData character, int position)
    {
        // The scope stays open until walkActive has returned.
        using var scope = screen.Seat.Enter();
        return BrawlFunctions.walkActive(
            screen.data,
            screen.board,
            character,
            screen.data.Card(character).stat3,
            position
        );
    }

    private void Describe(CharSpace? first, UiText text, float gap = 0)
    {
        if (first?.Parent is not { } row)
            return;
        // The label hangs on the side, not in the row, so the slot's left edge is converted by the
        // row's scale. A slot at -300 with width 200 in a row scaled 0.8 has its edge at -320; the
        // offset and gap are then taken off unscaled.
        float x = (first.X - first.Width / 2) * row.Scale.X - MatchLayout.RowLabelOffset - gap;
        rowDescriptionGroup.Add(
            new UiLabel(text)
            {
                Style = Theme.Subheading with { Size = 24 },
                Position = new(x, row.Y),
                Rotation = 90,
            }
        );
    }
}
