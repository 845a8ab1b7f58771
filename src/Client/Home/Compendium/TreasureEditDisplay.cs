/*
 * Shows one treasure in the compendium's grid. The picture is set up once in the constructor from
 * the key alone, while Draw refreshes the name, the level line and the description from the rules
 * it is given.
 */
namespace Duskmoot.Client;

/// <summary>A treasure's cell: its slot, its level ("∞" above the top one) and its text.</summary>
public sealed class TreasureEditDisplay : CompendiumCell
{
    public TreasureEditDisplay(string key, Func<GameDataDto> getData, Compendium compendium)
        : base(key, getData, compendium)
    {
        treasureDisplay = new() { IgnoresPointer = true, Scale = new(1.5f) };
        Card.Add(treasureDisplay);
        typeText.Active = true;
        treasureDisplay.InitWithTreasure(new TreasureData(key, 1), null);
    }

    public TreasureDisplayBehaviour treasureDisplay { get; }

    public override StatBase? DefinitionIn(GameDataDto data) => data.treasures.Get(Key);

    /// <summary>
    /// Levels up to 7 are written as numbers and higher ones as the sign, so 7 gives "7" and 8
    /// gives "∞".
    /// </summary>
    public static string LevelText(int level) => level > 7 ? "∞" : $"{level}";

    protected override void Draw(GameDataDto data, StatBase card)
    {
        ShowName(Data.DisplayData.treasures);
        // Given as a function, so that the line can be composed anew with the word for "Level" in
        // another language.
        typeText.TranslateWith(() => $"{new UiText("compendium-level", "Level")} {LevelText(card.level)}");
        descriptionText.Text = Data.DisplayData.treasures.TryGetValue(Key, out var display)
            ? display.GetTreasureDescription(data, null, (TreasureBase)card, null)
            : "";
    }

    protected override void SelectInCompendium() => Compendium.SelectTreasure(Key);
}
