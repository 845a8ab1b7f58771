namespace Duskmoot.Rules;

// How brightly a place is lit: by what the shop stored for it, and by what the fight has added.
public static partial class AuraDeathFunctions
{
    public static int sunlightStrength(BoardDto board, int position)
    {
        string key = "sun-" + position;
        int sunlight = board.heroSpecific[key] + board.custom[key];
        return sunlight == 0 ? 0 : sunlight + Util.RoundToInt(sunlight * board.custom[key + "-ygg"] / 100f);
    }

    public static int moonlightStrength(BoardDto board, int position)
    {
        string key = "moon-" + position;
        return board.heroSpecific[key] + board.custom[key];
    }
}
