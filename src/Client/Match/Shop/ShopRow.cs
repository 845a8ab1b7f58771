/*
 * Keeps a row of cells in step with the offers on the board. SpawnShop and RollAnimation both lead
 * to Fill, which empties cells whose offer is gone, deals cards to offers without a cell and lines
 * up the row. A cell outlives its card, which is how a gap stays open until TakeCell reuses it.
 * During a sweep IgnoresPointer also serves as a flag: SpawnShop then leaves the dealing to
 * SweepAndDeal, and Clear lowers it again.
 */
using System.Collections;
using System.Numerics;

namespace Duskmoot.Client;

/// <summary>
/// The cards on offer. A bought card leaves its gap, which the next new one fills, and a long row shrinks to fit.
/// </summary>
public sealed class ShopRow(MatchScreen screen) : Node
{
    private const float CharacterWidth = 182;
    private const float FamiliarWidth = 140;
    private const float SpellWidth = 210;
    private const float ItemWidth = 160;
    private const float Padding = 50;
    private const float SweepSeconds = 0.12f;
    private const float GrowSeconds = 0.3f;

    private readonly List<Cell> cells = [];
    private Routine? roll;

    public bool IsRolling => roll is { IsRunning: true };

    private BoardDto Board => screen.board;

    public void SpawnShop(bool onlyAdd, bool showAnimation)
    {
        // A full respawn ends a running roll, and Clear lowers the sweep's flag, so the cards are
        // dealt below. With onlyAdd during a sweep nothing happens here, and the roll's own Fill
        // brings the new offers in.
        if (!onlyAdd)
        {
            roll?.Stop();
            Clear();
        }
        // A shop that is being swept away gets all its cards in a moment.
        if (!IgnoresPointer)
            Fill(showAnimation);
    }

    public void RollAnimation()
    {
        roll?.Stop();
        roll = Run(SweepAndDeal());
    }

    /// <summary>Takes in the card of an owned character that has been put on offer.</summary>
    public void TakeBack(CharDisplayBehaviour card, int slot)
    {
        // The cell is tied to the character, so a later Fill finds it and deals no second card.
        // The slot is the card's key in the shop, not its place in the row, which depends on the
        // free cell.
        card.Reparent(
            TakeCell(card.CharData, card.IsFamiliar() ? FamiliarWidth : CharacterWidth),
            keepWorldPlace: false
        );
        (card.Position, card.Scale, card.ShopIndex) = (Vector2.Zero, Vector2.One, slot);
        card.CoinShow();
        LineUp();
    }

    private IEnumerator SweepAndDeal()
    {
        IgnoresPointer = true;
        cells.ForEach(cell => cell.ScaleTo(0, SweepSeconds).Eased(Ease.InQuad));
        // Waits a little longer than the shrinking takes, so the cells are out of sight before
        // Clear destroys them.
        yield return Wait.Seconds(SweepSeconds + 0.01f);
        screen.particleContainer.Play(MatchEffects.particleRoll, WorldPosition);
        Clear();
        Fill(showAnimation: true);
        screen.Shop.SpellCountsUpdate();
        // Clear has already let the pointer in again, but this last wait keeps IsRolling true,
        // which holds back another roll while the new cards grow.
        yield return Wait.Seconds(SweepSeconds);
    }

    /// <summary>
    /// A lifted card shows as a cell without children whose offer is still on the board. A bought
    /// card's cell is empty too, but its offer is gone, so it cancels no drag.
    /// </summary>
    private void Clear()
    {
        // One that is lifted would have no cell to come back to.
        if (cells.Exists(cell => cell.Children.Count == 0 && IsOffered(cell.Offer)))
            MatchScreen.CancelDrags();
        cells.ForEach(cell => cell.Destroy());
        cells.Clear();
        IgnoresPointer = false;
    }

