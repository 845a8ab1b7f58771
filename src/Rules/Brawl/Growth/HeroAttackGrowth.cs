namespace Duskmoot.Rules;

// Characters that grow with the hero's attack.
public static partial class BrawlFunctions
{
    /// <summary>Reacts to the hero's attack having risen during a fight.</summary>
    public static void onHeroAttackIncrease(GameDataDto data, BoardDto board, BoardDto? board2, int attackAdd) =>
        throw new NotImplementedException();
}
