using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;

namespace Duskmoot.Game.Tests;

// Boards put into the server's record of the match, behind everyone's back.
public sealed partial class TestPlayer
{
    /// <summary>
    /// Gives the player a board that client and server both hold. Before <paramref name="build" /> has its say, that is
    /// empty but for a hero without a power in play and 20 gold. <paramref name="opponent" /> may change the board of
    /// the coming brawl's opponent alike.
    /// </summary>
    public void SetBoard(Action<BoardBuilder> build, Action<BoardDto>? opponent = null)
    {
        Rest();
        var builder = new BoardBuilder(Seat.data, Board.uid).Hero("mask");
        var board = builder.Board;
        (board.name, board.opponent, board.shopSeed) = (Board.name, Board.opponent, Seat.seed);
        (board.gold, board.rolls, board.heroSpecific["init"]) = (20, 1, 1);
        build(builder);
        Store(board);
        if (opponent is not null)
        {
            var theirs = Stored(board.opponent);
            opponent(theirs);
            Store(theirs);
        }
        // The server takes up a stored match that has changed, and the client fetches its board on entering again.
        Reconnect();
        game.RunFor(2.2f);
    }

    /// <summary>A board as the server keeps it.</summary>
    public BoardDto Stored(int uid) => Json.Read<BoardDto>($"{StoredBoard(ReadState(), uid)}");

    private void Store(BoardDto board)
    {
        var state = ReadState();
        StoredBoard(state, board.uid).Replace(JObject.Parse(Json.Write(board)));
        using var database = OpenDatabase();
        using var command = new SqliteCommand(
            $"UPDATE lobbies SET state = @state WHERE id = {Session.LobbyId}",
            database
        );
        command.Parameters.AddWithValue("state", state.ToString());
        command.ExecuteNonQuery();
    }

    private JObject ReadState()
    {
        using var database = OpenDatabase();
        using var command = new SqliteCommand($"SELECT state FROM lobbies WHERE id = {Session.LobbyId}", database);
        return JObject.Parse($"{command.ExecuteScalar()}");
    }

    private static JToken StoredBoard(JObject state, int uid) =>
        state.SelectTokens("$..Board").Single(stored => (int?)stored["uid"] == uid);

    private SqliteConnection OpenDatabase()
    {
        string file = Directory.GetFiles(game.Server.Options.Folder, "*.db").Single();
        var database = new SqliteConnection($"Data Source={file};Pooling=False");
        database.Open();
        return database;
    }
}
