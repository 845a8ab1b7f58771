namespace Duskmoot.Server;

/// <summary>
/// Who may watch a match: its players, the accounts of the operator's list, and whoever a search has let in.
/// </summary>
internal sealed class SpectatorList
{
    private readonly Database database;
    private readonly ServerConfig config;

    public SpectatorList(Database database, ServerConfig config)
    {
        (this.database, this.config) = (database, config);
        database.Schema(
            "spectators",
            """
            CREATE TABLE spectators (
                viewer INTEGER NOT NULL,
                lobby INTEGER NOT NULL,
                PRIMARY KEY (viewer, lobby)
            );
            """
        );
    }

    /// <summary>
    /// Matches that anyone may watch, whom they may find by id; those of a tournament, say. A feature that holds such
    /// matches adds its test here.
    /// </summary>
    public List<Func<Match, bool>> OpenToAll { get; } = [];

    /// <summary>Whether the account may look a player up by name.</summary>
    public bool MaySearch(int viewer) => config.SpectateUserIds.Contains(viewer);

    /// <summary>Whether the account may find the match by a player's id, and so watch it.</summary>
    public bool MayFind(int viewer, Match match) => MaySearch(viewer) || OpenToAll.Exists(open => open(match));

    public bool MayWatch(int viewer, Match match) =>
        match.SeatOf(viewer) is not null
        || match.Data.lobby.tid is not null // a tournament's matches are open to all
        || MayFind(viewer, match)
        || database.Find<bool>(
            "SELECT 1 FROM spectators WHERE viewer = @viewer AND lobby = @lobby",
            new { viewer, lobby = match.Data.lobby.id }
        );

    /// <summary>Lets the account watch the match from now on.</summary>
    public void Admit(int viewer, Match match) =>
        database.Execute(
            "INSERT OR IGNORE INTO spectators VALUES (@viewer, @lobby)",
            new { viewer, lobby = match.Data.lobby.id }
        );
}
