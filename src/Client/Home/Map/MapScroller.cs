using System.Numerics;

namespace Duskmoot.Client;

/// <summary>Lets the map be dragged, and zoomed by the wheel or by two fingers, without leaving an edge bare.</summary>
public sealed class MapScroller : Node
{
    private IReadOnlyList<Vector2> lastTouches = [];

    public MapScroller(Node map)
    {
        this.map = map;
        Mask = Contour.Rounded(18);
        CatchesPointer = true;
        Add(map);
    }

    public Node map { get; }
    public float minZoom { get; init; } = 0.5f;
    public float maxZoom { get; init; } = 2;
    public float zoomSpeed { get; init; } = 0.1f;
    public float currentZoom { get; private set; } = 1;
    public Vector2 lastPanPosition { get; private set; }
    public bool isPanning { get; private set; }

    /// <summary>Zooms by that much, keeping the point of the world where it is.</summary>
    public void Zoom(float increment, Vector2 worldPoint)
    {
        var zoom = Math.Clamp(currentZoom + increment, minZoom, maxZoom);
        var factor = zoom / currentZoom;
        // From the point to the map's pivot, in the space that the map's position is measured in.
        var fromPoint = ToLocal(map.WorldPosition) - ToLocal(worldPoint);
        map.Position += (factor - 1) * fromPoint;
        map.Scale *= factor;
        currentZoom = zoom;
        Clamp();
    }

    /// <summary>Brings a point of the map, in its own units, as near the middle as the edges allow.</summary>
    public void Show(Vector2 place)
    {
        map.Position = -place * map.Scale;
        Clamp();
    }

    public override void OnWheel(PointerEvent e) => Zoom(e.Wheel.Y * zoomSpeed, e.Position);

    public override void OnBeginDrag(PointerEvent e) => (isPanning, lastPanPosition) = (true, e.Position);

    public override void OnDrag(PointerEvent e)
    {
        // In the scroller's own units, which a scaled window makes differ from the world's.
        map.Position += ToLocal(e.Position) - ToLocal(lastPanPosition);
        lastPanPosition = e.Position;
        Clamp();
    }

    public override void OnEndDrag(PointerEvent e) => isPanning = false;

    protected override void Update()
    {
        Pinch();
        Clamp();
    }

    private void Pinch()
    {
        var touches = Stage.Pointer.Touches;
        if (touches.Count == 2 && lastTouches.Count == 2)
        {
            var change = Vector2.Distance(touches[0], touches[1]) - Vector2.Distance(lastTouches[0], lastTouches[1]);
            Zoom(change * zoomSpeed / 100, Stage.Camera.ScreenToWorld((touches[0] + touches[1]) / 2));
        }
        lastTouches = [.. touches];
    }

    // A map narrower than the view along an axis is centred on it.
    private void Clamp()
    {
        var extent = map.Size * map.Scale;
        var room = Vector2.Max(Vector2.Zero, (extent - Size) / 2);
        map.Position = Vector2.Clamp(map.Position, -room, room);
    }
}
