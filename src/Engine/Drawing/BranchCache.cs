using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>
/// Keeps an image of each branch that <see cref="Node.CachesAsImage"/> marks, so that a stack of pictures costs one
/// draw. A branch whose parts only move or fade, as art that breathes does, has its image made again when its turn
/// comes, every few frames; a budget of pixels a frame keeps first showings and crowds from stalling a frame. Other
/// changes are painted as soon as the budget allows. A branch that looks like one already kept starts from the images
/// of that one, and a faint new one waits a few frames for room rather than be drawn the plain way. What cannot be
/// kept in an image (particles, added light, waving text), and a marked branch within, is drawn the plain way over the
/// image, within the masks of the branch.
/// </summary>
internal sealed class BranchCache
{
    private const int KeptFrames = 120;
    private const int LongestSide = 2048;
    private const int PixelsPaintedPerFrame = 200_000;
    private const int LeastPatience = 4;
    private const int MostPatience = 30;
    private const float FaintestAlpha = 0.5f / 255;
    private const float FaintEnoughToWait = 0.5f;
    private const int LongestWait = 8;

    // A branch may grow or shrink this much, as on hover, before it wants a finer image.
    private const float Enlargement = 1.15f;

    // Rounding keeps the jitter of a moving parent's arithmetic from reading as a change within the branch.
    private const float PlaceStep = 1 / 32f;
    private const float TurnStep = 1 / 2048f;

    // Twins may differ this much in where their parts are, as art that breathes does.
    private const float LayoutStep = 4;

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    private readonly Dictionary<Node, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Entry> byLikeness = [];
    private readonly List<Node> islands = [];
    private readonly List<SKRect> sheets = [];
    private readonly Stack<Node> ancestors = [];
    private SKSizeI windowSize;
    private long frame;
    private long walks;
    private int pixelsLeft;
    private long movingPixels;
    private int patience = LeastPatience;
    private bool painting;
    private int islandDepth;

    public void BeginFrame(SKSizeI pixels)
    {
        if (pixels != windowSize)
            Clear();
        windowSize = pixels;
        frame++;

        // With more branches moving than the budget serves, each waits longer, and all are painted about as often.
        var wanted = (movingPixels + PixelsPaintedPerFrame - 1) / PixelsPaintedPerFrame;
        patience = (int)Math.Clamp(wanted, LeastPatience, MostPatience);
        (pixelsLeft, movingPixels) = (PixelsPaintedPerFrame, 0);

        // A branch taken off the stage, as the shop's cards when a fight begins, is never drawn again.
        var sweeps = frame % KeptFrames == 0;
        foreach (var (node, entry) in entries)
        {
            if ((!node.IsOnStage || (sweeps && frame - entry.LastSeen > KeptFrames)) && entries.Remove(node))
                entry.Dispose();
        }
        if (!sweeps)
            return;
        foreach (var (likeness, entry) in byLikeness)
        {
            if (entry.Likeness != likeness || !entry.IsPainted)
                byLikeness.Remove(likeness);
        }
    }

    /// <summary>Starts a drawing of the frame. A capture may draw it again, once the pictures it missed have come.</summary>
    public void BeginWalk() => walks++;

    /// <summary>How many branches have images kept.</summary>
    public int Kept => entries.Count;

    public void Clear()
    {
        foreach (var entry in entries.Values)
            entry.Dispose();
        entries.Clear();
        byLikeness.Clear();
    }

    /// <summary>Draws the branch from its image, or returns false where it has to be drawn the plain way.</summary>
    /// <param name="alpha">The branch's opacity together with its ancestors'.</param>
    /// <param name="painter">Draws a branch the plain way.</param>
    public bool TryDraw(DrawContext context, Node node, float alpha, Rect sight, IBranchPainter painter)
    {
        if (painting)
            return false;
        var (entry, outcome) =
            entries.GetValueOrDefault(node) is { DecidedAt: var decided } known && decided == walks
                ? (known, known.Outcome)
                : Decide(context, node, alpha, sight, painter);
        if (entry is null || outcome != Outcome.Image)
            return outcome != Outcome.Plain;

        var toPixels = context.Matrix(node.BoxMatrix);
        for (var i = 0; i < entry.Sheets.Count; i++)
        {
            if (!context.Rehearses)
                entry.Sheets[i].Draw(context, toPixels, alpha);
            if (i < entry.Islands.Count)
                DrawIsland(context, node, entry.Islands[i], alpha, sight, painter);
        }
        return true;
    }

