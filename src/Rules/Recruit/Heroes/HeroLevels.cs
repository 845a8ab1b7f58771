namespace Duskmoot.Rules;

// Hero powers that wait for a level.
public static partial class HeroFunctions
{
    /// <summary>Applies, once each, the hero powers whose level has been reached.</summary>
    public static void onHeroXpGain(GameDataDto data, BoardDto board) => throw new NotImplementedException();
}
