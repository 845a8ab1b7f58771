namespace Duskmoot.Client;

/// <summary>
/// Words for the player, written <c>("key", "English text")</c>. A plain string converts to words that stay as they are
/// in every language.
/// </summary>
public readonly record struct UiText(string? Key, string English)
{
    public static implicit operator UiText((string Key, string English) text) => new(text.Key, text.English);

    public static implicit operator UiText(string text) => new(null, text);

    /// <summary>The words in the current language, or in English where it lacks them.</summary>
    public override string ToString() => (Key is null ? null : Util.translate(Key)) ?? English;
}
