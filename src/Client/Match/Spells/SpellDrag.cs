using System.Collections;
using System.Numerics;

namespace Duskmoot.Client;

/// <summary>
/// Casts a spell by hand. A press lifts the card at once: a targeted spell draws an arrow, and is cast by the character
/// that takes the drop; any other is cast by being pulled far enough. Only the card's face leaves its place.
/// </summary>
internal sealed class SpellDrag(SpellDisplayBehaviour card) : Trait
{
    private const float CastDistance = 200;
    private const float NoticeSeconds = 1.8f;

    // How far, in world units, the card or its arrow may be carried and still count as tapped.
    private const float TapReach = 2.5f;

    // A tap is looked for at this pace, in real time, from the press on.
    private const float TapPollSeconds = 0.1f;

    private SpellDisplayArrow? arrowDisplay;

    // Where the card rests: its pull, and its reach as a tap, are measured from here, wherever it was gripped.
    private Vector2 restAt;
    private bool dragEnough;
    private bool isTap;
    private bool letGoAsTap;
    private Routine? describing;

    private bool IsLifted => SpellDisplayBehaviour.Lifted == card;

    private SpellFace Face => card.Face;

    public override void OnPress(PointerEvent e)
    {
        if (!card.IsCastable)
            e.Pass();
        else if (!MatchScreen.IsDragging && MatchScreen.Inst is { ActionsPermitted: true } screen)
            PickUp(screen, e.Position);
    }

    public override void OnBeginDrag(PointerEvent e)
    {
        if (!IsLifted)
            e.Pass();
    }

    public override void OnDrag(PointerEvent e)
    {
        if (IsLifted)
            OnDragPos(e.Position);
    }

    // A press let go before the pointer went far enough to drag ends here; after a real drag the drop is still to come.
    public override void OnRelease(PointerEvent e)
    {
        if (e.Dragged is null)
            EndLift(e);
    }

    public override void OnEndDrag(PointerEvent e) => EndLift(e);

    /// <summary>Lifts the card as the watched player did; a spectator's replay then carries and casts it.</summary>
    public bool LiftReplayed(Vector2 pointer)
    {
        if (!card.IsCastable || MatchScreen.IsDragging || MatchScreen.Inst is not { } screen)
            return false;
        PickUp(screen, pointer);
        return true;
    }

    /// <summary>Moves the lifted card's face, or its arrow, to the pointer.</summary>
    public void Carry(Vector2 pointer)
    {
        if (IsLifted)
            OnDragPos(pointer);
    }

    /// <summary>Ends the drag without a cast: the card returns, and so does its price.</summary>
    public void PutDown()
    {
        if (IsLifted)
            MatchScreen.Inst?.Session.Spectate.ActionAddSpectate(() => new ActionDragStopDto());
        Release();
        ReturnPrice();
        Face.StopTweens(nameof(Node.Position));
        (Face.Position, Face.Layer) = (Vector2.Zero, null);
        card.IgnoresPointer = false;
        card.Unhover();
    }

    /// <summary>Ends the drag, if there is one, and leaves the card where it is.</summary>
    public void Release()
    {
        if (!IsLifted)
            return;
        card.ShowLifted(wouldCast: false);
        Face.trail.Stop();
        arrowDisplay?.Hide();
        Forget();
    }

    protected override void OnDestroyed()
    {
        if (!Lift<SpellDisplayBehaviour>.Holds(card))
            return;
        Forget();
        ReturnPrice();
    }

    private static void Forget()
    {
        Lift<SpellDisplayBehaviour>.Card = null;
        VisualFunctions.SpellTargetableHighlightStop();
    }

    private void ReturnPrice()
    {
        if (card.IsInShop() && MatchScreen.Inst is { } screen)
            card.PriceTag.Refund(screen.particleContainer);
    }

    private void PickUp(MatchScreen screen, Vector2 pointer)
    {
        card.Unhover();
        Lift<SpellDisplayBehaviour>.Card = card;
        (restAt, dragEnough, isTap, letGoAsTap) = (card.WorldPosition, false, true, false);
        describing?.Stop();
        describing = card.Run(DescribeOnceLetGo());
        (card.IgnoresPointer, Face.Layer) = (true, Theme.Layers.Lifted);
        Face.StopTweens(nameof(Node.Position));
        Face.trail.Play();
        screen.particleContainer.Play(MatchEffects.particleDragging, card.WorldPosition);
        card.ShowLifted(wouldCast: false);
        if (card.IsTargetable())
        {
            arrowDisplay ??= card.Add(new SpellDisplayArrow(SpellFace.Magic));
            arrowDisplay.Show(card.SpellData.gold);
            VisualFunctions.SpellTargetableHighlight(card);
        }
        OnDragPos(pointer);
        if (card.IsInShop())
            card.PriceTag.StartPaying(screen.particleContainer);
        screen.Session.Spectate.ActionAddSpectate(() =>
            card.IsInShop() ? new ActionDragStartSpellDto(card.ShopIndex) : new ActionDragStartSpellDto(card.HeroSpell!)
        );
    }

    // The face's middle, or the arrow's head, goes to the pointer.
    private void OnDragPos(Vector2 pointer)
    {
        var delta = pointer - restAt;
        isTap &= delta.Length() <= TapReach * Stage.Unit;
        bool wouldCast = card.IsTargetable()
            ? CharDisplayBehaviour.Hovering is { SpellOk: true }
            : delta.Length() > CastDistance;
        if (wouldCast != dragEnough)
            card.ShowLifted(dragEnough = wouldCast);

        if (card.IsTargetable())
        {
            arrowDisplay?.Hovering(wouldCast);
            arrowDisplay?.ArrowUpdate(pointer);
        }
        else
            Face.WorldPosition = pointer;
    }

    // A card let go near where it was lifted, and not cast, pins its description.
    private void EndLift(PointerEvent e)
    {
        if (!IsLifted)
            return;
        if (!e.Cancelled && dragEnough && !card.IsTargetable() && TryCast())
            return;
        letGoAsTap = isTap && !e.Cancelled;
        PutDown();
    }

    private IEnumerator DescribeOnceLetGo()
    {
        do yield return Wait.RealSeconds(TapPollSeconds);
        while (IsLifted);
        if (!letGoAsTap)
            yield break;
        Descriptions.Inst?.spellDescriptionBehaviour.Show(card, compendium: false);
        CharDescriptionBehaviour.BlockerShow();
    }

    private bool TryCast()
    {
        if (MatchScreen.Inst is not { ActionsPermitted: true } screen)
            return false;
        if (card.HeroSpell is { } charge)
            screen.Seat.CastSpell(charge);
        else if (card.PriceTag.buyCan)
            screen.Seat.CastSpell(card.ShopIndex);
        else
            TellWhatIsLacking(screen.Seat);

        // A cast dissolves the card, which ends its drag.
        return !IsLifted;
    }

    private void TellWhatIsLacking(GameManager seat)
    {
        using var scope = seat.Enter();
        var price = Price.Of(seat.data, seat.board, card.SpellData);
        if (seat.board.gold < price.Gold)
            Util.Message("You don't have enough gold.", NoticeSeconds);
        if (seat.board.mana < price.Mana)
            Util.Message("You don't have enough mana.", NoticeSeconds);
    }
}
