using System.Numerics;

namespace Duskmoot.Client;

/// <summary>What hovering needs: whether it is meant, and where its details go.</summary>
public static class UtilPointer
{
    private const float TargetGap = 26;
    private const float SideGap = 40;
    private const float TopGap = 20;
    private const float TopReach = 80;

    // Less than this, in pixels of the window, is the jitter of a hand at rest.
    private const float LeastMove = 1;

    extension(Util)
    {
        /// <summary>Tells a pointer that came to something from something that appeared under a resting pointer.</summary>
        public static bool PointerMoved()
        {
            var stage = GameClient.Current.Host.Stage;
            return (stage.Pointer.Movement * stage.PixelScale).Length() > LeastMove;
        }

        /// <summary>
        /// Places a description under its target, or above it when there is no room, and within the screen's sides. One
        /// that stays below and comes near the top is pulled down from it. A scroll counts as unrolled.
        /// </summary>
        public static void PositionDescriptionBelowTarget(Node description, Node target)
        {
            var (screen, aim) = (target.Stage.Camera.View, target.WorldBounds);
            var size = description.WorldBounds.Size;
            if (description is VisualScroll scroll)
                size.Y = scroll.OpenHeight * size.X / scroll.Width;
            var half = size / 2;

            var y = aim.Bottom - TargetGap - half.Y;
            if (y - half.Y < screen.Bottom)
                y += 1.5f * aim.Height + size.Y + 2 * TargetGap;
            else if (y + half.Y + TopReach > screen.Top)
                y = screen.Top - TopGap - half.Y;
            var x = Math.Max(screen.Left + SideGap + half.X, Math.Min(aim.Center.X, screen.Right - SideGap - half.X));
            description.WorldPosition = new Vector2(x, y) + (description.Pivot - new Vector2(0.5f)) * size;
        }
    }
}