    /// <summary>
    /// Paints the branch's images where they are due, once a drawing of the frame: when the frame is rehearsed, all are painted before
    /// the window's own pixels are touched, which a software renderer would otherwise store and load again around each.
    /// </summary>
    private (Entry?, Outcome) Decide(DrawContext context, Node node, float alpha, Rect sight, IBranchPainter painter)
    {
        if (!Describe(node, out var look, out var motion, out var likeness))
            return (null, Outcome.Plain);
        var toPixels = context.Matrix(node.BoxMatrix);
        var bounds = SheetsBounds();
        var reach = new Rect(new(bounds.Left, bounds.Top), new(bounds.Right, bounds.Bottom)).Transform(node.BoxMatrix);
        if (!reach.Overlaps(sight) && islands.Count == 0)
            return (null, Outcome.Skipped);

        var entry = entries.GetValueOrDefault(node) ?? (entries[node] = new());
        entry.LastSeen = frame;
        entry.Islands.Clear();
        entry.Islands.AddRange(islands);
        var scale = ScaleOf(toPixels);
        var fits = entry.IsPainted && scale <= entry.Scale * Enlargement && scale >= entry.Scale / Enlargement;
        var changed = !fits || entry.Look != look;
        var moved = entry.Motion != motion;
        if (moved && !changed)
            movingPixels += entry.Pixels;
        if (changed && Twin(entry, likeness, scale) is { } twin)
        {
            entry.Borrow(twin);
            (entry.Look, entry.Motion, entry.Likeness) = (look, twin.Motion, likeness);
            (entry.Scale, entry.PaintedAt, entry.IsBorrowed) = (twin.Scale, frame, true);
        }
        else if ((changed || (moved && (entry.IsBorrowed || frame - entry.PaintedAt >= patience))) && pixelsLeft > 0)
        {
            if (!Paint(context, node, entry, toPixels, painter))
                return entry.Decided(walks, Outcome.Plain);
            (entry.Look, entry.Motion, entry.Likeness) = (look, motion, likeness);
            (entry.Scale, entry.PaintedAt, entry.IsBorrowed) = (scale, frame, false);
            byLikeness[likeness] = entry;
        }
        // A faint branch, as one that fades in, waits a few frames for its first image rather than be drawn the costly
        // way meanwhile. One within another is drawn with it.
        else if (!entry.IsPainted && islandDepth == 0 && alpha < FaintEnoughToWait && entry.Waited++ < LongestWait)
            return entry.Decided(walks, Outcome.Skipped);
        if (!entry.IsPainted || (!fits && entry.PaintedAt != frame) || entry.Sheets.Count != islands.Count + 1)
            return entry.Decided(walks, Outcome.Plain);
        return entry.Decided(walks, Outcome.Image);
    }

    /// <summary>
    /// Another branch that looks the same, laid out alike at about this scale, whose images can stand in for a painting
    /// of this one: a card dealt again, or twins on a board. Where the two differ in motion (a part that breathes, a
    /// tint, an effect), the borrowed images are replaced as soon as a frame has room.
    /// </summary>
    private Entry? Twin(Entry entry, int likeness, float scale) =>
        byLikeness.GetValueOrDefault(likeness) is { IsPainted: true } twin
        && twin != entry
        && twin.Likeness == likeness
        && twin.Sheets.Count == islands.Count + 1
        && scale <= twin.Scale * Enlargement
        && scale >= twin.Scale / Enlargement
            ? twin
            : null;

    private static float ScaleOf(SKMatrix m) =>
        Math.Max(float.Hypot(m.ScaleX, m.SkewY), float.Hypot(m.SkewX, m.ScaleY));

    private bool Paint(DrawContext context, Node node, Entry entry, SKMatrix toPixels, IBranchPainter painter)
    {
        if (!toPixels.TryInvert(out var toBox))
            return false;
        while (entry.Sheets.Count < sheets.Count)
            entry.Sheets.Add(new());
        while (entry.Sheets.Count > sheets.Count)
        {
            entry.Sheets[^1].Dispose();
            entry.Sheets.RemoveAt(entry.Sheets.Count - 1);
        }

        entry.Pixels = 0;
        painting = true;
        try
        {
            for (var i = 0; i < sheets.Count; i++)
            {
                var pixels = entry
                    .Sheets[i]
                    .Paint(context, node, i, entry.Islands, toPixels, toBox, sheets[i], painter);
                if (pixels < 0)
                    return false;
                entry.Pixels += pixels;
            }
        }
        finally
        {
            painting = false;
        }
        pixelsLeft -= entry.Pixels;
        return true;
    }

