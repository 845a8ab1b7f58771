/*
 * Makes paths from points, SVG data or simple measures, and derives new paths from existing ones.
 * Most constructors go through Build, which lends a builder to a callback and hands back the
 * finished path. The extension methods return new paths, so calls can be chained: At, Stretched
 * and Mirrored rest on Transformed, and Fitted rests on At. Traced turns lines into areas, which
 * Swollen joins to the path itself. Nothing is shared between calls, but the order of a chain
 * matters, as scaling and turning are about the origin.
 */
using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>Paths to paint with. No operation changes its operand; angles are degrees, clockwise from straight up.</summary>
internal static class Shapes
{
    public static SKPath Svg(string data) => SKPath.ParseSvgPathData(data);

    /// <summary>
    /// The builder is disposed on return, so the callback must not keep it for later.
    /// </summary>
    public static SKPath Build(Action<SKPathBuilder> trace)
    {
        using var builder = new SKPathBuilder();
        trace(builder);
        return builder.Detach();
    }

    public static SKPath Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static SKPath Oval(float x, float y, float radiusX, float radiusY) =>
        Build(path => path.AddOval(new(x - radiusX, y - radiusY, x + radiusX, y + radiusY)));

    public static SKPath Box(float left, float top, float right, float bottom, float corner = 0) =>
        Box(new(left, top, right, bottom), corner);

    public static SKPath Box(SKRect area, float corner = 0) => Build(path => path.AddRoundRect(area, corner, corner));

    /// <summary>
    /// Closes the outline back to its first point; Line leaves it open.
    /// </summary>
    public static SKPath Polygon(params IEnumerable<SKPoint> points) => Build(path => path.AddPoly([.. points], true));

    public static SKPath Line(params IEnumerable<SKPoint> points) => Build(path => path.AddPoly([.. points], false));

    /// <summary>
    /// With y down, straight up is a negative y: 0 degrees gives (0, -radius) and 90 degrees gives
    /// (radius, 0).
    /// </summary>
    public static SKPoint Polar(float degrees, float radius)
    {
        var (sin, cos) = float.SinCos(float.DegreesToRadians(degrees));
        return new(sin * radius, -cos * radius);
    }

    /// <summary>A regular polygon around the origin, standing on a corner.</summary>
    public static SKPath Regular(int corners, float radius) =>
        Polygon(Enumerable.Range(0, corners).Select(i => Polar(360f * i / corners, radius)));

    /// <summary>
    /// Corners alternate between the two radii, starting with an outer one straight up. Five points
    /// make ten corners, 36 degrees apart.
    /// </summary>
    public static SKPath Star(int points, float outer, float inner) =>
        Polygon(Enumerable.Range(0, points * 2).Select(i => Polar(180f * i / points, i % 2 == 0 ? outer : inner)));

    // The motifs below lie around the origin and reach 1 from it.
    public static SKPath Glint() => Svg("M0-1Q.1-.1 1 0Q.1 .1 0 1Q-.1 .1-1 0Q-.1-.1 0-1Z");

    public static SKPath Leaf() => Svg("M0-1C.62-.45 .6 .45 0 1C-.6 .45-.62-.45 0-1Z");

    public static SKPath Heart() =>
        Svg("M0 1C-.3 .66-1 .26-1-.36C-1-.98-.24-1.08 0-.54C.24-1.08 1-.98 1-.36C1 .26 .3 .66 0 1Z");

    public static SKPath Drop() => Svg("M0-1C.2-.56 .72-.16 .72 .32A.72 .68 0 0 1-.72 .32C-.72-.16-.2-.56 0-1Z");

    public static SKPath Flame() =>
        Svg("M.1-1C0-.5 .55-.2 .55 .42A.55 .58 0 0 1-.55 .42C-.55 .1-.4-.05-.36-.34L-.2-.1C-.24-.5-.15-.75 .1-1Z");

