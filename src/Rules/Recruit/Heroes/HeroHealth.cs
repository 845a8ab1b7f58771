namespace Duskmoot.Rules;

// Hero powers that answer to lost health.
public static partial class HeroFunctions
{
    /// <summary>Reacts to the hero's health having changed from <paramref name="hpBefore"/>.</summary>
    public static void onHealthChange(GameDataDto data, BoardDto board, int hpBefore) =>
        throw new NotImplementedException();

    /// <summary>Pays health, but never a living hero's last point.</summary>
    public static void hpNonLethal(GameDataDto data, BoardDto board, int hpDamage) =>
        throw new NotImplementedException();
}
