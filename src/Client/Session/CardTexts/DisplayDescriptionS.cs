namespace Duskmoot.Client;

/// <summary>What a template's placeholders can name: each stat, its negative (N) and its plural ending (S).</summary>
public sealed record DisplayDescriptionS(int stat1, int stat2, int stat3, int stat4, int stat5)
{
    public int stat1N => -stat1;
    public int stat2N => -stat2;
    public int stat3N => -stat3;
    public int stat4N => -stat4;
    public int stat5N => -stat5;

    public string stat1S => Plural(stat1);
    public string stat2S => Plural(stat2);
    public string stat3S => Plural(stat3);
    public string stat4S => Plural(stat4);
    public string stat5S => Plural(stat5);

    /// <summary>Only characters have a fourth and a fifth stat; for other cards they read 0.</summary>
    public static DisplayDescriptionS GetDisplayDescriptionS(StatBase card) =>
        card is CharacterBase character
            ? new(card.stat1, card.stat2, card.stat3, character.stat4, character.stat5)
            : new(card.stat1, card.stat2, card.stat3, 0, 0);

    private static string Plural(int stat) => stat == 1 ? "" : "s";
}
