/*
 * Stacks four layers for one slot: the floor, an orange glow, a hover glow and the cream offer
 * with the position's number. CharSpace drives them: Show and Hide follow a drag, Hover follows
 * the pointer, and IsCovered is set on each late update. The layers fade independently, so any of
 * them can be lit together.
 */
using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>The floor of a slot, which lights up for a lifted card.</summary>
internal sealed class SlotHighlight : Node
{
    /// <summary>
    /// The frame sticks out on both sides of the card, hence twice the overhang.
    /// </summary>
    private static readonly Vector2 FrameSize = MatchLayout.CardSize + new Vector2(2 * FrameArt.Overhang);
    private static readonly Contour Arch = Contour.Arch(14);
    private static readonly Brush Offered = Brush.Vertical(Theme.Cream.Faded(0.04f), Theme.Cream.Faded(0.2f));
    private static readonly Stroke OfferedRim = new(Theme.Cream.Faded(0.75f), 3);
    private static readonly SKColor Orange = new(0xFFFF8A2A);

    private readonly Picture floor = new(FrameArt.Slot(CardShape.Arch)) { Size = FrameSize };
    private readonly Shape imageBg;
    private readonly Picture imageOrange = Glow(Orange);
    private readonly Picture imageHover = Glow(Theme.Gold);

    public SlotHighlight(int position)
    {
        var posText = new Label($"{position}") { Style = Theme.Number with { Size = 64, Color = Theme.Cream } };
        // The number is a child of this shape, so it appears and fades with it.
        imageBg = new(Arch)
        {
            Size = MatchLayout.CardSize,
            Fill = Offered,
            Stroke = OfferedRim,
            Alpha = 0,
            Children = [posText],
        };
        Children = [floor, imageOrange, imageHover, imageBg];
    }

    /// <summary>Leaves out the floor while a card hides it, which would cost a layer of pixels for nothing.</summary>
    public bool IsCovered
    {
        // Switches only the floor; the glows and the offer can still show around or over a
        // covering card.
        set => floor.Active = !value;
    }

    public void Show(bool walkedOn)
    {
        imageBg.FadeTo(1, 0.15f);
        // Fades to 0 as well, so a second Show without a Hide between them clears an earlier
        // orange glow.
        imageOrange.FadeTo(walkedOn ? 1 : 0, 0.2f);
    }

    public void Hide()
    {
        imageBg.FadeTo(0, 0.2f);
        imageOrange.FadeTo(0, 0.2f);
        // A drop ends the drag while the pointer is still over the slot, so the hover glow is put
        // out here too.
        Hover(false);
    }

    public void Hover(bool hovering) => imageHover.FadeTo(hovering ? 1 : 0, hovering ? 0.15f : 0.2f);

    private static Picture Glow(SKColor color) =>
        new(FrameArt.Glow(CardShape.Arch))
        {
            Size = FrameSize * 1.06f,
            Tint = color,
            Alpha = 0,
        };
}
