namespace Duskmoot.Client;

/// <summary>What a screen lends to a <see cref="MatchSession" />. The match plays the same without any of it.</summary>
public sealed record MatchViews
{
    /// <summary>What the rules redraw in the recruit phase, the offer of heroes included.</summary>
    public IMatchView? Recruit { get; init; }

    public IVisuals? Visuals { get; init; }

    public ISessionView? Session { get; init; }

    public ITimerView? Timer { get; init; }

    /// <summary>Without it a fight settles unseen, within a few frames.</summary>
    public IBrawlView? Brawl { get; init; }
}
