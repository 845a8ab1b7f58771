namespace Duskmoot.Server;

/// <summary>Seeds for the rules' generator.</summary>
internal static class Seeds
{
    private const int StateBits = 30;

    public static int NextSeed(this Random random) => random.Next(1 << StateBits);
}
