namespace Duskmoot.Rules;

/// <summary>Where a seat stands in the round. Rules give different results in different phases.</summary>
public enum SeatPhase
{
    /// <summary>The shop is open.</summary>
    Recruit,

    /// <summary>The brawl has been asked for, and no answer has been accepted yet.</summary>
    AwaitingBrawl,

    /// <summary>The fight is being simulated or played back.</summary>
    Fighting,

    /// <summary>The fight is over, and the rules of the round's end run.</summary>
    Settling,
}
