namespace Duskmoot.Client;

/// <summary>
/// UI texts in the current language. A missing text is null, and the caller chooses what to show instead. Texts stay in
/// logical order in every language: the text renderer does the shaping.
/// </summary>
public static class UtilTranslation
{
    extension(Util)
    {
        /// <param name="replaceText">A template in which <c>{text}</c> stands for the key's text; empty for none.</param>
        public static string? translate(string key, string replaceText = "")
        {
            var text = Data.UiDict?.GetValueOrDefault(key);
            return text is null || replaceText.Length == 0 ? text : Placeholders.Fill(replaceText, new { text });
        }

        /// <summary>A word of the card texts' language, which is English where the language has no card texts.</summary>
        public static string? translateCard(string key) => Data.CardUiDict?.GetValueOrDefault(key);

        /// <summary>A text that quotes the game data, as in <c>{lobbyData.xp_max}</c>; null until that is loaded.</summary>
        public static string? translateData(string key) =>
            Util.translate(key) is { } text && Data.data is { } data ? Placeholders.Fill(text, data) : null;

        /// <summary>The keys' texts, a line each, or placed at <c>{0}</c>, <c>{1}</c>… of a template.</summary>
        public static string? translateMultiple(IEnumerable<string> stringKeys, string? replaceText = null)
        {
            if (Data.UiDict is null)
            {
                Log.Info("Language text ui dict null");
                return null;
            }
            var texts = stringKeys.Select(key => Util.translate(key) ?? "");
            return string.IsNullOrEmpty(replaceText)
                ? string.Concat(texts.Select(text => text + "\n"))
                : Placeholders.Fill(replaceText, [.. texts]);
        }

        /// <summary>A character's alignment and races, each followed by a blank.</summary>
        public static string GetRaceString(string? race, int alignment)
        {
            var side = alignment switch
            {
                > 0 => Util.translate("type-good") ?? "Good",
                < 0 => Util.translate("type-evil") ?? "Evil",
                _ => Util.translate("type-neutral") ?? "Neutral",
            };
            var races = (race ?? "")
                .Split(' ')
                .Where(word => word.Length >= 2)
                .Select(word => Util.Capitalize(Util.translate("type-" + word) ?? word));
            return string.Concat(races.Prepend(side).Select(word => word + " "));
        }

        /// <summary>The text with its first character in upper case.</summary>
        public static string Capitalize(string text) =>
            text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];

        /// <summary>Whether a text passes a search field, in which case matters.</summary>
        public static bool SearchOk(string? search, string text) =>
            string.IsNullOrEmpty(search) || text.Contains(search);
    }
}
