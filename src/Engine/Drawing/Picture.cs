using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>How a sprite meets a box of other proportions.</summary>
public enum Fit
{
    Stretch,

    /// <summary>All of the sprite shows, centred.</summary>
    Contain,

    /// <summary>All of the box is covered, and the sprite's excess is cut off.</summary>
    Cover,
}

/// <summary>Shows a <see cref="Engine.Sprite"/> in its box, or nothing while it has none.</summary>
public class Picture(Sprite? sprite = null) : ShadedDrawing
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    // Blending two mipmap levels takes the CPU off its fast path.
    private static readonly SKSamplingOptions SmoothOnCpu = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    // Asking for levels that a texture lacks would have them made anew.
    private static readonly SKSamplingOptions Level = new(SKFilterMode.Linear);

    public Sprite? Sprite
    {
        get;
        set => SetLook(ref field, value);
    } = sprite;

    /// <summary>Drawn while the sprite is still loading, such as a smaller copy of the same image.</summary>
    public Sprite? StandIn
    {
        get;
        set => SetLook(ref field, value);
    }

    public Fit Fit
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>Thickens or thins a sprite's <see cref="Sprite.Border"/>.</summary>
    public float BorderScale
    {
        get;
        set => SetLook(ref field, value);
    } = 1;

    /// <summary>
    /// Whether it hides all that lies under its box: an opaque sprite has come, fills the box, and nothing here lets
    /// anything through (a translucent tint, added light, a partial portion, a fade or reveal of its material).
    /// </summary>
    public bool CoversBox =>
        Drawn is { Image: not null, Opaque: true, Border: var border }
        && border == default
        && Fit != Fit.Contain
        && Tint.Alpha == byte.MaxValue
        && !Additive
        && Portion >= 1
        && MaterialIfAny is not { HidesSome: true };

    private protected override SKRect ContentBox =>
        Fit == Fit.Contain && Sprite is { } shown ? Centered(shown.Region.Size, base.ContentBox) : base.ContentBox;

    // The sprite itself once it has come; its stand-in until then, if that has.
    private Sprite? Drawn => Sprite is { Image: null } && StandIn is { Image: not null } ? StandIn : Sprite;

    // The sprite is asked for even where a stand-in is drawn, so that a headless screenshot waits for it.
    private protected override bool IsReady(DrawContext context) =>
        Sprite is { } shown && (context.ImageOf(shown) is not null || StandIn is { Image: not null });

    internal override void AddLook(ref HashCode look, ref HashCode motion)
    {
        base.AddLook(ref look, ref motion);
        look.Add(Sprite);
        look.Add(Sprite?.Image);
        look.Add(Drawn);
        look.Add(Fit);
        look.Add(BorderScale);
    }

    private protected override void DrawPlain(SKCanvas canvas, SKPaint paint, SKRect box)
    {
        if (Drawn is not { Image: { } image } shown)
            return;
        if (shown.Border == default)
            canvas.DrawImage(image, ShownRegion(shown, box), box, SamplingOf(shown, canvas), paint);
        else
            DrawSliced(canvas, paint, image, shown, box);
    }

    private protected override SKShader CreateSource(SKRect box)
    {
        if (Drawn is not { Image: { } image } shown || shown.Border != default)
            return base.CreateSource(box);
        var region = ShownRegion(shown, box);
        var (x, y) = (box.Width / region.Width, box.Height / region.Height);
        var placement = SKMatrix.CreateScaleTranslation(x, y, box.Left - region.Left * x, box.Top - region.Top * y);
        return image.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            shown.Mipmapped ? Smooth : Level,
            placement
        );
    }

    private static SKSamplingOptions SamplingOf(Sprite shown, SKCanvas canvas) =>
        !shown.Mipmapped ? Level
        : canvas.Context is null ? SmoothOnCpu
        : Smooth;

    private SKRect ShownRegion(Sprite shown, SKRect box) =>
        Fit == Fit.Cover ? Centered(box.Size, shown.Region) : shown.Region;

    private void DrawSliced(SKCanvas canvas, SKPaint paint, SKImage image, Sprite shown, SKRect box)
    {
        var (from, edge) = (shown.Region, shown.Border);
        var scale = Math.Min(
            BorderScale / shown.Density,
            Math.Min(box.Width / edge.Total.X, box.Height / edge.Total.Y)
        );
        ReadOnlySpan<float> fromX = [from.Left, from.Left + edge.Left, from.Right - edge.Right, from.Right];
        ReadOnlySpan<float> fromY = [from.Top, from.Top + edge.Top, from.Bottom - edge.Bottom, from.Bottom];
        ReadOnlySpan<float> toX = [box.Left, box.Left + edge.Left * scale, box.Right - edge.Right * scale, box.Right];
        ReadOnlySpan<float> toY = [box.Top, box.Top + edge.Top * scale, box.Bottom - edge.Bottom * scale, box.Bottom];

        // Softened edges would show as seams between the slices.
        paint.IsAntialias = false;
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var slice = new SKRect(fromX[column], fromY[row], fromX[column + 1], fromY[row + 1]);
                var place = new SKRect(toX[column], toY[row], toX[column + 1], toY[row + 1]);
                canvas.DrawImage(image, slice, place, new SKSamplingOptions(SKFilterMode.Linear), paint);
            }
        }
    }

    /// <summary>The largest rectangle of the given proportions in the middle of <paramref name="room"/>.</summary>
    private static SKRect Centered(SKSize proportions, SKRect room)
    {
        var scale = Math.Min(room.Width / proportions.Width, room.Height / proportions.Height);
        var (width, height) = (proportions.Width * scale, proportions.Height * scale);
        return SKRect.Create(room.MidX - width / 2, room.MidY - height / 2, width, height);
    }
}
