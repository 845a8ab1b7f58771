namespace Duskmoot.Rules;

// What treasures, auras and supports are multiplied by.
public static partial class BrawlFunctions
{
    /// <summary>A treasure's multiplier under the mimics that were counted when the fight or the preview began.</summary>
    public static int FightTreasureMult(GameDataDto data, BoardDto board, TreasureBase treasure) =>
        board.custom.TryGetValue("mimicValue", out int mimicValue)
            ? Util.getTreasureMult(data, board, treasure, mimicValue)
            : Util.getTreasureMult(data, board, treasure);

    /// <summary>The multiplier of a character's aura or, without one, of the auras of heroes and treasures.</summary>
    public static int getAuraMult(GameDataDto data, BoardDto board, CharData? cAura = null)
    {
        int mult = 1 + board.custom["auraMult"];
        if (cAura is not null)
            mult += cAura.custom["auraMult"] + board.custom["scarf-" + cAura.PosCurrent()];
        if (board.HasHero("aurahero"))
            mult += data.heroes["aurahero"].stat1;
        return mult;
    }

    /// <summary>The multiplier of the support that a character gives. The lady's bonus misses the first pass.</summary>
    public static int getSupportValue(GameDataDto data, BoardDto board, CharData cAura, bool fromInit = false)
    {
        int value = 1 + cAura.custom["boostMult"];
        if (board.TreasureCount("evil eye") is > 0 and int eyes)
        {
            var eye = data.treasures["evil eye"];
            value += eye.stat1 * FightTreasureMult(data, board, eye) * eyes;
        }
        if (board.HasHero("boosthero"))
            value += data.heroes["boosthero"].stat1;
        return fromInit ? value : value + cAura.custom["boostMult lady"];
    }

    /// <summary>The multiplier of the support that a character receives.</summary>
    public static int getSupportValueCharacter(CharData c) => Math.Max(1, c.custom["boostRecMult"] + 1);
}
