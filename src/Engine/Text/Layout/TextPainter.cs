/*
 * Paints the glyphs, rules and sprites of placed lines onto a Skia canvas. Draw finishes each pass
 * for all lines before the next begins: shadows, outlines, then faces with their sprites. Glyphs
 * and rules go through DrawInk in all three, with a different colour, offset and shade. The passes
 * share one paint, so a step has to set or clear whatever the steps after it depend on.
 */
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>Draws lines in passes, so that no letter's shadow or outline covers its neighbour.</summary>
internal readonly struct TextPainter(SKCanvas canvas, TextStyle style, float fontSize, SKColor color, float time)
{
    private const float WaveLengthInEm = 6;
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public void Draw(ReadOnlySpan<PlacedLine> lines)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        // A stroke is centred on the letter's edge and the face later covers its inner half, so
        // twice the width leaves the full outline showing.
        paint.StrokeWidth = style.Outline * fontSize * 2;
        // The shadow is cast by letter and outline together. Without an outline it must be a plain
        // fill, as Skia draws a stroke of width 0 as a hairline.
        paint.Style = style.Outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        if (style.Shadow is { } shadow)
            DrawShadow(lines, paint, shadow);
        if (style.Outline > 0)
        {
            paint.Style = SKPaintStyle.Stroke;
            foreach (var line in lines)
                DrawInk(line.Art, paint, style.OutlineColor, SKPoint.Empty);
        }
        paint.Style = SKPaintStyle.Fill;
        foreach (var line in lines)
            DrawFace(line, paint);
    }

    private void DrawShadow(ReadOnlySpan<PlacedLine> lines, SKPaint paint, TextShadow shadow)
    {
        using var blur = shadow.Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shadow.Blur * fontSize) : null;
        paint.MaskFilter = blur;
        // The style counts y upwards, the canvas downwards.
        var offset = new SKPoint(shadow.Offset.X * fontSize, -shadow.Offset.Y * fontSize);
        foreach (var line in lines)
            DrawInk(line.Art, paint, shadow.Color, offset);
        paint.MaskFilter = null;
    }

    private void DrawFace(PlacedLine line, SKPaint paint)
    {
        DrawInk(line.Art, paint, null, SKPoint.Empty, style.Shade is null ? null : line);
        // DrawInk leaves the last run's colour behind. An image with colours of its own takes just
        // the alpha, so sprites fade with the text but are not dyed.
        paint.Color = color;
        foreach (var (sprite, box) in line.Art.Sprites)
        {
            if (sprite.Image is { } image)
                canvas.DrawImage(image, sprite.Region, box, Smooth, paint);
        }
    }

    /// <param name="ink">One colour for everything, or none for the text's own.</param>
    /// <param name="shaded">The line whose height the style's shade spans.</param>
    private void DrawInk(LineArt art, SKPaint paint, SKColor? ink, SKPoint offset, PlacedLine? shaded = null)
    {
        foreach (var (blob, span, x) in art.Glyphs)
        {
            var own = ColorOf(span, ink);
            // The paint's alpha applies to the shader's output too, so the gradient starts from an
            // opaque colour, or fading text would fade twice.
            using var shader = shaded is null ? null : Shader(shaded, own.WithAlpha(255));
            paint.Color = own;
            paint.Shader = shader;
            canvas.DrawText(blob, offset.X, offset.Y + Lift(span, x), paint);
            paint.Shader = null;
        }
        foreach (var (box, span) in art.Rules)
        {
            paint.Color = ColorOf(span, ink);
            canvas.DrawRect(box.Left + offset.X, box.Top + offset.Y, box.Width, box.Height, paint);
        }
    }

    private SKColor ColorOf(SpanStyle span, SKColor? ink)
    {
        // The text's own colour already carries the fade, while any other is multiplied by it. At
        // alpha 128 a tagged colour keeps about 0.5 of its strength, an outline or shadow about
        // 0.25.
        if ((ink ?? span.Color) is not { } own)
            return color;
        // An outline shows through fading letters and would darken them, so it fades sooner.
        float fade = ink is null ? color.Alpha / 255f : MathF.Pow(color.Alpha / 255f, 2);
        return own.Faded(fade);
    }

    private SKShader Shader(PlacedLine line, SKColor top) =>
        SKShader.CreateLinearGradient(
            new SKPoint(0, line.Baseline - line.CapHeight * 0.8f),
            new SKPoint(0, line.Baseline),
            [top, top.Times(style.Shade.GetValueOrDefault())],
            SKShaderTileMode.Clamp
        );

    private float Lift(SpanStyle span, float x)
    {
        if (span.Wave is not { } wave)
            return 0;
        // One wave spans 6 em, so at size 20 a letter 60 pixels further right lags by half a turn.
        // A positive result lowers the letter, as y runs down.
        float turns = time * wave.Frequency - x / (fontSize * WaveLengthInEm);
        return wave.Amplitude * fontSize * span.Scale * MathF.Sin(turns * MathF.Tau);
    }
}
