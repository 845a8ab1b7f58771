using System.Text.RegularExpressions;

namespace Duskmoot.Client;

/// <summary>Turns the numbers, resources and keywords of a finished text into colours, digit sprites and icons.</summary>
internal static partial class CardMarkup
{
    private const string Hidden = "<size=0%>";

    private static readonly (string Parchment, string Dark)[] DarkGroundInks =
    [
        ("color=#6b5200", "color=#ffd77a"),
        ("color=#064e91", "color=#8cc8ff"),
        ("color=#005c0b", "color=#8fe39a"),
        ("color=#700a07", "color=#ff9a8f"),
    ];

    private static readonly string HiddenDigits =
        Hidden + string.Concat(Enumerable.Range(0, 10).Select(digit => $"<sprite name=nrsD_{digit}>")) + "</size>";

    // Longest numbers first. One or two digits are drawn on top of the mark; more stand beside it.
    private static readonly Rewrite[] StatSprites =
    [
        new(@"(\-?\+?\d{3,})/", "$1<sprite name=atk>/"),
        new(@"<u>(\-?\+?\d{3,})</u>/", "<u>$1<sprite name=atk></u>/"),
        new(@"/(\-?\+?\d{3,})", "/$1<sprite name=hp>"),
        new(@"/<u>(\-?\+?\d{3,})</u>", "<u>/$1<sprite name=hp></u>"),
        new(@"([^\d]\-?\+?)(\d)(\d)/", "$1<sprite name=nrsD_$2><sprite name=nrsD_$3><space=-1em><sprite name=atk>/"),
        new(
            @"<u>(\-?\+?)(\d)(\d)</u>/",
            "<u>$1<sprite name=nrsD_$2><sprite name=nrsD_$3><space=-1em><sprite name=atk></u>/"
        ),
        new(@"/(\-?\+?)(\d)(\d)([^\d])", "/$1<sprite name=nrsD_$2><sprite name=nrsD_$3><space=-1em><sprite name=hp>$4"),
        new(
            @"/<u>(\-?\+?)(\d)(\d)</u>",
            "/<u>$1<sprite name=nrsD_$2><sprite name=nrsD_$3><space=-1em><sprite name=hp></u>"
        ),
        new(@"([^\d]\-?\+?)(\d)/", "$1<sprite name=nrsD_$2><space=-0.7em><sprite name=atk>/"),
        new(@"<u>(\-?\+?)(\d)</u>/", "<u>$1<sprite name=nrsD_$2><space=-0.7em><sprite name=atk></u>/"),
        new(@"/(\-?\+?)(\d)([^\d])", "/$1<sprite name=nrsD_$2><space=-0.7em><sprite name=hp>$3"),
        new(@"/<u>(\-?\+?)(\d)</u>", "/<u>$1<sprite name=nrsD_$2><space=-0.7em><sprite name=hp></u>"),
    ];

    private static readonly Rewrite[] ResourceIcons =
    [
        new(@"(\+?\d+) mana", "<color=#064e91>$1</color><sprite name=mana> mana"),
        new(@"<u>(\+?\d+)</u> mana", "<u><color=#064e91>$1</color><sprite name=mana> mana</u>"),
        new(@"(\+?\d+) more mana", "<color=#064e91>$1</color><sprite name=mana> more mana"),
        new(@"<u>(\+?\d+)</u> more mana", "<u><color=#064e91>$1</color><sprite name=mana> more mana</u>"),
        new(@"(\+?\d+) gold", "<b><color=#6b5200>$1</color></b><sprite name=gold> gold"),
        new(@"<u>(\+?\d+)</u> gold", "<u><b><color=#6b5200>$1</color></b><sprite name=gold> gold</u>"),
        new(@"(\+?\d+) more gold", "<b><color=#6b5200>$1</color></b><sprite name=gold> more gold"),
        new(@"<u>(\+?\d+)</u> more gold", "<u><b><color=#6b5200>$1</color></b><sprite name=gold> more gold</u>"),
        new(@"(\+?\d+) hp", "<color=#700a07>$1</color><sprite name=hp> hp"),
        // Arabic names its resources after the number too.
        new(@"(\+?\d+) مانا", "<color=#064e91>$1</color><sprite name=mana> مانا"),
        new(@"<u>(\+?\d+)</u> مانا", "<u><color=#064e91>$1</color><sprite name=mana> مانا</u>"),
        new(@"(\+?\d+) ذهب", "<b><color=#6b5200>$1</color></b><sprite name=gold> ذهب"),
        new(@"<u>(\+?\d+)</u> ذهب", "<u><b><color=#6b5200>$1</color></b><sprite name=gold> ذهب</u>"),
        new(@"(\+?\d+) صحة", "<color=#700a07>$1</color><sprite name=hp> صحة"),
    ];

