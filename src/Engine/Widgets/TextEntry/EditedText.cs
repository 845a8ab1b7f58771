using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>The text inside a field, with its selection, its caret, and a line under what is still being composed.</summary>
internal sealed class EditedText(SKColor selectionColor) : Label
{
    private const float BlinkSeconds = 1.06f;
    private const float CaretWidth = 2;

    private double movedAt;

    /// <summary>None while the field is not being edited.</summary>
    public int? Caret { get; private set; }

    public (int Start, int End) Selection { get; set; }

    public (int Start, int End) Draft { get; set; }

    /// <summary>The caret in the world.</summary>
    public Rect CaretArea
    {
        get
        {
            var box = CaretBox;
            return new Rect(new(box.Left, box.Top), new Vector2(box.Right, box.Bottom)).Transform(BoxMatrix);
        }
    }

    private SKRect CaretBox
    {
        get
        {
            var line = Layout.CaretAt(Caret ?? 0);
            // Spaces hang over the edge where a line wraps.
            float x = Math.Clamp(line.Left, 0, Width);
            return new SKRect(x - CaretWidth / 2, line.Top, x + CaretWidth / 2, line.Bottom);
        }
    }

    /// <summary>Moves the caret and starts its blink anew, so that it shows while it moves.</summary>
    public void PutCaret(int? index) => (Caret, movedAt) = (index, IsOnStage ? Time.RealNow : 0);

    protected internal override void Draw(DrawContext context)
    {
        var canvas = context.Canvas;
        var sight = canvas.LocalClipBounds;
        var paint = context.FreshPaint();
        paint.Color = selectionColor.Faded(context.Alpha);
        foreach (var box in Layout.Boxes(Selection.Start, Selection.End, sight.Top, sight.Bottom))
            canvas.DrawRect(box, paint);

        base.Draw(context);

        paint.Color = Style.Color.Faded(context.Alpha);
        foreach (var box in Layout.Boxes(Draft.Start, Draft.End, sight.Top, sight.Bottom))
            canvas.DrawRect(box with { Top = box.Bottom - CaretWidth }, paint);
        if (Caret is not null && (Time.RealNow - movedAt) % BlinkSeconds < BlinkSeconds / 2)
            canvas.DrawRect(CaretBox, paint);
    }
}
