using System.Collections;
using System.Numerics;

namespace Duskmoot.Client;

/// <summary>
/// A click on a treasure slot describes it; an arrow drawn from one own slot to another swaps the two. A drag let go
/// within reach of where it began describes the slot as a click does; one that went farther only puts the arrow away.
/// </summary>
internal sealed class TreasureDrag(TreasureDisplayBehaviour slot) : Trait
{
    private const float TapReach = 2.5f;

    // A tap is looked for at this pace, in real time, from the start of the drag on.
    private const float TapPollSeconds = 0.1f;

    private SpellDisplayArrow? arrow;
    private Vector2 pressedAt;
    private bool isTap;
    private bool letGoAsTap;
    private Routine? describing;

    private static TreasureDisplayBehaviour? Lifted => Lift<TreasureDisplayBehaviour>.Card;

    public override void OnClick(PointerEvent e)
    {
        if (MatchScreen.Inst is null)
            e.Pass();
        else if (Lifted is null)
            Describe();
    }

    public override void OnBeginDrag(PointerEvent e)
    {
        if (
            MatchScreen.IsDragging
            || MatchScreen.Inst is not { ActionsPermitted: true } screen
            || !slot.IsWithin(screen.Own)
        )
        {
            e.Pass();
            return;
        }
        Lift<TreasureDisplayBehaviour>.Card = slot;
        (pressedAt, isTap, letGoAsTap) = (e.PressPosition, true, false);
        describing?.Stop();
        describing = slot.Run(DescribeOnceLetGo());
        arrow ??= slot.Add(new SpellDisplayArrow(TreasureEffects.Gilt));
        arrow.Show(gold: 1);
    }

    public override void OnDrag(PointerEvent e)
    {
        if (Lifted != slot)
            return;
        isTap &= Vector2.Distance(pressedAt, e.Position) <= TapReach * Stage.Unit;
        arrow?.Hovering(e.Hit is TreasureDisplayBehaviour { treasureData: not null } other && other != slot);
        arrow?.ArrowUpdate(e.Position);
    }

    public override void OnDrop(PointerEvent e)
    {
        if (Lifted is not { } other || other == slot || MatchScreen.Inst is not { ActionsPermitted: true } screen)
            return;
        if (!slot.IsWithin(screen.Own) || !screen.Seat.ActionTreasureSwap(slot.SlotIndex, other.SlotIndex).Accepted)
            return;
        // A swap describes nothing, however near the two slots lie.
        TreasureDisplayBehaviour.CancelDrag();
    }

    public override void OnEndDrag(PointerEvent e)
    {
        VisualFunctions.SpellTargetableHighlightStop();
        if (Lifted != slot)
            return;
        letGoAsTap = isTap && !e.Cancelled;
        PutDown();
    }

    public void PutDown()
    {
        Lift<TreasureDisplayBehaviour>.Card = null;
        arrow?.Hide(delay: 0, seconds: 0.4f);
    }

    private IEnumerator DescribeOnceLetGo()
    {
        do yield return Wait.RealSeconds(TapPollSeconds);
        while (Lifted == slot);
        if (letGoAsTap)
            Describe();
    }

    public void Describe()
    {
        Descriptions.Inst?.treasureDescriptionBehaviour.Show(slot, slot.treasureData, isCompendium: false);
        CharDescriptionBehaviour.BlockerShow();
    }
}
