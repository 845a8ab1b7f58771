/*
 * Builds the characters' page, where toggles edit a card's keywords and races. Selecting a card
 * sets the toggles from its words through Selected; a toggle changed by the user runs the other
 * way, through WordsChanged, which rewrites the card's string and reports it with Edited. The
 * toggles are made in the constructor from the session's rules and stay locked until Unlock. The
 * upgraded view is kept in the Compendium, which updates the existing cells and then calls
 * DetailUpdate for the large card.
 */
namespace Duskmoot.Client;

/// <summary>The characters' page, with a toggle for each keyword and race of the card set and the upgraded view.</summary>
public sealed class CharacterFamily : CompendiumFamily
{
    private readonly CharDisplayBehaviour characterEditEditingDisplay;
    /// <summary>
    /// Field initializers cannot call instance methods, so ToggleGrid is static.
    /// </summary>
    private readonly Grid characterEditKeywordsContainer = ToggleGrid();
    private readonly Grid characterEditRaceContainer = ToggleGrid();

    public CharacterFamily(Compendium compendium)
        : base(
            compendium,
            "Characters",
            (("compendium-level", "Level"), 0),
            (("compendium-name", "Name"), 1),
            (("compendium-mana", "Mana"), 3),
            (("compendium-attack", "Attack"), 4),
            (("compendium-hp", "Health"), 5)
        )
    {
        characterEditEditingDisplay = Detail.Add(
            new CharDisplayBehaviour { GetData = compendium.GetData, Scale = new(1.3f) }
        );
        // The handler is only handed over here. It reads the Compendium's Families, which is not
        // assigned until every page has been constructed, so it must not run during this
        // constructor.
        characterUpgradedToggle = new Toggle(Theme.Toggle)
        {
            Name = "Upgraded",
            Changed = compendium.CharToggleUpgraded,
        }.WithCaption(("compendium-upgraded", "Show upgraded"));
        Side.Add(characterUpgradedToggle);
        // Characters have ranges of their own: health runs from 1 and attack from 0, both to at
        // least 50. A usual 5 gives 50 as the top, a usual 20 gives 80.
        AddSlider("hp", ("compendium-hp", "Health"));
        AddSlider("attack", ("compendium-attack", "Attack"));
        AddSlider("alignment", ("compendium-alignment", "Alignment"));
        AddSlider("mana", ("compendium-mana", "Mana"));
        // Only stat1 to stat3 have symmetric ranges; this one and stat5 run from 0 to at least 10.
        AddSlider("stat4", ("compendium-stat4", "Number 4 in the text"));
        AddSlider("stat5", ("compendium-stat5", "Number 5 in the text"));
        AddCommonSliders();
        Side.Add(new UiLabel(("compendium-keywords", "Keywords")) { Style = Theme.Subheading });
        Side.Add(characterEditKeywordsContainer);
        Side.Add(new UiLabel(("compendium-races", "Races")) { Style = Theme.Subheading });
        Side.Add(characterEditRaceContainer);
        // The words are collected once, from the session's rules and not from those shown, so
        // later edits neither add nor remove a toggle. Without session rules there are no toggles
        // and both dictionaries stay empty.
        if (Data.data is { } standard)
        {
            var cards = standard.characters.Values;
            foreach (string keyword in Words(cards.Select(card => card.keywords)))
                AddToggle(characterEditKeywordsContainer, keyword, Keywords, $"keywords-{keyword}-s");
            foreach (string race in Words(cards.Select(card => card.race)))
                AddToggle(characterEditRaceContainer, race, Races, "type-" + race);
        }
    }

    public Toggle characterUpgradedToggle { get; }

    /// <summary>The keyword toggles in screen order, by the word they stand for.</summary>
    public Dictionary<string, Toggle> Keywords { get; } = [];

    public Dictionary<string, Toggle> Races { get; } = [];

    public override DisplayMap Texts => Data.DisplayData.characters;

    public override IEnumerable<(string Key, StatBase Card)> CardsOf(GameDataDto data) =>
        data.characters.Select(card => (card.Key, (StatBase)card.Value));

    /// <summary>
    /// Runs again whenever an unlocked compendium is enabled, so it must bear repetition; setting
    /// the toggles twice changes nothing.
    /// </summary>
    public override void Unlock()
    {
        base.Unlock();
        foreach (var toggle in Keywords.Values.Concat(Races.Values))
            toggle.Interactable = true;
    }

    /// <summary>
    /// The switch updates only cells that already exist, so a cell made later has to take the
    /// current state here.
    /// </summary>
    protected override CompendiumCell MakeCell(string key) =>
        new CharEditDisplay(key, Compendium.GetData, Compendium, Compendium.CharactersUpgraded);

    protected override IEnumerable<string> FirstOrder(GameDataDto data) => SortBetterSort(data, card => card.level);

