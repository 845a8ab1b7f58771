/*
 * Drives the leaderboard and match history windows with scripted server answers, and checks page
 * numbers, ranks and what the player is told when a load fails. Each test sets its answers by a
 * piece of the request's URL before it presses the button that sends the request, then reads the
 * words on screen or the requests sent. Pages count from 0 in requests and from 1 on screen, so
 * page=2 is shown as page 3. Page builds a leaderboard answer, and Ranks reads the shown positions
 * back.
 */
namespace Duskmoot.Game.Tests;

public class RecordPagesTests : HomeTest
{
    [Fact]
    public void Ranks_follow_full_pages_even_where_the_last_page_is_short()
    {
        var player = Launch().Register();
        // Position 45 with 20 users to a page falls on index 2, which is what "Your page: 3" below
        // comes from.
        player.Answer("page=0&async=0&chaos=0", 200, Page(count: 3, position: 45, users: 20));
        // The last page holds 5 users, yet its first rank must be 2 * 20 + 1 = 41. Reckoning with
        // this page's own size would give 2 * 5 + 1 = 11.
        player.Answer("page=2&async=0&chaos=0", 200, Page(count: 3, position: 45, users: 5));
        player.Answer("page=1&async=0&chaos=0", 404, "<html>Not here</html>");

        player.Press("Leaderboard");
        Assert.Equal("1.", Ranks(player)[0]);
        Assert.Contains("Your page: 3", player.Words);

        // 9 lies beyond the three pages, so the request has to go to the last one, index 2; ranks
        // 41 to 45 show that it did.
        player.Fill("Page", "9");
        player.Press("Go");
        Assert.Equal(["41.", "42.", "43.", "44.", "45."], Ranks(player));
        Assert.Contains("Your page: 3", player.Words);

        // From index 2 this leads to index 1, which answers 404. The failure is told inside the
        // window and raises no notice.
        player.Press("Previous");
        Assert.Contains("This could not be loaded.", player.Words);
        Assert.Empty(player.Notices);
    }

    [Fact]
    public void A_kind_of_match_keeps_its_pages_in_reach_after_a_kind_that_has_none()
    {
        var player = Launch().Register();
        // The piece names no page, so the same 20 users answer page 0 and page 1 alike.
        player.Answer("async=0&chaos=0", 200, Page(count: 3, position: 0, users: 20));
        player.Answer("async=0&chaos=1", 200, Page(count: 0, position: 0, users: 0));

        player.Press("Leaderboard");
        Assert.Contains("/3", player.Words);
        // A list with no pages hides the page count. The switch back to Live must bring back both
        // the count and a working Next.
        player.Press("Chaos");
        Assert.Contains("Nobody is ranked here yet.", player.Words);
        Assert.DoesNotContain(player.Words, words => words.StartsWith('/'));
        player.Press("Live");
        Assert.Contains("/3", player.Words);
        player.Press("Next");

        Assert.Contains(player.Sent("action=leaderboard"), request => request.Url.EndsWith("page=1&async=0&chaos=0"));
        // The answer to page 1 equals that of page 0, so 21 and 22 can only come from the page
        // number: 1 * 20 + 1.
        Assert.Equal(["21.", "22."], Ranks(player)[..2]);
    }

    [Fact]
    public void An_empty_history_offers_no_pages_and_a_typed_page_stays_among_those_there_are()
    {
        var player = Launch().Register();
        player.Press("History");
        Assert.Contains("No matches yet. Play one, and it will be here.", player.Words);
        Assert.DoesNotContain(player.Words, words => words.StartsWith('/'));
        Assert.DoesNotContain(
            player.Home.Window!.Descendants<TextField>(),
            field => field.IsLive && field.Name == "Page"
        );

        player = Relaunch(player);
        // After a restart an offer may stand in front of Home, and it is dismissed only where it
        // shows.
        if (player.Words.Contains("Not Now"))
            player.Press("Not Now");
        // With two pages the indices are 0 and 1. A typed 4 must end as page=1 and a typed -2 as
        // page=0.
        player.Answer("action=history", 200, Json.Write(new HistoryDto { pageCount = 2, boards = [] }));
        player.Press("History");
        Assert.Contains("/2", player.Words);
        player.Fill("Page", "4");
        player.Press("Go");
        player.Fill("Page", "-2");
        player.Press("Go");

        // The page is the last parameter of the URL. A typed number sent on unchecked would appear
        // here as a third entry.
        Assert.Equal(
            ["page=0", "page=1"],
            player.Sent("action=history").Select(request => request.Url.Split('&')[^1]).Distinct().Order()
        );
    }

