/*
 * Defines the compendium pages for heroes, treasures, spells and items, each giving the shared
 * base class what differs between kinds of card. The Compendium builds one of each in its own
 * constructor and passes itself in. A page lists its cards through CardsOf, makes a cell for a
 * key, filters with Matches, and draws the selected card large in Detail through ShowDetail. Rules
 * are read through Compendium.GetData when they are needed, so a page follows whatever rule set
 * was given last. Names and texts come from Data.DisplayData instead and may lack a card, which
 * the searches allow for.
 */
namespace Duskmoot.Client;

/// <summary>The heroes' page.</summary>
public sealed class HeroFamily : CompendiumFamily
{
    private readonly HeroDisplayBehaviour heroEditEditingDisplay;

    /// <summary>
    /// The number beside each caption is the option that SortKey switches on, so the two lists have
    /// to change together.
    /// </summary>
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
        // GetData is handed over as a delegate rather than as its result, so the display asks for
        // the rules of the moment and still works after SetData.
        heroEditEditingDisplay = Detail.Add(
            new HeroDisplayBehaviour { GetData = compendium.GetData, Scale = new(1.1f) }
        );
        // CardSliderRanges.Of switches on such field names. For hp outside the characters' page
        // the range is symmetric: a usual value of 3 gives -20 to 20, since 4 * 3 is below the
        // floor of 20, and 8 gives -32 to 32.
        AddSlider("hp", ("compendium-hp-change", "Health change"));
        AddSlider("attack", ("compendium-attack", "Attack"));
        // Attacks and spells both start at 1 and reach four times the usual value but at least 5,
        // so a usual 1 gives 1 to 5 and a usual 2 gives 1 to 8.
        AddSlider("attackCount", ("compendium-attacks", "Attacks"));
        AddSlider("mana", ("compendium-mana", "Mana"));
        AddSlider("spells", ("compendium-spells", "Spells"));
        AddCommonSliders();
    }

    public override DisplayMap Texts => Data.DisplayData.heroes;

    /// <summary>
    /// The cast inside the tuple is needed because a sequence of value tuples does not convert to
    /// one with a base type in it. The cards are the rule set's own objects, so a change made to
    /// one is a change to the rules.
    /// </summary>
    public override IEnumerable<(string Key, StatBase Card)> CardsOf(GameDataDto data) =>
        data.heroes.Select(card => (card.Key, (StatBase)card.Value));

    protected override CompendiumCell MakeCell(string key) => new HeroEditDisplay(key, Compendium.GetData, Compendium);

    /// <summary>
    /// The casts rely on being given this page's own cards; any other kind would throw. The name,
    /// option 0, has no number and yields null.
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
        // Without texts there is nothing to search, so the answer is the cell's present state: a
        // hidden cell stays hidden, a visible one stays visible, and a hero without a cell counts
        // as a match.
        if (!Texts.TryGetValue(key, out var display))
            return Displays.GetValueOrDefault(key)?.Active ?? true;
        // The text is lowered and then compared ordinally, so terms have to arrive in lower case.
        // The space keeps the name's last word from running into the description.
        var text =
            display.displayName.ToLowerInvariant()
            + " "
            + display.GetHeroDescription(Compendium.GetData(), null, (HeroBase)card).ToLowerInvariant();
        // Terms may match in different places: "fox" in the name and "gain" in the description
        // together find the hero. With no terms, All is true and the hero matches.
        return terms.All(term => text.Contains(term, StringComparison.Ordinal));
    }

    protected override void ShowDetail(string key, StatBase card)
    {
        heroEditEditingDisplay.SelectionInit([key], -1, keywordShow: true);
        // The attack text is worked out against a board made just for this call, on which only the
        // hero is set.
        heroEditEditingDisplay.SetAttackString(Compendium.GetData(), new BoardDto { hero = key });
    }
}

/// <summary>The treasures' page.</summary>
public sealed class TreasureFamily : CompendiumFamily
{
    /// <summary>
    /// The initializer runs before the base constructor, but Detail belongs to the base, so the
    /// display is added only in the constructor's body.
    /// </summary>
    private readonly TreasureDisplayBehaviour treasureEditEditingDisplay = new() { Scale = new(2.4f) };

    public TreasureFamily(Compendium compendium)
        : base(compendium, "Treasures", (("compendium-level", "Level"), 0), (("compendium-name", "Name"), 1))
    {
        Detail.Add(treasureEditEditingDisplay);
        AddCommonSliders();
    }

    public override DisplayMap Texts => Data.DisplayData.treasures;

    public override IEnumerable<(string Key, StatBase Card)> CardsOf(GameDataDto data) =>
        data.treasures.Select(card => (card.Key, (StatBase)card.Value));

    protected override CompendiumCell MakeCell(string key) =>
        new TreasureEditDisplay(key, Compendium.GetData, Compendium);

    /// <summary>
    /// Starts in level order, in line with Level being option 0 and the first caption of this page.
    /// </summary>
    protected override IEnumerable<string> FirstOrder(GameDataDto data) => SortBetterSort(data, card => card.level);

    /// <summary>
    /// Option numbers belong to one page only: 0 is the level here but the name on the other pages
    /// of this group.
    /// </summary>
    protected override Func<StatBase, int>? SortKey(int option) => option == 0 ? card => card.level : null;

    /// <summary>
    /// Indexing Texts would throw for a missing key, but TextMatch runs this function only after it
    /// has found the key.
    /// </summary>
    protected override bool Matches(string key, StatBase card, string[] terms) =>
        TextMatch(
            Texts,
            key,
            terms,
            () => Texts[key].GetTreasureDescription(Compendium.GetData(), null, (TreasureBase)card, null)
        );

