namespace Duskmoot.Rules;

/// <summary>
/// What a character is before the stat preview, in which sunlight may turn it into another card. The values are put
/// back as they were: transforming back would not give the same keywords, nor a stat below 1.
/// </summary>
internal readonly struct LastingForm(CharData character)
{
    private readonly (string Name, string Keywords, string MixaName) texts = (
        character.name,
        character.keywords,
        character.mixaName
    );

    private readonly (int, int, int) stats = (character.hp, character.attack, character.alignment);
    private readonly int? unstableRounds = character.persist.TryGetValue("mixa-c", out int rounds) ? rounds : null;

    public void Restore()
    {
        if (character.name == texts.Name)
            return;
        (character.name, character.keywords, character.mixaName) = texts;
        (character.hp, character.attack, character.alignment) = stats;
        if (unstableRounds is { } rounds)
            character.persist["mixa-c"] = rounds;
        else
            character.persist.Remove("mixa-c");
    }
}
