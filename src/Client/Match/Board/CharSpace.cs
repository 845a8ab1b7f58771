using System.Numerics;

namespace Duskmoot.Client;

/// <summary>One position of a board or hand: it holds the card, takes drops and shows the position's marks.</summary>
public sealed class CharSpace : Node
{
    private const float GlideSeconds = 0.15f;

    // Within this much the floor's edge lies under the frame's rim.
    private const float RestingSlack = 0.5f;

    private readonly MatchScreen screen;
    private readonly SlotHighlight highlight;
    private readonly SlotMarks marks = new();
    private readonly Dictionary<int, VisualBoost> staleBoosts = [];

    public CharSpace(MatchScreen screen, BoardSide side, int position)
    {
        (this.screen, Side, boardPosition) = (screen, side, position);
        Name = $"Space {position}";
        Size = MatchLayout.CardSize;
        Children =
        [
            // Wider than the card, so that no drop falls between two slots.
            new Node { Size = new(MatchLayout.HandPitch, Height + 16), CatchesPointer = !side.IsOpponent },
            highlight = new(position),
            marks,
            otherParent,
            characterParent,
            marks.Badges,
        ];
    }

    public BoardSide Side { get; }

    public int boardPosition { get; }

    public Node characterParent { get; } = new();

    /// <summary>Holds the boost beams that start here, beneath the cards.</summary>
    public Node otherParent { get; } = new();

    /// <summary>The beams that start here, by the position that they support.</summary>
    public Dictionary<int, VisualBoost> boosts { get; } = [];

    public void ClearChildren() => characterParent.DestroyChildren();

    /// <summary>Takes the card from wherever it is, and lets it glide to the middle.</summary>
    public void MoveHere(CharDisplayBehaviour card)
    {
        card.Reparent(characterParent, keepWorldPlace: true);
        card.StopTweens(nameof(Scale));
        card.Scale = Vector2.One;
        card.MoveTo(Vector2.Zero, GlideSeconds).OnStep(card.BoostUpdate);
        if (!Settings.SmoothSnap)
            card.CompleteTweens(nameof(Position));
        else if (screen.data.IsOnBoard(boardPosition) && card.CharData.HasTag("aura"))
            screen.particleContainer.Play(MatchEffects.particleAura, WorldPosition);
    }

    /// <summary>The player dropped the card here, or on the card that stands here: buys or moves it.</summary>
    /// <returns>Whether the rules allowed it.</returns>
    public bool Take(CharDisplayBehaviour card)
    {
        if (Side.IsOpponent || !screen.ActionsPermitted)
            return false;
        var result = card.IsInShop()
            ? screen.Seat.ActionBuyCharacter(card.ShopIndex, boardPosition)
            : screen.Seat.ActionMoveCharacter(card.CharData.PosCurrent(), boardPosition, card.CharData.familiarIndex);
        return result.Accepted;
    }

    /// <summary>Offers the slot to a lifted card.</summary>
    /// <param name="walkedOn">The card's ability would rest here, as it has stood here lately.</param>
    public void Show(bool walkedOn) => highlight.Show(walkedOn);

    public void Hide() => highlight.Hide();

    /// <summary>Redraws sunlight, moonlight and the queen's colour as they are on that board.</summary>
    public void ColorUpdate(BoardDto board) => marks.Show(board, boardPosition);

    /// <summary>The beam to that position, also one that was set aside; the caller enters it in the boosts.</summary>
    public VisualBoost? TakeBoost(int target) =>
        staleBoosts.Remove(target, out var stale) ? stale : boosts.GetValueOrDefault(target);

    /// <summary>Lets all beams that start here fade.</summary>
    public void BoostLose()
    {
        SetBoostsAside();
        DropStaleBoosts();
    }

    /// <summary>Keeps the beams alight while a preview works out which of them remain.</summary>
    public void SetBoostsAside()
    {
        DropStaleBoosts();
        foreach (var (target, beam) in boosts)
            staleBoosts[target] = beam;
        boosts.Clear();
    }

    public void DropStaleBoosts()
    {
        foreach (var beam in staleBoosts.Values)
            beam.Hide();
        staleBoosts.Clear();
    }

    protected override void LateUpdate() =>
        highlight.IsCovered = characterParent.Children is [CharDisplayBehaviour card] && RestsHere(card.Face);

    // An opaque face at the slot's very place covers its floor.
    private bool RestsHere(CardFace face)
    {
        if (!face.IsOpaque)
            return false;
        var (here, there) = (WorldBounds, face.WorldBounds);
        return Vector2.Distance(here.Min, there.Min) < RestingSlack
            && Vector2.Distance(here.Max, there.Max) < RestingSlack;
    }

    public override void OnPointerEnter(PointerEvent e) => highlight.Hover(CharDisplayBehaviour.Dragging);

    public override void OnPointerExit(PointerEvent e) => highlight.Hover(false);

    public override void OnDrop(PointerEvent e)
    {
        if (e.Dragged is CharDisplayBehaviour card && CharDisplayBehaviour.Dragging)
            Take(card);
        Hide();
    }
}
