using System.Collections;
using System.Numerics;

namespace Duskmoot.Client;

/// <summary>
/// The page of one card family: a searchable, sortable grid of cells, the selected card large, and the sliders that
/// edit it in the editor.
/// </summary>
public abstract class CompendiumFamily : TabDisplay
{
    /// <summary>Cells made per frame.</summary>
    public const int spawnMult = 4;

    private const float SideWidth = 560;

    private readonly (UiText Text, int Index)[] sortOptions;
    private List<string>? order;
    private Routine? spawning;
    private CompendiumCell? selectedCell;

    protected CompendiumFamily(Compendium compendium, string name, params (UiText Text, int Index)[] sortOptions)
        : base(name)
    {
        Compendium = compendium;
        this.sortOptions = sortOptions;
        Search = new TextField(Theme.Field)
        {
            Name = "Search " + name,
            Width = 520,
            Changed = SearchChanged,
        }.WithHint(("compendium-search", "Search…"));
        SortDropdown = new(Theme.Dropdown)
        {
            Name = "Sort " + name,
            Width = 300,
            Changed = choice => Sort(this.sortOptions[choice].Index),
        };
        SortWords();
        Container = new Grid
        {
            CellSize = CompendiumCell.CellSize,
            Spacing = new(20),
            Anchor = Anchor.TopEdge,
        };
        Children =
        [
            new Row
            {
                Anchor = Anchor.TopLeft,
                Spacing = 24,
                Children = [Search, new UiLabel(("compendium-sort", "Sort by")) { Style = Theme.Line }, SortDropdown],
            },
            new ScrollView(Container, Theme.ScrollBar)
            {
                Anchor = Anchor.Fill,
                Margin = new(Top: 80, Right: SideWidth + 24),
                Padding = new(8),
            },
            status,
            new Panel(PanelArt.Plate)
            {
                Anchor = Anchor.RightEdge,
                Width = SideWidth,
                Children =
                [
                    Detail,
                    new ScrollView(Side, Theme.ScrollBar) { Anchor = Anchor.Fill, Margin = new(16, 300, 16, 16) },
                ],
            },
        ];
    }

    /// <summary>Cells by card key.</summary>
    public Dictionary<string, CompendiumCell> Displays { get; } = [];

    public TextField Search { get; }

    public Dropdown SortDropdown { get; }

    /// <summary>The card's sliders by field name.</summary>
    public Dictionary<string, SettingsSlider> Sliders { get; } = [];

    /// <summary>The selected card's key, or null.</summary>
    public string? SelectedKey { get; private set; }

    /// <summary>Whether every cell has been made.</summary>
    public bool IsComplete => order is not null && Displays.Count == order.Count;

    protected Compendium Compendium { get; }

    protected Grid Container { get; }

    /// <summary>Where the selected card is shown large.</summary>
    protected Node Detail { get; } = new() { Anchor = Anchor.TopEdge, Height = 290 };

    /// <summary>The column of controls under the large card.</summary>
    protected Column Side { get; } = new() { Anchor = Anchor.TopEdge, Spacing = 10 };

    private readonly ListStatus status = new() { Margin = new(Right: SideWidth) };

    /// <summary>The family's cards in these rules.</summary>
    public abstract IEnumerable<(string Key, StatBase Card)> CardsOf(GameDataDto data);

    public abstract DisplayMap Texts { get; }

    /// <summary>Makes the cells, a few a frame, unless they are made; a stopped run goes on where it stopped.</summary>
    public void Spawn()
    {
        if (spawning is { IsRunning: true } || IsComplete)
            return;
        if (CardsOf(Compendium.GetData()).Any())
            status.Hide();
        else
            status.ShowEmpty(("compendium-empty", "These rules hold no such cards."));
        spawning = Compendium.Run(Spawning());
    }

    /// <summary>The selected card of these rules, after they were replaced or changed.</summary>
    public void Rebind()
    {
        // Also while the grid is half made: the sliders and the large card must not keep a definition that is gone.
        if (SelectedKey is { } key)
        {
            if (Definition(key) is not null)
                Select(key);
            else
                SelectedKey = null;
        }
    }

    /// <summary>The sort choices in the language of the moment; the chosen one stays chosen.</summary>
    public void SortWords() => SortDropdown.Options = [.. sortOptions.Select(option => option.Text.ToString())];

    public void RefreshCells()
    {
        foreach (var cell in Displays.Values)
            cell.DescriptionUpdate();
    }

    public void Select(string key)
    {
        if (Definition(key) is not { } card)
            return;
        if (selectedCell is { } previous && previous.Key != key)
            previous.Deselect();
        SelectedKey = key;
        selectedCell = Displays.GetValueOrDefault(key);
        Selected(key, card);
    }

    /// <summary>Lets the player change the card's numbers, once the editor is unlocked.</summary>
    public virtual void Unlock()
    {
        foreach (var slider in Sliders.Values)
            slider.Interactable = true;
    }

    /// <summary>The card's definition in the rules shown; the object itself, so edits go into the rules.</summary>
    protected StatBase? Definition(string key) =>
        CardsOf(Compendium.GetData()).FirstOrDefault(card => card.Key == key).Card;

    protected abstract CompendiumCell MakeCell(string key);

    /// <summary>The order in which the cells are first made.</summary>
    protected virtual IEnumerable<string> FirstOrder(GameDataDto data) => SortBetterSort(data, null);

    /// <summary>The number that a sort choice orders by; null orders by name.</summary>
    protected abstract Func<StatBase, int>? SortKey(int option);

