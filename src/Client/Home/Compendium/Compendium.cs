namespace Duskmoot.Client;

/// <summary>
/// Every card of one rule set, family by family, with the lobby's settings on a page of their own. The same component
/// browses the session's rules at home, the running match's rules, a joined lobby's rules, and, as the editor, the
/// rules of a lobby being made. Edits write straight into the rule set that it was given.
/// </summary>
public sealed class Compendium : Node
{
    private readonly TabManager tabs;
    private readonly ListStatus status = new();
    private GameDataDto? data;
    private bool wordsStale;

    /// <param name="isCustomDisplay">Whether it edits its rules, rather than only showing them.</param>
    public Compendium(bool isCustomDisplay = false)
    {
        this.isCustomDisplay = isCustomDisplay;
        Anchor = Anchor.Fill;
        Lobby = new(this);
        Families =
        [
            new HeroFamily(this),
            new CharacterFamily(this),
            new TreasureFamily(this),
            new SpellFamily(this),
            new ItemFamily(this),
        ];
        tabs = new TabManager([Lobby, .. Families]) { Anchor = Anchor.Fill, Margin = new(Top: 96) };
        tabs.ActionOnTabAdd(Lobby.Name, SlidersUpdate);
        // Names and texts of cards differ between languages that have card texts of their own.
        // A hidden compendium catches up when it is shown again.
        this.FollowLanguage(() =>
        {
            foreach (var family in Families)
                family.SortWords();
            if (IsLive)
                SlidersUpdate();
            else
                wordsStale = true;
        });
        foreach (var family in Families)
            tabs.ActionOnTabAdd(family.Name, family.Spawn);
        Children =
        [
            new Row
            {
                Anchor = Anchor.TopLeft,
                Spacing = 14,
                Children =
                [
                    new TabButton(tabs, Lobby.Name, ("compendium-tab-lobby", "Rules")),
                    new TabButton(tabs, "Heroes", ("compendium-tab-heroes", "Heroes")),
                    new TabButton(tabs, "Characters", ("compendium-tab-characters", "Characters")),
                    new TabButton(tabs, "Treasures", ("compendium-tab-treasures", "Treasures")),
                    new TabButton(tabs, "Spells", ("compendium-tab-spells", "Spells")),
                    new TabButton(tabs, "Items", ("compendium-tab-items", "Items")),
                ],
            },
            tabs,
            status,
        ];
    }

    /// <summary>Edits its rules. Set once, when it is made.</summary>
    public bool isCustomDisplay { get; }

    /// <summary>Whether the editor has been unlocked; it stays so.</summary>
    public bool _customRules { get; private set; }

    public LobbySettingsPage Lobby { get; }

    public IReadOnlyList<CompendiumFamily> Families { get; }

    public HeroFamily Heroes => (HeroFamily)Families[0];

    public CharacterFamily Characters => (CharacterFamily)Families[1];

    public TreasureFamily Treasures => (TreasureFamily)Families[2];

    public SpellFamily Spells => (SpellFamily)Families[3];

    public ItemFamily Items => (ItemFamily)Families[4];

    /// <summary>Whether the character cells show upgraded cards.</summary>
    public bool CharactersUpgraded { get; private set; }

    public TabDisplay CurrentTab => tabs.Current;

    /// <summary>Shows these rules from now on. The cells that exist read them at their next redraw.</summary>
    public void SetData(GameDataDto rules)
    {
        data = rules;
        if (IsLive)
            SlidersUpdate();
    }

    /// <summary>The rules shown: those given, else the session's.</summary>
    public GameDataDto GetData() => data ?? Data.data ?? new GameDataDto();

    public void SelectHero(string hero) => Heroes.Select(hero);

    public void SelectCharacter(string cName) => Characters.Select(cName);

    public void SelectTreasure(string treasure) => Treasures.Select(treasure);

    public void SelectSpell(string spell) => Spells.Select(spell);

    public void SelectItem(string item) => Items.Select(item);

    /// <summary>Redraws the settings and every cell from the rules, and binds the selected cards to them anew.</summary>
    public void SlidersUpdate()
    {
        Lobby.SlidersUpdate();
        foreach (var family in Families)
        {
            family.RefreshCells();
            family.Rebind();
        }
    }

    /// <summary>After another rule set was given: the same as <see cref="SlidersUpdate" />.</summary>
    public void Import() => SlidersUpdate();

    /// <summary>Unlocks the editor for good.</summary>
    public void CustomRemove()
    {
        _customRules = true;
        foreach (var family in Families)
            family.Unlock();
        Lobby.Unlock(shown: IsLive);
    }

    public void CharToggleUpgraded(bool on)
    {
        CharactersUpgraded = on;
        foreach (var cell in Characters.Displays.Values.OfType<CharEditDisplay>())
        {
            cell.SetUpgraded(on);
            cell.DescriptionUpdate();
        }
        Characters.DetailUpdate();
    }

    protected override void OnEnabled()
    {
        data ??= Data.data;
        if (data is null)
        {
            tabs.Active = false;
            status.ShowEmpty(("compendium-no-rules", "The cards have not arrived yet. Please try again in a moment."));
            return;
        }
        (tabs.Active, status.Active) = (true, false);
        if (wordsStale)
        {
            wordsStale = false;
            SlidersUpdate();
        }
        tabs.TabShow(isCustomDisplay ? Lobby.Name : "Heroes");
        if (_customRules)
            CustomRemove();
    }
}
