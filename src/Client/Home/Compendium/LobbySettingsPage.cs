namespace Duskmoot.Client;

/// <summary>
/// The rules of the lobby as sliders: the usual ones first, then the rest. In the editor a veil covers the rest until
/// the editor is unlocked; elsewhere every slider only shows.
/// </summary>
public sealed class LobbySettingsPage : TabDisplay
{
    private const float UnlockSeconds = 5;
    private const float HideAfterSeconds = 4;

    private static readonly Dictionary<string, UiText> Captions = new()
    {
        ["players"] = ("lobby-players", "Players"),
        ["hp_base"] = ("lobby-hp-base", "Hero health"),
        ["timer_speed"] = ("lobby-timer-speed", "Timer speed"),
        ["hero_choices"] = ("lobby-hero-choices", "Heroes offered"),
        ["hero_count"] = ("lobby-hero-count", "Heroes per player"),
        ["level_start"] = ("lobby-level-start", "Starting level"),
        ["level_max"] = ("lobby-level-max", "Highest level"),
        ["xp_max"] = ("lobby-xp-max", "Experience per level"),
        ["gold_min"] = ("lobby-gold-min", "Starting gold"),
        ["gold_round_change"] = ("lobby-gold-round-change", "Gold added each round"),
        ["gold_max"] = ("lobby-gold-max", "Most gold in a round"),
        ["chars_front"] = ("lobby-chars-front", "Front row places"),
        ["chars_back"] = ("lobby-chars-back", "Back row places"),
        ["hand_size"] = ("lobby-hand-size", "Hand size"),
        ["fill_bots"] = ("lobby-fill-bots", "Bots fill empty seats"),
        ["difficultyPercentage"] = ("lobby-difficulty", "Bot strength"),
        ["survive_max"] = ("lobby-survive-max", "Revivals"),
        ["heroes_same"] = ("lobby-heroes-same", "Everyone gets the same heroes"),
        ["real_bots"] = ("lobby-real-bots", "Real bots"),
        ["shop_size_add"] = ("lobby-shop-size-add", "Extra shop places"),
        ["shop_rolls_free"] = ("lobby-shop-rolls-free", "Free rolls each round"),
        ["shop_roll_cost"] = ("lobby-shop-roll-cost", "Roll price"),
        ["shop_items"] = ("lobby-shop-items", "Items in the shop"),
        ["familiar_max"] = ("lobby-familiar-max", "Familiars per character"),
        ["item_max"] = ("lobby-item-max", "Items per character"),
        ["spells_add"] = ("lobby-spells-add", "Extra spells"),
        ["treasure_space_add"] = ("lobby-treasure-space-add", "Extra treasure slots"),
        ["treasure_choices_add"] = ("lobby-treasure-choices-add", "Extra treasure choices"),
        ["treasure_gold"] = ("lobby-treasure-gold", "Gold for skipping a treasure"),
        ["treasure_gold_level"] = ("lobby-treasure-gold-level", "More for each level"),
        ["treasure_roll"] = ("lobby-treasure-roll", "Treasures can be rerolled"),
        ["treasure_roll_gold"] = ("lobby-treasure-roll-gold", "Treasure reroll price"),
        ["treasure_roll_rounds"] = ("lobby-treasure-roll-rounds", "Treasure rerolls"),
        ["random_both"] = ("lobby-random-both", "Random bonus cap"),
        ["random_level"] = ("lobby-random-level", "Random bonus level"),
        ["random_hp"] = ("lobby-random-hp", "Random health bonus"),
        ["random_hp_min"] = ("lobby-random-hp-min", "Least health bonus"),
        ["random_attack"] = ("lobby-random-attack", "Random attack bonus"),
        ["random_attack_min"] = ("lobby-random-attack-min", "Least attack bonus"),
        ["hero_attack_scaling"] = ("lobby-hero-attack-scaling", "Hero attack growth"),
        ["draining_gold"] = ("lobby-draining-gold", "Draining discount"),
        ["draining_start"] = ("lobby-draining-start", "Draining starts at"),
        ["dmg_normal"] = ("lobby-dmg-normal", "Damage per survivor"),
        ["dmg_upgraded"] = ("lobby-dmg-upgraded", "Damage per upgraded survivor"),
        ["star_max"] = ("lobby-star-max", "Most stars"),
        ["fight_finish_type"] = ("lobby-fight-finish-type", "Damage after a fight"),
    };

