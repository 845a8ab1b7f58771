namespace Duskmoot.Client;

/// <summary>
/// A button that switches to one language, named in that language so that a player who reads no English finds it. Its
/// node's name is the language's code; it is lit while that language is the stored one.
/// </summary>
public sealed class SettingLanguage : Node
{
    private static readonly ButtonStyle Style = Theme.ListRow with
    {
        Size = new(140, 40),
        Padding = Insets.Symmetric(8, 2),
        Text = Theme.Line with { Size = 22, MinSize = 14, Align = TextAlign.Center },
    };

    /// <summary>Each language as its own readers write it.</summary>
    private static readonly Dictionary<string, string> OwnNames = new()
    {
        ["en"] = "English",
        ["zh-s"] = "简体中文",
        ["zh-t"] = "繁體中文",
        ["ar"] = "العربية",
        ["nl"] = "Nederlands",
        ["fr"] = "Français",
        ["de"] = "Deutsch",
        ["hu"] = "Magyar",
        ["it"] = "Italiano",
        ["jp"] = "日本語",
        ["pl"] = "Polski",
        ["pt"] = "Português",
        ["ru"] = "Русский",
        ["sp"] = "Español",
        ["vi"] = "Tiếng Việt",
    };

    public SettingLanguage(string languageCode)
    {
        Name = languageCode;
        Size = Style.Size;
        Children =
        [
            highlight = new Plate(Theme.ChosenListRow.Plate) { Active = false },
            button = new ButtonSfx(Style, OwnName(languageCode)) { Anchor = Anchor.Fill, Clicked = Choose },
        ];
    }

    /// <summary>Every language button hides its highlight.</summary>
    public static event Action _highlightStopAll
    {
        add => GameClient.Current.Single<Highlights>().StopAll += value;
        remove => GameClient.Current.Single<Highlights>().StopAll -= value;
    }

    public ButtonSfx button { get; }

    /// <summary>Shown while this is the chosen language.</summary>
    public Node highlight { get; }

    /// <summary>A button for every language offered, in their usual order, in rows of eight on a plate.</summary>
    public static Grid All() =>
        new()
        {
            Name = "Languages",
            CellSize = Style.Size,
            Spacing = new(8, 6),
            Columns = 8,
            Padding = 12,
            Children =
            [
                new Panel(PanelArt.Plate) { Anchor = Anchor.Fill },
                .. LanguageSettingDto.Offered.Select(language => new SettingLanguage(language.languageCode)),
            ],
        };

    /// <summary>The language's name in its own words; the code itself for one that is not offered.</summary>
    public static string OwnName(string languageCode) => OwnNames.GetValueOrDefault(languageCode, languageCode);

    protected override void OnCreated()
    {
        _highlightStopAll += HighlightOff;
        highlight.Active = Settings.Store.GetString("language", "en") == Name;
    }

    protected override void OnDestroyed() => _highlightStopAll -= HighlightOff;

    private void HighlightOff() => highlight.Active = false;

    private void Choose()
    {
        GameClient.Current.Single<Highlights>().StopAll?.Invoke();
        highlight.Active = true;
        Data.LanguageSet(Name);
        Settings.SetString("language", Name);
    }

    private sealed class Highlights
    {
        public Action? StopAll { get; set; }
    }
}