    private void Fill(bool showAnimation)
    {
        // Cells are emptied before anything is dealt, so new offers can take the gaps instead of
        // lengthening the row.
        foreach (var cell in cells.Where(cell => !IsOffered(cell.Offer)))
            cell.Vacate();
        // A locked offer appears at full size even when the deal is animated. Slots come from the
        // board, and the cell is chosen apart from them.
        foreach (var (slot, character) in Board.shop.characters.Where(offer => !HasCell(offer.Value)))
            Offer(character, slot, showAnimation && !character.locked);
        foreach (var (slot, spell) in Board.shop.spells.Where(offer => !HasCell(offer.Value)))
            Offer(spell, slot, showAnimation && !spell.locked);
        foreach (var (slot, item) in Board.shop.items.Where(offer => !HasCell(offer.Value)))
            Offer(item, slot, showAnimation && !item.locked);
        LineUp();
    }

    private void Offer(CharData character, int slot, bool grows)
    {
        float width = character.IsFamiliar() ? FamiliarWidth : CharacterWidth;
        var card = MatchScreen.SpawnChar(Board, TakeCell(character, width, grows), character, slot);
        character.charDisplay = card;
        card.CoinShow();
        card.Locked(character.locked);
        // Only cards that grow in play the pair or triple effect, so a locked offer or a deal
        // without animation stays quiet.
        if (grows && card.boardCount == 1)
            screen.particleContainer.SpawnPairEffect(card);
        else if (grows && card.boardCount == 2)
            screen.particleContainer.SpawnTripleEffect(card);
    }

    private void Offer(SpellData spell, int slot, bool grows)
    {
        var card = TakeCell(spell, SpellWidth, grows).Add(new SpellDisplayBehaviour { Name = spell.name });
        card.Init(spell, slot);
        card.Locked(spell.locked);
    }

    private void Offer(ItemData item, int slot, bool grows)
    {
        var card = TakeCell(item, ItemWidth, grows).Add(new ItemDisplayBehaviour { Name = item.name });
        card.Init(item, slot);
        card.CoinShow();
        card.Locked(item.locked);
    }

    /// <summary>
    /// Takes the first vacant cell from the left, or adds one at the end. The width changes with
    /// the offer, as a familiar's gap of 140 may receive a spell of 210, so LineUp has to follow.
    /// </summary>
    private Cell TakeCell(object offer, float width, bool grows = false)
    {
        if (cells.Find(cell => cell.Offer is null) is not { } free)
            cells.Add(free = Add(new Cell()));
        (free.Offer, free.Width) = (offer, width);
        if (grows)
        {
            free.Scale = Vector2.Zero;
            free.ScaleTo(1, GrowSeconds).Eased(Ease.OutBack);
        }
        return free;
    }

    /// <summary>
    /// Centres the row on its own origin. Two characters and a spell span 574, so the left edge is
    /// -287 and the centres fall at -196, -14 and 182. Vacant cells keep their width and count as
    /// well. An empty row has length 0, raised to 1 before the division.
    /// </summary>
    private void LineUp()
    {
        float length = cells.Sum(cell => cell.Width);
        Scale = new(Math.Min(1, (MatchLayout.ShopSize.X - Padding) / Math.Max(length, 1)));
        float left = -length / 2;
        foreach (var cell in cells)
        {
            cell.X = left + cell.Width / 2;
            left += cell.Width;
        }
    }

    /// <summary>
    /// Compares references, so an equal offer that is another object counts as new and gets its own
    /// card.
    /// </summary>
    private bool HasCell(object offer) => cells.Exists(cell => cell.Offer == offer);

    /// <summary>
    /// A vacant cell's null offer gives false, so Fill vacates it once more, which changes nothing.
    /// </summary>
    private bool IsOffered(object? offer) =>
        offer switch
        {
            CharData character => Board.shop.characters.Values.Contains(character),
            SpellData spell => Board.shop.spells.Values.Contains(spell),
            ItemData item => Board.shop.items.Values.Contains(item),
            _ => false,
        };

    private sealed class Cell : Node
    {
        public object? Offer { get; set; }

        public void Vacate()
        {
            Offer = null;
            DestroyChildren();
        }
    }
}
