namespace Duskmoot.Rules;

// The ways out of the rules. The static ones belong to the seat in scope.
public sealed partial class GameManager
{
    private const float NoticeSeconds = 1.8f;

    /// <summary>
    /// The screen, for what shows at once. Null without one, and also during a fight: that is simulated ahead of
    /// its playback, so it may show only through visual steps.
    /// </summary>
    public static IMatchView? View => Current?.OpenView;

    /// <summary>The builder of visual steps; null without a screen, so that no snapshot is made.</summary>
    public static IVisuals? Visuals => Current?.Outlets.Visuals;

    /// <summary>The guided tutorial's script; null in every other match.</summary>
    public static ITutorial? Tutorial => Current?.Outlets.Tutorial;

    /// <summary>The transcript of the running fight; null when none is kept, so that no line is built.</summary>
    public static BrawlTranscript? Transcript =>
        Current is { KeepsTranscript: true, phase: SeatPhase.Fighting } seat ? new(seat.data.brawlTranscript) : null;

    /// <summary>The limit on rules that set each other off.</summary>
    public static RuleChain Chain => inst.chain;

    private readonly RuleChain chain = new();

    public SeatOutlets Outlets { get; set; } = new();

    /// <summary>Whether fights are written to <see cref="GameDataDto.brawlTranscript"/>.</summary>
    public bool KeepsTranscript { get; set; }

    private IMatchView? OpenView => phase == SeatPhase.Fighting ? null : Outlets.View;

    /// <summary>Shows the player a short notice, in any phase.</summary>
    public void Message(string text) => Outlets.View?.Message(text, NoticeSeconds);
}
