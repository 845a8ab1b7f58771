namespace Duskmoot.Rules;

/// <summary>The numbers that every card definition has. No rule changes a definition.</summary>
public class StatBase : NamedBase
{
    public int level;

    /// <summary>Copies in the weighted pool; 0 or less keeps the card out of it.</summary>
    public int weight;

    /// <summary>An amount whose role the card's own rule decides.</summary>
    public int stat1,
        stat2,
        stat3;
}

/// <summary>The definition of a character.</summary>
public sealed class CharacterBase : StatBase
{
    public int stat4;
    public int stat5;
    public int mana;

    /// <summary>Lower-case words, tested by substring.</summary>
    public string keywords = "",
        race = "";
    public int hp;
    public int attack;

    /// <summary>Above 0 good, below 0 evil.</summary>
    public int alignment;

    public CharacterBase Clone() => (CharacterBase)MemberwiseClone();
}

/// <summary>The definition of a hero.</summary>
public sealed class HeroBase : StatBase
{
    public int hp;

    /// <summary>The mana cap.</summary>
    public int mana;

    /// <summary>How many spells the shop offers.</summary>
    public int spells;
    public int attack;
    public int attackCount;
}

/// <summary>The definition of an item: its price, and the stats that it gives its wearer.</summary>
public sealed class ItemBase : StatBase
{
    public int gold;
    public int mana;
    public int hp;
    public int attack;
}

/// <summary>The definition of a spell.</summary>
public sealed class SpellBase : StatBase
{
    /// <summary>The weight when a combat spell is drawn in a brawl.</summary>
    public int weight_combat;
    public int gold;
    public int mana;
}

/// <summary>The definition of a treasure.</summary>
public sealed class TreasureBase : StatBase;
