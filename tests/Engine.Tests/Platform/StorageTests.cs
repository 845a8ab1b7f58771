/*
 * Checks what reaches the disk and what comes back. The settings tests write with one
 * SettingsStore and read with a new one on the same path, so values must pass through the file;
 * they cover a foreign culture, damaged content and a failed save. The last test checks which
 * relative names DataFolder.Confine accepts. Each test has its own TempFolder.
 */
using System.Globalization;

namespace Duskmoot.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string SettingsPath => folder.Data.PathOf("settings.json");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Saved_values_come_back_whatever_the_culture()
    {
        // This culture writes 0.15 as "0,15", which would be misread after the switch back if the
        // file followed the current culture.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        var store = new SettingsStore(SettingsPath);
        store.SetString("name", "\"Wren\"\nみ");
        store.SetInt("volume", -75);
        store.SetFloat("delay", 0.15f);
        store.SetInt("gone", 1);
        store.DeleteKey("gone");
        Assert.True(store.Save());
        store.SetInt("unsaved", 1);

        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var read = new SettingsStore(SettingsPath);
        // Neither the deleted key nor the one set after Save is there. The keys come back sorted,
        // not in the order they were set.
        Assert.Equal(["delay", "name", "volume"], read.Keys);
        Assert.Equal(
            ("\"Wren\"\nみ", -75, 0.15f),
            (read.GetString("name"), read.GetInt("volume"), read.GetFloat("delay"))
        );
        // A value of another type counts as absent: "name" holds text, so GetInt returns the
        // fallback 7.
        Assert.Equal((7, 1.5f), (read.GetInt("name", 7), read.GetFloat("absent", 1.5f)));
    }

    /// <summary>
    /// The last two rows keep what can be read: "first" is 5, even from the quoted "5", though the
    /// file breaks off or a later key is half a surrogate pair. The other rows yield nothing, so
    /// GetInt falls back to 0.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("\0\0\0\0", 0)]
    [InlineData("[1, 2]", 0)]
    [InlineData("""{ "first": "5", "second": "cut of""", 5)]
    [InlineData("""{ "first": 5, "\ud800": "" }""", 5)]
    public void A_damaged_file_is_salvaged_and_set_aside(string content, int first)
    {
        using var quiet = Log.Enter(new MemoryLog());
        File.WriteAllText(SettingsPath, content);

        var store = new SettingsStore(SettingsPath);
        store.SetInt("later", 2);
        store.Save();

        var read = new SettingsStore(SettingsPath);
        Assert.Equal((first, 2), (read.GetInt("first"), read.GetInt("later")));
        Assert.Equal(content, File.ReadAllText(SettingsPath + ".damaged"));
    }

    [Fact]
    public void A_failed_save_is_reported_and_made_up_for_by_the_next()
    {
        var log = new MemoryLog();
        using var scope = Log.Enter(log);
        var store = new SettingsStore(SettingsPath);
        store.SetInt("volume", 3);
        // A directory in the place of the file makes the save fail on each platform.
        Directory.CreateDirectory(SettingsPath);

        Assert.False(store.Save());
        Assert.Single(log.Errors);
        // A failed save must not leave a temporary file behind either.
        Assert.Empty(folder.Files);

        Directory.Delete(SettingsPath);
        // No value is set in between, so the failed save must have left the change marked as
        // unsaved.
        Assert.True(store.Save());
        Assert.Equal(3, new SettingsStore(SettingsPath).GetInt("volume"));
    }

    /// <summary>
    /// Two dots within a name, as in "wolf..v2.png", are no step up and pass. Backslashes, drive
    /// letters and ".. " with a trailing space are refused on every platform, not just where they
    /// have a meaning.
    /// </summary>
    [Theory]
    [InlineData("Cards/wolf..v2.png", true)]
    [InlineData("../wolf.png", false)]
    [InlineData("Cards/../../wolf.png", false)]
    [InlineData(@"Cards\.. \wolf.png", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("C:wolf.png", false)]
    [InlineData("wolf\0.png", false)]
    public void Outside_names_stay_inside_the_folder(string name, bool allowed) =>
        Assert.Equal(allowed ? folder.Data.PathOf(name) : null, folder.Data.Confine(name));
}
