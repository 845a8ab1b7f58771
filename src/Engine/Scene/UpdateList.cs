/*
 * Keeps elements in numbered slots, and each element remembers its own number, so removal needs no
 * search. Removal only empties a slot, which keeps the other numbers valid during a walk. Update
 * closes the gaps before it walks; LateUpdate leaves them.
 */
namespace Duskmoot.Engine;

/// <summary>The live elements of a stage in the order they were enabled. It may change while it is walked.</summary>
internal sealed class UpdateList(Stage stage)
{
    private readonly List<Element?> slots = [];
    private bool hasGaps;

    public void Add(Element element)
    {
        element.UpdateSlot = slots.Count;
        slots.Add(element);
    }

    public void Remove(Element element)
    {
        slots[element.UpdateSlot] = null;
        element.UpdateSlot = -1;
        hasGaps = true;
    }

    public void Update()
    {
        CloseGaps();
        Walk(late: false);
    }

    public void LateUpdate() => Walk(late: true);

    private void Walk(bool late)
    {
        // The count is fixed first, so an element added during Update waits for LateUpdate to get
        // its first turn.
        for (int i = 0, count = slots.Count; i < count; i++)
        {
            // Caught per element, so one failure does not cost the rest their turn.
            try
            {
                if (late)
                    slots[i]?.RunLateUpdate();
                else
                    slots[i]?.RunUpdate();
            }
            catch (Exception exception)
            {
                stage.Report(exception);
            }
        }
    }

    private void CloseGaps()
    {
        if (!hasGaps)
            return;
        hasGaps = false;
        slots.RemoveAll(static element => element is null);
        // Later elements have moved down: in [A, null, C], C goes from slot 2 to 1.
        for (var i = 0; i < slots.Count; i++)
            slots[i]?.UpdateSlot = i;
    }
}
