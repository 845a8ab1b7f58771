namespace Duskmoot.Client;

/// <summary>
/// How far each slider of a card runs. The ranges grow with the card's usual number, so that every value of the card
/// set lies within them, and they never depend on an edit already made.
/// </summary>
public static class CardSliderRanges
{
    private const float StatFloor = 10;
    private const float CharacterStatFloor = 15;
    private const float CharacterBodyFloor = 50;
    private const float WeightFloor = 20;
    private const float SmallFloor = 10;

    /// <param name="usual">The field's value in the session's own rules.</param>
    public static (float Min, float Max) Of(CompendiumFamily family, string field, float usual)
    {
        bool isCharacter = family is CharacterFamily;
        float Grown(float floor) => Math.Max(4 * Math.Abs(usual), floor);
        return field switch
        {
            "stat1" or "stat2" or "stat3" => Symmetric(Grown(isCharacter ? CharacterStatFloor : StatFloor)),
            "hp" when isCharacter => (1, Grown(CharacterBodyFloor)),
            "attack" when isCharacter => (0, Grown(CharacterBodyFloor)),
            "hp" => Symmetric(Grown(StatFloor * 2)),
            "level" => (1, GameDataDto.TopLevel),
            "weight" => Symmetric(Math.Max(2 * Math.Abs(usual), WeightFloor)),
            "alignment" => (-1, 1),
            "attackCount" or "spells" => (1, Grown(SmallFloor / 2)),
            _ => (0, Grown(SmallFloor)),
        };
    }

    private static (float, float) Symmetric(float max) => (-max, max);
}