    protected abstract bool Matches(string key, StatBase card, string[] terms);

    /// <summary>Shows the card large and binds the sliders to it.</summary>
    protected virtual void Selected(string key, StatBase card)
    {
        ShowDetail(key, card);
        BindSliders(key, card);
    }

    protected abstract void ShowDetail(string key, StatBase card);

    /// <summary>After an edit: the card's cell and the large card.</summary>
    protected virtual void Edited(string key, StatBase card)
    {
        Displays.GetValueOrDefault(key)?.DescriptionUpdate();
        ShowDetail(key, card);
    }

    /// <summary>Adds a slider for a field of the definition, read-only until the editor unlocks.</summary>
    protected void AddSlider(string field, UiText caption)
    {
        var slider = new SettingsSlider(0, 1)
        {
            Name = field,
            Width = 300,
            ending = "",
            Interactable = false,
        };
        Sliders[field] = slider;
        Side.Add(
            new Row
            {
                Spacing = 12,
                Children =
                [
                    new UiLabel(caption)
                    {
                        Style = Theme.Line with { Size = 24, MinSize = 16, Align = TextAlign.Left },
                        Size = new(190, 48),
                    },
                    slider,
                ],
            }
        );
    }

    /// <summary>Level, weight and the three numbers of the card text, which every family has.</summary>
    protected void AddCommonSliders()
    {
        AddSlider("stat1", ("compendium-stat1", "Number 1 in the text"));
        AddSlider("stat2", ("compendium-stat2", "Number 2 in the text"));
        AddSlider("stat3", ("compendium-stat3", "Number 3 in the text"));
        AddSlider("level", ("compendium-level", "Level"));
        AddSlider("weight", ("compendium-weight", "Copies in pool"));
    }

    /// <summary>The keys in pool order, then by the number, then by name.</summary>
    protected IEnumerable<string> SortBetterSort(GameDataDto data, Func<StatBase, int>? key)
    {
        var cards = CardsOf(data).ToDictionary(card => card.Key, card => card.Card);
        var keys = cards.Keys.ToList();
        keys.Sort(
            (a, b) =>
            {
                bool outA = cards[a].weight <= 0,
                    outB = cards[b].weight <= 0;
                if (outA != outB)
                    return outA ? 1 : -1;
                int byKey = key is null ? 0 : key(cards[a]).CompareTo(key(cards[b]));
                return byKey != 0 ? byKey : string.CompareOrdinal(Texts.NameOf(a), Texts.NameOf(b));
            }
        );
        return keys;
    }

    /// <summary>Ordered by display name alone.</summary>
    protected IEnumerable<string> ByName(GameDataDto data) =>
        CardsOf(data).Select(card => card.Key).OrderBy(Texts.NameOf, StringComparer.Ordinal);

    private IEnumerator Spawning()
    {
        var data = Compendium.GetData();
        if (order is null)
        {
            order = [.. FirstOrder(data)];
            Displays.Clear();
            Container.DestroyChildren();
        }
        int made = 0;
        foreach (string key in order.Where(key => !Displays.ContainsKey(key)).ToList())
        {
            var cell = Displays[key] = Container.Add(MakeCell(key));
            cell.Init();
            SearchOne(cell);
            SearchStatus();
            // The first card is shown large at once, rather than after the whole grid.
            if (SelectedKey is null)
                cell.Select();
            if (++made % spawnMult == 0)
                yield return null;
        }
    }

    private void Sort(int option)
    {
        var key = SortKey(option);
        foreach (string sorted in SortBetterSort(Compendium.GetData(), key))
            Displays.GetValueOrDefault(sorted)?.BringToFront();
    }

    private void SearchChanged(string text)
    {
        foreach (var cell in Displays.Values)
            SearchOne(cell);
        SearchStatus();
    }

    /// <summary>Says that nothing matches only once every cell is made: a later one may yet match.</summary>
    private void SearchStatus()
    {
        if (Displays.Count == 0)
            return;
        if (IsComplete && !Displays.Values.Any(cell => cell.Active))
            status.ShowEmpty(("compendium-no-match", "No card matches this search."), "magnifying-glass");
        else
            status.Hide();
    }

    private void SearchOne(CompendiumCell cell)
    {
        var terms = Search.Text.ToLowerInvariant().Split(' ');
        if (cell.DefinitionIn(Compendium.GetData()) is { } card)
            cell.Active = Matches(cell.Key, card, terms);
    }

    private void BindSliders(string key, StatBase card)
    {
        foreach (var slider in Sliders.Values)
            slider.InitReset();
        var usual = Data.data is { } standard ? CardsOf(standard).FirstOrDefault(c => c.Key == key).Card : null;
        string? template = Texts.TryGetValue(key, out var display) ? display.description : null;
        foreach (var (field, slider) in Sliders)
        {
            var (min, max) = CardSliderRanges.Of(this, field, FieldValues.Get(usual ?? card, field));
            (slider.slider.Min, slider.slider.Max) = (min, max);
            if (field is "stat1" or "stat2" or "stat3" && template is not null)
                slider.Parent!.Active = template.Contains(field, StringComparison.Ordinal);
        }
        foreach (var (field, slider) in Sliders)
        {
            slider.Init(value => SliderMoved(key, field, value));
            slider.SetValue(FieldValues.Get(card, field));
        }
    }

    private void SliderMoved(string key, string field, float value)
    {
        if (Definition(key) is not { } card)
            return;
        if (Compendium.isCustomDisplay)
            FieldValues.Set(card, field, value);
        Edited(key, card);
    }
}
