namespace Duskmoot.Rules.Tests;

/// <summary>A screen and a session that only write down what a seat tells them.</summary>
public sealed class RecordingScreen : OutletRecorder
{
    private readonly GameManager seat;

    /// <summary>Attaches itself to the seat.</summary>
    public RecordingScreen(GameManager seat)
    {
        this.seat = seat;
        seat.Outlets = seat.Outlets with
        {
            View = Record<IMatchView>(),
            Visuals = Record<IVisuals>(),
            Actions = Record<IActionSink>(),
        };
    }

    /// <summary>The steps that wait for the fight's playback.</summary>
    public IEnumerable<OutletCall> Queued => seat.brawlAnimationQueue.Cast<OutletCall>();

    public IEnumerable<string> Messages => FirstArguments<string>(nameof(IMatchView.Message));

    public IEnumerable<ActionDto> Actions => FirstArguments<ActionDto>(nameof(IActionSink.ActionTaken));

    private IEnumerable<T> FirstArguments<T>(string name) =>
        Calls.Where(call => call.Name == name).Select(call => call.Arguments[0]).Cast<T>();
}
