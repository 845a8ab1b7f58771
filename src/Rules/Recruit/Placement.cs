namespace Duskmoot.Rules;

/// <summary>Puts characters and items where they belong in the recruit phase, links and all.</summary>
internal static class Placement
{
    /// <summary>Whether a player can reach the place: it is in a row or in the hand.</summary>
    public static bool IsPlace(GameDataDto data, int place) => data.IsOnBoard(place) || data.IsInHand(place);

    /// <summary>The lowest free place in the hand or, with <paramref name="rowsToo"/>, anywhere.</summary>
    public static int? FreePlace(GameDataDto data, BoardDto board, bool rowsToo)
    {
        for (int place = rowsToo ? 1 : data.boardSize + 1; IsPlace(data, place); place++)
        {
            if (!board.characters.ContainsKey(place))
                return place;
        }
        return null;
    }

    /// <summary>Stands a character on a place. The caller sees to whoever stood there, and to the place it left.</summary>
    public static void Stand(BoardDto board, CharData character, int place)
    {
        board.characters[place] = character;
        (character.positionCurrent, character.familiarOf, character.familiarIndex) = (place, null, -1);
        View?.Cards.Moved(character);
    }

    /// <summary>Attaches a familiar to an owner, by default in the lowest free slot.</summary>
    public static void Attach(CharData familiar, CharData owner, int? slot = null)
    {
        familiar.familiarIndex = slot ?? Util.getNextFreeIndex(owner.familiars);
        (familiar.positionCurrent, familiar.familiarOf) = (owner.positionCurrent, owner);
        owner.familiars[familiar.familiarIndex] = familiar;
        View?.Cards.Moved(familiar);
    }

    /// <summary>Offers a character for which the board has no room in the shop, for nothing.</summary>
    public static void ReturnToShop(BoardDto board, CharData character)
    {
        Util.fillArrayNextIndex(board.shop.characters, 0, character);
        (character.positionCurrent, character.familiarOf, character.familiarIndex) = (0, null, -1);
        (character.cost, character.mana) = (0, 0);
        View?.Cards.Moved(character);
    }

    /// <summary>Takes a character off its place, or a familiar from its owner.</summary>
    public static void Remove(BoardDto board, CharData character)
    {
        if (board.characters.Get(character.positionCurrent) == character)
            board.characters.Remove(character.positionCurrent);
        else
            character.familiarOf?.familiars.Remove(character.familiarIndex);
    }

    /// <summary>Puts an item in the wearer's lowest free slot, whatever its capacity.</summary>
    public static void Wear(CharData wearer, ItemData item)
    {
        item.itemIndex = Util.fillArrayNextIndex(wearer.items, 0, item);
        item.wearer = wearer;
    }
}