    /// <summary>
    /// The numbers, not the positions, tie this to the captions: Mana stands at index 2 but carries
    /// 3. The name, option 1, gives null.
    /// </summary>
    protected override Func<StatBase, int>? SortKey(int option) =>
        option switch
        {
            0 or 2 => card => card.level,
            3 => card => ((CharacterBase)card).mana,
            4 => card => ((CharacterBase)card).attack,
            5 => card => ((CharacterBase)card).hp,
            _ => null,
        };

    // A term matches at the start of a word, also right after a tag of the markup.
    protected override bool Matches(string key, StatBase card, string[] terms)
    {
        var definition = (CharacterBase)card;
        // The leading space lets the race's first word pass the word-start test in the search
        // below, even when the race is the whole text.
        var race = " " + definition.race.ToLowerInvariant();
        // The description is that of the plain character, so search results do not change with the
        // upgraded view.
        var text = Texts.TryGetValue(key, out var display)
            ? display.displayName.ToLowerInvariant()
                + " "
                + definition.keywords
                + " "
                + display
                    .GetCharacterDescription(
                        Compendium.GetData(),
                        null,
                        definition,
                        CharEditDisplay.Instance(definition, false)
                    )
                    .ToLowerInvariant()
                + race
            : race;
        // In "red wolf <b>fire", "re" matches at the very start, "wol" after a space and "fire"
        // after the tag, while "olf" finds nothing. Every term has to match, each in any place.
        return terms.All(term =>
            text.StartsWith(term, StringComparison.Ordinal)
            || text.Contains(" " + term, StringComparison.Ordinal)
            || text.Contains(">" + term, StringComparison.Ordinal)
        );
    }

    // Toggles follow the card silently, so that selecting it never rewrites its words.
    protected override void Selected(string key, StatBase card)
    {
        var definition = (CharacterBase)card;
        foreach (var (word, toggle) in Keywords)
            toggle.SetSilently(definition.keywords.Contains(word, StringComparison.Ordinal));
        foreach (var (word, toggle) in Races)
            toggle.SetSilently(definition.race.Contains(word, StringComparison.Ordinal));
        base.Selected(key, card);
    }

    protected override void ShowDetail(string key, StatBase card)
    {
        var definition = (CharacterBase)card;
        // Like the grid, the card under the switch shows the upgraded numbers while the switch is on.
        var character = CharEditDisplay.Instance(definition, upgraded: Compendium.CharactersUpgraded);
        characterEditEditingDisplay.Init(null, character, 1, 0);
        characterEditEditingDisplay.VisualUpdate();
        characterEditEditingDisplay.CoinShow();
    }

    /// <summary>Draws the selected character's card again, as after a switch of the upgraded view.</summary>
    public void DetailUpdate()
    {
        // Does nothing while no card is selected or when the rules shown lack the selected key.
        if (SelectedKey is { } key && Compendium.GetData().characters.TryGetValue(key, out var card))
            ShowDetail(key, card);
    }

    /// <summary>The selected character's card beside the switches.</summary>
    public CharDisplayBehaviour DetailCard => characterEditEditingDisplay;

    private static Grid ToggleGrid() =>
        new()
        {
            CellSize = new(250, 48),
            Spacing = new(10, 6),
            Columns = 2,
        };

    /// <summary>
    /// Turns "guard swift" and "swift fly" into fly, guard, swift: split at spaces, without
    /// repeats, in ordinal order. Toggles are added in this order, which is also the order in which
    /// WordsChanged writes the words back.
    /// </summary>
    private static IEnumerable<string> Words(IEnumerable<string> texts) =>
        texts
            .SelectMany(text => text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Distinct()
            .Order(StringComparer.Ordinal);

    private void AddToggle(Grid container, string word, Dictionary<string, Toggle> toggles, string captionKey)
    {
        var toggle = new Toggle(Theme.Toggle) { Name = word, Interactable = false };
        // Given as a function so that the caption can be worked out anew for another language. A
        // word without a translation is shown as it is.
        toggle.Caption.TranslateWith(() => RichText.Escape(Util.translate(captionKey) ?? word));
        // Compares references to tell which of the two dictionaries the toggle belongs to;
        // anything but Keywords counts as races.
        toggle.Changed = _ => WordsChanged(toggles == Keywords);
        toggles[word] = toggle;
        container.Add(toggle);
    }

    // The words become those of the toggles that are on, in screen order; words without a toggle drop out.
    private void WordsChanged(bool keywords)
    {
        // Only an editing compendium with a selected card that its rules hold may go on, so a
        // toggle cannot change rules that are merely shown.
        if (SelectedKey is not { } key || Definition(key) is not CharacterBase card || !Compendium.isCustomDisplay)
            return;
        // With toggles for fly, guard and swift, a card reading "swift odd guard" becomes "fly
        // guard swift" once fly is switched on. With every toggle off the string becomes empty.
        var on = (keywords ? Keywords : Races).Where(toggle => toggle.Value.IsOn).Select(toggle => toggle.Key);
        if (keywords)
            card.keywords = string.Join(' ', on);
        else
            card.race = string.Join(' ', on);
        // Comes last, so that whatever it updates already finds the new words on the card.
        Edited(key, card);
    }
}
