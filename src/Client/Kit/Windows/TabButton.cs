namespace Duskmoot.Client;

/// <summary>Asks for a page, and stands out while that page is shown. Line several up in a <see cref="Row" />.</summary>
public sealed class TabButton : ButtonSfx
{
    private readonly TabManager tabManager;
    private readonly string tabName;

    public TabButton(TabManager tabManager, string tabName, UiText text)
        : base(Theme.Tab, text)
    {
        (this.tabManager, this.tabName) = (tabManager, tabName);
        Clicked = () => tabManager.TabShow(tabName);
        tabManager.Changed += ShowChoice;
        ShowChoice();
    }

    protected override void OnDestroyed() => tabManager.Changed -= ShowChoice;

    private void ShowChoice()
    {
        Style = tabManager.Current.Name == tabName ? Theme.ChosenTab : Theme.Tab;
        InvalidateLayout();
    }
}
