namespace Duskmoot.Server;

/// <summary>Sets up the match of a mode: its rules, its people, and bots for the other seats.</summary>
internal sealed class MatchMaker(
    LobbyStore lobbies,
    BotRoster bots,
    AccountStore accounts,
    Wardrobe wardrobe,
    ServerOptions options
)
{
    public Match Start(GameMode mode, IReadOnlyList<int> people, int difficulty)
    {
        var lobby = new LobbyDto
        {
            type = mode.Type,
            patch = GameVersion.Patch,
            difficultyPercentage = difficulty,
        };
        List<Entrant> entrants =
        [
            .. people.Select(uid => new Entrant(wardrobe.LookOf(accounts[uid]))),
            .. bots.Draw(mode.Seats - people.Count).Select(bot => new Entrant(wardrobe.LookOf(bot), difficulty)),
        ];
        return lobbies.Start(options.LoadCards(mode.Rules, lobby), entrants);
    }
}
