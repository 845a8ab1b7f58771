/*
 * Plays the short animations of one card: hops, hits, its arrival, and three ways out by death,
 * merging or sale. The ways out share IsLeaving through Leave, so the first to start wins and
 * later ones do nothing. Summon and Death are coroutines, whose work happens only as they are
 * stepped; the others start their effects and return at once.
 */
using System.Collections;
using System.Numerics;

namespace Duskmoot.Client;

/// <summary>The short animations of a character's card.</summary>
internal sealed class CharAnimations(CharDisplayBehaviour card)
{
    private const float MergeSeconds = 0.4f;
    private const float DissolveSeconds = 1.8f;
    private const float DeathSeconds = 2.2f;
    private const float JumpReach = 10;

    public bool IsLeaving { get; private set; }

    public void Jump(float strength, float duration)
    {
        // A card more than JumpReach from its place doesn't hop, so the punch can't disturb a card
        // on the move.
        if (!Settings.AnimationsOn || !IsInPlace())
            return;
        var height = new Vector2(0, Util.RandomFloat(5, 8) * strength);
        card.Body.PunchPosition(height, Util.RandomFloat(0.3f, 0.5f) * duration, vibrations: 2);
    }

    public void Hit() => card.Face.Flash(secondsEachWay: 0.2f);

    public IEnumerator Summon()
    {
        card.Scale = Vector2.Zero;
        card.ScaleTo(1, 0.4f);
        yield return Wait.Seconds(0.1f);
    }

    public IEnumerator Death()
    {
        if (!Leave())
            yield break;
        card.Drag.Cancel();
        card.IgnoresPointer = true;
        // Must outlast the dissolve, which starts after 0.3 s and runs for 1.8 s, so it ends at
        // 2.1 s, just before the card goes at 2.2 s.
        card.DestroyAfter(DeathSeconds);

        yield return Wait.Seconds(0.3f);
        AudioManager.Sfx("char-death");
        CardEffects.Death.PlayOn(card);
        card.Face.Dissolve(DissolveSeconds);

        yield return Wait.Seconds(0.5f);
        // The face is left out because it is still dissolving; a fade of half a second would hide
        // it long before that ends.
        Node[] deathGroup =
        [
            .. card.Body.Children.Where(part => part != card.Face),
            card.Frame,
            card.Markers.Overlay,
            card.lockedImage,
        ];
        foreach (var part in deathGroup)
            part.FadeTo(0, 0.5f);
    }

    public void VisualTripling()
    {
        CardEffects.Triple.PlayOn(card);
        card.Pause(1).Then(Shine);
        AudioManager.Sfx("treasure-triple");
    }

    public void MergeInto(Node target)
    {
        if (!Leave())
            return;
        card.LeavePlace(card.Drag);
        card.Run(Util.MoveToTransform(card, target, MergeSeconds));
        card.ScaleTo(0.6f, MergeSeconds).Eased(Ease.InBack);
        card.FadeTo(0, MergeSeconds).Eased(Ease.InExpo);
        card.DestroyAfter(MergeSeconds);
    }

    public void Sold()
    {
        if (!Leave())
            return;
        card.LeavePlace(card.Drag);
        card.VanishSold();
    }

    // Not on its way somewhere, nor carried off: a lifted card that is still over its place counts as in it.
    private bool IsInPlace()
    {
        // While a card is lifted, its place is measured from where the drag began, not from its
        // present parent. With neither, it counts as in place.
        if ((card.Drag.Origin ?? card.Parent) is not { } seat)
            return true;
        var place = card.Host?.familiarContainer.PlaceOf(card) ?? Vector2.Zero;
        return Vector2.Distance(seat.ToLocal(card.WorldPosition), place) <= JumpReach;
    }

    private void Shine() =>
        card.Face.UnderFrame.Add(new VisualShineAnimation(CardFace.Window(card.Face.Shape)) { Anchor = Anchor.Fill });

    /// <summary>A card leaves only once.</summary>
    private bool Leave()
    {
        if (IsLeaving)
            return false;
        IsLeaving = true;
        Descriptions.Inst?.charDescriptionBehaviour.Hide(card);
        return true;
    }
}
