/*
 * Walks the stage's node tree once per frame and issues its draws, parents before children. Draw
 * collects the branches and, if the stage keeps branch images, walks them first with a rehearsal
 * context, then walks them again with the real one inside the colour grade. DrawBranch decides
 * whether a node is visited at all, DrawMasked adds its clip, and DrawContent draws it and
 * recurses into DrawBranch. Alpha and the visible rectangle are passed down and only ever shrink
 * on the way.
 */
using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>Draws a stage back to front, skipping what is transparent or out of sight.</summary>
internal sealed class Renderer(Stage stage)
{
    /// <summary>
    /// Half of one 8-bit step, about 0.00196: anything fainter rounds to an alpha of 0.
    /// </summary>
    private const float FaintestAlpha = 0.5f / 255;

    // Room for the shadows and badges of a branch that is culled by its box.
    private const float BranchOverdraw = 64;

    // What an image of a branch is painted with: no part of it is out of sight.
    private static readonly Rect Everywhere = new(new(-1e9f), new(1e9f));

    private readonly List<Node> branches = [];
    private readonly SKPaint paint = new();

    public IReadOnlyList<Task> Draw(SKCanvas canvas)
    {
        var context = new DrawContext(canvas, WorldToPixels(), paint, stage.Branches);
        stage.Layers.BackToFront(branches);
        if (stage.Branches is { } kept)
        {
            kept.BeginWalk();
            // Each image painted between the frame's own draws would split them in two.
            using var restore = new SKAutoCanvasRestore(canvas);
            var rehearsal = context.Rehearsal();
            foreach (var branch in branches)
                DrawBranch(rehearsal, branch, branch.Parent?.WorldAlpha ?? 1, stage.Camera.View);
        }
        // The restore must come before EndFrame: on the GPU it closes the layer that BeginFrame
        // opened, which applies the grade, and on the CPU EndFrame grades the finished pixels.
        using (new SKAutoCanvasRestore(canvas))
        {
            stage.Grade.BeginFrame(canvas);
            canvas.Clear(SKColors.Black);
            foreach (var branch in branches)
                DrawBranch(context, branch, branch.Parent?.WorldAlpha ?? 1, stage.Camera.View);
        }
        stage.Grade.EndFrame(canvas);
        return context.MissedLoads;
    }

    private Matrix3x2 WorldToPixels()
    {
        Matrix3x2.Invert(stage.Camera.Eye.BoxMatrix, out var worldToCanvas);
        return worldToCanvas * Matrix3x2.CreateScale(stage.PixelScale);
    }

    private static void DrawBranch(DrawContext context, Node node, float alpha, Rect sight)
    {
        // A node's alpha above 1 counts as 1, so under a parent at 0.5 a child at 1.5 still gets
        // 0.5.
        alpha *= Math.Min(node.Alpha, 1);
        if (!node.Active || alpha < FaintestAlpha || (node.CullsAsOne && !IsInSight(node, BranchOverdraw, sight)))
            return;
        if (context.Omitted.Count > 0 && context.Omitted.Contains(node))
        {
            context.Passed++;
            return;
        }
        if (node.CachesAsImage && context.Branches?.TryDraw(context, node, alpha, sight, Painter.Instance) == true)
            return;
        DrawMasked(context, node, alpha, sight);
    }

    private static void DrawMasked(DrawContext context, Node node, float alpha, Rect sight)
    {
        if (node.MaskPath is not { } mask)
        {
            DrawContent(context, node, alpha, sight);
        }
        else if (IsInSight(node, 0, sight))
        {
            context.Canvas.Save();
            context.UseSpace(node.BoxMatrix);
            context.Canvas.ClipToMask(mask);
            // The clip stays on while the children draw, so whatever lies outside the mask's box
            // can be culled too.
            DrawContent(context, node, alpha, sight.Intersect(node.WorldBounds));
            context.Canvas.Restore();
        }
    }

    private static void DrawContent(DrawContext context, Node node, float alpha, Rect sight)
    {
        if (
            node is Drawing { Tint.Alpha: > 0 } drawing
            && context.DrawsHere
            && IsInSight(drawing, drawing.Overdraw, sight)
        )
        {
            context.Alpha = alpha;
            context.UseSpace(drawing.BoxMatrix);
            drawing.Guarded(context, static (element, context) => ((Drawing)element).Draw(context));
        }
        // Runs even if the node itself drew nothing, as with a clear tint. Children with a layer
        // of their own are left out of this walk.
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { Layer: null } child)
                DrawBranch(context, child, alpha, sight);
        }
    }

    /// <summary>
    /// Overdraw is in the node's own units, inflated before the transform: 64 at a world scale of 2
    /// reaches 128 world units.
    /// </summary>
    private static bool IsInSight(Node node, float overdraw, Rect sight) =>
        float.IsInfinity(overdraw) || node.Bounds.Inflate(overdraw).Transform(node.WorldMatrix).Overlaps(sight);

    private sealed class Painter : IBranchPainter
    {
        public static readonly Painter Instance = new();

        /// <summary>
        /// Enters below DrawBranch, so the branch's own alpha stays out of the image and the branch
        /// does not ask for its image again.
        /// </summary>
        public void Paint(DrawContext context, Node branch) => DrawMasked(context, branch, 1, Everywhere);

        public void Draw(DrawContext context, Node branch, float alpha, Rect sight) =>
            DrawBranch(context, branch, alpha, sight);
    }
}
