/*
 * Runs whole test clients through signing in and out, stored settings, configuration and the order
 * of the shop. Data and GameClient.Current are reached statically and stand for the client in
 * play, so the order in which a test creates clients and calls them matters. Tests about a restart
 * dispose one client and open another on the same TempFolder, so that what the second knows of the
 * first has gone through that folder.
 */
using System.Collections;

namespace Duskmoot.Client.Tests;

public class SessionTests
{
    [Fact]
    public void Two_clients_in_one_process_each_see_their_own_session()
    {
        using var first = new TestClient();
        Data.Get.SignIn("first");
        GameClient.Current.Single<List<string>>().Add("only mine");
        // From here on the static calls reach the second client, so whatever belongs to the first
        // must be set before this line.
        using var second = new TestClient();
        Data.Get.SignIn("second");

        first.Host.Stage.Scene.Run(AnnounceLater());
        second.Host.Stage.Scene.Run(AnnounceLater());
        first.Host.Step();
        second.Host.Step();

        // The first list holds the one entry added above. The second client has a list of its own,
        // still empty, hence the 0.
        Assert.Equal([("first 1", 3f)], first.Notices);
        Assert.Equal([("second 0", 3f)], second.Notices);

        static IEnumerator AnnounceLater()
        {
            // What follows the yield runs when a host steps the routine, with both clients alive.
            // It must then find the client it runs in, not the one made last.
            yield return null;
            Util.Message($"{Data.Get.userToken} {GameClient.Current.Single<List<string>>().Count}");
        }
    }

    [Fact]
    public void A_hub_is_gone_with_its_node()
    {
        using var game = new TestClient();
        var hub = game.Client.Register(game.Host.Show(new Node()));
        Assert.Same(hub, game.Client.Find<Node>());

        hub.Destroy();

        // No step lies between, so the hub must be gone as soon as Destroy returns.
        Assert.Null(game.Client.Find<Node>());
    }

    /// <summary>
    /// Letter case, the default port and a closing slash make no difference, but the scheme does.
    /// Local servers count as one whatever their port, yet a local server is not the same as its
    /// plain address, even on an equal port.
    /// </summary>
    [Theory]
    [InlineData("https://a.test", "HTTPS://A.test:443/", true)]
    [InlineData("https://a.test", "https://b.test", false)]
    [InlineData("https://a.test", "http://a.test", false)]
    [InlineData("local:5000", "local:6000", true)]
    [InlineData("local:5000", "http://127.0.0.1:5000", false)]
    public void Secrets_and_caches_come_back_for_the_same_server_only(string before, string after, bool same)
    {
        using var folder = new TempFolder();
        // The block disposes the first client before the second opens the same folder.
        using (var game = new TestClient(Server(before), folder.Data))
        {
            Data.Get.SignIn("the-token");
            game.Client.Storage.InstantAccount = new() { id = 7, loginInstant = "the-credential" };
            game.Client.Storage.Cache.SetString("map", "cached");
            game.Client.Storage.Cache.Save();
        }

        using var restarted = new TestClient(Server(after), folder.Data);

        var storage = restarted.Client.Storage;
        Assert.Equal(
            same ? ("the-token", 7, "the-credential", true) : (null, (int?)null, null, false),
            (
                Data.Get.userToken,
                storage.InstantAccount?.id,
                storage.InstantAccount?.loginInstant,
                storage.Cache.HasKey("map")
            )
        );
        // Checked in each row, whether or not the server matches: neither secret may stand in a
        // file as readable text.
        Assert.All(folder.Files, file => Assert.DoesNotMatch("the-token|the-credential", File.ReadAllText(file)));

        static ServerAddress? Server(string text) =>
            text.StartsWith("local")
                ? ServerAddress.Local(new(text.Replace("local", "http://127.0.0.1")))
                : ServerAddress.Parse(text);
    }

    [Fact]
    public void Signing_out_forgets_the_account_but_not_the_way_back_into_it()
    {
        using var folder = new TempFolder();
        using (var game = new TestClient(folder: folder.Data))
        {
            Data.Get.SignIn("token");
            game.Client.Storage.InstantAccount = new() { id = 7, loginInstant = "credential" };
            // Both are filled first, so that the null checks after signing out prove something.
            Data.AchievementCollection = new();
            Data.Get.QueueResultDto = new();

            Data.Get.SignOut();

            Assert.Null(Data.AchievementCollection);
            Assert.Null(Data.Get.QueueResultDto);
        }

        using var restarted = new TestClient(folder: folder.Data);
        // The restart shows that the token is gone from the stored data too, while the account
        // with id 7 is still there.
        Assert.Equal((null, 7), (Data.Get.userToken, restarted.Client.Storage.InstantAccount?.id));
    }

