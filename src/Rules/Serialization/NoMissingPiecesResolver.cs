/*
 * Adds a null check to the contracts of lists and maps whose elements are pieces. The check runs
 * as a callback once the collection has been filled, and its exception makes the whole read fail,
 * or makes an action that holds the collection read as null.
 */
using System.Collections;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Duskmoot.Rules;

/// <summary>Fails the read when a list or map of cards, pieces or boards holds a null, before a rule trips over it.</summary>
internal sealed class NoMissingPiecesResolver : DefaultContractResolver
{
    protected override JsonArrayContract CreateArrayContract(Type objectType)
    {
        var contract = base.CreateArrayContract(objectType);
        if (IsPiece(contract.CollectionItemType))
            contract.OnDeserializedCallbacks.Add((list, _) => RefuseNulls((IEnumerable)list));
        return contract;
    }

    protected override JsonDictionaryContract CreateDictionaryContract(Type objectType)
    {
        var contract = base.CreateDictionaryContract(objectType);
        // A slot map is checked through its own Values, other maps through IDictionary.
        if (IsPiece(contract.DictionaryValueType))
            contract.OnDeserializedCallbacks.Add(
                (map, _) => RefuseNulls(map is ISlotMap slots ? slots.Values : ((IDictionary)map).Values)
            );
        return contract;
    }

    /// <summary>
    /// An unknown element type arrives as null and gives false, so such collections go unchecked.
    /// </summary>
    private static bool IsPiece(Type? type) => type == typeof(BoardDto) || typeof(NamedBase).IsAssignableFrom(type);

    private static void RefuseNulls(IEnumerable pieces)
    {
        if (pieces.Cast<object?>().Contains(null))
            throw new JsonSerializationException("A piece is missing from its list or map.");
    }
}
