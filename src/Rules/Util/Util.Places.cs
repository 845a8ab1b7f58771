namespace Duskmoot.Rules;

public static partial class Util
{
    private const int SlotLimit = 1000;

    /// <summary>
    /// Stores the item under the first free key after <paramref name="lastIndex"/> and returns that key. From 1000 up
    /// nothing is stored.
    /// </summary>
    public static int fillArrayNextIndex<T>(SlotMap<int, T> map, int lastIndex, T item)
    {
        int index = lastIndex + 1;
        while (index < SlotLimit && !map.TryAdd(index, item))
            index++;
        return index;
    }

    /// <summary>The smallest free key from 1 up.</summary>
    public static int getNextFreeIndex<T>(SlotMap<int, T> map)
    {
        int index = 1;
        while (map.ContainsKey(index))
            index++;
        return index;
    }

    /// <summary>Puts a character in the hand; failing that in a row, if allowed; failing that in the shop.</summary>
    public static void PutOnBoardOrShop(
        GameDataDto data,
        BoardDto board,
        SlotMap<int, CharData> characters,
        CharData character,
        bool orOnBoard
    )
    {
        int rows = data.lobbyData.chars_front + data.lobbyData.chars_back;
        bool placed =
            PutOnFreePlace(characters, character, rows + 1, rows + data.lobbyData.hand_size)
            || (orOnBoard && PutOnFreePlace(characters, character, 1, rows));
        if (!placed)
            fillArrayNextIndex(board.shop.characters, 0, character);
    }

    /// <summary>
    /// Puts a character on the lowest free place of an inclusive range, and says whether there was one.
    /// </summary>
    public static bool PutOnFreePlace(SlotMap<int, CharData> characters, CharData character, int first, int last)
    {
        for (int place = first; place <= last; place++)
        {
            if (characters.TryAdd(place, character))
            {
                character.positionCurrent = place;
                return true;
            }
        }
        return false;
    }
}
