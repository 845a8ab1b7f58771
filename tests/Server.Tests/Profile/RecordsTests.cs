/*
 * Checks what the server remembers about finished matches and profiles: history, leaderboard, card
 * statistics and favourites. Each test starts its own TestServer, acts through the HTTP API as a
 * registered user and reads the answers back as DTOs. Two tests restart the server before reading,
 * so their results must come from storage. The first test instead edits the stored lobby with SQL
 * to force a fight that the player must lose.
 */
namespace Duskmoot.Server.Tests;

public class RecordsTests
{
    // The fight that places a player takes the round's gains away; what the player ended with is what it fought with.
    [Fact]
    public void TheHistoryKeepsTheBoardAsItWentIntoTheFightThatPlacedIt_WithTheGainsOfItsLastShop()
    {
        using var server = new TestServer();
        var player = server.StartPractice();
        var rules = player.Seat.data.lobbyData;
        // Places are numbered from 1 through the front row, then the back row, then the hand. With
        // 4 in front and 3 behind, the first place in hand would be 8.
        int hand = rules.chars_front + rules.chars_back + 1;
        // Temporary gains are kept apart from the base values, so a board saved after they were
        // taken away can be told from the one that fought.
        const string Fed = """{ "name": "baby monkey", "attack": 1, "hp": 2, "attackTemp": 4, "hpTemp": 4 }""";
        const string InHand = """{ "name": "baby monkey", "attack": 3, "hp": 3, "hpTemp": 8 }""";
        const string Giant = """{ "name": "baby monkey", "attack": 50, "hp": 90 }""";
        int seats = (int)
            server.Read($"SELECT json_array_length(state, '$.Seats') FROM lobbies WHERE id = {player.Lobby}");
        // The update below writes to seat 0, so the test first makes sure that the player sits
        // there.
        Assert.Equal(
            player.User.Uid,
            server.Read($"SELECT json_extract(state, '$.Seats[0].Board.uid') FROM lobbies WHERE id = {player.Lobby}")
        );
        // Builds one path and value for each other seat, to be appended to the arguments of
        // json_set. Each piece starts with a comma; 8 seats give 7 pieces, for seats 1 to 7.
        var giants = string.Concat(
            Enumerable
                .Range(1, seats - 1)
                .Select(seat => $", '$.Seats[{seat}].Board.characters', json('{{\"1\": {Giant}}}')")
        );
        // With 1 hp left, a single lost fight against a 50/90 opponent ends the match for the
        // player.
        server.Alter(
            $$"""
            UPDATE lobbies SET state = json_set(state, '$.Seats[0].Board.hp', 1,
                '$.Seats[0].Board.characters', json('{"1": {{Fed}}, "{{hand}}": {{InHand}}}'){{giants}})
            WHERE id = {{player.Lobby}}
            """
        );

        player.Upload();
        var fatal = player.TryBrawl()!;
        Assert.True(player.Seat.finished);
        var fought = fatal.boards[player.User.Uid];
        // The card in hand still has its 8 temporary hp in the board that the fight used, so the
        // comparison below covers gains in hand too.
        Assert.Equal(8, fought.characters[hand].hpTemp);

        var kept = Assert.Single(player.User.Get("/game/shop.php?action=history&page=0").As<HistoryDto>().boards);
        Assert.Equal(Stats(fought), Stats(kept));
        // The cards are compared with the board that fought, but hp with the player's board after
        // the fight.
        Assert.Equal((fatal.placing, player.Board.hp), (kept.placing, kept.hp));
    }

    /// <summary>
    /// Turns the cards into tuples of place, name, attack and hp, which compare by value. Comparing
    /// the card objects themselves could depend on identity.
    /// </summary>
    private static List<(int, string, int, int)> Stats(BoardDto board) =>
        [
            .. board.characters.Select(pair =>
                (pair.Key, pair.Value.name, pair.Value.GetAttackPermanent(), pair.Value.GetHpPermanent())
            ),
        ];

