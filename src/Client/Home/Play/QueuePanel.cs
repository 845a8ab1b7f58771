/*
 * Shows the mode and waiting time of a live queue and a button to leave it, reading them anew in
 * every LateUpdate, so that nothing has to tell the panel of a change.
 */
namespace Duskmoot.Client;

/// <summary>The queue's mode and clock, and the way out of it.</summary>
internal sealed class QueuePanel : HomePanel
{
    private readonly Matchmaking queue;
    private readonly MmrByStringDisplay badge = new();
    private readonly Label mode = new() { Style = Theme.Subheading with { Size = 34 } };
    private readonly Label textTimer = new()
    {
        Style = Theme.Number with { Size = 64, Color = Theme.Cream },
        Width = 180,
    };
    private readonly ButtonSfx queueCancelButton;

    public QueuePanel(Matchmaking queue)
        : base(("queue-title", "Seeking Rivals"), 620)
    {
        this.queue = queue;
        queueCancelButton = new(Theme.Plain, ("cancel", "Cancel")) { Clicked = queue.QueueCancel };
        AddRange(SideBySide(badge, mode), SideBySide(new Spinner(), textTimer), queueCancelButton);
    }

    protected override void LateUpdate()
    {
        // QueueStart stores the mode before the queue begins, so this is the mode being queued
        // for.
        var last = LastMode.Stored;
        badge.Display(last.Mode, realtime: true);
        mode.Text = last.Title;
        textTimer.Text = Util.GetSecondsText(queue.QueueTimer);
        // A failed request to leave ends the routine while the queue goes on, and the button then
        // works again.
        queueCancelButton.Interactable = !queue.IsCancelling;
    }
}
