namespace Duskmoot.Client;

/// <summary>Holds pages and shows one at a time, starting with the first.</summary>
public class TabManager : Node
{
    private readonly TabDisplay[] tabList;
    private readonly Dictionary<string, Action> actionOnTab = [];

    public TabManager(params TabDisplay[] tabList)
    {
        this.tabList = tabList;
        Anchor = Anchor.Fill;
        Current = tabList[0];
        foreach (var tab in tabList)
            Add(tab).Active = tab == Current;
    }

    /// <summary>Another page has become the <see cref="Current" /> one.</summary>
    public event Action? Changed;

    public TabDisplay Current { get; private set; }

    /// <summary>Whether it goes back to the first page each time it becomes live.</summary>
    public bool showFirstOnEnable { get; init; }

    /// <summary>Sets what runs whenever a page is asked for by name, even if it is already shown.</summary>
    public void ActionOnTabAdd(string tabName, Action action) => actionOnTab[tabName] = action;

    public void TabShow(string tabName)
    {
        actionOnTab.GetValueOrDefault(tabName)?.Invoke();
        if (tabList.LastOrDefault(tab => tab.Name == tabName) is { } named)
            TabShow(named);
        else
            Log.Error($"{Name} Tab not found: '{tabName}'");
    }

    public void TabShow(TabDisplay tab)
    {
        if (tab == Current)
            return;
        Current.Hide();
        Current = tab;
        tab.Show();
        Changed?.Invoke();
    }

    protected override void OnEnabled()
    {
        if (showFirstOnEnable)
            TabShow(tabList[0].Name);
    }
}