    // A number that already carries a tag no longer matches.
    private static readonly Rewrite[] Colours =
    [
        new(@"(\-?\d+)/(\-?\d+)", "<color=#6b5200>$1</color>/<color=#700a07>$2</color>"),
        new(@"<u>(\-?\d+)</u>/<u>(\-?\d+)</u>", "<u><color=#6b5200>$1</color>/<color=#700a07>$2</color></u>"),
        new(@"(\+?\d+) attack([^s])", "<color=#6b5200>$1</color> attack$2"),
        new(@"(\+?\d+) hp", "<color=#700a07>$1</color> hp"),
        new(@"(\+?\d+) mana", "<color=#064e91>$1</color> mana"),
        new(@"<u>(\+?\d+)</u> mana", "<u><color=#064e91>$1</color> mana</u>"),
        new(@"(\+?\d+) more mana", "<color=#064e91>$1</color> more mana"),
        new(@"<u>(\+?\d+)</u> more mana", "<u><color=#064e91>$1</color> more mana</u>"),
        new(@"(\+?\d+) gold", "<b><color=#6b5200>$1</color></b> gold"),
        new(@"<u>(\+?\d+)</u> gold", "<u><b><color=#6b5200>$1</color></b> gold</u>"),
        new(@"(\+?\d+) more gold", "<b><color=#6b5200>$1</color></b> more gold"),
        new(@"<u>(\+?\d+)</u> more gold", "<u><b><color=#6b5200>$1</color></b> more gold</u>"),
        new(@"(\+?\d+) xp", "<color=#005c0b>$1</color> xp"),
        new(@"(\+?\d+) هجوم", "<color=#6b5200>$1</color> هجوم"),
        new(@"(\+?\d+) صحة", "<color=#700a07>$1</color> صحة"),
        new(@"(\+?\d+) مانا", "<color=#064e91>$1</color> مانا"),
        new(@"<u>(\+?\d+)</u> مانا", "<u><color=#064e91>$1</color> مانا</u>"),
        new(@"(\+?\d+) ذهب", "<b><color=#6b5200>$1</color></b> ذهب"),
        new(@"<u>(\+?\d+)</u> ذهب", "<u><b><color=#6b5200>$1</color></b> ذهب</u>"),
        new(@"(\+?\d+) خبرة", "<color=#005c0b>$1</color> خبرة"),
    ];

    public static string Apply(string text, bool insertPrevious)
    {
        if (insertPrevious)
            text = LeadWithHiddenDigits(text);
        if (Settings.AnimationsOn)
        {
            text = ApplyAll(StatSprites, text);
            text = AddKeywordIcons(text);
            text = ApplyAll(ResourceIcons, text);
        }
        return ApplyAll(Colours, text);
    }

    /// <summary>
    /// Leads a text with the digit sprites at zero size, which keeps their pictures at hand; once is enough. An empty
    /// text gets them too, and then shows nothing.
    /// </summary>
    public static string LeadWithHiddenDigits(string text) =>
        text.StartsWith(Hidden, StringComparison.Ordinal) ? text : HiddenDigits + text;

    /// <summary>Whether a text draws nothing: it is empty, or holds only the hidden digits.</summary>
    public static bool ShowsNothing(string text) => text.Length == 0 || text == HiddenDigits;

    /// <summary>How the current language writes a keyword; the keyword itself when it does not.</summary>
    public static string KeywordName(string keyword) => Util.translateCard($"keywords-{keyword}-s") ?? keyword;

    public static string BoldKeywords(string text)
    {
        // In one pass and longest first, or "Star" would cut "Starting" in two.
        var names = NameTables
            .keywords.Select(keyword => KeywordName(keyword.ToLowerInvariant()))
            .Where(name => name.Length > 0)
            .OrderByDescending(name => name.Length);
        return Regex.Replace(text, string.Join('|', names.Select(Regex.Escape)), "<b><nobr>$0</nobr></b>");
    }

    public static string StripTags(string text) => Tag.Replace(text, "");

    /// <summary>The same text for a dark panel: the inks that suit parchment are lightened to stay legible.</summary>
    public static string OnDarkGround(string text) =>
        DarkGroundInks.Aggregate(
            text,
            (current, ink) => current.Replace(ink.Parchment, ink.Dark, StringComparison.Ordinal)
        );

    private static string AddKeywordIcons(string text)
    {
        foreach (var (key, icon) in NameTables.IconsTranslateReplace)
        {
            if (Util.translateCard(key)?.Replace(" X", "") is { Length: > 0 } name)
                text = text.Replace(name, $"<nobr>{icon} {name}</nobr>");
        }
        return text;
    }

    private static string ApplyAll(Rewrite[] rewrites, string text) =>
        rewrites.Aggregate(text, (current, rewrite) => rewrite.Apply(current));

    [GeneratedRegex("<[^<>]+>")]
    private static partial Regex Tag { get; }

    private sealed class Rewrite(string pattern, string replacement)
    {
        // With this option \d is 0 to 9, the only digits that have a sprite.
        private readonly Regex regex = new(pattern, RegexOptions.ECMAScript);

        public string Apply(string text) => regex.Replace(text, replacement);
    }
}
