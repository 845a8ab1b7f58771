using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>A soft ribbon that this node leaves behind in the world as it moves.</summary>
public class Trail : Drawing
{
    private const float ShortestStep = 2;

    private readonly List<(Vector2 Place, double Time)> marks = [];
    private readonly QuadBatch batch = new();

    /// <summary>How long the ribbon lasts.</summary>
    public float Seconds { get; set; } = 0.35f;

    /// <summary>The width at the head; it tapers to nothing at the tail.</summary>
    public float Thickness { get; set; } = 36;

    /// <summary>From head to tail.</summary>
    public IReadOnlyList<SKColor> Color { get; set; } = [SKColors.White];

    /// <summary>How white its core burns, from 0 to 1.</summary>
    public float Heat { get; set; } = 0.8f;

    /// <summary>Adds its light to what is behind instead of covering it.</summary>
    public bool Additive { get; set; } = true;

    protected internal override float Overdraw => float.PositiveInfinity;

    /// <summary>Forgets the way so far, as is needed after a jump.</summary>
    public void Clear() => marks.Clear();

    protected override void OnDisabled() => Clear();

    protected override void LateUpdate()
    {
        while (marks.Count > 0 && AgeOf(0) >= 1)
            marks.RemoveAt(0);
        if (marks.Count == 0 || Vector2.Distance(marks[^1].Place, WorldPosition) >= ShortestStep)
            marks.Add((WorldPosition, Time.Now));
        else if (marks.Count == 1)
            marks[0] = (marks[0].Place, Time.Now);
    }

    protected internal override void Draw(DrawContext context)
    {
        for (var i = 1; i < marks.Count; i++)
            batch.AddRibbon(EdgeAt(i - 1), EdgeAt(i));
        if (marks.Count > 1)
            AddHead(ParticleSprites.Glow.Region);
        batch.Flush(context, ParticleSprites.Glow, Tint, Additive);
    }

    private void AddHead(SKRect glow)
    {
        var edge = EdgeAt(marks.Count - 1);
        var forward = new Vector2(edge.Up.Y, -edge.Up.X);
        batch.Add(edge, edge with { Center = edge.Center + forward }, glow with { Left = glow.MidX });
    }

    private QuadEdge EdgeAt(int index)
    {
        var way = marks[Math.Min(index + 1, marks.Count - 1)].Place - marks[Math.Max(index - 1, 0)].Place;
        var left = way == Vector2.Zero ? way : Vector2.Normalize(new(-way.Y, way.X));
        var age = Math.Min(AgeOf(index), 1);
        var radius = Thickness / 2 * (1 - age * age) * WorldMatrix.UpScale;
        return new(marks[index].Place, left * radius, Color.At(age).Faded(1 - age), Heat * (1 - age));
    }

    private float AgeOf(int index) => (float)(Time.Now - marks[index].Time) / Seconds;
}
