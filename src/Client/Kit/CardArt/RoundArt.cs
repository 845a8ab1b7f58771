using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>The picture of a spell or a treasure in its round frame. Scale it for another size.</summary>
public sealed class RoundArt : Node
{
    private static readonly Brush Ground = Brush.Radial(Theme.Plum, Theme.Night);

    private readonly Shape ground = new() { Anchor = Anchor.Fill, Fill = Ground };
    private readonly Picture image = new() { Anchor = Anchor.Fill };
    private readonly CardImagesDisplay imagesDisplay;

    public RoundArt(float diameter, Metal metal)
    {
        Size = new(diameter);
        imagesDisplay = new() { Size = Size };
        frame = new(FrameArt.Frame(CardShape.Round, metal)) { Size = WithOverhang(diameter) };
        Children =
        [
            new Node
            {
                Anchor = Anchor.Fill,
                Mask = Contour.Ellipse,
                Children = [ground, image, imagesDisplay],
            },
            frame,
        ];
    }

    public Picture frame { get; }

    /// <summary>The size of a frame, glow or slot around a picture of that diameter.</summary>
    public static Vector2 WithOverhang(float diameter) =>
        new(diameter * (1 + 2 * FrameArt.Overhang / FrameArt.CardSize(CardShape.Round).Width));

    /// <summary>A halo to lay behind a picture of that diameter, unseen until it is faded in.</summary>
    public static Picture Halo(float diameter, SKColor color) =>
        new(FrameArt.Glow(CardShape.Round))
        {
            Size = WithOverhang(diameter),
            Tint = color,
            Additive = true,
            Alpha = 0,
        };

    /// <summary>A card without a picture shows as a dark disc.</summary>
    public void Show(StatDisplay? display, bool fullResolution = false)
    {
        imagesDisplay.Clear();
        image.Sprite = display is { HasImage: true } ? Util.CdnLoadSprite(display.image, false, fullResolution) : null;
        if (display is { HasImage: true, images.Count: > 0 })
            imagesDisplay.Init(display.images, fullResolution: fullResolution);
        image.Active = imagesDisplay.images.Count == 0;
    }

    /// <summary>Burns the picture out of its frame.</summary>
    public void Dissolve(float seconds)
    {
        ground.Active = false;
        image.MaterialFromTo(Material.FadeAmount, 0, 1, seconds).Eased(Ease.InSine);
        imagesDisplay.Dissolve(seconds);
    }
}
