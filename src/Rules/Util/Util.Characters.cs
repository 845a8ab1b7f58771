namespace Duskmoot.Rules;

public static partial class Util
{
    /// <summary>The characters and familiars named <paramref name="key"/>, by ascending place, each owner first.</summary>
    public static List<CharData> getCharsByName(SlotMap<int, CharData> characters, string key)
    {
        var found = new List<CharData>();
        if (!HoldsName(characters, key))
            return found;

        foreach (var character in characters.SortedValues())
        {
            if (character.name == key)
                found.Add(character);
            found.AddRange(character.familiars.SortedValues().Where(familiar => familiar.name == key));
        }
        return found;
    }

    /// <summary>
    /// The board's characters and familiars of a race. Under "the world tree" that is all of them, and each attached
    /// familiar is listed twice, before and after its owner.
    /// </summary>
    public static List<CharData> getCharactersIndexByRace(GameDataDto data, BoardDto board, string race) =>
        board.HasTreasure("the world tree")
            ? [.. board.allChars().SelectMany(character => character.familiars.Values.Prepend(character))]
            : board.allChars().FindAll(character => raceCheck(data, board, character, race));

    /// <summary>Whether the character counts as that race. Only a brawl trusts the stored race.</summary>
    public static bool raceCheck(GameDataDto data, BoardDto board, CharData character, string race)
    {
        string races = character.raceCurrent;
        if (races.Length == 0 || !GameManager.InBrawl)
            races = BrawlFunctions.getRaceCurrent(data, board, character);
        return races.Contains("all") || races.Contains(race);
    }

    // Most searches in a fight find nothing, and this answers those without sorting.
    private static bool HoldsName(SlotMap<int, CharData> characters, string key)
    {
        foreach (var (_, character) in characters)
        {
            if (character.name == key || (character.familiars.Count > 0 && HoldsName(character.familiars, key)))
                return true;
        }
        return false;
    }
}
