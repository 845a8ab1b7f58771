namespace Duskmoot.Client;

/// <summary>The spells that wait for a side's next fight: an icon for each, with the number of its copies.</summary>
public sealed class SpellCombatList : Row
{
    private const float IconSize = MatchLayout.CombatSpellSize;

    private readonly Dictionary<string, SpellDisplayBehaviour> displays = [];
    private readonly float room;

    // The list last shown, as the caller passed it, and its names in the order first seen.
    private IReadOnlyList<string> spells = [];
    private List<string> reducedList = [];

    /// <param name="room">The width that the row shrinks into.</param>
    public SpellCombatList(float room) => (this.room, Spacing) = (room, 8);

    /// <summary>
    /// Icons keep their places while names are only added or counted anew. A name that is gone, or a list shorter than
    /// the one last shown, lays the row out afresh in the new order.
    /// </summary>
    public void Show(IReadOnlyList<string> spells)
    {
        var counts = spells.CountBy(name => name).ToList();
        if (spells.Count < this.spells.Count || !reducedList.All(name => counts.Exists(count => count.Key == name)))
        {
            DestroyChildren();
            displays.Clear();
        }
        this.spells = spells;
        foreach (var (name, count) in counts.Where(count => Data.DisplayData.spells.ContainsKey(count.Key)))
        {
            if (!displays.TryGetValue(name, out var icon))
                displays[name] = icon = AddIcon(name);
            icon.CountSet(count);
        }
        reducedList = [.. counts.Select(count => count.Key)];
        Scale = new(Math.Min(1, room / (Math.Max(displays.Count, 1) * (IconSize + Spacing))));
    }

    private SpellDisplayBehaviour AddIcon(string name)
    {
        var icon = Add(new SpellDisplayBehaviour { Size = new(IconSize), countText = { Scale = new(1.5f) } });
        icon.Init(new() { name = name }, shopIndex: -1);
        icon.CoinHide(heroSpell: "");
        return icon;
    }
}
