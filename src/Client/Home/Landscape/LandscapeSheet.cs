using System.Numerics;

namespace Duskmoot.Client;

/// <summary>One layer of the landscape, repeated sideways so that it fills any screen.</summary>
internal sealed class LandscapeSheet : Node
{
    private const float WidestScreen = 3840;

    /// <summary>The share of the camera's rise that even the sky follows.</summary>
    private const float SkyRise = 0.55f;

    private readonly LandscapeLayer layer;

    public LandscapeSheet(LandscapeLayer layer)
    {
        this.layer = layer;
        var size = layer.Painting.Size;
        var eachSide = layer.Tiles ? (int)MathF.Ceiling(WidestScreen / 2 / size.Width) : 0;
        for (var copy = -eachSide; copy <= eachSide; copy++)
            Add(
                new Picture(layer.Painting)
                {
                    X = copy * size.Width,
                    Size = new(size.Width, size.Height),
                    HardEdges = true,
                }
            );
    }

    /// <param name="drift">How far the wind has carried it to the left.</param>
    public void Follow(Vector2 camera, float drift)
    {
        var shift = camera.X * layer.Parallax + drift;
        var x = layer.Tiles ? MathF.IEEERemainder(shift, layer.Painting.Size.Width) : shift;
        Position = new(-x, layer.Lift - camera.Y * float.Lerp(SkyRise, 1, layer.Parallax));
    }
}
