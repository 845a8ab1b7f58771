/*
 * Draws one hero's cell in the compendium grid: the constructor adds a single hero panel to Card,
 * and Draw refills it together with the name and description.
 */
namespace Duskmoot.Client;

/// <summary>A hero's cell: its panel, with its name and text beside it.</summary>
public sealed class HeroEditDisplay : CompendiumCell
{
    public HeroEditDisplay(string key, Func<GameDataDto> getData, Compendium compendium)
        : base(key, getData, compendium)
    {
        heroDisplay = new()
        {
            GetData = getData,
            IgnoresPointer = true,
            Scale = new(0.72f),
        };
        Card.Add(heroDisplay);
    }

    public HeroDisplayBehaviour heroDisplay { get; }

    public override StatBase? DefinitionIn(GameDataDto data) => data.heroes.Get(Key);

    protected override void Draw(GameDataDto data, StatBase card)
    {
        heroDisplay.SelectionInit([Key], -1, keywordShow: true);
        // The board is made for this call and given only the hero's key; the numbers come from the
        // rules passed beside it.
        heroDisplay.SetAttackString(data, new BoardDto { hero = Key });
        ShowName(Data.DisplayData.heroes);
        descriptionText.Text = Data.DisplayData.heroes.TryGetValue(Key, out var display)
            ? display.GetHeroDescription(data, null, (HeroBase)card)
            : "";
    }

    protected override void SelectInCompendium() => Compendium.SelectHero(Key);
}
