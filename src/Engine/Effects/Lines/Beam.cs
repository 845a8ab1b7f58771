using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>
/// Twisting strands of light from the pivot along the node's x axis: its width is the length, its height the thickness
/// and its tint the colour around the white core. Of its material it follows <see cref="Material.Progress"/>,
/// <see cref="Material.FadeAmount"/> and <see cref="Material.Noise1ScrollSpeed"/>.
/// </summary>
public class Beam : MaterialDrawing
{
    private const float SegmentLength = 14;
    private const int MostSegments = 200;

    private static readonly Strand[] Strands =
    [
        new(Thickness: 1, Slack: 0.2f, Wavelength: 900, Pace: 1, Heat: 0.9f),
        new(Thickness: 0.3f, Slack: 0.75f, Wavelength: 620, Pace: 1.7f, Heat: 0.6f),
        new(Thickness: 0.22f, Slack: 0.85f, Wavelength: 480, Pace: 2.6f, Heat: 0.5f),
    ];

    private readonly QuadBatch batch = new();

    public Beam()
    {
        Pivot = new(0, 0.5f);
        Height = 48;
        Additive = true;
        Material[Material.Noise1ScrollSpeed] = 0.3f;
    }

    /// <summary>Lays the beam between two points of the world.</summary>
    public void Connect(Vector2 from, Vector2 to)
    {
        WorldPosition = from;
        AimAt(to);
    }

    /// <summary>Turns and stretches the beam to end at a point of the world.</summary>
    public void AimAt(Vector2 target)
    {
        if (!Matrix3x2.Invert(Parent?.WorldMatrix ?? Matrix3x2.Identity, out var fromWorld))
            return;
        var way = Vector2.TransformNormal(target - WorldPosition, fromWorld);
        Rotation = float.RadiansToDegrees(MathF.Atan2(way.Y, way.X));
        Width = Scale.X > 0 ? way.Length() / Scale.X : 0;
    }

    protected internal override void Draw(DrawContext context)
    {
        if (Material.HidesAll || !(Width > 0))
            return;
        var segments = Math.Clamp((int)(Width / SegmentLength), 4, MostSegments);
        for (var strand = 0; strand < Strands.Length; strand++)
        {
            var previous = EdgeAt(strand, 0);
            for (var i = 1; i <= segments; i++)
            {
                var edge = EdgeAt(strand, (float)i / segments);
                batch.AddRibbon(previous, edge);
                previous = edge;
            }
        }
        batch.Flush(context, ParticleSprites.Glow, Tint, Additive);
    }

    private QuadEdge EdgeAt(int index, float along)
    {
        var strand = Strands[index];
        var x = along * Width;
        var travelled = Time.Now * Material[Material.Noise1ScrollSpeed] * strand.Pace;
        var phase = (float)(x / strand.Wavelength - travelled % 1 + 1);
        var (swing, pulse) = (Noise.At(phase, 0, 30 + index, 2) - 0.5f, Noise.At(phase, 0.5f, 40 + index, 2));
        var taper = Ease.OutSine.At(Math.Min(x, Width - x) / Math.Min(Height + 10, Width / 2));

        var center = new Vector2(Bounds.Left + x, Bounds.Center.Y + swing * strand.Slack * Height * taper);
        var radius = Height / 2 * strand.Thickness * (0.7f + 0.3f * pulse) * (0.2f + 0.8f * taper);
        var alpha = Ease.OutQuad.At(taper) * Presence(along, Noise.At(x / 500, 0, 50 + index, 2));
        var up = Vector2.TransformNormal(new(0, radius), WorldMatrix);
        return new(ToWorld(center), up, SKColors.White.Faded(alpha), strand.Heat * (0.5f + 0.5f * pulse));
    }

    /// <summary>How much progress and fading leave of a place, where a high toughness fades last.</summary>
    private float Presence(float along, float toughness) =>
        Ease.InOutSine.At((Material[Material.Progress] * Material.RevealLead - along) / Material.RevealEdge)
        * Ease.InOutSine.At(2 * (1 - Material[Material.FadeAmount]) + toughness - 1);

    /// <summary>One thread of the beam. Thickness and slack are shares of the beam's thickness.</summary>
    private readonly record struct Strand(float Thickness, float Slack, float Wavelength, float Pace, float Heat);
}
