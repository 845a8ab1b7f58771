namespace Duskmoot.Client;

/// <summary>Explains the keywords of a text, one under the other. It is inactive while there are none.</summary>
public sealed class KeywordDisplayContainer : Column
{
    public KeywordDisplayContainer(float width) => (Width, Spacing, Active) = (width, 6, false);

    /// <summary>Its height is settled on return.</summary>
    public void KeywordsVisibility(string? text)
    {
        DestroyChildren();
        if (!string.IsNullOrEmpty(text))
            AddRange(Keyword.In(text).Select(keyword => new KeywordDisplay(keyword, Width)));
        Active = Children.Count > 0;
        ArrangeNow();
    }
}
