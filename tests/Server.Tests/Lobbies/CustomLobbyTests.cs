/*
 * Plays through the life of a custom room over HTTP: creating it with edited rules, joining by
 * code, the admin's rights, the countdown and the start of the match. Tests take the start-up
 * rules from lobby 1, change them, wrap them with Create and post them; the id that comes back
 * addresses the room in later requests. Join finds the room by the shared Code, so a test has one
 * room under that code at a time. Time passes through server.Wait, which the countdown steps
 * depend on.
 */
namespace Duskmoot.Server.Tests;

public class CustomLobbyTests
{
    /// <summary>
    /// The ampersand and the space would break an unescaped query, so this code also tests the
    /// escaping of the join request.
    /// </summary>
    private const string Code = "a&b c";

    [Fact]
    public void PlayersMeetByCode_TheAdminRulesTheRoom_AndTheStartCountsOnce()
    {
        using var server = new TestServer();
        var (host, guest) = (server.Register("Host"), server.Register("Guest"));
        var rules = StartUpRules(host);
        // These two values are followed through the room and into the match, which shows that the
        // edited rules are the ones played.
        rules.lobbyData.gold_min = 7;
        rules.characters.Values.First().attack = 33;
        int room = host.Post("/game/custom.php?withBooks=", Create(rules)).As<QueueResultDto>().lobby;

        Assert.Equal(room, Join(guest).As<QueueResultDto>().lobby);
        // Joining again returns the same room and must not list the guest twice.
        Assert.Equal(room, Join(guest).As<QueueResultDto>().lobby);
        Assert.Equal(["Host", "Guest"], People(guest, room));
        Assert.Equal(403, guest.Put($"/game/custom.php?action=goTime&lid={room}&seconds=0").Status);
        Assert.Equal(403, Delete(guest, $"/game/custom.php?action=kick&uid={host.Uid}&lid={room}").Status);
        Assert.Equal(room, guest.InLobby().lobby?.id);

        Delete(host, $"/game/custom.php?action=kick&uid={guest.Uid}&lid={room}").Ok();
        // The kicked guest gets an empty list, while the host still sees who is in the room.
        Assert.Empty(People(guest, room));
        Assert.Equal(["Host"], People(host, room));
        Assert.Equal(404, guest.Get($"/game/lobby.php?action=data&lobby={room}").Status);
        // A kick does not bar the guest from coming back.
        Join(guest).Ok();

        // The room, its people and its admin must outlast a restart, as the next steps rely on all
        // three.
        server.Restart();
        host.Put($"/game/custom.php?action=goTime&lid={room}&seconds=5").Ok();
        server.Wait(3);
        // A countdown that is under way can't be reset: after 3 of the 5 seconds, 2 remain in
        // spite of the 60 asked for here.
        host.Put($"/game/custom.php?action=goTime&lid={room}&seconds=60").Ok();
        var counting = guest.Get($"/game/custom.php?action=lobby&lid={room}").As<CustomLobbyDto>().lobby;
        Assert.Equal((2, 0), (counting.seconds, counting.timerOver));
        Assert.Equal(409, guest.Put($"/game/custom.php?action=start&lid={room}").Status);
        Assert.Equal(
            33,
            guest.Get($"/game/lobby.php?action=data&lobby={room}").As<GameDataDto>().characters.Values.First().attack
        );

        // With the 3 seconds from before, this completes the countdown of 5, so the start that got
        // 409 is now accepted.
        server.Wait(2);
        // Both people ask to start, twice over, and the four answers must name one lobby. Select
        // is lazy, so the requests go out when Assert.All walks the sequence.
        var tickets = new[] { host, guest, host, guest }.Select(user =>
            user.Put($"/game/custom.php?action=start&lid={room}").As<QueueResultDto>().lobby
        );
        Assert.All(tickets, lobby => Assert.Equal(room, lobby));
        var played = guest.Get($"/game/lobby.php?action=data&lobby={room}").As<GameDataDto>();
        Assert.Equal(
            (7, 33, "custom"),
            (played.lobbyData.gold_min, played.characters.Values.First().attack, played.lobby.type)
        );
        // Two people and six bots fill the eight seats.
        Assert.Equal((8, 6), (played.lobby.players, played.lobby.bot_count));
        Assert.Equal(402, Join(server.Register("Late")).Status);
        // The edited attack belongs to that room alone and must not leak into the shared start-up
        // rules.
        Assert.NotEqual(33, StartUpRules(host).characters.Values.First().attack);
    }

