using System.Collections;
using System.Numerics;

namespace Duskmoot.Client;

/// <summary>
/// Lifts a card on a press, carries it, and puts it down: back where it was, unless a drop has taken it elsewhere. A
/// card that hardly moved shows its description afterwards.
/// </summary>
/// <param name="tapReach">How far the card may move, in world units, and still count as tapped.</param>
public abstract class CardDrag(float tapReach) : Trait
{
    protected const float SnapSeconds = 0.2f;

    private const float DescriptionSeconds = 0.1f;
    private const float SettlingSeconds = 0.3f;

    private MatchScreen? screen;
    private Vector2 positionStart;
    private bool isTap;
    private double putDownAt = double.NegativeInfinity;
    private Routine? tilt;
    private Routine? description;
    private ParticleSystem? trail;

    public bool IsLifted => screen is not null;

    /// <summary>Lifted, and the pointer has not left the place where it pressed.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Whether the card is up or was only just put down, and so is under the pointer by no wish to read it.</summary>
    public bool IsSettling => IsLifted || Time.RealNow - putDownAt < SettlingSeconds;

    /// <summary>While lifted, the parent that it came from.</summary>
    public Node? Origin { get; private set; }

    /// <summary>How long after a tap the description's blocker follows the description.</summary>
    protected virtual float BlockerSeconds => 0;

    private static List<CardDrag> DragList => GameClient.Current.Single<LiftedCards>().All;

    public static bool AnyLifted<T>()
        where T : CardDrag => DragList.Exists(drag => drag is T);

    /// <summary>Puts down every lifted card of a kind, without a drop.</summary>
    public static void CancelAll<T>()
        where T : CardDrag
    {
        foreach (var drag in DragList.OfType<T>().ToList())
            drag.Cancel();
    }

    /// <summary>Picks the card up by a point of the world, if the player may act.</summary>
    /// <param name="replayed">A spectator's replay lifts the watched player's card, which the viewer may not.</param>
    public bool Lift(Vector2 at, bool replayed = false)
    {
        if (IsLifted || MatchScreen.Inst is not { } match || !(replayed || match.ActionsPermitted) || !CanLift(match))
            return false;

        (screen, Origin, IsHeld, isTap) = (match, Node.Parent, true, true);
        DragList.Add(this);
        // Looked for from the lift on, so that a tap is described within a tenth of a second of its release.
        description?.Stop();
        description = Node.Run(ShowEnumerator());
        Node.StopTweens(nameof(Node.Position));
        Node.Reparent(match.dragParent, keepWorldPlace: true);
        Node.IgnoresPointer = true;
        Node.StopTweens(nameof(Node.Scale));
        Node.Scale = Vector2.One;
        positionStart = Node.WorldPosition;
        Node.StopTweens(nameof(Node.Tilt));
        tilt = Node.Run(Util.Drag3dRotationEnumerator(Node, strength: 1, lerp: 0.25f));
        trail = Settings.AnimationsOn ? CardEffects.Dragging.PlayOn(Node) : null;
        trail?.SendToBack();
        match.particleContainer.Play(MatchEffects.particleDragging, positionStart);
        Lifted(match);
        match.Session.Spectate.ActionAddSpectate(SpectateRecord);
        // The card jumps to the pointer, whose place a drop goes by.
        Follow(at);
        return true;
    }

    /// <summary>Carries the lifted card to a point of the world.</summary>
    public void OnDragPos(Vector2 position)
    {
        if (!IsLifted)
            return;
        IsHeld = false;
        Follow(position);
        if (isTap && Vector2.Distance(positionStart, Node.WorldPosition) > tapReach * Stage.Unit)
        {
            isTap = false;
            StopDescription();
            TapCancelled();
        }
    }

    /// <summary>Puts the card down without opening its description.</summary>
    public void Cancel()
    {
        isTap = false;
        PutDown();
    }

    public override void OnPress(PointerEvent e)
    {
        if (MatchScreen.IsDragging || !Lift(e.Position))
            e.Pass();
    }

    public override void OnRelease(PointerEvent e)
    {
        if (IsHeld)
            PutDown();
    }

    public override void OnBeginDrag(PointerEvent e)
    {
        if (IsLifted)
            OnDragPos(e.Position);
        else
            e.Pass();
    }

    public override void OnDrag(PointerEvent e) => OnDragPos(e.Position);

    public override void OnEndDrag(PointerEvent e) => PutDown();

    protected abstract bool CanLift(MatchScreen match);

    protected abstract void Lifted(MatchScreen match);

    protected virtual void Moved() { }

    /// <summary>The card went too far to count as tapped: no description will follow its put-down.</summary>
    protected virtual void TapCancelled() { }

    /// <summary>What a spectator is to see of the lift, or null for nothing.</summary>
    protected virtual ActionDto? SpectateRecord() => null;

    /// <summary>No drop took the card: it is under its old parent again, and should find its place there.</summary>
    protected abstract void Returned(MatchScreen match);

    /// <summary>The drag is over, whatever became of the card. It may be destroyed.</summary>
    protected abstract void Ended(MatchScreen match);

    protected abstract void Describe();

    /// <summary>Glides to a place in the parent, or jumps there if the player prefers.</summary>
    protected void SnapTo(Vector2 place) => Node.MoveTo(place, Settings.SmoothSnap ? SnapSeconds : 0).OnStep(Moved);

    protected override void OnDestroyed() => Cancel();

    private void Follow(Vector2 pointer)
    {
        if (Node.Parent != screen?.dragParent)
            return;
        Node.WorldPosition = pointer;
        Moved();
    }

    private void PutDown()
    {
        if (screen is not { } match)
            return;

        var (origin, returns) = (Origin, Node.Parent == match.dragParent);
        (screen, Origin, IsHeld, putDownAt) = (null, null, false, match.Time.RealNow);
        DragList.Remove(this);
        tilt?.Stop();
        trail?.Stop();
        Node.IgnoresPointer = false;
        Node.StopTweens(nameof(Node.Tilt));
        Node.Tilt = Vector2.Zero;
        if (returns && origin is not null)
            Node.Reparent(origin, keepWorldPlace: true);
        if (returns)
            match.Session.Spectate.ActionAddSpectate(() => new ActionDragStopDto());
        if (returns && !Node.IsDestroyed)
        {
            Node.Scale = Vector2.One;
            Returned(match);
        }
        if (!isTap || !returns || Node.IsDestroyed)
            StopDescription();
        Ended(match);
    }

    // A card of the same kind lifted meanwhile only puts the description off until it is down again.
    private IEnumerator ShowEnumerator()
    {
        do yield return Wait.RealSeconds(DescriptionSeconds);
        while (DragList.Exists(drag => drag.GetType() == GetType()));
        Describe();
        if (BlockerSeconds > 0)
            yield return Wait.RealSeconds(BlockerSeconds);
        CharDescriptionBehaviour.BlockerShow();
        description = null;
    }

    private void StopDescription()
    {
        description?.Stop();
        description = null;
    }

    private sealed class LiftedCards
    {
        public List<CardDrag> All { get; } = [];
    }
}
