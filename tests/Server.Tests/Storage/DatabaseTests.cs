/*
 * Tests schema upgrades and rollback of Database on a real file. Each test gets its own temporary
 * folder, which Dispose deletes once the test has closed its database.
 */
namespace Duskmoot.Server.Tests;

public sealed class DatabaseTests : IDisposable
{
    private const string CreateNotes = "CREATE TABLE notes (text TEXT); INSERT INTO notes VALUES ('kept')";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("duskmoot-database-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void AnOlderFileGetsOnlyTheStepsThatItLacks()
    {
        // The block closes the first connection before the same file is opened again.
        using (var old = Database.Open(folder.FullName))
            old.Schema("notes", CreateNotes);

        using var database = Database.Open(folder.FullName);
        // Running CreateNotes again would fail on the existing table, so only the second step may
        // run; it gives the old row 3 stars.
        database.Schema("notes", CreateNotes, "ALTER TABLE notes ADD stars INTEGER DEFAULT 3");

        Assert.Equal([("kept", 3)], database.Query<(string, int)>("SELECT * FROM notes"));
    }

    [Fact]
    public void WorkThatThrowsLeavesNothingBehind()
    {
        using var database = Database.Open(folder.FullName);
        database.Schema("notes", CreateNotes);
        bool told = false;
        database.RolledBack += () => told = true;

        // DELETE reports one row, so the divisor is 1 - 1 = 0 and the exception comes after the
        // row has been removed.
        Assert.Throws<DivideByZeroException>(() =>
            database.InTransaction(() => 1 / (database.Execute("DELETE FROM notes") - 1))
        );

        Assert.Equal(("kept", true), (database.Find<string>("SELECT text FROM notes"), told));
    }
}
