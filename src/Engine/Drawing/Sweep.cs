using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>The way a drawing fills up as its portion grows. The round ones start at the top.</summary>
public enum Sweep
{
    Rightward,
    Leftward,
    Upward,
    Downward,
    Clockwise,
    CounterClockwise,
}

internal static class SweepClip
{
    /// <summary>
    /// Clips to a portion of the box, sparing the <paramref name="overdraw"/> on the sides that it keeps. Without
    /// <paramref name="antialias"/> the cut falls between whole pixels.
    /// </summary>
    public static void ClipTo(
        this SKCanvas canvas,
        Sweep sweep,
        float portion,
        SKRect box,
        float overdraw,
        bool antialias
    )
    {
        if (sweep is Sweep.Clockwise or Sweep.CounterClockwise)
        {
            var reach = box.Width + box.Height + overdraw;
            using var builder = new SKPathBuilder();
            builder.MoveTo(box.MidX, box.MidY);
            var circle = SKRect.Create(box.MidX - reach, box.MidY - reach, 2 * reach, 2 * reach);
            builder.ArcTo(circle, -90, portion * (sweep == Sweep.Clockwise ? 360 : -360), forceMoveTo: false);
            using var wedge = builder.Detach();
            canvas.ClipPath(wedge, antialias: antialias);
            return;
        }

        var outer = SKRect.Inflate(box, overdraw, overdraw);
        var bar = sweep switch
        {
            Sweep.Rightward => outer with { Right = box.Left + box.Width * portion },
            Sweep.Leftward => outer with { Left = box.Right - box.Width * portion },
            Sweep.Upward => outer with { Top = box.Bottom - box.Height * portion },
            _ => outer with { Bottom = box.Top + box.Height * portion },
        };
        canvas.ClipRect(bar, antialias: antialias);
    }
}
