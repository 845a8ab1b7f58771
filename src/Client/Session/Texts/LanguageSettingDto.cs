namespace Duskmoot.Client;

/// <summary>A language that the player can choose: the code that names its texts, and its name in English.</summary>
public sealed record LanguageSettingDto(string languageCode, string displayName)
{
    /// <summary>Every language offered, in the order of the list.</summary>
    public static readonly IReadOnlyList<LanguageSettingDto> Offered =
    [
        Language("en", "English"),
        Language("zh-s", "Chinese (Simplified)"),
        Language("zh-t", "Chinese (Traditional)"),
        Language("ar", "Common Arabic"),
        Language("nl", "Dutch"),
        Language("fr", "French"),
        Language("de", "German"),
        Language("hu", "Hungarian"),
        Language("it", "Italian"),
        Language("jp", "Japanese"),
        Language("pl", "Polish"),
        Language("pt", "Portuguese"),
        Language("ru", "Russian"),
        Language("sp", "Spanish"),
        Language("vi", "Vietnamese"),
    ];

    // Named apart from the interface's texts: a language is listed under its English name in every language.
    private static LanguageSettingDto Language(string code, string englishName) => new(code, englishName);
}
