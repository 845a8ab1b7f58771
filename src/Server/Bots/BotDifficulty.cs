namespace Duskmoot.Server;

/// <summary>How well bots play, in percent.</summary>
public static class BotDifficulty
{
    public const int Easiest = 0;
    public const int Standard = 100;
    public const int Hardest = 200;
}
