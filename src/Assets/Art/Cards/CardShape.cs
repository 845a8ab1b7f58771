using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>The outline of a card.</summary>
public enum CardShape
{
    /// <summary>Characters: 4 wide to 5 tall.</summary>
    Arch,

    /// <summary>Heroes, spells, treasures, familiars and profile pictures.</summary>
    Round,

    /// <summary>Items.</summary>
    Square,
}

/// <summary>The geometry that frames, masks and clips share.</summary>
public static class CardShapes
{
    /// <summary>The shape's outline filling an area, y down.</summary>
    public static SKPath Outline(this CardShape shape, SKRect area)
    {
        if (shape == CardShape.Round)
            return Shapes.Oval(area.MidX, area.MidY, area.Width / 2, area.Height / 2);
        if (shape == CardShape.Square)
            return Shapes.Box(area, area.Width * 0.17f);

        SKPoint top = new(area.Width / 2, area.Width * 0.44f);
        SKPoint bottom = new(area.Width * 0.08f, area.Width * 0.08f);
        using var arch = new SKRoundRect();
        arch.SetRectRadii(area, [top, top, bottom, bottom]);
        return Shapes.Build(path => path.AddRoundRect(arch));
    }
}
