namespace Duskmoot.Rules;

// How much a character can carry.
public sealed partial class GameManager
{
    /// <summary>How many items a character can wear, counting the pouches among them.</summary>
    public static int getItemMax(GameDataDto data, CharData character)
    {
        int own = character.name is "havi" or "smithi" or "tempi" ? data.Card(character).stat3 : 0;
        return data.lobbyData.item_max + own + SlotsFromItems(data, character, "pouch");
    }

    /// <summary>How many familiars a character can keep. A familiar keeps none.</summary>
    public static int getFamiliarMax(GameDataDto data, CharData character) =>
        character.IsFamiliar() ? 0 : data.lobbyData.familiar_max + SlotsFromItems(data, character, "summoner sigil");

    private static int SlotsFromItems(GameDataDto data, CharData character, string itemKind) =>
        character.items.Values.Where(item => item.name.Contains(itemKind)).Sum(item => data.Card(item).stat1);
}
