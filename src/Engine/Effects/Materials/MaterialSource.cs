using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>What a node draws without its material, as a shader in box space.</summary>
internal sealed class MaterialSource(SKShader shader, SKRect box, float spill) : IDisposable
{
    public const float HaloReach = 30;

    private const float HaloResolution = 0.25f;

    private SKShader? halo;
    private SKShader? tiled;

    public SKShader Shader => shader;

    public SKRect Box => box;

    /// <summary>The box with what is drawn around it. Farther out the shader repeats its edge.</summary>
    public SKRect Extent => SKRect.Inflate(box, spill, spill);

    /// <summary>A blurred copy, made once and small, so that a glow costs one more look-up per pixel.</summary>
    public SKShader Halo => halo ??= Blur();

    /// <summary>A new shader that repeats the box without end, moved left and down by fractions of it.</summary>
    public SKShader Scrolled(float left, float down) =>
        (tiled ??= Tile()).WithLocalMatrix(SKMatrix.CreateTranslation(-left * box.Width, down * box.Height));

    public void Dispose()
    {
        shader.Dispose();
        halo?.Dispose();
        tiled?.Dispose();
    }

    private SKShader Tile()
    {
        using var recorder = new SKPictureRecorder();
        using var paint = new SKPaint { Shader = shader };
        var canvas = recorder.BeginRecording(SKRect.Create(box.Size));
        canvas.Translate(-box.Left, -box.Top);
        canvas.DrawRect(box, paint);
        using var tile = recorder.EndRecording();
        var toBox = SKMatrix.CreateTranslation(box.Left, box.Top);
        return tile.ToShader(
            SKShaderTileMode.Repeat,
            SKShaderTileMode.Repeat,
            SKFilterMode.Linear,
            toBox,
            tile.CullRect
        );
    }

    private SKShader Blur()
    {
        var area = SKRect.Inflate(Extent, HaloReach, HaloReach);
        var size = new SKSizeI((int)(area.Width * HaloResolution) + 1, (int)(area.Height * HaloResolution) + 1);
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        using var blur = SKImageFilter.CreateBlur(HaloReach / 3.3f, HaloReach / 3.3f);
        using var paint = new SKPaint
        {
            Shader = shader,
            ImageFilter = blur,
            IsAntialias = true,
        };
        surface.Canvas.Scale(HaloResolution);
        surface.Canvas.Translate(-area.Left, -area.Top);
        surface.Canvas.DrawRect(Extent, paint);

        using var image = surface.Snapshot();
        var toBox = SKMatrix.CreateScaleTranslation(1 / HaloResolution, 1 / HaloResolution, area.Left, area.Top);
        return image.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, new(SKFilterMode.Linear), toBox);
    }
}
