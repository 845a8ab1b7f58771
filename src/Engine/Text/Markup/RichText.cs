namespace Duskmoot.Engine;

/// <summary>The markup that labels read. <c>docs/engine.md</c> lists the tags.</summary>
public static class RichText
{
    /// <summary>Makes outside text, such as a player's name, safe to join with markup: it shows as it was typed.</summary>
    public static string Escape(string? text) => text?.Replace("<", "<lt>") ?? "";

    /// <summary>The words that the markup shows, without tags and sprites.</summary>
    public static string Strip(string markup) => WithoutInlines(MarkupParser.Parse(markup, 1).Text);

    internal static string WithoutInlines(string text) => text.Replace(StyledText.InlineMark.ToString(), "");
}
