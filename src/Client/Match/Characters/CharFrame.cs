using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>Chooses a character's frame by alignment. A golden one glitters, and keeps its alignment in an inlay.</summary>
public sealed class CharFrame : Node
{
    private static readonly Stroke GoodInlay = new(Brush.Vertical(SKColors.White, 0xFFA8D8F8), 4);
    private static readonly Stroke EvilInlay = new(Brush.Vertical(0xFFB56CFF, 0xFF6A22D8), 4);

    private readonly CharDisplayBehaviour card;
    private readonly Shape inlay = new() { Anchor = Anchor.Fill, Margin = 7 };
    private readonly SteadyEffect particleTripleConstant = new(CardEffects.Golden);

    public CharFrame(CharDisplayBehaviour card)
    {
        (this.card, Anchor) = (card, Anchor.Fill);
        Children = [inlay, particleTripleConstant];
    }

    public Metal Metal { get; private set; }

    public void Show(CardShape shape)
    {
        var (golden, alignment) = (card.CharData.upgradedCurrent, card.CharData.alignmentCurrent);
        Metal =
            golden ? Metal.Gold
            : alignment > 0 ? Metal.Silver
            : alignment < 0 ? Metal.Violet
            : Metal.Bronze;
        card.Face.SetFrame(shape, Metal);
        particleTripleConstant.IsOn = golden && !card.isDescription;

        inlay.Active = golden && alignment != 0;
        inlay.Contour = CardFace.Window(shape);
        inlay.Stroke = alignment > 0 ? GoodInlay : EvilInlay;
    }
}
