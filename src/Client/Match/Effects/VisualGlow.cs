using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>A round glow that fades in, burns away and is destroyed. Give it a size.</summary>
public sealed class VisualGlow(float durationFadeIn = 1, float durationFadeOut = 1)
    : Picture(FrameArt.Glow(CardShape.Round))
{
    protected override void OnCreated()
    {
        (Alpha, Additive, Tint) = (0, true, SKColors.White);
        DestroyAfter(durationFadeIn + durationFadeOut + 0.1f);
        this.FadeTo(1, durationFadeIn)
            .Eased(Ease.Linear)
            .Then(() => MaterialTo(Material.FadeAmount, 1, durationFadeOut).Eased(Ease.Linear));
    }
}
