using System.Numerics;

namespace Duskmoot.Engine;

/// <summary>
/// Tweens that swing out and come back to rest, even when stopped early. Each first completes the tween on its channel,
/// so that no run of punches leaves a node out of place.
/// </summary>
/// <remarks>
/// <c>vibrations</c> counts whole waves: one goes out, back through the rest, past it on the far side and back to rest.
/// <c>elasticity</c> scales how far the moves back pass the rest: 0 stops there, 1 goes as far as the swing has died
/// down to, and more goes further.
/// </remarks>
public static class Punches
{
    extension(Node node)
    {
        public Tween PunchPosition(Vector2 by, float seconds, int vibrations, float elasticity = 1)
        {
            node.CompleteTweens(nameof(Node.Position));
            var rest = node.Position;
            return node.Swing(
                nameof(Node.Position),
                seconds,
                t => node.Position = rest + by * Wave(t, vibrations, elasticity)
            );
        }

        public Tween PunchScale(float by, float seconds, int vibrations, float elasticity = 1)
        {
            node.CompleteTweens(nameof(Node.Scale));
            var rest = node.Scale;
            return node.Swing(
                nameof(Node.Scale),
                seconds,
                t => node.Scale = rest * (1 + by * Wave(t, vibrations, elasticity))
            );
        }

        public Tween PunchRotation(float degrees, float seconds, int vibrations, float elasticity = 1)
        {
            node.CompleteTweens(nameof(Node.Rotation));
            var rest = node.Rotation;
            return node.Swing(
                nameof(Node.Rotation),
                seconds,
                t => node.Rotation = rest + degrees * Wave(t, vibrations, elasticity)
            );
        }

        /// <summary>
        /// Swings the node about three axes at once: by <paramref name="degrees"/>' x and y out of the screen's plane
        /// (as a <see cref="Node.Tilt"/>), and by its z within it.
        /// </summary>
        public Tween PunchTurn(Vector3 degrees, float seconds, int vibrations, float elasticity = 1)
        {
            node.CompleteTweens(nameof(Node.Tilt));
            node.CompleteTweens(nameof(Node.Rotation));
            var (restTilt, restRotation) = (node.Tilt, node.Rotation);
            var (tilt, turn) = (new Vector2(degrees.X, degrees.Y), degrees.Z);
            node.Swing(nameof(Node.Tilt), seconds, t => node.Tilt = restTilt + tilt * Wave(t, vibrations, elasticity));
            return node.Swing(
                nameof(Node.Rotation),
                seconds,
                t => node.Rotation = restRotation + turn * Wave(t, vibrations, elasticity)
            );
        }

        /// <summary>Rattles the node by up to <paramref name="strength"/> pixels on each axis, dying down.</summary>
        public Tween ShakePosition(float strength, float seconds)
        {
            node.CompleteTweens(nameof(Node.Position));
            var rest = node.Position;
            return node.Swing(
                nameof(Node.Position),
                seconds,
                t => node.Position = rest + strength * (1 - t) * Rattle(t * seconds)
            );
        }

        private Tween Swing(string channel, float seconds, Action<float> apply) =>
            new Tween(node, channel, seconds, () => apply).Settling();
    }

    /// <summary>A sine that dies down, scaled so that its first crest is about 1.</summary>
    private static float Wave(float t, int vibrations, float elasticity)
    {
        var halfWaves = 2 * Math.Max(1, vibrations);
        var wave = MathF.Sin(t * halfWaves * MathF.PI) * (1 - t) / (1 - 0.5f / halfWaves);
        return Math.Min(1, wave < 0 ? wave * elasticity : wave);
    }

    // Two unrelated frequencies trace a path that looks random and is the same on every run.
    private static Vector2 Rattle(float seconds) => new(MathF.Sin(seconds * 71), MathF.Sin(seconds * 53));
}