    [Fact]
    public void The_history_speaks_of_an_empty_answer_only_and_shows_an_unknown_hero_as_it_stands()
    {
        var player = Launch().Register();
        int notices = player.Notices.Count;
        // Each answer serves one request, so every Retry meets the next: first a 404, then JSON
        // that breaks off, then a valid null. Only the null adds a notice.
        player.Answer("action=history", 404, "<html>Not here</html>", times: 1);
        player.Press("History");
        player.Answer("action=history", 200, "{", times: 1);
        player.Press("Retry");
        Assert.Equal(notices, player.Notices.Count);

        player.Answer("action=history", 200, "null", times: 1);
        player.Press("Retry");
        Assert.Equal(["Loading History failed"], player.Notices[notices..]);

        // The hero's name is no known key and looks like markup. It must be shown as plain text,
        // so its tags are still there after Strip has removed the real ones.
        var board = new HistoryBoard
        {
            placing = 3,
            playerCount = 8,
            type = "normal",
            heroStart = "<b>nobody</b>",
        };
        // This kind of match gets no name in the title, so the line ends right after "in ".
        var custom = new HistoryBoard
        {
            placing = 8,
            playerCount = 8,
            type = "custom",
        };
        player.Answer(
            "action=history",
            200,
            Json.Write(new HistoryDto { pageCount = 1, boards = [board, custom] }),
            times: 1
        );
        player.Press("Retry");
        Assert.Contains(
            player.Words,
            words =>
                words.StartsWith("Placed 3/8 in Normal Game", StringComparison.Ordinal)
                && RichText.Strip(words).EndsWith("\nStarting Hero: <b>nobody</b>", StringComparison.Ordinal)
        );
        Assert.Contains(player.Words, words => words.StartsWith("Placed 8/8 in \n", StringComparison.Ordinal));
    }

    [Fact]
    public void A_past_board_is_drawn_by_position_however_its_characters_are_stored()
    {
        var player = Launch().Register();
        GameDataDto data = null!;
        // Do has run its action by the time it returns, which is why data can be used on the next
        // line.
        player.Do(() => data = Data.data!);
        var keys = data.characters.Keys.Take(7).ToList();
        // Stored out of order, as a move leaves them; 10 lies beyond the rows.
        int[] places = [9, 5, 2, 10, 7, 1, 8];
        var builder = new BoardBuilder(data);
        foreach (var (place, key) in places.Zip(keys))
            builder.Character(place, key);
        // Writing and reading turns the builder's board into a HistoryBoard. The sizes then cut
        // the places into rows: 1 to 4 in front, 5 to 7 at the back, 8 and 9 in the hand.
        var board = Json.Read<HistoryBoard>(Json.Write(builder.Board));
        (board.type, board.chars_front, board.chars_back, board.hand_size) = ("normal", 4, 3, 2);
        player.Answer("action=history", 200, Json.Write(new HistoryDto { pageCount = 1, boards = [board] }));

        player.Press("History");

        var shown = player.Home.Window!.Descendants<HistoryBoardDisplay>().Single();
        string NameAt(int place) => board.characters[place].name;
        List<string> Row(Row row) => [.. row.Descendants<CharDisplayBehaviour>().Select(card => card.CharData.name)];
        // Of the places filled, 1 and 2 are in front, 5 and 7 at the back, 8 and 9 in the hand.
        // Place 10 appears in no row.
        Assert.Equal([NameAt(1), NameAt(2)], Row(shown.frontRow));
        Assert.Equal([NameAt(5), NameAt(7)], Row(shown.backRow));
        Assert.Equal([NameAt(8), NameAt(9)], Row(shown.handRow));
    }

    /// <summary>
    /// Rows that are not live are left out, so a page of 5 gives 5 ranks even after a page of 20.
    /// </summary>
    private static List<string> Ranks(TestPlayer player) =>
        [
            .. player
                .Home.Window!.Descendants<LeaderboardDisplay>()
                .Where(row => row.IsLive)
                .Select(row => row.positionText.Text),
        ];

    /// <summary>
    /// The users carry no rank of their own, and their ids start at 1001 on whichever page, so the
    /// ranks shown must be worked out by the client.
    /// </summary>
    private static string Page(int count, int position, int users) =>
        Json.Write(
            new LeaderboardDto
            {
                pageCount = count,
                position = position,
                users =
                [
                    .. Enumerable
                        .Range(1, users)
                        .Select(id => new UserLeaderboardDto { id = 1000 + id, name = $"<b>{id}</b>" }),
                ],
            }
        );
}
