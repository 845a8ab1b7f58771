namespace Duskmoot.Rules;

// Cards that stay out of the pools until the board earns them.
public static partial class ShopFunctions
{
    /// <summary>
    /// Appends the characters hidden at a level (negative: the board's) to the list, or to a new one.
    /// </summary>
    public static List<string> getHiddenCharacters(
        GameDataDto data,
        BoardDto board,
        List<string>? list = null,
        int level = -1
    ) => throw new NotImplementedException();

    /// <summary>Appends the spells hidden at a level (negative: the board's) to the list, or to a new one.</summary>
    public static List<string> getHiddenSpells(
        GameDataDto data,
        BoardDto board,
        List<string>? list = null,
        int level = -1
    ) => throw new NotImplementedException();

    /// <summary>Appends the items hidden at a level (negative: the board's) to the list, or to a new one.</summary>
    public static List<string> getHiddenItems(
        GameDataDto data,
        BoardDto board,
        List<string>? list = null,
        int level = -1
    ) => throw new NotImplementedException();

    /// <summary>
    /// Appends the quest characters among <paramref name="list"/>, and optionally those in the shop, to
    /// <paramref name="forbidden"/>.
    /// </summary>
    public static List<string> addQuestChars(
        BoardDto board,
        IEnumerable<string> list,
        List<string> forbidden,
        bool addFromShop
    ) => throw new NotImplementedException();
}