    // Shown as a tick box rather than a slider from 0 to 1.
    private static readonly HashSet<string> OnOff = ["fill_bots", "heroes_same", "treasure_roll"];

    // Carried by every rule set, but no rule reads it: a slider for it would change nothing in a match.
    private static readonly HashSet<string> Unread = ["targeting"];

    private static readonly UiText Changed = ("compendium-rules-changed", "Changed in the editor.");

    private readonly Compendium compendium;

    // The settings that the rules' name and description were written for, and the rules that they belong to.
    private LobbyDataDto? described;
    private float[] describedValues = [];
    private readonly Label title = new()
    {
        Style = Theme.Subheading with { Size = 34 },
        Anchor = Anchor.TopEdge,
        Height = 44,
        Literal = true,
    };
    private readonly Label description = new()
    {
        Style = Theme.Body with { Size = 24 },
        Anchor = Anchor.TopEdge,
        Y = -46,
        Height = 34,
        Literal = true,
    };

    public LobbySettingsPage(Compendium compendium)
        : base("Lobby")
    {
        this.compendium = compendium;
        var basic = new Grid
        {
            CellSize = new(820, 52),
            Spacing = new(24, 8),
            Columns = 2,
            Anchor = Anchor.TopEdge,
        };
        var extra = new Grid
        {
            CellSize = new(820, 52),
            Spacing = new(24, 8),
            Columns = 2,
            Anchor = Anchor.TopEdge,
        };
        foreach (var (index, (field, min, max)) in CustomRuleLimits.Lobby.Index())
        {
            if (!Unread.Contains(field))
                (index < CustomRuleLimits.Basic ? basic : extra).Add(Row(field, min, max));
        }
        sliderExtraGroup = new Column
        {
            Anchor = Anchor.TopEdge,
            Interactable = false,
            Children = [new Picture(PanelArt.Divider) { Size = new(900, 24) }, extra],
        };
        editBlockerImage = new Shape(Contour.Rounded(18))
        {
            Anchor = Anchor.Fill,
            Margin = new(Top: 92),
            Fill = Theme.Veil,
            CatchesPointer = true,
            Children =
            [
                new Picture(IconArt.Figure("padlock", "gold", 128)) { Size = new(112) },
                new UiLabel(("compendium-locked", "Opening the editor…")) { Style = Theme.Caption, Y = -90 },
            ],
        };
        Children =
        [
            title,
            description,
            new ScrollView(new Column { Spacing = 12, Children = [basic, sliderExtraGroup] }, Theme.ScrollBar)
            {
                Anchor = Anchor.Fill,
                Margin = new(Top: 92),
            },
            editBlockerImage,
        ];
        editBlockerImage.Active = compendium.isCustomDisplay;
        if (!compendium.isCustomDisplay)
        {
            foreach (var slider in Sliders.Values)
                slider.Interactable = false;
            foreach (var toggle in Toggles.Values)
                toggle.Interactable = false;
        }
    }

    /// <summary>By field name.</summary>
    public Dictionary<string, SettingsSlider> Sliders { get; } = [];

    /// <summary>The rules that are either on or off, by field name.</summary>
    public Dictionary<string, Toggle> Toggles { get; } = [];

    /// <summary>The sliders after the usual ones; editable once the editor is unlocked.</summary>
    public Column sliderExtraGroup { get; }

    /// <summary>Keeps the pointer off the locked part of the editor.</summary>
    public Shape editBlockerImage { get; }

