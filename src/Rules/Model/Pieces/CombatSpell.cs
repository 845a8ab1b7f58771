namespace Duskmoot.Rules;

/// <summary>A combat spell about to be cast, and how many times.</summary>
public sealed class CombatSpell : NamedBase
{
    public int repeat;
    public Counters dict = new();

    public CombatSpell() { }

    public CombatSpell(string name, int repeat)
    {
        this.name = name;
        this.repeat = repeat;
    }
}

/// <summary>How likely a board is to draw a combat spell. The spell's name is its key in the board's map.</summary>
public sealed class SpellCombatWeight(int weight, int level)
{
    public int weight = weight;
    public int level = level;
}
