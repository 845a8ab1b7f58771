/*
 * Covers a card's face with frost, a glowing rim and a padlock that fade in and out as one. Follow
 * fits the frost and the rim to a card shape, and Show acts only when the locked state changes, so
 * a repeated call can't restart the animation.
 */
namespace Duskmoot.Client;

/// <summary>The frost and the padlock on an offer that stays in the shop. It fills the card's face.</summary>
public sealed class LockMark : Node
{
    private const float FadeSeconds = 0.2f;

    private static readonly Brush Frost = Brush.Radial(Theme.Mana.Faded(0), Theme.Mana.Faded(0.42f));
    private static readonly Sprite Padlock = IconArt.Figure("padlock", "ice");

    private readonly Shape frost = new() { Anchor = Anchor.Fill, Fill = Frost };
    private readonly CardGlow rim = new(Theme.Mana) { Active = true, Alpha = 0.6f };
    private readonly Picture padlock = new(Padlock) { Anchor = Anchor.At(0.5f, 0.97f), Size = new(54) };

    public LockMark(CardShape shape)
    {
        (Anchor, Active) = (Anchor.Fill, false);
        Children = [frost, rim, padlock];
        Follow(shape);
    }

    public bool IsLocked { get; private set; }

    public void Follow(CardShape shape)
    {
        frost.Contour = CardFace.Window(shape);
        rim.Follow(shape);
    }

    public void Show(bool locked)
    {
        if (locked == IsLocked)
            return;
        IsLocked = locked;
        _ = locked ? this.FadeIn(FadeSeconds) : this.FadeOut(FadeSeconds);
        // Locking drops the padlock from 1.8 to 1; unlocking swells it from 1 to 1.4 during the
        // fade.
        padlock.Scale = new(locked ? 1.8f : 1);
        padlock.ScaleTo(locked ? 1 : 1.4f, FadeSeconds).Eased(Ease.OutBack);
    }
}
