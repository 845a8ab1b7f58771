using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>A coloured light around a card's edge. It fills its parent, which is the size of the card's face.</summary>
public sealed class CardGlow : Picture
{
    private CardShape? outline;

    public CardGlow(SKColor color, CardShape shape = CardShape.Arch)
    {
        (Tint, Active, Anchor, Margin) = (color, false, Anchor.Fill, -FrameArt.Overhang - 6);
        Follow(shape);
    }

    public bool IsLit { get; private set; }

    public void Follow(CardShape shape)
    {
        if (outline != shape)
            (outline, Sprite) = (shape, FrameArt.Glow(shape));
    }

    /// <summary>By default it answers at once and lingers a little. A delay is in real time, as hovers are.</summary>
    public void Light(bool lit, float inSeconds = 0.1f, float outSeconds = 0.25f, float delay = 0)
    {
        if (lit == IsLit)
            return;
        IsLit = lit;
        if (!lit)
            this.FadeOut(outSeconds);
        else if (delay > 0)
            this.FadeIn(inSeconds).Delayed(delay).InRealTime();
        else
            this.FadeIn(inSeconds);
    }
}