    [Fact]
    public void RulesThatCannotBePlayed_AndTakenCodes_AreRefused()
    {
        using var server = new TestServer();
        var host = server.Register("Host");
        var rules = StartUpRules(host);

        // Each broken variant begins from a fresh copy, so it has one fault only and the plain
        // rules stay valid for the end of the test.
        var unknownCard = StartUpRules(host);
        unknownCard.spells["made up"] = new SpellBase
        {
            name = "made up",
            level = 2,
            weight = 1,
        };
        var outOfRange = StartUpRules(host);
        outOfRange.lobbyData.players = 40;
        var noHeroes = StartUpRules(host);
        // With the weight of each hero at 0, no hero is left to be offered.
        foreach (var hero in noHeroes.heroes.Values)
            hero.weight = 0;
        var badLevel = StartUpRules(host);
        badLevel.items.Values.First().level = 12;

        foreach (var refused in new[] { unknownCard, outOfRange, noHeroes, badLevel, new GameDataDto() })
            Assert.Equal(422, host.Post("/game/custom.php?withBooks=", Create(refused)).Status);
        Assert.Equal(400, host.Post("/game/custom.php?withBooks=", Create(rules, code: "")).Status);
        // The refused requests used this same code, so a 404 shows that none of them left a room
        // behind.
        Assert.Equal(404, Join(host).Status);

        host.Post("/game/custom.php?withBooks=", Create(rules)).Ok();
        // The rules are valid here and have just been accepted from the host, so the taken code is
        // what gets refused.
        Assert.Equal(401, server.Register("Other").Post("/game/custom.php?withBooks=", Create(rules)).Status);
    }

    [Fact]
    public void AFullRoomTurnsPlayersAway_AndAnEmptyOneCloses()
    {
        using var server = new TestServer();
        var host = server.Register("Host");
        var rules = StartUpRules(host);
        // Host and guest fill a room of two, which is why the third player is turned away.
        rules.lobbyData.players = 2;
        int room = host.Post("/game/custom.php?withBooks=", Create(rules)).As<QueueResultDto>().lobby;
        var guest = server.Register("Guest");
        Join(guest).Ok();

        Assert.Equal(401, Join(server.Register("Third")).Status);
        Delete(host, $"/game/custom.php?action=leave&lid={room}").Ok();
        // Leaving twice is harmless, as a repeated request may arrive after the first has worked.
        Delete(host, $"/game/custom.php?action=leave&lid={room}").Ok();
        // A guest gets 403 for goTime while the host is admin, so success here shows that the role
        // has passed on.
        guest.Put($"/game/custom.php?action=goTime&lid={room}&seconds=0").Ok();
        Delete(guest, $"/game/custom.php?action=leave&lid={room}").Ok();
        // The last person has left, so the code no longer leads to a room, yet asking for the old
        // room still gives an empty list and not an error.
        Assert.Equal(404, Join(host).Status);
        Assert.Empty(guest.Get($"/game/custom.php?action=lobby&lid={room}").As<CustomLobbyDto>().people);
    }

    [Fact]
    public void AnAdminWhoDeletesTheAccountHandsTheRoomOn()
    {
        using var server = new TestServer();
        var host = server.Register("Host");
        int room = host.Post("/game/custom.php?withBooks=", Create(StartUpRules(host))).As<QueueResultDto>().lobby;
        var guest = server.Register("Guest");
        Join(guest).Ok();

        host.Post("/authentication/acc-delete.php").Ok();

        Assert.Equal(["Guest"], People(guest, room));
        guest.Put($"/game/custom.php?action=goTime&lid={room}&seconds=0").Ok();
        var ticket = guest.Put($"/game/custom.php?action=start&lid={room}").As<QueueResultDto>();
        // The deleted account must not be given a seat in the match. The answers don't show this
        // directly, so the table is read.
        Assert.Equal(
            0,
            server.Read($"SELECT count(*) FROM seats WHERE lobby = {ticket.lobby} AND account = {host.Uid}")
        );
    }

    /// <summary>
    /// Each call parses a new object, so callers can change the result without affecting one
    /// another.
    /// </summary>
    private static GameDataDto StartUpRules(ApiUser user) =>
        user.Get("/game/lobby.php?lobby=1&action=data").As<GameDataDto>();

    private static CreateCustomDto Create(GameDataDto rules, string code = Code) =>
        new()
        {
            data = rules,
            code = code,
            custom = true,
        };

    private static ApiAnswer Join(ApiUser user) =>
        user.Put($"/game/custom.php?action=join&lobbyCode={Uri.EscapeDataString(Code)}&withBooks=False");

    private static ApiAnswer Delete(ApiUser user, string path) => user.Send("DELETE", path);

    private static List<string> People(ApiUser user, int room) =>
        user.Get($"/game/custom.php?action=lobby&lid={room}").As<CustomLobbyDto>().people.ConvertAll(p => p.name);
}
