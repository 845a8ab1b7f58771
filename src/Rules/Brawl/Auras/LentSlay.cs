namespace Duskmoot.Rules;

/// <summary>A slay ability that an aura or a support lends: the stats that a kill brings, and how often it counts.</summary>
internal readonly record struct LentSlay(int Hp, int Attack, int Count)
{
    public void GiveTo(CharData character) => Book(character, 1);

    public void TakeFrom(CharData character)
    {
        if (character.custom.ContainsKey("slayMermaidCurrent"))
            Book(character, -1);
    }

    private void Book(CharData character, int sign)
    {
        character.slayAbilityCurrent += sign;
        character.custom["slayMermaidCurrent"] += sign * Count;
        character.custom["slayMermaidCurrent-hp"] += sign * Hp;
        character.custom["slayMermaidCurrent-attack"] += sign * Attack;
    }
}
