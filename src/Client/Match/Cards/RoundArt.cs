using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>The face of a spell or a treasure, at any diameter.</summary>
public sealed class RoundArt : Node
{
    public RoundArt(float diameter, Metal metal, StatDisplay? display = null, bool fullResolution = false)
    {
        Size = new(diameter);
        Face = Add(new CardFace(CardShape.Round, fullResolution));
        Face.SetFrame(CardShape.Round, metal);
        Face.Scale = new(diameter / Face.Width);

        // Unlike a familiar's, these pictures are painted for the round frame.
        Face.Image.Size = Face.imagesDisplay.Size = Face.Size;
        Face.ShowArt(display);
    }

    public CardFace Face { get; }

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
}
