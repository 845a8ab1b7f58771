namespace Duskmoot.Client;

/// <summary>The spells that wait for a side's next fight: an icon for each, with the number of its copies.</summary>
public sealed class SpellCombatList : Row
{
    private const float IconSize = 75;
    private const float Room = 340;

    private readonly Dictionary<string, SpellDisplayBehaviour> displays = [];

    public SpellCombatList() => Spacing = 8;

    public void Show(IReadOnlyList<string> spells)
    {
        if (!displays.Keys.All(spells.Contains))
        {
            DestroyChildren();
            displays.Clear();
        }
        foreach (var (name, count) in spells.Where(Data.DisplayData.spells.ContainsKey).CountBy(name => name))
        {
            if (!displays.TryGetValue(name, out var icon))
                displays[name] = icon = AddIcon(name);
            icon.CountSet(count);
        }
        Scale = new(Math.Min(1, Room / (Math.Max(displays.Count, 1) * (IconSize + Spacing))));
    }

    private SpellDisplayBehaviour AddIcon(string name)
    {
        var icon = Add(new SpellDisplayBehaviour { Size = new(IconSize), countText = { Scale = new(1.5f) } });
        icon.Init(new() { name = name }, shopIndex: -1);
        icon.CoinHide(heroSpell: "");
        return icon;
    }
}
