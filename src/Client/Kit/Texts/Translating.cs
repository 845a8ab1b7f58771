namespace Duskmoot.Client;

/// <summary>Gives words that follow the language to labels and to the captions of controls.</summary>
public static class Translating
{
    /// <summary>Shows these words from now on, in place of any before.</summary>
    public static void Translate(this Label label, UiText text)
    {
        label.Text = text.ToString();
        foreach (var composed in label.Traits.OfType<LanguageTextComposed>())
            composed.compose = () => null;
        if (label.Traits.OfType<LanguageText>().FirstOrDefault() is { } following)
            following.textKey = text.Key;
        else if (text.Key is not null)
            label.AddTrait(new LanguageText(text.Key));
    }

    /// <summary>Shows a text made of words of the language, and makes it again after every language load.</summary>
    public static void TranslateWith(this Label label, Func<string> compose)
    {
        label.Text = compose();
        foreach (var keyed in label.Traits.OfType<LanguageText>())
            keyed.textKey = null;
        if (label.Traits.OfType<LanguageTextComposed>().FirstOrDefault() is { } following)
            following.compose = compose;
        else
            label.AddTrait(new LanguageTextComposed(compose));
    }

    /// <summary>Runs <paramref name="refresh" /> after every language load while the node lives.</summary>
    public static T FollowLanguage<T>(this T node, Action refresh)
        where T : Node
    {
        node.AddTrait(new LanguageFollower(refresh));
        return node;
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
