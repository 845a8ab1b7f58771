/*
 * Checks that SecretStore keeps secrets across restarts, with the key store open or locked.
 * Restart builds a new store over the same folder and FakeKeyStore, so whatever a later store
 * knows must have come from one of these two and not from memory. Locking the fake makes it refuse
 * items, find nothing and remove nothing, which sends secrets to the folder instead.
 */
namespace Duskmoot.Engine.Tests;

public sealed class SecretStoreTests : IDisposable
{
    private const string Secret = "open-sesame";

    private readonly TempFolder folder = new();
    private readonly FakeKeyStore keyStore = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_secret_outlives_a_restart_and_is_in_no_file_in_the_clear(bool keyStoreLocked)
    {
        keyStore.Locked = keyStoreLocked;
        Assert.True(Restart().Set("token", "older"));
        Assert.True(Restart().Set("token", Secret));

        Assert.Equal(Secret, Restart().Get("token"));
        // A locked key store has taken nothing. An open one holds just the new secret, so the item
        // for "older" must be gone after the second Set.
        Assert.Equal(keyStoreLocked ? [] : [Secret], keyStore.Items.Values);
        foreach (var file in folder.Files)
        {
            Assert.DoesNotContain(Secret, File.ReadAllText(file));
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }

        Assert.True(Restart().Delete("token"));
        Assert.Null(Restart().Get("token"));
        Assert.Empty(keyStore.Items);
    }

    [Fact]
    public void A_locked_key_store_loses_nothing_and_revives_nothing()
    {
        using var quiet = Log.Enter(new MemoryLog());
        Restart().Set("credential", Secret);
        Restart().Set("token", Secret);

        keyStore.Locked = true;
        var locked = Restart();
        Assert.Null(locked.Get("credential"));
        // Remove does nothing while the key store is locked, so its item outlives this call. The
        // store has to record the deletion itself, or the token would come back after unlocking.
        locked.Delete("token");

        keyStore.Locked = false;
        Assert.Equal(Secret, Restart().Get("credential"));
        Assert.Null(Restart().Get("token"));
    }

    [Fact]
    public void A_damaged_key_signs_out_and_lets_the_next_secret_be_saved()
    {
        using var quiet = Log.Enter(new MemoryLog());
        keyStore.Locked = true;
        Restart().Set("token", "older");
        // With the key store locked, the secret depends on the one .xml file in the folder.
        // Cutting it to "<key" leaves XML that cannot be parsed.
        File.WriteAllText(folder.Files.Single(file => file.EndsWith(".xml")), "<key");

        var store = Restart();
        Assert.Null(store.Get("token"));
        // The unreadable key must not block new secrets: this Set succeeds, and a further restart
        // can read the result.
        Assert.True(store.Set("token", Secret));
        Assert.Equal(Secret, Restart().Get("token"));
    }

    [Fact]
    public void Secrets_that_belong_together_replace_and_leave_the_old_ones_together()
    {
        Assert.True(Restart().Change(("credential", "older"), ("id", "7")));
        Assert.True(Restart().Change(("credential", Secret), ("id", "8")));

        var back = Restart();
        Assert.Equal((Secret, "8"), (back.Get("credential"), back.Get("id")));
        // Two items remain, so the older pair was removed along with the replacement.
        Assert.Equal(["8", Secret], keyStore.Items.Values.Order());
        Assert.True(back.Change(("credential", null), ("id", null)));
        Assert.Empty(keyStore.Items);
        Assert.Equal((null, null), (Restart().Get("credential"), Restart().Get("id")));
    }

    private SecretStore Restart() => new(folder.Data, keyStore);

    private sealed class FakeKeyStore : IKeyStore
    {
        public Dictionary<string, string> Items { get; } = [];

        public bool Locked { get; set; }

        /// <summary>
        /// TryAdd refuses an id that is already held, so a secret cannot be replaced under its old
        /// id unless that item is removed first.
        /// </summary>
        public bool TryStore(string id, string secret) => !Locked && Items.TryAdd(id, secret);

        public string? Find(string id) => Locked ? null : Items.GetValueOrDefault(id);

        public void Remove(string id)
        {
            if (!Locked)
                Items.Remove(id);
        }
    }
}