    /// <summary>Draws what the images leave out within the masks of its ancestors up to the branch.</summary>
    private void DrawIsland(
        DrawContext context,
        Node root,
        Node island,
        float alpha,
        Rect sight,
        IBranchPainter painter
    )
    {
        for (var node = island.Parent; node is not null && node != root.Parent; node = node.Parent)
            ancestors.Push(node);
        var (faded, saved) = (alpha, context.Canvas.Save());
        while (ancestors.TryPop(out var ancestor))
        {
            if (ancestor != root)
                faded *= Math.Min(ancestor.Alpha, 1);
            if (ancestor.MaskPath is not { } mask)
                continue;
            context.UseSpace(ancestor.BoxMatrix);
            context.Canvas.ClipToMask(mask);
        }
        islandDepth++;
        try
        {
            painter.Draw(context, island, faded, sight);
        }
        finally
        {
            islandDepth--;
        }
        context.Canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// Sums up what the branch shows: its look, and apart from that where its parts are and how they are shaded. Finds
    /// the islands that the images leave out, and the bounds of each sheet between them in box space (y down). Returns
    /// false if all would be empty.
    /// </summary>
    private bool Describe(Node root, out int look, out int motion, out int likeness)
    {
        var (lookHash, motionHash, layoutHash) = (new HashCode(), new HashCode(), new HashCode());
        Matrix3x2.Invert(root.BoxMatrix, out var toBox);
        islands.Clear();
        sheets.Clear();
        sheets.Add(SKRect.Empty);
        Visit(root, 1, true);
        (look, motion) = (lookHash.ToHashCode(), motionHash.ToHashCode());
        likeness = HashCode.Combine(look, layoutHash.ToHashCode());
        return !SheetsBounds().IsEmpty;

        void Visit(Node node, float alpha, bool isRoot)
        {
            if (!isRoot)
            {
                alpha *= Math.Min(node.Alpha, 1);
                lookHash.Add(node.GetType());
                lookHash.Add(node.Children.Count);
                lookHash.Add(node.Active);
                if (!node.Active || alpha < FaintestAlpha)
                    return;
            }
            // A branch within that keeps an image of its own is drawn from that, and its changes leave this one alone.
            if (!isRoot && (node.CachesAsImage || node is Drawing { Tint.Alpha: > 0, MayKeepLook: false }))
            {
                islands.Add(node);
                sheets.Add(SKRect.Empty);
                return;
            }
            var place = node.BoxMatrix * toBox;
            motionHash.Add(Round(place.M11, TurnStep));
            motionHash.Add(Round(place.M12, TurnStep));
            motionHash.Add(Round(place.M21, TurnStep));
            motionHash.Add(Round(place.M22, TurnStep));
            motionHash.Add(Round(place.M31, PlaceStep));
            motionHash.Add(Round(place.M32, PlaceStep));
            motionHash.Add(node.Size);
            motionHash.Add(Round(alpha, TurnStep));
            layoutHash.Add(node.Size);
            layoutHash.Add(Round(alpha, TurnStep));
            layoutHash.Add(Round(place.M31, LayoutStep));
            layoutHash.Add(Round(place.M32, LayoutStep));
            if (node.Mask is { } mask)
                lookHash.Add(mask);
            if (node is Drawing { Tint.Alpha: > 0, MayKeepLook: true } drawing)
            {
                drawing.AddLook(ref lookHash, ref motionHash);
                if (drawing.InkBox is { IsEmpty: false } ink)
                {
                    var corners = place.ToSkia().MapRect(ink);
                    sheets[^1] = sheets[^1].IsEmpty ? corners : SKRect.Union(sheets[^1], corners);
                }
            }
            for (var i = 0; i < node.Children.Count; i++)
            {
                if (node.Children[i] is { Layer: null } child)
                    Visit(child, alpha, false);
            }
        }
    }

    // A loop rather than a query: it runs for each kept branch in every frame, which should allocate nothing.
    private SKRect SheetsBounds()
    {
        var bounds = SKRect.Empty;
        foreach (var sheet in sheets)
        {
            if (!sheet.IsEmpty)
                bounds = bounds.IsEmpty ? sheet : SKRect.Union(bounds, sheet);
        }
        return bounds;
    }

    private static float Round(float value, float step) => MathF.Round(value / step);

    private enum Outcome
    {
        /// <summary>Drawn the plain way.</summary>
        Plain,

        /// <summary>Out of sight, or waiting for its first image.</summary>
        Skipped,

        /// <summary>Drawn from its images.</summary>
        Image,
    }

    private sealed class Entry : IDisposable
    {
        public List<Sheet> Sheets { get; } = [];
        public List<Node> Islands { get; } = [];
        public bool IsPainted => Sheets.Count > 0;
        public int Look { get; set; }
        public int Motion { get; set; }
        public float Scale { get; set; }
        public int Pixels { get; set; }
        public long PaintedAt { get; set; } = long.MinValue / 2;
        public long LastSeen { get; set; }
        public int Waited { get; set; }
        public int Likeness { get; set; }
        public bool IsBorrowed { get; set; }
        public long DecidedAt { get; private set; } = -1;
        public Outcome Outcome { get; private set; }

        public (Entry, Outcome) Decided(long walk, Outcome outcome)
        {
            (DecidedAt, Outcome) = (walk, outcome);
            return (this, outcome);
        }

        /// <summary>Shows the images of another entry, sheet for sheet, until this one is painted itself.</summary>
        public void Borrow(Entry twin)
        {
            while (Sheets.Count < twin.Sheets.Count)
                Sheets.Add(new());
            while (Sheets.Count > twin.Sheets.Count)
            {
                Sheets[^1].Dispose();
                Sheets.RemoveAt(Sheets.Count - 1);
            }
            for (var i = 0; i < Sheets.Count; i++)
                Sheets[i].Borrow(twin.Sheets[i]);
            Pixels = twin.Pixels;
        }

        public void Dispose()
        {
            Sheets.ForEach(sheet => sheet.Dispose());
            Sheets.Clear();
        }
    }

    /// <summary>
    /// The image of what lies between two islands. It lies in the window's pixels as the branch was when it was painted,
    /// shifted to its corner, so that a branch at rest shows it pixel for pixel.
    /// </summary>
    private sealed class Sheet : IDisposable
    {
        private SKSurface? surface;
        private SKSizeI room;
        private SharedImage? image;
        private SKSizeI size;
        private SKMatrix imageToBox;

        /// <summary>Returns the pixels painted, or -1 if it cannot be.</summary>
        public int Paint(
            DrawContext context,
            Node node,
            int index,
            IReadOnlyList<Node> islands,
            SKMatrix toPixels,
            SKMatrix toBox,
            SKRect bounds,
            IBranchPainter painter
        )
        {
            image?.Release();
            image = null;
            if (bounds.IsEmpty)
                return 0;
            var onScreen = toPixels.MapRect(bounds);
            var (left, top) = ((int)MathF.Floor(onScreen.Left), (int)MathF.Floor(onScreen.Top));
            size = new((int)MathF.Ceiling(onScreen.Right) - left, (int)MathF.Ceiling(onScreen.Bottom) - top);
            if (size.Width <= 0 || size.Height <= 0 || size.Width > LongestSide || size.Height > LongestSide)
                return -1;
            if (SurfaceOf(size, context.Canvas.Context) is not { } canvas)
                return -1;

            canvas.Canvas.Clear();
            painter.Paint(context.Shifted(canvas.Canvas, new(-left, -top), islands, index), node);
            canvas.Canvas.ResetMatrix();
            image = new(canvas.Snapshot());
            imageToBox = SKMatrix.CreateTranslation(left, top).PostConcat(toBox);
            return size.Width * size.Height;
        }

        public void Draw(DrawContext context, SKMatrix toPixels, float alpha)
        {
            if (image is null)
                return;
            context.Canvas.SetMatrix(toPixels);
            context.Canvas.Concat(imageToBox);
            var paint = context.FreshPaint();
            paint.IsAntialias = false;
            paint.Color = SKColors.White.Faded(alpha);
            context.Canvas.DrawImage(image.Image, SKRect.Create(size), SKRect.Create(size), Sampling, paint);
        }

        public void Borrow(Sheet twin)
        {
            image?.Release();
            (image, size, imageToBox) = (twin.image?.Share(), twin.size, twin.imageToBox);
        }

        public void Dispose()
        {
            image?.Release();
            surface?.Dispose();
            (image, surface) = (null, null);
        }

        private SKSurface? SurfaceOf(SKSizeI wanted, GRRecordingContext? gpu)
        {
            if (surface is not null && wanted.Width <= room.Width && wanted.Height <= room.Height)
                return surface;
            surface?.Dispose();
            room = new(Roomy(wanted.Width), Roomy(wanted.Height));
            var info = new SKImageInfo(room.Width, room.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            surface = gpu is null ? SKSurface.Create(info) : SKSurface.Create(gpu, budgeted: false, info);
            return surface;
        }

        // Art that breathes changes its bounds by a pixel now and then, which should not cost a new surface each time.
        private static int Roomy(int pixels) => (pixels + pixels / 8 + 15) & ~15;
    }

    /// <summary>An image that twins show alike; it is let go when the last of them is painted anew or forgotten.</summary>
    private sealed class SharedImage(SKImage image)
    {
        private int holders = 1;

        public SKImage Image => image;

        public SharedImage Share()
        {
            holders++;
            return this;
        }

        public void Release()
        {
            if (--holders == 0)
                image.Dispose();
        }
    }
}
