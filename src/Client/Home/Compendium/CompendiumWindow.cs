namespace Duskmoot.Client;

/// <summary>The compendium in a window of its own, over whatever screen it is opened from.</summary>
public sealed class CompendiumWindow : Dialog
{
    public CompendiumWindow(bool isCustomDisplay = false, UiText? title = null)
        : base(title ?? ("compendium", "Compendium"), new(1860, 980))
    {
        Name = "Compendium";
        Compendium = Body.Add(new Compendium(isCustomDisplay));
    }

    public Compendium Compendium { get; }

    /// <summary>Opens it on these rules, or on the session's.</summary>
    public void Show(GameDataDto? rules)
    {
        if (rules is not null)
            Compendium.SetData(rules);
        Open();
    }
}
