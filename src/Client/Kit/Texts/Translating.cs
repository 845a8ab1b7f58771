namespace Duskmoot.Client;

/// <summary>Gives words that follow the language to labels and to the captions of controls.</summary>
public static class Translating
{
    /// <summary>Shows these words from now on, in place of any before.</summary>
    public static void Translate(this Label label, UiText text)
    {
        label.Text = text.ToString();
        if (label.Traits.OfType<LanguageText>().FirstOrDefault() is { } following)
            following.textKey = text.Key;
        else if (text.Key is not null)
            label.AddTrait(new LanguageText(text.Key));
    }

    public static Toggle WithCaption(this Toggle toggle, UiText text)
    {
        toggle.Caption.Translate(text);
        return toggle;
    }

    public static TextField WithHint(this TextField field, UiText text)
    {
        field.Hint.Translate(text);
        return field;
    }
}
