namespace Duskmoot.Server;

/// <summary>What a match needs from whoever runs it.</summary>
/// <param name="ReportFault">Told when a rule or a bot throws. The match itself recovers and goes on.</param>
public sealed record MatchContext(IBot Bot, TimeProvider Clock, Action<Exception> ReportFault)
{
    /// <summary>Runs rules on a seat; false when they threw, which leaves its board in any state.</summary>
    internal bool Guard(Action rules)
    {
        try
        {
            rules();
            return true;
        }
        catch (Exception fault)
        {
            ReportFault(fault);
            return false;
        }
    }
}

/// <summary>Someone who takes a seat in a new match.</summary>
/// <param name="Look">Its <c>id</c> becomes the seat's uid.</param>
/// <param name="BotDifficulty">Null for a person.</param>
public sealed record Entrant(UserDisplayDto Look, int? BotDifficulty = null);
