using System.Collections;
using System.Numerics;

namespace Duskmoot.Client;

/// <summary>Movements that several screens share: tilts, punches, flights.</summary>
public static class UtilMotion
{
    private const float HoverDegrees = 45;
    private const float DragDegrees = 70;

    // From its making, whenever it arrives.
    private const float CrystalSeconds = 3;

    extension(Util)
    {
        /// <summary>Tilts a card a step further toward a point of the world; call it every frame.</summary>
        public static void Hovering3dRotation(Node card, Vector2 pointer, float strength, float lerp)
        {
            if (!Settings.Effects3d)
                return;
            var wanted = TiltToward(pointer - card.WorldPosition, strength * HoverDegrees);
            card.Tilt = Vector2.Lerp(card.Tilt, wanted, Math.Clamp(lerp, 0, 1));
        }

        /// <summary>Tilts a dragged card into its motion, until the routine is stopped.</summary>
        public static IEnumerator Drag3dRotationEnumerator(Node card, float strength, float lerp)
        {
            var trailing = card.WorldPosition;
            while (Settings.Effects3d)
            {
                card.Tilt = TiltToward(card.WorldPosition - trailing, strength * DragDegrees);
                trailing = Vector2.Lerp(trailing, card.WorldPosition, Math.Clamp(lerp, 0, 1));
                yield return Wait.NextFrame;
            }
        }

        /// <summary>Bounces a number that rose (1) or fell (-1), and leaves it at scale 1.</summary>
        public static void TransformPunch(Node node, int sign)
        {
            if (sign != 0 && Settings.AnimationsOn && node.Scale.X <= 1.1f)
                node.PunchScale(0.3f * sign, 0.4f, vibrations: 3).Then(() => node.ScaleTo(1, 0.2f));
        }

        /// <summary>Eases a node onto another, following it if it moves, and then runs what comes next.</summary>
        public static IEnumerator MoveToTransform(
            Node mover,
            Node target,
            float duration,
            float delay = 0,
            IEnumerator? then = null
        )
        {
            yield return Wait.Seconds(delay);
            var start = mover.WorldPosition;
            for (var elapsed = 0f; elapsed < duration; elapsed += mover.Time.Delta)
            {
                mover.WorldPosition = Vector2.Lerp(start, target.WorldPosition, Ease.InOutSine.At(elapsed / duration));
                yield return Wait.NextFrame;
            }
            mover.WorldPosition = target.WorldPosition;
            if (then is not null)
                yield return then;
        }

        /// <summary>Lets a reward of crystals fly to their counter.</summary>
        public static IEnumerator CrystalsGet(Node parent, Node start, Node to, int count)
        {
            // The button that gave the reward may be gone before the last crystal leaves.
            var origin = start.WorldPosition;
            for (var index = 0; index < count; index++)
            {
                LaunchCrystal(parent, origin, to.WorldBounds.Center);
                if (index % 10 == 0)
                    yield return Wait.Seconds(0.05f);
            }
        }
    }

    private static Vector2 TiltToward(Vector2 offset, float mostDegrees)
    {
        var length = offset.Length();
        var degrees = mostDegrees * (1 - MathF.Exp(-length / Stage.Unit));
        return length > 0 ? new Vector2(offset.Y, -offset.X) / length * degrees : Vector2.Zero;
    }

    private static void LaunchCrystal(Node parent, Vector2 origin, Vector2 counter)
    {
        var crystal = parent.Add(
            new Picture(IconArt.Crystals)
            {
                Layer = Theme.Layers.Reward,
                Rotation = Util.RandomFloat(360),
                Size = new(Util.RandomInt(5, 25)),
            }
        );
        crystal.WorldPosition = origin + Util.RandomVector3(0, Stage.Unit).AsVector2();
        crystal.DestroyAfter(CrystalSeconds);
        crystal.MoveToWorld(counter, 0.8f).Eased(Ease.InSine).Then(() => crystal.ScaleTo(0, 0.3f));
    }
}
