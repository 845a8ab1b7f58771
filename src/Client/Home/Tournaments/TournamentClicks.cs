namespace Duskmoot.Client;

/// <summary>
/// The clicks on each tournament's fun button, counted on this device and those the server has. They last for the run,
/// across scenes, so that a match in between loses none.
/// </summary>
public sealed class TournamentClicks
{
    private readonly Dictionary<int, int> counted = [];
    private readonly Dictionary<int, int> sent = [];

    public static TournamentClicks Run => GameClient.Current.Single<TournamentClicks>();

    public int Counted(int tid) => counted.GetValueOrDefault(tid);

    public int Count(int tid) => counted[tid] = Counted(tid) + 1;

    /// <summary>Starts both counts from what the server has, unless this device has counted already.</summary>
    public void Adopt(int tid, int fromServer)
    {
        counted.TryAdd(tid, fromServer);
        sent.TryAdd(tid, fromServer);
    }

    /// <summary>
    /// The clicks that the server lacks, taken as sent at once, so that a second request meanwhile sends only newer
    /// ones. Give them back if the request fails.
    /// </summary>
    public int TakeUnsent(int tid)
    {
        var unsent = Counted(tid) - sent.GetValueOrDefault(tid);
        if (unsent > 0)
            sent[tid] = sent.GetValueOrDefault(tid) + unsent;
        return unsent;
    }

    public void GiveBack(int tid, int clicks) => sent[tid] = sent.GetValueOrDefault(tid) - clicks;
}
