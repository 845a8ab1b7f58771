namespace Duskmoot.Client;

public sealed partial class Data
{
    private const string English = "en";

    private readonly DisplayData english;
    private DisplayData displayData;
    private Dictionary<string, string>? uiDict;
    private string language = English;
    private Action? languageLoaded;

    /// <summary>Raised after every load of a language.</summary>
    public static event Action LanguageLoadAction
    {
        add => Get.languageLoaded += value;
        remove => Get.languageLoaded -= value;
    }

    public static string Language => Get.language;

    public static DisplayData DisplayDataEnglish => Get.english;

    /// <summary>The card texts of the current language.</summary>
    public static DisplayData DisplayData => Get.displayData;

    /// <summary>The UI texts of the current language; null while no language that has any was loaded.</summary>
    public static Dictionary<string, string>? UiDict => Get.uiDict;

    /// <summary>Switches the language. Where it lacks card texts or UI texts, the English ones are used.</summary>
    public static void LanguageSet(string code) => Get.LoadLanguage(code);

    private void LoadLanguage(string code)
    {
        language = code;
        // A language without card texts of its own shows the English ones, whatever was shown before.
        displayData = (code == English ? null : TextResources.LoadDisplayData(code)) ?? english;
        if (displayData == english && code != English)
            Log.Info($"No card texts in {code}: the English ones are shown");
        uiDict = TextResources.LoadUiDict(code) ?? TextResources.LoadUiDict(English) ?? uiDict;
        languageLoaded?.Invoke();
    }
}
