using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>
/// Dyes a character's frame, and its hover light, in the colour of its alignment. A golden one also wears a crown and
/// glitters.
/// </summary>
public sealed class CharFrame : Node
{
    private readonly CharDisplayBehaviour card;
    private readonly SteadyEffect particleTripleConstant = new(CardEffects.Golden);

    public CharFrame(CharDisplayBehaviour card)
    {
        (this.card, Anchor) = (card, Anchor.Fill);
        Children = [particleTripleConstant];
    }

    public SKColor Color { get; private set; } = SKColors.White;

    public bool IsGolden { get; private set; }

    public void Show(CardShape shape)
    {
        var alignment = card.CharData.alignmentCurrent;
        (Color, IsGolden) = (Theme.Alignment(alignment), card.CharData.upgradedCurrent);
        var crest =
            IsGolden ? Crest.Crown
            : alignment > 0 ? Crest.Wings
            : alignment < 0 ? Crest.Horns
            : Crest.Sprig;
        card.Face.SetFrame(shape, FrameArt.Dyed(shape, Color, crest));
        card.Glows.groupFrameHover.Tint = Color;
        particleTripleConstant.IsOn = IsGolden && !card.isDescription;
    }
}
