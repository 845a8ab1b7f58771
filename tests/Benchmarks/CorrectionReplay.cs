using Duskmoot.Client;
using Duskmoot.Fixtures;
using Duskmoot.Server;

namespace Duskmoot.Benchmarks;

/// <summary>
/// What it takes to run a session's fights again: for each round, the own board and the server's record that went into
/// the fight, the client's transcript of it, and the board that came out. Written only for a match that the server
/// corrected.
/// </summary>
internal sealed class CorrectionReplay(ApiUser account, MatchSession session)
{
    private readonly List<Fight> fights = [];

    /// <summary>Notes the brawl that has just ended, once its shop is open.</summary>
    public void NoteFight(int round)
    {
        var record = account.Get($"/game/lobby.php?lobby={session.LobbyId}&action=brawl&round={round}");
        fights.Add(
            new Fight(
                round,
                session.Brawl.BoardBeforeFight is { } before ? Json.Write(before) : null,
                record.Text,
                [.. session.Seat.data.brawlTranscript],
                Json.Write(BoardWithSeed())
            )
        );
    }

    /// <summary>Writes the match into the folder and returns the file's path.</summary>
    public string Write(DirectoryInfo folder, IEnumerable<string> errors)
    {
        folder.Create();
        string path = Path.Combine(folder.FullName, $"lobby-{session.LobbyId}-{Environment.ProcessId}.json");
        var written = new
        {
            lobby = session.LobbyId,
            uid = session.Seat.playerUid,
            errors,
            data = GameDataJson.Write(session.Seat.data),
            fights,
        };
        File.WriteAllText(path, Json.Write(written));
        return path;
    }

    private BoardDto BoardWithSeed()
    {
        var board = Json.Copy(session.Seat.board);
        board.shopSeed = session.Seat.seed;
        return board;
    }

    private sealed record Fight(
        int round,
        string? boardBefore,
        string record,
        List<string> transcript,
        string boardAfter
    );
}
