/*
 * Turns one JSON record into an action object, or into null when the record is unusable. ReadJson
 * loads the whole record before it looks inside, then Read picks a class by the record's kind and
 * pulls each value through Fields. A required value that is missing throws there, and ReadJson
 * turns that failure into null, so one bad record does not spoil its neighbours.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskmoot.Rules;

/// <summary>
/// Reads whatever is declared as an <see cref="ActionDto"/> into the class that its <c>t</c> names. A record of an
/// unknown kind, or with a missing or wrongly typed value, reads as null, and reading goes on with the next.
/// </summary>
public sealed class ActionDtoConverter : JsonConverter
{
    public override bool CanWrite => false;

    /// <summary>
    /// Only the declared base type matches exactly; a value declared as one of the concrete action
    /// classes does not pass through here.
    /// </summary>
    public override bool CanConvert(Type objectType) => objectType == typeof(ActionDto);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Actions are written by their own class.");

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        // Loading moves the reader past the whole record, so a later failure leaves it in place
        // for the next one. Damaged JSON throws here, outside the try, and fails the entire read.
        if (JToken.Load(reader) is not JObject record)
            return null;

        try
        {
            return Read(new Fields(record, serializer));
        }
        catch (Exception error) when (Json.IsBadInput(error))
        {
            return null;
        }
    }

    private static ActionDto? Read(Fields f)
    {
        // A missing or null kind becomes an empty string, which no case matches, so it ends in
        // Unknown like any other unlisted kind.
        string t = f.Optional<string>("t") ?? "";
        return t switch
        {
            "buy" or "buyItem" or "sellItem" => new ActionIndexPositionDto(t, f.Int("index"), f.Int("position")),
            "tClick" => new ActionIndexDto(t, f.Int("index")),
            "spell" => ReadSpell(f),
            "hero" => new ActionHero(f.Required<string>("hero")),
            "lock" => new ActionLockDto(f.Required<bool>("locked")),
            "move" => new ActionMove(
                f.Int("p"),
                f.Int("p2"),
                f.Optional<int?>("famIndex"),
                f.Optional<int?>("famIndex2")
            ),
            "moveItem" => new ActionMoveItem(f.Int("p"), f.Int("index"), f.Int("p2"), f.Optional<int?>("index2")),
            "roll" => new ActionRollDto(),
            "sell" => new ActionSellDto(f.Int("position"), f.Optional<int?>("familiarIndex") ?? -1),
            "treasure" => new ActionTreasureDto(f.Int("index"), f.Int("replace")),
            "treasureRoll" => new ActionTreasureRoll(),
            "tSwap" => new ActionTreasureSwapDto(f.Int("index"), f.Int("index2")),
            "dragStartC" => new ActionDragStartCharDto(f.Int("p"), f.Required<bool>("s")),
            "dragStartF" => new ActionDragStartFamDto(f.Int("p"), f.Int("famIndex")),
            "dragStartI" => new ActionDragStartItemDto(f.Int("p"), f.Int("itemIndex"), f.Required<bool>("s")),
            "dragStartS" => ReadSpellDrag(f),
            "dragStop" => new ActionDragStopDto(),
            "cursor" => new ActionSpectateCursorDto(f.Required<List<int>>("pos"), f.Int("dur")),
            "spectateTimer" => new ActionSpectateTimerDto(f.Int("millis")),
            "spectateFightStart" => new ActionSpectateFightStartDto(f.Required<BrawlRequestDto>("brawlRequestDto")),
            "spectateFightEnd" => new ActionSpectateFightEndDto(f.Required<BoardDto>("board")),
            _ => Unknown(t),
        };
    }

    /// <summary>
    /// A hero spell takes precedence, and index is required only without one. With index 2 and
    /// nothing else, the result is index 2, position -1, shop 0.
    /// </summary>
    private static ActionSpellDto ReadSpell(Fields f)
    {
        int position = f.Optional<int?>("position") ?? -1;
        int shop = f.Optional<int>("shop");
        return f.HeroSpell() is { } heroSpell ? new(heroSpell, position, shop) : new(f.Int("index"), position, shop);
    }

    private static ActionDragStartSpellDto ReadSpellDrag(Fields f) =>
        f.HeroSpell() is { } heroSpell ? new(heroSpell) : new(f.Int("index"));

    private static ActionDto? Unknown(string t)
    {
        RulesLog.Error("Action type " + t + " not known");
        return null;
    }

    /// <summary>
    /// Passing the serializer on makes nested boards and requests follow the same reading rules as
    /// the rest of the JSON.
    /// </summary>
    private readonly struct Fields(JObject record, JsonSerializer serializer)
    {
        public int Int(string key) => Required<int>(key);

        /// <summary>
        /// An empty name counts as no hero spell, which sends the caller to index instead.
        /// </summary>
        public string? HeroSpell() => Optional<string>("heroSpell") is { Length: > 0 } name ? name : null;

        /// <summary>
        /// Has must be asked first: for an int, Optional alone would return 0 for a missing key,
        /// indistinguishable from a real 0.
        /// </summary>
        public T Required<T>(string key) =>
            Has(key) && Optional<T>(key) is { } value
                ? value
                : throw new JsonSerializationException($"The action lacks '{key}'.");

        public T? Optional<T>(string key) =>
            Has(key) && record[key] is { } token ? token.ToObject<T>(serializer) : default;

        /// <summary>
        /// An absent key gives a C# null and an explicit JSON null gives a token of type Null; both
        /// count as missing.
        /// </summary>
        private bool Has(string key) => record[key] is { Type: not JTokenType.Null };
    }
}
