using System.Numerics;
using System.Security.Cryptography;

namespace Duskmoot.Client;

/// <summary>Chance for looks and conveniences. The server cannot repeat these draws, so no rule may use them.</summary>
public static class UtilRandom
{
    extension(Util)
    {
        /// <summary>Both ends can occur, each half as often as a value between them.</summary>
        public static int RandomInt(int min, int max) => (int)MathF.Round(Util.RandomFloat(min, max));

        public static float RandomFloat(float min, float max) => min + Random.Shared.NextSingle() * (max - min);

        public static float RandomFloat(float max) => Util.RandomFloat(0, max);

        /// <summary>A point at a distance within the radii, whose third component is never negative.</summary>
        public static Vector3 RandomVector3(float radiusMin, float radiusMax)
        {
            var radius = Util.RandomFloat(radiusMin, radiusMax);
            var (rise, spread) = Math.SinCos(Util.RandomFloat(MathF.PI));
            var (sin, cos) = Math.SinCos(Util.RandomFloat(MathF.Tau));
            return radius * new Vector3((float)(spread * cos), (float)(spread * sin), (float)Math.Abs(rise));
        }

        /// <summary>From a secure source, and so fit for a credential.</summary>
        public static string RandomString(int count, string alphabet) =>
            RandomNumberGenerator.GetString(alphabet, count);
    }
}
