using System.Text.RegularExpressions;
using SmartFormat.Core.Formatting;
using SmartFormat.Core.Parsing;

namespace Duskmoot.Client;

/// <summary>One card's template together with everything that it may draw on.</summary>
internal sealed partial record CardText(
    StatDisplay Display,
    StatBase Stats,
    GameDataDto? GameData,
    BoardDto? Board = null,
    bool IsReference = false
)
{
    /// <summary>The template that stands for a text which only code can write.</summary>
    public const string Special = "_special_";

    // Each pass resolves one level of brackets; only a UI text that names itself needs more.
    private const int MaxPasses = 32;

    public string Template { get; init; } = Display.description;

    public CharData? Character { get; init; }

    public TreasureData? Treasure { get; init; }

    /// <summary>The text that this one is quoted in.</summary>
    private CardText? Outer { get; init; }

    public string ToRichText() =>
        TryExpand(out var text) ? CardMarkup.BoldKeywords(CardMarkup.Apply(text, insertPrevious: true)) : text;

    public string ToPlainText() => CardMarkup.StripTags(Expand());

    /// <summary>
    /// Another card's text, to stand inside this one. It leads with the hidden digits as every card text does, but has
    /// no icons or colours yet: it gets them once, with the whole, since a second pass would draw keyword icons twice.
    /// </summary>
    public string Quote(StatDisplay display, StatBase stats, bool isReference)
    {
        for (var text = this; text is not null; text = text.Outer)
        {
            if (text.Display == display)
            {
                Log.Error($"The text of {stats.name} quotes itself.");
                return "";
            }
        }
        var quoted = new CardText(display, stats, GameData, Board, isReference) { Outer = this };
        return quoted.TryExpand(out var expanded) ? CardMarkup.LeadWithHiddenDigits(expanded) : expanded;
    }

    private string Expand()
    {
        TryExpand(out var text);
        return text;
    }

    /// <summary>Resolves placeholders, then expressions. When a placeholder is faulty it gives the bare template.</summary>
    private bool TryExpand(out string text)
    {
        try
        {
            text = Placeholders.Fill(Template, DisplayDescriptionS.GetDisplayDescriptionS(Stats));
        }
        catch (Exception failure) when (failure is FormattingException or ParsingErrors)
        {
            Log.Error($"{Stats.name} error: {failure.Message}");
            text = Template;
            return false;
        }
        text = Util.Capitalize(EvaluateExpressions(text));
        return true;
    }

    private string EvaluateExpressions(string text)
    {
        for (var pass = 0; InnermostGroup.IsMatch(text); pass++)
        {
            if (pass == MaxPasses)
            {
                Log.Error($"The expressions in the text of {Stats.name} never end.");
                return "";
            }
            text = InnermostGroup.Replace(text, group => new CardExpression(this, group.Value).Replace());
        }
        return text;
    }

    [GeneratedRegex(@"\[[^\[\]]+\]")]
    private static partial Regex InnermostGroup { get; }
}