    [Fact]
    public void AFinishedMatchIsInTheHistory_OnTheLeaderboard_AndInTheCardStatistics_AlsoAfterARestart()
    {
        using var server = new TestServer();
        var player = server.StartPractice().PlayAlone();
        var user = player.User;
        int placing = player.Board.placing ?? 0;
        server.Restart();

        var history = user.Get("/game/shop.php?action=history&page=0").As<HistoryDto>();
        var board = Assert.Single(history.boards);
        Assert.True(board is { type: "normal", playerCount: 8, chars_front: > 0, hand_size: > 0 });
        Assert.Equal((placing, player.Board.hero), (board.placing, board.hero));
        Assert.Equal(player.Board.characters.Count, board.characters.Count);
        Assert.True(board.heroSpecific.ContainsKey("mmrAsyncChange"));
        // One match fills one page. Pages count from 0, so page 1 is already past the end and
        // comes back empty without an error.
        Assert.Equal(1, history.pageCount);
        Assert.Empty(user.Get("/game/shop.php?action=history&page=1").As<HistoryDto>().boards);

        var ranks = user.Get("/game/shop.php?action=leaderboard&page=0&async=1&chaos=0").As<LeaderboardDto>();
        Assert.Equal(8, ranks.users.Count);
        // OrderByDescending is stable: rows with equal ratings keep their order, so the check
        // fails only if a lower rating stands before a higher one.
        Assert.Equal(
            ranks.users.OrderByDescending(row => row.mmrAsync).Select(row => row.id),
            ranks.users.Select(row => row.id)
        );
        var own = ranks.users.Single(row => row.id == user.Uid);
        // The position counts from 1, so the row at index 0 has position 1.
        Assert.Equal(ranks.users.IndexOf(own) + 1, ranks.position);
        Assert.True(own is { gameCountAsync: 1, gameCount: 0 });
        Assert.Equal(placing, own.avgPlacementAsync);
        // The practice counted as an asynchronous match, so the other leaderboard has no rows and
        // no position for this user.
        var live = user.Get("/game/shop.php?action=leaderboard&page=0&async=0&chaos=0").As<LeaderboardDto>();
        Assert.True(live is { pageCount: 0, position: null, users: [] });

        var heroes = user.Get($"/game/shop.php?action=card-statistics-self&uid={user.Uid}")
            .As<List<CardStatisticRowDto>>()
            .Where(row => row.sType == "hero")
            .ToList();
        // Games are counted for the hero the player ended with, picks for the one it started with.
        // These may be different rows, so each is looked up by its own count.
        var hero = Assert.Single(heroes, row => row.games > 0);
        Assert.Equal((player.Board.hero, 1), (hero.name, hero.games));
        // Every hero offered before the first round is counted as shown, and the one taken as picked too.
        var taken = Assert.Single(heroes, row => row.pickCount > 0);
        Assert.Equal((board.heroStart, 1, 1), (taken.name, taken.showCount, taken.pickCount));
        Assert.Contains(heroes, row => row is { showCount: 1, pickCount: 0, games: 0 });
        var bot = ranks.users.First(row => row.id != user.Uid);
        var botRows = user.Get($"/game/shop.php?action=card-statistics-other&uid={bot.id}")
            .As<List<CardStatisticRowDto>>();
        Assert.Contains(botRows, row => row.sType == "hero");
        Assert.Equal(404, user.Get("/game/shop.php?action=card-statistics-other&uid=99999").Status);
    }

    [Fact]
    public void FavouritesMustExist_AndShowOnThePlate()
    {
        using var server = new TestServer();
        var user = server.Register();
        var cards = CardSet.Load(RuleSet.Normal);
        string hero = cards.heroes.Keys.First();
        string familiar = cards.characters.First(card => card.Value.keywords.Contains("familiar")).Key;
        string character = cards.characters.First(card => !card.Value.keywords.Contains("familiar")).Key;
        // Returns the answer unchecked, so that a caller can expect success or a refusal. Names
        // may contain spaces and have to be escaped.
        ApiAnswer Set(string type, int index, string name) =>
            user.Post($"/game/shop.php?action=profile-set&type={type}&index={index}&name={Uri.EscapeDataString(name)}");

        Set("hero", 1, hero).Ok();
        Set("char", 2, character).Ok();
        Set("title", 0, "common").Ok();
        // A known type with an unacceptable value is answered with 422, while the unknown type
        // below gets 400.
        Assert.All(
            [Set("hero", 3, hero), Set("hero", 0, "nobody"), Set("char", 0, familiar), Set("title", 1, "scrapper")],
            refused => Assert.Equal(422, refused.Status)
        );
        Assert.Equal(400, Set("shoes", 0, hero).Status);

        server.Restart();
        var look = user.Profile().userDisplay;
        // The refused "nobody" must not have been stored, so place 0 is still blank after the
        // restart.
        Assert.Equal((hero, character, "common", ""), (look.hero1, look.char2, look.title0, look.hero0));
    }
}
