namespace Duskmoot.Server;

/// <summary>
/// Plays the seats that no person holds. It keeps nothing between calls: one instance serves every seat of every match,
/// and a match that was stored goes on without it having to remember anything.
/// </summary>
public interface IBot
{
    /// <summary>One of the options, each of which is one or more hero keys separated by commas.</summary>
    string ChooseHero(BotTurn turn, IReadOnlyList<string> options);

    /// <summary>Plays one recruit phase through the seat's player actions, pending choices included.</summary>
    void PlayRecruitPhase(BotTurn turn);
}

/// <summary>All that a bot may know. The seat is in scope during the call.</summary>
/// <param name="Seat">Its game data is shared by the whole match.</param>
/// <param name="Difficulty">From <see cref="BotDifficulty.Easiest"/> to <see cref="BotDifficulty.Hardest"/>.</param>
/// <param name="Random">The bot's own luck, drawn from the match's seed. The seat's generator is the rules'
/// alone.</param>
/// <param name="PeekAtOpponent">
/// A new copy of the next opponent's board as it went into the last brawl; null in the first round.
/// </param>
public sealed record BotTurn(GameManager Seat, int Difficulty, Random Random, Func<BoardDto?> PeekAtOpponent);
