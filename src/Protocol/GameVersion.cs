namespace Duskmoot.Protocol;

/// <summary>The version of the game. A server seats only clients of its own, since their rules must agree.</summary>
public static class GameVersion
{
    public const string Patch = "0.1.52";
}
