namespace Duskmoot.Rules;

// How much a character can carry.
public sealed partial class GameManager
{
    /// <summary>How many items a character can wear, counting the pouches among them.</summary>
    public static int getItemMax(GameDataDto data, CharData character) =>
        ItemMaxWearing(data, character, character.items.Values);

    /// <summary>How many familiars a character can keep. A familiar keeps none.</summary>
    public static int getFamiliarMax(GameDataDto data, CharData character) =>
        FamiliarMaxWearing(data, character, character.items.Values);

    /// <summary>Whether one more item fits. A pouch brings its own room.</summary>
    public static bool HasRoomForItem(GameDataDto data, CharData character, ItemData item) =>
        ItemsFit(data, character, [.. character.items.Values, item]);

    /// <summary>Whether one more familiar fits.</summary>
    public static bool HasRoomForFamiliar(GameDataDto data, CharData character) =>
        character.familiars.Count < getFamiliarMax(data, character);

    private static bool ItemsFit(GameDataDto data, CharData character, List<ItemData> worn) =>
        worn.Count <= ItemMaxWearing(data, character, worn);

    private static bool FamiliarsFit(GameDataDto data, CharData character, List<ItemData> worn) =>
        character.familiars.Count <= FamiliarMaxWearing(data, character, worn);

    private static int ItemMaxWearing(GameDataDto data, CharData character, List<ItemData> worn)
    {
        int own = character.name is "havi" or "smithi" or "tempi" ? data.Card(character).stat3 : 0;
        return data.lobbyData.item_max + own + SlotsFromItems(data, worn, "pouch");
    }

    private static int FamiliarMaxWearing(GameDataDto data, CharData character, List<ItemData> worn) =>
        character.IsFamiliar() ? 0 : data.lobbyData.familiar_max + SlotsFromItems(data, worn, "summoner sigil");

    private static int SlotsFromItems(GameDataDto data, List<ItemData> worn, string itemKind) =>
        worn.Where(item => item.name.Contains(itemKind)).Sum(item => data.Card(item).stat1);
}
