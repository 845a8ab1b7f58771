using System.Collections.ObjectModel;

namespace Duskmoot.Rules;

/// <summary>
/// Gathers characters for a visual step, each copied as it stands when added. Without a screen it stays
/// empty, so no rule may depend on what it holds.
/// </summary>
public sealed class Snapshots : Collection<CharData>
{
    public static Snapshots Of(params IEnumerable<CharData> characters) => [.. characters];

    protected override void InsertItem(int index, CharData item)
    {
        if (Visuals is not null)
            base.InsertItem(index, item.CloneStatsFull());
    }
}
