using System.Collections;

namespace Duskmoot.Client;

/// <summary>Ends the game, but first gives the server a moment to take the player out of the queue.</summary>
public sealed class GameExit(HomeManager home) : Node
{
    private const float PatienceSeconds = 2;

    /// <summary>If leaving the queue turns up a match, that is entered instead.</summary>
    public void Quit() => Run(LeaveQueueAndQuit(evenWithMatch: false));

    protected override void OnStarted() => Stage.Host.CloseRequested = Close;

    protected override void OnDestroyed() => GameClient.Current.Host.CloseRequested = null;

    // It outlives the scene, which a match found meanwhile would end.
    private void Close() => AudioManager.inst.Run(LeaveQueueAndQuit(evenWithMatch: true));

    private IEnumerator LeaveQueueAndQuit(bool evenWithMatch)
    {
        var host = Stage.Host;
        if (home.Window?.Queue is { InQueue: true } queue)
        {
            var deadline = host.Stage.Time.RealNow + PatienceSeconds;
            queue.QueueCancel();
            yield return Wait.Until(() => !queue.IsCancelling || host.Stage.Time.RealNow >= deadline);
        }
        if (evenWithMatch || !home.Entry.IsGameFound)
            host.Quit();
    }
}
