/*
 * Damages one file at a time between two launches on the same device and checks what the second
 * launch makes of it. The first launch registers a player and saves a marker in the settings and
 * in the account's cache; FileOf then finds the file a pattern stands for, and Spoil overwrites
 * it. After the restart the loss must be logged, the window must be one a player can go on from,
 * and markers in undamaged files must still be there. A second test writes settings that parse as
 * JSON but hold unusable values, and plays on into a match.
 */
namespace Duskmoot.Game.Tests;

/// <summary>Every file that the game reads at its start, damaged in the ways that disks and editors damage files.</summary>
public sealed class DamagedFileTests : HomeTest
{
    public enum Damage
    {
        /// <summary>
        /// Keeps the first half of the file, so what is left starts well and breaks off.
        /// </summary>
        Truncated,
        Garbage,
        /// <summary>
        /// Well-formed content of another shape, which a parser accepts and only the code that uses
        /// the result can refuse.
        /// </summary>
        WrongType,
    }

    /// <summary>
    /// Pairs each of the four patterns with each kind of damage, which gives 4 × 3 = 12 cases; a
    /// new Damage value joins in by itself, but goes to the last arm of Spoil unless it gets its
    /// own.
    /// </summary>
    public static TheoryData<string, Damage> Files
    {
        get
        {
            var files = new TheoryData<string, Damage>();
            foreach (var file in new[] { "settings.json", "secrets.json", "keys/*.xml", "servers/*/cache.json" })
            foreach (var damage in Enum.GetValues<Damage>())
                files.Add(file, damage);
            return files;
        }
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void A_damaged_file_is_said_once_and_costs_only_what_it_held(string pattern, Damage damage)
    {
        var player = Launch().Register();
        Settings.Store.SetString("~marker", "kept");
        Settings.Store.Save();
        player.Client.Storage.Cache.SetString("~marker", "kept");
        player.Client.Storage.Cache.Save();
        // The client is killed before the file is spoiled, so the next launch is the one that
        // meets the damage.
        Game.Kill(player);
        var file = FileOf(pattern);
        Spoil(file, damage);

        var startLog = new MemoryLog();
        using (Log.Enter(startLog))
            player = Launch();

        // Losing the sign-in is allowed here, as long as the player lands on the window for
        // registering; the last assertion narrows this down for files that hold no part of the
        // account.
        var signedIn = player.Home.Shown == WindowsEnum.Home;
        Assert.True(signedIn || player.Home.Shown == WindowsEnum.RegisterWithout, $"Stuck on {player.Home.Shown}");
        // A message may come while the game is launching or later through the host, so both logs
        // are joined. Single fails on silence as well as on a second message that names the file.
        var said = startLog.Entries.Concat(player.Host.Logged.Entries).Select(entry => entry.Message);
        Assert.Single(said, message => message.Contains(Path.GetFileName(file)));

        // What the damaged file held may be lost; nothing else may.
        if (pattern != "settings.json")
            Assert.Equal("kept", Settings.Store.GetString("~marker"));
        if (!pattern.EndsWith("cache.json"))
            Assert.Equal("kept", player.Client.Storage.Cache.GetString("~marker"));
        // Only the secrets and the keys may cost the account. For settings.json and cache.json the
        // player must be on Home without a single request to /authentication/, so a silent new
        // registration does not pass either.
        if (pattern is not ("secrets.json" or "keys/*.xml"))
            Assert.True(
                signedIn && player.Sent("/authentication/").Count == 0,
                "The account was lost with another file"
            );
    }

    [Fact]
    public void Settings_of_the_wrong_type_or_out_of_range_fall_back_and_leave_every_button_working()
    {
        // Written before the first launch, so the client starts with these values. The file itself
        // is valid JSON, so it is each value that has to be refused, not the file.
        AtomicFile.TryWrite(
            Device.PathOf("settings.json"),
            """
            { "uiscale": "1e30", "imgscale": "-3", "hover-delay": "NaN", "language": "[1]", "fullscreen": "99",
              "resolutionW": "-5", "resolutionH": "tall", "async-diff": "-100000", "last-mode": "{\"a\": 1}",
              "last-async": "yes", "realtime": "abc", "twitch-delay": "-9" }
            """
        );

        var player = Launch().Register();
        Assert.True(player.Words.Contains("Play: Untimed"), string.Join(" | ", player.Words));
        player.Press("Play");

        Game.RunUntil(() => player.IsInMatch);
        Assert.Empty(player.Host.Logged.Errors);
    }

    private string FileOf(string pattern)
    {
        if (!pattern.Contains('/'))
            return Device.PathOf(pattern);
        var (folder, name) = (pattern[..pattern.IndexOf('/')], Path.GetFileName(pattern));
        return Directory.GetFiles(Device.PathOf(folder), name, SearchOption.AllDirectories).Single();
    }

    /// <summary>
    /// The new content depends on the old: 101 bytes are truncated to 50, and garbage keeps the
    /// full length. For the wrong type, a key file gets XML without a key, and the others get a
    /// JSON list.
    /// </summary>
    private static void Spoil(string file, Damage damage)
    {
        var bytes = File.ReadAllBytes(file);
        File.WriteAllBytes(
            file,
            damage switch
            {
                Damage.Truncated => bytes[..(bytes.Length / 2)],
                Damage.Garbage => Garbage(bytes.Length),
                _ => file.EndsWith(".xml")
                    ? "<repository><note>not a key</note></repository>"u8.ToArray()
                    : "[\"a list\", 2]"u8.ToArray(),
            }
        );
    }

    /// <summary>
    /// Seeded with the length, so a file of the same length gets the same bytes on each run.
    /// </summary>
    private static byte[] Garbage(int length)
    {
        var bytes = new byte[length];
        new Random(length).NextBytes(bytes);
        return bytes;
    }
}
