namespace Duskmoot.Client;

/// <summary>Writes its label anew whenever a language is loaded. Where there is no text, the label keeps what it has.</summary>
public abstract class LanguageTextBase : Trait
{
    /// <summary>Runs after each writing.</summary>
    public Action? loadAction { get; set; }

    public void Load()
    {
        if (Translate() is not { } text)
            return;
        ((Label)Node).Text = text;
        loadAction?.Invoke();
    }

    protected abstract string? Translate();

    protected override void OnCreated()
    {
        Data.LanguageLoadAction += Load;
        Load();
    }

    protected override void OnDestroyed() => Data.LanguageLoadAction -= Load;
}

/// <summary>Keeps a label at the text of one key.</summary>
/// <param name="textReplace">A template in which <c>{text}</c> stands for that text; empty for none.</param>
public sealed class LanguageText(string? key, string textReplace = "") : LanguageTextBase
{
    /// <summary>Null leaves the label alone.</summary>
    public string? textKey { get; set; } = key;

    protected override string? Translate() => textKey is null ? null : Util.translate(textKey, textReplace);
}

/// <summary>Keeps a label at a text that quotes the game data. Call <c>Load</c> if that arrives later.</summary>
public sealed class LanguageTextData(string textKey) : LanguageTextBase
{
    protected override string? Translate() => Util.translateData(textKey);
}

/// <summary>Keeps a label at several texts: a line each, or placed at <c>{0}</c>, <c>{1}</c>… of a template.</summary>
public sealed class LanguageTextMultiple(string[] textKeys, string textReplace = "") : LanguageTextBase
{
    protected override string? Translate() => Util.translateMultiple(textKeys, textReplace);
}

/// <summary>Keeps a label at a text composed of words of the language, such as a list row's summary.</summary>
public sealed class LanguageTextComposed(Func<string?> compose) : LanguageTextBase
{
    public Func<string?> compose { get; set; } = compose;

    protected override string? Translate() => compose();
}

/// <summary>Runs an action after every language load, for as long as its node lives: for words that are not a label's.</summary>
public sealed class LanguageFollower(Action refresh) : Trait
{
    protected override void OnCreated() => Data.LanguageLoadAction += refresh;

    protected override void OnDestroyed() => Data.LanguageLoadAction -= refresh;
}