    protected override void ShowDetail(string key, StatBase card) =>
        treasureEditEditingDisplay.InitWithTreasure(new TreasureData(key, 1), null);

    /// <summary>Every term somewhere in the name or the text; without texts, in the key.</summary>
    public static bool TextMatch(DisplayMap texts, string key, string[] terms, Func<string> cardText)
    {
        // The card's text is built only when the texts hold the key, which callers depend on.
        // Spells and items search through this method too, so a change here reaches three pages.
        var text = texts.TryGetValue(key, out var display)
            ? display.displayName.ToLowerInvariant() + " " + cardText().ToLowerInvariant()
            : key;
        return terms.All(term => text.Contains(term, StringComparison.Ordinal));
    }
}

/// <summary>The spells' page.</summary>
public sealed class SpellFamily : CompendiumFamily
{
    private readonly SpellDisplayBehaviour spellEditEditingDisplay;

    public SpellFamily(Compendium compendium)
        : base(
            compendium,
            "Spells",
            (("compendium-name", "Name"), 0),
            (("compendium-level", "Level"), 1),
            (("compendium-gold", "Gold"), 2),
            (("compendium-mana", "Mana"), 3)
        )
    {
        spellEditEditingDisplay = Detail.Add(
            new SpellDisplayBehaviour
            {
                GetData = compendium.GetData,
                inHome = true,
                Scale = new(1.25f),
            }
        );
        AddSlider("gold", ("compendium-gold", "Gold"));
        AddSlider("mana", ("compendium-mana", "Mana"));
        // This field is not the "weight" case of CardSliderRanges.Of but falls to its default:
        // from 0 to four times the usual value, at least 10.
        AddSlider("weight_combat", ("compendium-weight-combat", "Copies in fights"));
        AddCommonSliders();
    }

    public override DisplayMap Texts => Data.DisplayData.spells;

    public override IEnumerable<(string Key, StatBase Card)> CardsOf(GameDataDto data) =>
        data.spells.Select(card => (card.Key, (StatBase)card.Value));

    protected override CompendiumCell MakeCell(string key) => new SpellEditDisplay(key, Compendium.GetData, Compendium);

    protected override IEnumerable<string> FirstOrder(GameDataDto data) => ByName(data);

    protected override Func<StatBase, int>? SortKey(int option) =>
        option switch
        {
            1 => card => card.level,
            2 => card => ((SpellBase)card).gold,
            3 => card => ((SpellBase)card).mana,
            _ => null,
        };

    /// <summary>
    /// Searches the same way as the treasures, with the spell's own description built by the rules
    /// shown.
    /// </summary>
    protected override bool Matches(string key, StatBase card, string[] terms) =>
        TreasureFamily.TextMatch(
            Texts,
            key,
            terms,
            () => Texts[key].GetSpellDescription(Compendium.GetData(), (SpellBase)card, true, null)
        );

    protected override void ShowDetail(string key, StatBase card) =>
        spellEditEditingDisplay.Init(SpellData.Copy((SpellBase)card), -1);
}

/// <summary>The items' page.</summary>
public sealed class ItemFamily : CompendiumFamily
{
    private readonly ItemDisplayBehaviour itemEditEditingDisplay;

    public ItemFamily(Compendium compendium)
        : base(
            compendium,
            "Items",
            (("compendium-name", "Name"), 0),
            (("compendium-level", "Level"), 1),
            (("compendium-gold", "Gold"), 2),
            (("compendium-mana", "Mana"), 3),
            (("compendium-attack", "Attack"), 4),
            (("compendium-hp", "Health"), 5)
        )
    {
        itemEditEditingDisplay = Detail.Add(
            new ItemDisplayBehaviour { GetData = compendium.GetData, Scale = new(1.9f) }
        );
        AddSlider("gold", ("compendium-gold", "Gold"));
        AddSlider("mana", ("compendium-mana", "Mana"));
        AddSlider("attack", ("compendium-attack", "Attack"));
        // Unlike a character's health, which starts at 1, an item's may go below zero: the range
        // is symmetric and reaches at least 20 either way.
        AddSlider("hp", ("compendium-hp", "Health"));
        AddCommonSliders();
    }

    public override DisplayMap Texts => Data.DisplayData.items;

    public override IEnumerable<(string Key, StatBase Card)> CardsOf(GameDataDto data) =>
        data.items.Select(card => (card.Key, (StatBase)card.Value));

    protected override CompendiumCell MakeCell(string key) => new ItemEditDisplay(key, Compendium.GetData, Compendium);

    protected override IEnumerable<string> FirstOrder(GameDataDto data) => ByName(data);

    protected override Func<StatBase, int>? SortKey(int option)
    {
        Log.Info("Item sorting by " + option);
        // Each number answers to a caption in the constructor, such as 5 to Health. The name and
        // unknown options give null.
        return option switch
        {
            1 => card => card.level,
            2 => card => ((ItemBase)card).gold,
            3 => card => ((ItemBase)card).mana,
            4 => card => ((ItemBase)card).attack,
            5 => card => ((ItemBase)card).hp,
            _ => null,
        };
    }

    protected override bool Matches(string key, StatBase card, string[] terms) =>
        TreasureFamily.TextMatch(
            Texts,
            key,
            terms,
            () => Texts[key].GetItemDescription(Compendium.GetData(), null, (ItemBase)card)
        );

    protected override void ShowDetail(string key, StatBase card)
    {
        itemEditEditingDisplay.Init(new ItemData((ItemBase)card), 1);
        // CoinShow is given no item, so it comes after Init, which is.
        itemEditEditingDisplay.CoinShow();
    }
}