    public static SKPath Shield() => Svg("M0-1Q.4-.76 .84-.76C.9 .1 .6 .66 0 1C-.6 .66-.9 .1-.84-.76Q-.4-.76 0-1Z");

    public static SKPath Crescent() => Svg("M.3-.95A1 1 0 1 0 .9 .44A.77 .77 0 1 1 .3-.95Z");

    extension(SKPath path)
    {
        public SKPath Transformed(SKMatrix matrix) =>
            Build(builder =>
            {
                // A new builder has the default fill type, so without this line an even-odd path
                // could lose its holes.
                builder.FillType = path.FillType;
                builder.AddPath(path, in matrix);
            });

        /// <summary>Scales and turns the path about the origin, then moves the origin to a point.</summary>
        public SKPath At(float x, float y, float scale = 1, float degrees = 0) =>
            path.Transformed(
                SKMatrix
                    .CreateScale(scale, scale)
                    .PostConcat(SKMatrix.CreateRotationDegrees(degrees))
                    .PostConcat(SKMatrix.CreateTranslation(x, y))
            );

        public SKPath Stretched(float x, float y) => path.Transformed(SKMatrix.CreateScale(x, y));

        // Maps x to 2 * axis - x: with the axis at 10, 12 becomes 8.
        public SKPath Mirrored(float axis = 0) => path.Transformed(SKMatrix.CreateScale(-1, 1, axis, 0));

        /// <summary>Centres the path in an area, as large as fits.</summary>
        public SKPath Fitted(SKRect area)
        {
            var bounds = path.TightBounds;
            // The smaller ratio keeps the whole path inside. A path 10 by 20 in an area 100 by 100
            // is scaled by 5. An upright line has no width, so its first ratio is infinite and its
            // height decides.
            var scale = Math.Min(area.Width / bounds.Width, area.Height / bounds.Height);
            // At scales about the origin, which also moves the path's centre to bounds.Mid *
            // scale, so that much is taken off the target.
            return path.At(area.MidX - bounds.MidX * scale, area.MidY - bounds.MidY * scale, scale);
        }

        public SKPath Fitted(float x, float y, float size) =>
            path.Fitted(SKRect.Create(x - size / 2, y - size / 2, size, size));

        /// <summary>The area that a round pen covers along the path.</summary>
        public SKPath Traced(float width)
        {
            using var pen = Easel.Pen(width);
            // The 8 asks for finer curves than the usual 1, which shows when a motif of radius 1
            // is traced first and enlarged later.
            return Build(builder => pen.GetFillPath(path, builder, 8));
        }

        /// <summary>The path grown on all sides, which also rounds its corners.</summary>
        public SKPath Swollen(float distance) => path.Plus(path.Traced(distance * 2));

        public SKPath Plus(SKPath other) => path.Op(other, SKPathOp.Union);

        public SKPath Minus(SKPath other) => path.Op(other, SKPathOp.Difference);

        /// <summary>The outer outline of each separate piece of the path.</summary>
        public IEnumerable<SKPath> Pieces()
        {
            // Lists the holes too, since IsHole has to compare each contour with all the others.
            var contours = new List<SKPath>();
            using var measure = new SKPathMeasure(path);
            // The measure starts out on the first contour, so that one is taken before moving on.
            do contours.Add(Build(builder => measure.GetSegment(0, measure.Length, builder, true)));
            while (measure.NextContour());
            // Must come before IsHole, which reads each contour's first point.
            contours.RemoveAll(contour => contour.IsEmpty);
            return contours.Where(contour => !IsHole(contour));

            // A contour inside an odd number of others is a hole. In a ring with a dot in its
            // middle, the inner circle lies in one other and is dropped; the dot lies in two and
            // stays. One point stands for the whole contour, so contours should not cross.
            bool IsHole(SKPath contour) =>
                contours.Count(other => other != contour && other.Contains(contour[0].X, contour[0].Y)) % 2 == 1;
        }
    }
}
