using Dapper;
using Microsoft.Data.Sqlite;

namespace Duskmoot.Server;

/// <summary>
/// The server's one SQLite connection; not for two threads at once. Values always travel as parameters: the members of
/// <c>args</c>, written <c>@name</c> in the statement.
/// </summary>
internal sealed class Database : IDisposable
{
    private const string FileName = "server.db";

    private readonly SqliteConnection connection;
    private SqliteTransaction? current;

    private Database(SqliteConnection connection) => this.connection = connection;

    /// <summary>Whoever keeps stored things in memory must forget them.</summary>
    public event Action? RolledBack;

    /// <exception cref="IOException">The file cannot be opened, or is no database.</exception>
    public static Database Open(string folder)
    {
        string path = Path.Combine(folder, FileName);
        var source = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            ForeignKeys = true,
        };
        var database = new Database(new SqliteConnection(source.ConnectionString));
        try
        {
            Directory.CreateDirectory(folder);
            database.connection.Open();
            database.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
            database.Execute("CREATE TABLE IF NOT EXISTS schemas (feature TEXT PRIMARY KEY, steps INTEGER NOT NULL)");
            return database;
        }
        catch (Exception failure) when (failure is SqliteException or UnauthorizedAccessException)
        {
            database.Dispose();
            throw new IOException($"Could not open {path}: {failure.Message}", failure);
        }
    }

    /// <summary>
    /// Runs those of a feature's steps that this file has not had yet. A change is a new step at the end.
    /// </summary>
    public void Schema(string feature, params string[] steps) =>
        InTransaction(() =>
        {
            int done = Find<int>("SELECT steps FROM schemas WHERE feature = @feature", new { feature });
            foreach (string step in steps.Skip(done))
                Execute(step);
            int now = Math.Max(done, steps.Length);
            return Execute("REPLACE INTO schemas VALUES (@feature, @now)", new { feature, now });
        });

    /// <summary>Keeps all that the work writes or, if it throws, none of it. Other processes wait their turn.</summary>
    public T InTransaction<T>(Func<T> work)
    {
        using var transaction = connection.BeginTransaction();
        current = transaction;
        try
        {
            var result = work();
            transaction.Commit();
            return result;
        }
        catch
        {
            RolledBack?.Invoke();
            throw;
        }
        finally
        {
            current = null;
        }
    }

    /// <summary>The number of rows changed.</summary>
    public int Execute(string sql, object? args = null) => connection.Execute(sql, args, current);

    /// <summary>The first row, or the default if there is none.</summary>
    public T? Find<T>(string sql, object? args = null) => connection.Query<T>(sql, args, current).FirstOrDefault();

    public List<T> Query<T>(string sql, object? args = null) => [.. connection.Query<T>(sql, args, current)];

    public void Dispose() => connection.Dispose();
}