    /// <summary>Shows the rules' values. In the editor, a value that a slider cannot show is written as it shows it.</summary>
    public void SlidersUpdate()
    {
        var rules = compendium.GetData().lobbyData;
        if (!ReferenceEquals(rules, described))
            (described, describedValues) = (rules, Values(rules));
        HeaderUpdate();
        foreach (var (field, slider) in Sliders)
            slider.SetValue(FieldValues.Get(rules, field));
        foreach (var (field, toggle) in Toggles)
        {
            // Cut to on or off as a slider from 0 to 1 would cut it, and in the editor written back as shown: the
            // server deals the same heroes for any value above 0.
            float value = FieldValues.Get(rules, field);
            toggle.IsOn = value > 0.5f;
            float shown = toggle.IsOn ? 1 : 0;
            if (value != shown)
                Moved(field, shown);
        }
        // A rule without a control is still held to the values the server takes, as a slider would cut it: an imported
        // rule set would otherwise be refused for a value that the editor gives no way to change.
        foreach (var (field, min, max) in CustomRuleLimits.Lobby.Where(limit => Unread.Contains(limit.Field)))
        {
            float value = FieldValues.Get(rules, field);
            if (value < min || value > max)
                Moved(field, Math.Clamp(value, min, max));
        }
    }

    public void Unlock(bool shown)
    {
        sliderExtraGroup.Interactable = true;
        editBlockerImage.CatchesPointer = false;
        editBlockerImage.IgnoresPointer = true;
        if (!shown)
        {
            editBlockerImage.Active = false;
            return;
        }
        editBlockerImage.StopTweens(nameof(Alpha));
        editBlockerImage.FadeTo(0, UnlockSeconds).InRealTime();
        editBlockerImage.RunAfter(HideAfterSeconds, () => editBlockerImage.Active = false);
    }

    private Row Row(string field, float min, float max)
    {
        var caption = new UiLabel(Captions.GetValueOrDefault(field, field))
        {
            Style = Theme.Line with { Size = 26, MinSize = 16, Align = TextAlign.Left },
            Size = new(420, 52),
        };
        return new()
        {
            Spacing = 16,
            Children = [caption, OnOff.Contains(field) ? Toggle(field) : Slider(field, min, max)],
        };
    }

    private SettingsSlider Slider(string field, float min, float max)
    {
        var slider = new SettingsSlider(min, max, wholeNumbers: field != "timer_speed")
        {
            Name = field,
            Width = 380,
            ending = field == "difficultyPercentage" ? "%" : "",
            // The server plays bots of no strength chosen at its ordinary strength.
            ZeroText = field == "difficultyPercentage" ? ("lobby-difficulty-usual", "Usual") : null,
        };
        slider.Init(value => Moved(field, value));
        Sliders[field] = slider;
        return slider;
    }

    private Toggle Toggle(string field)
    {
        var toggle = new Toggle(Theme.Toggle)
        {
            Name = field,
            Size = new(380, 52),
            Changed = on => Moved(field, on ? 1 : 0),
        };
        Toggles[field] = toggle;
        return toggle;
    }

    private void Moved(string field, float value)
    {
        if (!compendium.isCustomDisplay)
            return;
        FieldValues.Set(compendium.GetData().lobbyData, field, value);
        HeaderUpdate();
    }

    // The rules' own words hold only for the settings that they were written for: once the editor has changed those,
    // the header says so, and it says the words again when they are all moved back.
    private void HeaderUpdate()
    {
        var rules = compendium.GetData().lobbyData;
        bool changed = ReferenceEquals(rules, described) && !Values(rules).AsSpan().SequenceEqual(describedValues);
        title.Text = rules.name ?? "";
        description.Text = changed ? Changed.ToString() : rules.description ?? "";
    }

    private static float[] Values(LobbyDataDto rules) =>
        [.. CustomRuleLimits.Lobby.Select(limit => FieldValues.Get(rules, limit.Field))];
}
