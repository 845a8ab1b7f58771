namespace Duskmoot.Engine;

/// <summary>How a <see cref="BranchCache"/> has a branch drawn.</summary>
internal interface IBranchPainter
{
    /// <summary>Paints the branch's content, its own opacity and the omitted islands left out.</summary>
    void Paint(DrawContext context, Node branch);

    /// <summary>Draws a branch the plain way, as a frame does, under its parent's opacity.</summary>
    void Draw(DrawContext context, Node branch, float alpha, Rect sight);
}
