using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>Small conversions of colours and numbers.</summary>
public static class UtilValues
{
    extension(Util)
    {
        /// <summary>The colour with its light multiplied, opaque.</summary>
        public static SKColor ColorBrightness(SKColor color, float scale) =>
            SKColors.Black.Mix(color, scale).WithAlpha(byte.MaxValue);

        /// <summary>Wraps a value into a range, as a hue wraps around.</summary>
        public static float FloatRotate(float value, float min, float max)
        {
            if (min >= max)
                return min;
            var span = max - min;
            return value < min ? value + span * MathF.Ceiling((min - value) / span)
                : value > max ? value - span * MathF.Ceiling((value - max) / span)
                : value;
        }

        /// <summary>Three numbers as a vector; anything else as the scale that changes nothing.</summary>
        public static Vector3 ListToVector3(IReadOnlyList<float>? list) =>
            list is [var x, var y, var z] ? new(x, y, z) : Vector3.One;
    }
}
