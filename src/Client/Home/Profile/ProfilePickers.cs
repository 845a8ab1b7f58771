namespace Duskmoot.Client;

/// <summary>What the three pickers of favourites share.</summary>
internal static class ProfilePickers
{
    /// <summary>Sorts the list, keeping equals in place and never throwing on the tolerant orders, and lines the displays up in its order.</summary>
    public static void SortInPlace<T>(List<T> list, Comparison<T>? order)
        where T : Node
    {
        if (order is not null)
            StableSort.Sort(list, order);
        foreach (var display in list)
            display.BringToFront();
    }

    /// <summary>Shows the entries whose names contain the search, regardless of case.</summary>
    public static void Search(IEnumerable<ProfileFavDisplay> displays, string search)
    {
        search = search.ToLowerInvariant();
        foreach (var display in displays)
            display.Active = Util.SearchOk(search, display.SearchText);
    }
}
