using System.Text.RegularExpressions;

namespace Duskmoot.Client;

/// <summary>Prepares a character's template: its upgrade, its keyword line and the texts that only code can write.</summary>
internal static class CharacterText
{
    public static CardText Of(CardText text, CharacterBase definition, CharData character)
    {
        var stats = definition.Clone();
        var template = text.Template == CardText.Special ? SpecialTemplate(text, character) : text.Template;
        foreach (var stat in text.Display.GetUpgradeNumbers())
        {
            if (character.upgraded || character.upgradedCurrent)
                Double(stats, stat);
            else
                template = Underline(template, $"stat{stat}");
        }
        return text with
        {
            Stats = stats,
            Character = character,
            Template = UnstableNote(character) + KeywordLine(character.keywordsCurrent) + template,
        };
    }

    private static void Double(CharacterBase stats, int stat) =>
        _ = stat switch
        {
            1 => stats.stat1 *= 2,
            2 => stats.stat2 *= 2,
            3 => stats.stat3 *= 2,
            4 => stats.stat4 *= 2,
            _ => stats.stat5 *= 2,
        };

    /// <summary>Marks the places that show a stat which an upgrade would double.</summary>
    private static string Underline(string template, string stat)
    {
        var placeholder = "{" + stat + "}";
        foreach (var inWords in (string[])["oc", "ct"])
        {
            // The brace form is underlined twice over, which shows as once.
            var expression = $"[{inWords};[{stat}]]";
            var underlined = $"<u>{expression}</u>";
            template = template.Replace($"[{inWords};{placeholder}]", underlined).Replace(expression, underlined);
        }
        template = template.Replace(placeholder, $"<u>{placeholder}</u>");
        return Regex.Replace(template, $@"\[%[^;]*;\[{stat}\];(\[[^\]]+\]|(?!\[)[^\]]+)\]", "<u>$0</u>");
    }

    private static string KeywordLine(string keywords)
    {
        var line = string.Concat(keywords.Split(' ').Where(word => word.Length >= 2).Select(KeywordText));
        return line.Length == 0 ? "" : line + "\n";
    }

    // A keyword may be followed by a remark in parentheses, which is not set in bold. Each word ends in a closing
    // bold tag of its own, one more than it opens; a tag with nothing to close shows nothing.
    private static string KeywordText(string word)
    {
        if (word.StartsWith('('))
            return word + " ";
        var endsRemark = word.EndsWith(')');
        var keyword = endsRemark ? word[..^1] : word;
        var shown = Util.Capitalize(CardMarkup.KeywordName(keyword));
        return endsRemark ? $"{shown})</b> " : $"<b>{shown}</b></b> ";
    }

    private static string UnstableNote(CharData character) =>
        character.persist.TryGetValue("mixa-c", out var rounds)
        && Data.DisplayData.characters.TryGetValue(character.mixaName, out var trueForm)
            ? $"<b>{Util.translateCard("keywords-unstable-s")} {rounds}</b> ({trueForm.displayName}) "
            : "";

    // The list of what the croc has swallowed is the one text that markup cannot write. The egg's and the dwarf
    // lord's are written in code too, in English, for texts that ask for them; our own write them with groups.
    private static string SpecialTemplate(CardText text, CharData character) =>
        text.Stats.name switch
        {
            "humpty dumpty" => HumptyDumpty(character),
            "captain croc" => CaptainCroc(character.eaten),
            "lordy" => Lordy(text.Board),
            _ => text.Template,
        };

    private static string HumptyDumpty(CharData character) =>
        "Dying Breath: you heal for {stat2} hp. After dying {stat1} time{stat1S}, i die for good."
        + (
            character.persist.TryGetValue("eggDeath", out var deaths) ? $" I died {deaths} time." : " I didn't die yet."
        );

    // Every character has a list of what it has eaten, though it may be empty: the text then ends in ": .".
    private static string CaptainCroc(List<CharData> eaten)
    {
        var meals = eaten.Select(meal => $"{Data.DisplayData.characters.NameOf(meal.name)} ({meal.attack}/{meal.hp})");
        return "<b>Dying Breath</b>: Summon the characters i have swallowed: " + string.Join(", ", meals) + ".";
    }

    private static string Lordy(BoardDto? board) =>
        "At the start of the fight give your dwarves {stat2}/{stat1} for each 7 dwarves you bought this game. (Bought "
        + (board?.heroSpecific["dwarvesBought"] ?? 0)
        + ")";
}
