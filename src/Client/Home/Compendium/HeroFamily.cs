/*
 * Supplies what CompendiumFamily needs to run the heroes' page: the cards, their texts, the sort
 * numbers, the search test and the large panel. The base class makes the cells, binds the sliders
 * and calls ShowDetail on selection and after each edit.
 */
namespace Duskmoot.Client;

/// <summary>The heroes' page.</summary>
public sealed class HeroFamily : CompendiumFamily
{
    private readonly HeroDisplayBehaviour heroEditEditingDisplay;

    public HeroFamily(Compendium compendium)
        : base(
            compendium,
            "Heroes",
            (("compendium-name", "Name"), 0),
            (("compendium-hp", "Health"), 1),
            (("compendium-mana", "Mana"), 2),
            (("compendium-attack", "Attack"), 3),
            (("compendium-attacks", "Attacks"), 4)
        )
    {
        heroEditEditingDisplay = Detail.Add(
            new HeroDisplayBehaviour { GetData = compendium.GetData, Scale = new(1.1f) }
        );
        // The first argument is more than a label: the base class reads and writes the
        // definition's field by this name.
        AddSlider("hp", ("compendium-hp-change", "Health change"));
        AddSlider("attack", ("compendium-attack", "Attack"));
        AddSlider("attackCount", ("compendium-attacks", "Attacks"));
        AddSlider("mana", ("compendium-mana", "Mana"));
        AddSlider("spells", ("compendium-spells", "Spells"));
        AddCommonSliders();
    }

    public override DisplayMap Texts => Data.DisplayData.heroes;

    /// <summary>
    /// Yields the definitions themselves and not copies, so a slider's edit lands in the rules.
    /// </summary>
    public override IEnumerable<(string Key, StatBase Card)> CardsOf(GameDataDto data) =>
        data.heroes.Select(card => (card.Key, (StatBase)card.Value));

    protected override CompendiumCell MakeCell(string key) => new HeroEditDisplay(key, Compendium.GetData, Compendium);

    /// <summary>
    /// The numbers must match the indexes given to the constructor. Option 0 falls to null, which
    /// orders by name.
    /// </summary>
    protected override Func<StatBase, int>? SortKey(int option) =>
        option switch
        {
            1 => card => ((HeroBase)card).hp,
            2 => card => ((HeroBase)card).mana,
            3 => card => ((HeroBase)card).attack,
            4 => card => ((HeroBase)card).attackCount,
            _ => null,
        };

    // Anywhere in the name or the text. A hero without texts keeps its place in the list.
    protected override bool Matches(string key, StatBase card, string[] terms)
    {
        if (!Texts.TryGetValue(key, out var display))
            return Displays.GetValueOrDefault(key)?.Active ?? true;
        var text =
            display.displayName.ToLowerInvariant()
            + " "
            + display.GetHeroDescription(Compendium.GetData(), null, (HeroBase)card).ToLowerInvariant();
        // Every term must occur, in any order and also inside a word. Two spaces in a row make an
        // empty term, which any text contains, so they exclude nothing.
        return terms.All(term => text.Contains(term, StringComparison.Ordinal));
    }

    protected override void ShowDetail(string key, StatBase card)
    {
        heroEditEditingDisplay.SelectionInit([key], -1, keywordShow: true);
        heroEditEditingDisplay.SetAttackString(Compendium.GetData(), new BoardDto { hero = key });
    }
}
