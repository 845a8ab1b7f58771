namespace Duskmoot.Client;

/// <summary>A spell's cell: its card with its price, and its text.</summary>
public sealed class SpellEditDisplay : CompendiumCell
{
    public SpellEditDisplay(string key, Func<GameDataDto> getData, Compendium compendium)
        : base(key, getData, compendium)
    {
        // Drawn a little small, so that the ring of runes around the art keeps within the cell.
        spellDisplay = new()
        {
            GetData = getData,
            inHome = true,
            IgnoresPointer = true,
            Scale = new(0.85f),
        };
        Card.Add(spellDisplay);
    }

    public SpellDisplayBehaviour spellDisplay { get; }

    public override StatBase? DefinitionIn(GameDataDto data) => data.spells.Get(Key);

    protected override void Draw(GameDataDto data, StatBase card)
    {
        spellDisplay.Init(SpellData.Copy((SpellBase)card), 1);
        ShowName(Data.DisplayData.spells);
        descriptionText.Text = Data.DisplayData.spells.TryGetValue(Key, out var display)
            ? display.GetSpellDescription(data, (SpellBase)card, ownDescription: true, null)
            : "";
    }

    protected override void SelectInCompendium() => Compendium.SelectSpell(Key);
}
