namespace Duskmoot.Client;

/// <summary>Which of the session's buttons are on offer. A command that is not on offer does nothing.</summary>
/// <param name="Ready">For <see cref="Readiness.Press" />.</param>
/// <param name="Surrender">For <see cref="MatchEnding.Surrender" />.</param>
/// <param name="Finish">For <see cref="MatchEnding.FinishGame" />.</param>
public readonly record struct MatchControls(bool Ready, bool Surrender, bool Finish);
