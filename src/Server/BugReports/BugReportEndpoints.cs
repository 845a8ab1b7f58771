/*
 * Serves one route, which Map binds to Receive. A report is checked for size and form before
 * anything is stored, then gets a table row, whose id names its two files. The row holds only who
 * sent it and when, so the id is what ties it to the description, board and picture on disk.
 */
namespace Duskmoot.Server;

/// <summary>
/// Keeps the bug reports that players send, in "bug-reports" in the server's folder: a JSON file with the account, the
/// time, the description and the board, and the screenshot beside it. The server numbers them itself.
/// </summary>
internal sealed class BugReportEndpoints
{
    public const string FolderName = "bug-reports";

    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0d, 0x0a, 0x1a, 0x0a];

    private readonly Database database;
    private readonly string folder;
    private readonly ServerConfig config;
    private readonly TimeProvider clock;

    public BugReportEndpoints(Database database, string serverFolder, ServerConfig config, TimeProvider clock)
    {
        (this.database, this.config, this.clock) = (database, config, clock);
        folder = Path.Combine(serverFolder, FolderName);
        database.Schema(
            "bugReports",
            """
            CREATE TABLE bugReports (
                id INTEGER PRIMARY KEY,
                account INTEGER NOT NULL,
                received INTEGER NOT NULL
            );
            """
        );
    }

    public void Map(Api api) => api.Map("POST /game/bug.php", Receive);

    private string Receive(Call call)
    {
        var (description, board, screenshot) = (call.Part("description"), call.Part("board"), call.Part("screenshot"));
        // The limit covers the three parts together, and a sum exactly equal to it still passes.
        if (description.Length + board.Length + screenshot.Length > config.BugReportMaxBytes)
            throw Refusal.BadRequest();
        // Only the leading eight bytes of the picture are compared, so an empty or shorter one is
        // refused too.
        if (!screenshot.AsSpan().StartsWith(PngSignature) || !Json.TryRead<BoardDto>(Text(board), out _))
            throw Refusal.BadRequest();

        var received = clock.GetUtcNow().UtcDateTime;
        // The insert comes before the files because the database hands out the number: id 7 gives
        // report-7.png and report-7.json.
        int id = database.Find<int>(
            "INSERT INTO bugReports (account, received) VALUES (@account, @ticks) RETURNING id",
            new { account = call.Uid, ticks = received.Ticks }
        );
        Directory.CreateDirectory(folder);
        var report = new
        {
            account = call.Uid,
            received,
            description = Text(description),
            board = Newtonsoft.Json.Linq.JToken.Parse(Text(board)),
        };
        // The picture goes first, so a failure here leaves no JSON file that lacks its screenshot.
        WholeFile.Write(Path.Combine(folder, $"report-{id}.png"), screenshot);
        WholeFile.Write(Path.Combine(folder, $"report-{id}.json"), Json.Write(report));
        return "received";
    }

    private static string Text(byte[] part) => System.Text.Encoding.UTF8.GetString(part);
}
