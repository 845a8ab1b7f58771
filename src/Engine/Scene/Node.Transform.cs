using System.Numerics;

namespace Duskmoot.Engine;

public partial class Node
{
    private Matrix4x4 toWorld;
    private bool transformStale = true;

    /// <summary>The pivot's offset from the anchor, y up.</summary>
    public Vector2 Position
    {
        get;
        set => SetPlacement(ref field, value);
    }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    /// <summary>A negative factor mirrors.</summary>
    public Vector2 Scale
    {
        get;
        set => SetPlacement(ref field, value);
    } = Vector2.One;

    /// <summary>Degrees counter-clockwise.</summary>
    public float Rotation
    {
        get;
        set => SetPlacement(ref field, value);
    }

    /// <summary>A turn out of the screen's plane: about this vector as the axis, by its length in degrees.</summary>
    public Vector2 Tilt
    {
        get;
        set => SetPlacement(ref field, value);
    }

    /// <summary>
    /// The distance behind the parent's plane. It shows as parallax under a tilt, never as draw order.
    /// </summary>
    public float Depth
    {
        get;
        set => SetPlacement(ref field, value);
    }

    /// <summary>
    /// Where the pivot is in the world, whose origin is the middle of the canvas with the camera at rest.
    /// </summary>
    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set
        {
            if (Matrix3x2.Invert(Space?.WorldMatrix ?? Matrix3x2.Identity, out var fromWorld))
                Position += Vector2.TransformNormal(value - WorldPosition, fromWorld);
        }
    }

    /// <summary>The upright rectangle around the box in the world.</summary>
    public Rect WorldBounds => Bounds.Transform(WorldMatrix);

    /// <summary>From the node's own space to the world.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            ref readonly var m = ref SpatialMatrix();
            return new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        }
    }

    /// <summary>From box space, which drawing uses (origin at the top left, y down), to the world.</summary>
    public Matrix3x2 BoxMatrix => new Matrix3x2(1, 0, 0, -1, Bounds.Left, Bounds.Top) * WorldMatrix;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A world point in the node's own space; not a number while the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world)
    {
        Matrix3x2.Invert(WorldMatrix, out var fromWorld);
        return Vector2.Transform(world, fromWorld);
    }

    /// <summary>A world point in box space: from the top left corner, y down.</summary>
    public Vector2 ToBox(Vector2 world)
    {
        var local = ToLocal(world);
        return new(local.X - Bounds.Left, Bounds.Top - local.Y);
    }

    private (Vector2 Position, Vector2 Scale, float Rotation) WorldPlace
    {
        get => (WorldPosition, InheritedScale * Scale, InheritedRotation + Rotation);
        set
        {
            if (InheritedScale is { X: not 0, Y: not 0 } inherited)
                Scale = value.Scale / inherited;
            Rotation = value.Rotation - InheritedRotation;
            WorldPosition = value.Position;
        }
    }

    private Vector2 InheritedScale => Space is { } space ? space.InheritedScale * space.Scale : Vector2.One;

    private float InheritedRotation => Space is { } space ? space.InheritedRotation + space.Rotation : 0;

    private ref readonly Matrix4x4 SpatialMatrix()
    {
        if (transformStale)
        {
            toWorld = Space is { } space ? LocalMatrix() * space.SpatialMatrix() : LocalMatrix();
            transformStale = false;
        }
        return ref toWorld;
    }

    private Matrix4x4 LocalMatrix()
    {
        var matrix = Matrix4x4.CreateScale(Scale.X, Scale.Y, Math.Abs(Scale.X));
        if (Rotation != 0)
            matrix *= Matrix4x4.CreateRotationZ(float.DegreesToRadians(Rotation));
        if (Tilt.Length() is > 0.001f and var degrees)
            matrix *= Matrix4x4.CreateFromAxisAngle(new(Tilt / degrees, 0), float.DegreesToRadians(degrees));
        var area = AnchoredArea();
        matrix.Translation = new(area.Min + Pivot * area.Size + Position, Depth);
        return matrix;
    }

    private void SetPlacement<T>(ref T slot, T value)
        where T : IEquatable<T>
    {
        if (slot.Equals(value))
            return;
        slot = value;
        InvalidateTransform();
    }

    private void InvalidateTransform()
    {
        // Whatever depends on a stale transform is stale already.
        if (transformStale)
            return;
        transformStale = true;
        foreach (var child in children)
            child.InvalidateTransform();
        pinned?.ForEach(static node => node.InvalidateTransform());
    }
}