    [Fact]
    public void Stored_shortcuts_and_language_fall_back_when_they_are_unknown()
    {
        using var folder = new TempFolder();
        // "Left Shift" and "9999" name no key that is accepted, whereas "T" is valid and must be
        // taken over, so one bad entry may not spoil the rest. No texts exist for the language
        // "xx".
        File.WriteAllText(
            folder.Data.PathOf("settings.json"),
            """{"roll":"Left Shift","lock":"None","ready":"9999","toggleShow":"T","language":"xx"}"""
        );

        using var game = new TestClient(folder: folder.Data);

        Assert.Equal([Key.Space, Key.None, Key.Return, Key.None, Key.None, Key.T], Data.Shortcuts.Values);
        // The same object is expected, so an unknown language uses the English data itself, and
        // the check below wants no error logged for it.
        Assert.Same(Data.DisplayDataEnglish, Data.DisplayData);
        Assert.Empty(game.Host.Logged.Errors);
        Assert.Equal("Good Dwarf Royal ", Util.GetRaceString("dwarf x royal", 1));
        Assert.Equal("Good\n", Util.translateMultiple(["type-good"]));

        List<string?> seen = [];
        // The handler translates while it is being called, so the texts must be in place before
        // the action is raised. The unknown "xx" must raise it as well, with English texts.
        Data.LanguageLoadAction += () => seen.Add(Util.translate("type-evil"));
        Data.LanguageSet("en");
        Data.LanguageSet("xx");
        Assert.Equal(["Evil", "Evil"], seen);
    }

    [Fact]
    public void The_configuration_is_optional_but_never_half_read()
    {
        using var folder = new TempFolder();
        var path = folder.Data.PathOf(ClientConfig.FileName);
        Assert.Equal("", ClientConfig.Load(folder.Data).ServerAddress);

        // The first name starts with a small letter and the second with a capital, and both must
        // be read.
        File.WriteAllText(path, """{"serverAddress":"https://a.test","AdminUserIds":[4,5]}""");
        var config = ClientConfig.Load(folder.Data);
        Assert.Equal("https://a.test", config.ServerAddress);
        Assert.Equal([4, 5], config.AdminUserIds);

        // The address is complete and only the list after it is cut off, but Load must throw
        // rather than return the part it could read.
        File.WriteAllText(path, """{"ServerAddress":"https://a.test",""" + "\"AdminUserIds\":[4,");
        Assert.Throws<InvalidDataException>(() => ClientConfig.Load(folder.Data));
    }

    [Fact]
    public void The_shop_sorts_cosmetics_by_offer_ownership_price_and_shown_name()
    {
        using var game = new TestClient();
        Data.DisplayData.titles["z"] = new() { displayName = "Able" };
        // The reader must accept the empty array for "board" although the type asks for a
        // dictionary.
        Data.SetCosmetics(
            Json.Read<Dictionary<string, Dictionary<string, Cosmetic>>>(
                """
                {"board":[],"title":{
                  "gone":{"id":1,"name":"gone","uid":7},
                  "dear":{"id":2,"name":"dear","available":true,"cost":9,"displayName":""},
                  "b":{"id":3,"name":"b","available":true,"displayName":"Baker"},
                  "z":{"id":4,"name":"z","available":true,"type":"title","displayName":"Zed"},
                  "mine":{"id":5,"name":"mine","available":true,"cost":20,"uid":7}}}
                """
            )
        );
        var shop = Data.CosmeticsById.Values.ToList();

        shop.Sort(Cosmetic.SortShop);

        // "mine" leads because it is owned, despite its cost of 20, and "gone" comes last because
        // it is not on offer, although owned. "Able" is the display data's name for "z" and wins
        // over "Zed", which would sort after "Baker". The empty display name of "dear" falls back
        // to its name, and its cost puts it behind the two without one.
        Assert.Equal(["mine", "Able", "Baker", "dear", "gone"], shop.Select(cosmetic => cosmetic.GetName()));
    }
}
