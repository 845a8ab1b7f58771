namespace Duskmoot.Rules;

/// <summary>Rule state that travels with a board but is not hashed.</summary>
public sealed class OtherDto
{
    public List<TreasureRollData> treasuresRolled = [];
    public List<CharData> angelsDead = [];
    public List<string> heroesWasList = [];
    public List<ChargeCountEffectDto> seaWitchList = [];
    public SlotMap<string, string> pString = new();
    public SlotMap<int, Counters> combat_spells_extra = new();
}

/// <summary>A treasure choice that a reroll has put aside for some rounds.</summary>
public sealed class TreasureRollData
{
    public int rounds;
    public List<TreasureData> choices = [];
    public List<string> effects = [];

    public TreasureRollData() { }

    public TreasureRollData(int rounds, List<TreasureData> choices)
    {
        this.rounds = rounds;
        this.choices = choices;
    }
}

/// <summary>An amount that applies until its charges are used up. Only the server creates these.</summary>
public sealed class ChargeCountEffectDto
{
    public string id = "";
    public int charges;
    public int effect;
}
