/*
 * Turns a ring of runes each frame while animations are on, at a speed and size that follow
 * rotateFast. Stir sets that value to 1 and Update lets it run down by 1 a second, while Eager
 * writes it anew each frame. SetAffordable shrinks the whole node to nothing when the price can't
 * be paid.
 */
using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>The ring of runes behind a spell that can be paid. It turns idly, and whirls when stirred.</summary>
internal sealed class SpellRunes : Node
{
    private const float IdleSpeed = 3;
    private const float WhirlSpeed = 270;
    private const float TrailsLinger = 0.2f;

    private static readonly SKColor Light = 0xFF5FA8FF;

    private readonly Picture runes = new(ParticleSprites.Sigil)
    {
        Size = new(212),
        Tint = Light,
        Additive = true,
    };
    private readonly ParticleSystem trails = new(
        Emitters.Twinkles(Light, Theme.Mana) with
        {
            Burst = 0,
            Rate = 30,
            Delay = 0,
            Area = SpawnArea.Ring(92),
            Orbit = WhirlSpeed,
            Size = (16, 34),
            Attached = true,
        }
    );
    private float rotateFast = -1;
    private float pulse;
    private float runeScale = 1;

    public SpellRunes() => Children = [runes, trails];

    public bool TrailsOn { get; set; }

    /// <summary>Whirls in pulses for as long as it is set: letting go would cast.</summary>
    public bool Eager { get; set; }

    public void Stir() => rotateFast = 1;

    public void SetAffordable(bool affordable)
    {
        runeScale = affordable ? 1 : 0;
        this.ScaleTo(runeScale, 0.5f);
    }

    protected override void Update()
    {
        if (!Settings.AnimationsOn)
        {
            trails.Stop();
            return;
        }
        if (Eager)
        {
            // Swings between 0.4 and 1 every two seconds, so the ring does not drop to its idle
            // speed while Eager is set.
            rotateFast = 0.7f + 0.3f * MathF.Sin(pulse);
            pulse += MathF.PI * Time.Delta;
        }
        // The swell peaks at 1.21. Multiplying by runeScale keeps a ring that was shrunk to 0
        // unseen when it is stirred.
        if (rotateFast > 0)
            this.ScaleTo(runeScale * (1 + 0.21f * rotateFast), 0.2f);
        runes.Rotation += (rotateFast > 0 ? WhirlSpeed * rotateFast : IdleSpeed) * Time.Delta;
        rotateFast -= Time.Delta;

        // After a stir the value runs from 1 down to -0.2, so the trails play for about 1.2
        // seconds.
        if (!TrailsOn || rotateFast < -TrailsLinger)
            trails.Stop();
        else if (!trails.IsPlaying)
            trails.Play();
    }
}
