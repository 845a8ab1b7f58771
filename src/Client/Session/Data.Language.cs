namespace Duskmoot.Client;

public sealed partial class Data
{
    private const string English = "en";

    private readonly DisplayData english;
    private DisplayData displayData;
    private Dictionary<string, string>? uiDict;
    private Dictionary<string, string>? englishUiDict;
    private Dictionary<string, string>? cardUiDict;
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

    /// <summary>
    /// The UI texts of the card texts' language, for the words that a card text is built of: its keywords, counts and
    /// numbers in words. Where the card texts are the English ones, so are these, or bold keywords and their
    /// explanations would look for words that the text does not have.
    /// </summary>
    public static Dictionary<string, string>? CardUiDict => Get.cardUiDict;

    /// <summary>
    /// Switches the language. Where it lacks card texts the English ones are used; where it lacks UI texts, those
    /// loaded before stay, or else the English ones.
    /// </summary>
    public static void LanguageSet(string code) => Get.LoadLanguage(code);

    private void LoadLanguage(string code)
    {
        language = code;
        // Most languages have no card texts of their own, so they show the English ones, whatever was shown before.
        displayData = (code == English ? null : TextResources.LoadDisplayData(code)) ?? english;
        if (displayData == english && code != English)
            Log.Warning("Could not load DisplayData-" + code);
        // A stored code that names no language, as a damaged setting may, starts in English.
        uiDict = TextResources.LoadUiDict(code) ?? uiDict ?? TextResources.LoadUiDict(English);
        cardUiDict =
            displayData == english && code != English ? englishUiDict ??= TextResources.LoadUiDict(English) : uiDict;
        languageLoaded?.Invoke();
    }
}
