namespace Duskmoot.Client;

/// <summary>The compendium in a window of its own, over whatever screen it is opened from.</summary>
public sealed class CompendiumWindow : Dialog
{
    private readonly bool isCustomDisplay;
    private Compendium? compendium;

    public CompendiumWindow(bool isCustomDisplay = false, UiText? title = null)
        : base(title ?? ("compendium", "Compendium"), new(1860, 980))
    {
        Name = "Compendium";
        GrowWithScreen();
        this.isCustomDisplay = isCustomDisplay;
    }

    /// <summary>Built on first use: every screen has a compendium window, and most are never opened.</summary>
    public Compendium Compendium => compendium ??= Body.Add(new Compendium(isCustomDisplay));

    /// <summary>Opens it on these rules, or on the session's.</summary>
    public void Show(GameDataDto? rules)
    {
        var shown = Compendium;
        if (rules is not null)
            shown.SetData(rules);
        Open();
    }
}
