using Newtonsoft.Json;

namespace Duskmoot.Rules;

/// <summary>One player's whole state in a match. The rules change it in place.</summary>
public partial class BoardDto : UidHeroDto
{
    public int lobbyDataId;

    /// <summary>The seed of a fight against this board.</summary>
    public int? brawlSeed;
    public bool bot;
    public string? damageAnimation;

    /// <summary>Pending hero choices, oldest first.</summary>
    public List<List<string>> heroes = [];
    public Shop shop = new();
    public int shopSeed;
    public int rolls;
    public List<string> combat_spells = [];
    public List<string> combat_spellsStart = [];
    public int opponent;

    /// <summary>By place, counted from 1: the front row, the back row, then the hand.</summary>
    public SlotMap<int, CharData> characters = new();
    public List<TreasureData> treasures = [];

    /// <summary>Pending treasure choices, oldest first.</summary>
    public List<List<TreasureData>> treasureChoices = [];
    public List<string> treasuresPickedNames = [];
    public List<string> questCharsPickedNames = [];
    public int aon_cost_reduction;
    public int shop_buff;
    public int spells_cast;
    public int monster_buff;
    public int puff_buff_hp;
    public int puff_buff_attack;
    public int royals_tripled;

    /// <summary>As it stood when the brawl was prepared.</summary>
    public int levelBefore,
        goldBefore,
        manaBefore;
    public CharData? firstDead;
    public OtherDto other = new();

    /// <summary>Counters that stay with this seat.</summary>
    [JsonIgnore]
    public Counters custom = new();

    /// <summary>Where the hand waits during a brawl.</summary>
    [JsonIgnore]
    public SlotMap<int, CharData> charactersHand = new();

    [JsonIgnore]
    public List<string> brawlTranscript = [];

    [JsonIgnore]
    public List<int> evilDeadCurrent = [];

    [JsonIgnore]
    public bool goodStartCurrent,
        evilStartCurrent;

    [JsonIgnore]
    public int goodStartCurrentCount,
        evilStartCurrentCount;

    [JsonIgnore]
    public SlotMap<string, SpellCombatWeight> combatSpellWeights = new();

    [JsonIgnore]
    public SlotMap<int, StarData> stars = new();

    public int gold
    {
        get;
        set
        {
            field = value;
            Owner?.GoldUpdate();
        }
    }

    public int mana
    {
        get;
        set
        {
            field = value;
            Owner?.ManaUpdate();
        }
    }

    /// <summary>The seat that holds this very instance as its own board; copies and opponents have none.</summary>
    internal GameManager? Owner { get; set; }

    /// <summary>
    /// Reports how the client's compare copy differs from the server's board. Both lose their "debug" counter.
    /// </summary>
    public static DiffDto GetDiffString(BoardDto boardCopy, BoardDto boardShould) =>
        new BoardComparison(boardCopy, boardShould).Run();

    /// <summary>A new list of <see cref="characters"/> by ascending place, each preceded by its familiars.</summary>
    public List<CharData> allChars()
    {
        var all = new List<CharData>(characters.Count);
        foreach (var character in characters.SortedValues())
        {
            if (character.familiars.Count > 0)
                all.AddRange(character.familiars.SortedValues());
            all.Add(character);
        }
        return all;
    }

    public bool HasTreasure(string key) => FirstTreasure(key) is not null;

    public TreasureData? FirstTreasure(string key)
    {
        foreach (var treasure in treasures)
        {
            if (treasure.name == key)
                return treasure;
        }
        return null;
    }

    public int TreasureCount(string key)
    {
        int count = 0;
        foreach (var treasure in treasures)
        {
            if (treasure.name == key)
                count++;
        }
        return count;
    }

    /// <summary>A new list of the owned copies of a treasure, in slot order.</summary>
    public List<TreasureData> TreasuresNamed(string key) => treasures.FindAll(treasure => treasure.name == key);
}
