using Newtonsoft.Json;

namespace Duskmoot.Rules;

/// <summary>
/// One character: on the board, in the hand, in the shop, attached as a familiar or eaten. Fields ending in
/// <c>Current</c> are rebuilt for each brawl and stat preview; but for the position they stay out of the JSON.
/// </summary>
public sealed partial class CharData : NamedBase
{
    /// <summary>The uid of the player whose side the character is on during a brawl.</summary>
    public int board;
    public int hp;
    public int attack;

    /// <summary>Above 0 good, below 0 evil.</summary>
    public int alignment;
    public bool locked;
    public string keywords = "";
    public string types = "";
    public int quest;
    public int positionCurrent;

    /// <summary>The name that the character had before a temporary transformation.</summary>
    public string mixaName = "";

    /// <summary>Race words on top of the card's own.</summary>
    public string raceAdd = "";

    /// <summary>Counters that travel with the board.</summary>
    public Counters persist = new();
    public List<CharData> eaten = [];
    public SlotMap<int, CharData> familiars = new();

    /// <summary>The slot in its owner's <see cref="familiars"/>, or -1 when it is not attached.</summary>
    public int familiarIndex = -1;
    public SlotMap<int, ItemData> items = new();

    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)]
    public bool upgraded,
        questComplete;

    /// <summary>The price in the shop.</summary>
    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)]
    public int cost,
        mana;

    /// <summary>Gains that are kept only if the next brawl is won.</summary>
    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)]
    public int hpWin,
        attackWin;

    /// <summary>Gains that last until the end of the next brawl.</summary>
    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)]
    public int hpTemp,
        attackTemp;

    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)]
    public int eatenDepth;

    [JsonIgnore]
    public int hpCurrent,
        damageCurrent,
        attackCurrent,
        hpTempCurrent,
        attackTempCurrent,
        alignmentCurrent,
        slayAbilityCurrent,
        slayMultCurrent;

    [JsonIgnore]
    public bool upgradedCurrent;

    [JsonIgnore]
    public string keywordsCurrent = "",
        raceCurrent = "";

    [JsonIgnore]
    public SlotMap<int, CharData> familiarsCurrent = new();

    [JsonIgnore]
    public SlotMap<int, ItemData> itemsCurrent = new();

    /// <summary>Counters that stay with this seat.</summary>
    [JsonIgnore]
    public Counters custom = new();

    [JsonIgnore]
    public CharData? familiarOf;

    /// <summary>Another character that a brawl rule ties to this one.</summary>
    [JsonIgnore]
    public CharData? refOther;

    [JsonIgnore]
    public List<List<CharData>> linked = [];

    [JsonIgnore]
    public List<CharData> boostReceivedFrom = [];

    [JsonIgnore]
    public ICharDisplay? charDisplay;

    /// <summary>Belongs to the card on screen; no rule reads it.</summary>
    [JsonIgnore]
    public bool alternative;

    public CharData() { }

    public CharData(string name, int hp, int attack, int alignment, string keywords)
    {
        this.name = name;
        this.hp = hp;
        this.attack = attack;
        this.alignment = alignment;
        this.keywords = keywords;
    }

    public CharData(CharacterBase card)
        : this(card.name, card.hp, card.attack, card.alignment, card.keywords) { }

    /// <summary>The owner's place for an attached familiar. A copied familiar without an owner stands for itself.</summary>
    public int PosCurrent() =>
        familiarIndex != -1 && familiarOf is not null ? familiarOf.positionCurrent : positionCurrent;

    /// <summary>2 when upgraded for good or for this brawl, else 1.</summary>
    public int UpValue() => upgradedCurrent || upgraded ? 2 : 1;

    /// <summary>2 when <see cref="upgradedCurrent"/> is set, else 1, whatever <see cref="upgraded"/> says.</summary>
    public int UpValueCurrent() => upgradedCurrent ? 2 : 1;

    /// <summary>The health that it would have in this brawl, had it taken no damage.</summary>
    public int FullHp() => hpCurrent + damageCurrent;

    public int GetHpPermanent() => hp + hpTemp + hpWin;

    public int GetAttackPermanent() => attack + attackTemp + attackWin;

    /// <summary>Whether it has the familiar keyword, attached or not.</summary>
    public bool IsFamiliar() => keywords.Contains("familiar");

    /// <summary>Whether the card's trigger tags contain <paramref name="tag"/>.</summary>
    public bool HasTag(string tag) => NameTables.CharacterHasTag(name, tag);

    /// <summary>
    /// Drops all that only this seat knows of the character, its familiars and what it has eaten, as a board read from
    /// its JSON would have it: fight values, seat counters and links. The display handles stay. A fight begins with this,
    /// so that it goes the same on a seat that kept the board in memory and on one that read it.
    /// </summary>
    public void ForgetSeatState()
    {
        (hpCurrent, damageCurrent, attackCurrent, hpTempCurrent, attackTempCurrent) = (0, 0, 0, 0, 0);
        (alignmentCurrent, slayAbilityCurrent, slayMultCurrent, upgradedCurrent) = (0, 0, 0, false);
        (keywordsCurrent, raceCurrent) = ("", "");
        (familiarsCurrent, itemsCurrent, custom) = (new(), new(), new());
        (familiarOf, refOther, linked, boostReceivedFrom) = (null, null, [], []);
        foreach (var (_, familiar) in familiars)
            familiar.ForgetSeatState();
        foreach (var meal in eaten)
            meal.ForgetSeatState();
    }

    public int GetEatenDepth() => eaten.Count == 0 ? 0 : 1 + eaten.Max(meal => meal.GetEatenDepth());

    public bool HasLinked() => linked.Exists(group => group.Count > 0);

    /// <summary>Compares the lasting stats and the worn items; not the place, counters, familiars or fight values.</summary>
    public bool ValueEquals(CharData other) =>
        WearsTheSameAs(other)
        && (name, eatenDepth, hp, attack, alignment)
            == (other.name, other.eatenDepth, other.hp, other.attack, other.alignment)
        && (upgraded, locked, keywords) == (other.upgraded, other.locked, other.keywords)
        && (quest, questComplete) == (other.quest, other.questComplete)
        && (hpWin, attackWin, hpTemp, attackTemp) == (other.hpWin, other.attackWin, other.hpTemp, other.attackTemp);

    public override string ToString()
    {
        string worn = string.Concat(
            items.Select(item => FormattableString.Invariant($",item:{item.Key}={item.Value}"))
        );
        return FormattableString.Invariant(
            $"({name} {positionCurrent}:{attack}/{hp},a:{alignment},key:{keywords}{worn})"
        );
    }

    private bool WearsTheSameAs(CharData other) =>
        items.Count == other.items.Count
        && items.All(worn =>
            other.items.Get(worn.Key) is { } twin
            && (twin.name, twin.hp, twin.attack) == (worn.Value.name, worn.Value.hp, worn.Value.attack)
        );
}
