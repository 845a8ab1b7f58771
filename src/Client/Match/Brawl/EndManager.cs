/*
 * Picks words, colour, figure and particles from the sign of the result, then replaces any earlier
 * banner with one that fades in, holds, fades out and destroys itself.
 */
namespace Duskmoot.Client;

/// <summary>The banner that says how a fight ended.</summary>
public sealed class EndManager : Node
{
    private const float FadeSeconds = 0.6f;

    public EndManager() => IgnoresPointer = true;

    /// <param name="won">Above 0 for a win, below 0 for a loss.</param>
    public void Show(int won, float duration)
    {
        var (words, color, figure, particles) = won switch
        {
            > 0 => (
                new UiText("fight-won", "Victory"),
                ButtonColor.Green,
                IconArt.Figure("laurels-trophy", "gold", 220),
                MatchEffects.winParticles
            ),
            < 0 => (
                ("fight-lost", "Defeat"),
                ButtonColor.Red,
                IconArt.Figure("broken-shield", "steel", 220),
                MatchEffects.loseParticles
            ),
            _ => (
                ("fight-drawn", "Draw"),
                ButtonColor.Blue,
                IconArt.Figure("crossed-swords", "silver", 220),
                MatchEffects.tieParticles
            ),
        };
        var ribbon = new Ribbon(words, color)
        {
            Size = new(520, 96),
            Scale = new(1.6f),
            Y = -50,
        };

        // Clears a banner still showing from an earlier call; after the Add below, this would
        // destroy the new one too.
        DestroyChildren();
        particles.PlayOn(this);
        var banner = Add(new Node { Alpha = 0, Children = [new Picture(figure) { Size = new(240), Y = 120 }, ribbon] });
        // The fade-out starts about duration seconds after the call: with 3, fade in until 0.6,
        // wait 2.4, fade out from 3.0 to 3.6.
        banner
            .FadeTo(1, FadeSeconds)
            .Then(() => banner.FadeTo(0, FadeSeconds).Delayed(duration - FadeSeconds))
            .Then(banner.Destroy);
        // Sign folds any result into three keys: 7 plays fight:1, a draw fight:0, a loss fight:-1.
        AudioManager.Sfx(FormattableString.Invariant($"fight:{Math.Sign(won)}"));
    }
}
