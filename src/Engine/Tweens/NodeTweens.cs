using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>Tweens toward a value. Each runs on the channel named after the property that it changes.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        public Tween MoveTo(Vector2 position, float seconds) =>
            node.Glide(nameof(Node.Position), () => node.Position, position, seconds, value => node.Position = value);

        /// <summary>Moves to a place in the world, and stays on course if the node changes parent meanwhile.</summary>
        public Tween MoveToWorld(Vector2 position, float seconds) =>
            node.Glide(
                nameof(Node.Position),
                () => node.WorldPosition,
                position,
                seconds,
                value => node.WorldPosition = value
            );

        /// <summary>Moves along a cubic Bézier curve through the world, from where the node is.</summary>
        public Tween MoveAlongCurve(Vector2 control1, Vector2 control2, Vector2 end, float seconds) =>
            new(
                node,
                nameof(Node.Position),
                seconds,
                () =>
                {
                    var start = node.WorldPosition;
                    return t => node.WorldPosition = Bezier(start, control1, control2, end, t);
                }
            );

        public Tween ScaleTo(float scale, float seconds) => node.ScaleTo(new Vector2(scale), seconds);

        public Tween ScaleTo(Vector2 scale, float seconds) =>
            node.Glide(nameof(Node.Scale), () => node.Scale, scale, seconds, value => node.Scale = value);

        public Tween ResizeTo(Vector2 size, float seconds) =>
            node.Glide(nameof(Node.Size), () => node.Size, size, seconds, value => node.Size = value);

        public Tween TiltTo(Vector2 tilt, float seconds) =>
            node.Glide(nameof(Node.Tilt), () => node.Tilt, tilt, seconds, value => node.Tilt = value);

        public Tween RotateTo(float degrees, float seconds) =>
            node.Animate(() => node.Rotation, degrees, seconds, value => node.Rotation = value, nameof(Node.Rotation));

        public Tween FadeTo(float alpha, float seconds) =>
            node.Animate(() => node.Alpha, alpha, seconds, value => node.Alpha = value, nameof(Node.Alpha));

        /// <summary>Activates the node and fades it in: from nothing if it was inactive.</summary>
        public Tween FadeIn(float seconds)
        {
            if (!node.Active)
                node.Alpha = 0;
            node.Active = true;
            return node.FadeTo(1, seconds);
        }

        /// <summary>Fades the node out and then deactivates it.</summary>
        public Tween FadeOut(float seconds) => node.FadeTo(0, seconds).Then(() => node.Active = false);

        /// <summary>Tweens any number. Without a channel it runs beside the node's other tweens.</summary>
        public Tween Animate(float from, float to, float seconds, Action<float> set, string? channel = null) =>
            node.Animate(() => from, to, seconds, set, channel);

        /// <summary>Tweens any number from the value that it has when the tween begins.</summary>
        public Tween Animate(Func<float> get, float to, float seconds, Action<float> set, string? channel = null) =>
            node.Blend(channel, get, to, seconds, set, float.Lerp);

        /// <summary>A tween that changes nothing: a gap in a sequence, or a timer that outlasts deactivation.</summary>
        public Tween Pause(float seconds) => new(node, null, seconds, null);

        private Tween Glide(string channel, Func<Vector2> get, Vector2 to, float seconds, Action<Vector2> set) =>
            node.Blend(channel, get, to, seconds, set, Vector2.Lerp);

        private Tween Blend<T>(
            string? channel,
            Func<T> get,
            T to,
            float seconds,
            Action<T> set,
            Func<T, T, float, T> mix
        ) =>
            new(
                node,
                channel,
                seconds,
                () =>
                {
                    var from = get();
                    return t => set(mix(from, to, t));
                }
            );
    }

    public static Tween TintTo(this Drawing drawing, SKColor tint, float seconds) =>
        drawing.Blend(
            nameof(Drawing.Tint),
            () => drawing.Tint,
            tint,
            seconds,
            value => drawing.Tint = value,
            Colors.Mix
        );

    private static Vector2 Bezier(Vector2 start, Vector2 control1, Vector2 control2, Vector2 end, float t)
    {
        var u = 1 - t;
        return u * u * u * start + 3 * u * u * t * control1 + 3 * u * t * t * control2 + t * t * t * end;
    }
}
