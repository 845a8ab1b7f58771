using Newtonsoft.Json;

namespace Duskmoot.Rules;

/// <summary>One treasure, owned by a board or offered as a choice.</summary>
public sealed class TreasureData : NamedBase
{
    /// <summary>The round in which it was gained or offered.</summary>
    public int roundGotten;

    /// <summary>Counters that travel with the board.</summary>
    public Counters persist = new();

    /// <summary>Counters that stay with this seat.</summary>
    [JsonIgnore]
    public Counters custom = new();

    [JsonIgnore]
    public ITreasureDisplay? treasureDisplay;

    public TreasureData() { }

    public TreasureData(string name, int round)
    {
        this.name = name;
        roundGotten = round;
    }

    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)]
    public int counter
    {
        get;
        set
        {
            field = value;
            treasureDisplay?.CounterSet(value);
        }
    }

    /// <summary>The counter during a brawl.</summary>
    public int countCurrent
    {
        get;
        set
        {
            field = value;
            treasureDisplay?.CounterSet(value);
        }
    }

    /// <summary>Whether the card's trigger tags contain <paramref name="tag"/>.</summary>
    public bool HasTag(string tag) => NameTables.TreasureHasTag(name, tag);

    /// <summary>An independent copy of what travels with the board.</summary>
    public TreasureData CloneStats() =>
        new(name, roundGotten)
        {
            counter = counter,
            countCurrent = countCurrent,
            persist = new(persist),
        };

    public bool ValueEquals(TreasureData other) =>
        (name, roundGotten, counter, countCurrent) == (other.name, other.roundGotten, other.counter, other.countCurrent)
        && Util.DictionaryEquals(persist, other.persist);
}
