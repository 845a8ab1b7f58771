namespace Duskmoot.Rules;

/// <summary>Where a seat's rules report to. A server, a bot or a test leaves out whatever it has no use for.</summary>
public sealed record SeatOutlets
{
    public IMatchView? View { get; init; }
    public IVisuals? Visuals { get; init; }
    public IActionSink? Actions { get; init; }
    public ITutorial? Tutorial { get; init; }
}
