namespace Duskmoot.Rules;

// Hero powers at the start of a recruit phase.
public static partial class HeroFunctions
{
    /// <summary>Applies the hero powers that open each recruit phase after a brawl.</summary>
    public static void heroRoundStart(GameDataDto data, BoardDto board) => throw new NotImplementedException();
}
