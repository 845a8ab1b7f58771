/*
 * Checks the wording of a tournament's rewards, rules and points, the look of its click counter
 * and the bookkeeping of clicks still to be sent. The texts come from static methods of
 * TournamentTexts, called while a TestClient is alive. TournamentClicks is tested without one, as
 * a sequence in which each call depends on those before it.
 */
using SkiaSharp;

namespace Duskmoot.Client.Tests;

public class TournamentTextTests
{
    /// <summary>
    /// A zero leaves its sentence out, so all zeros give an empty text. One placement needs no
    /// number of times; two add "at least 2 times".
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, "")]
    [InlineData(3, 1, 0, 0, "Place top 3 in a lobby.")]
    [InlineData(3, 2, 10, 0, "Place top 3 in a lobby at least 2 times.Finish the tournament in the top 10.")]
    [InlineData(0, 0, 0, 25, "Finish the tournament in the top 25%.")]
    public void A_reward_says_what_it_asks_for(
        int placementMin,
        int placementCount,
        int finalMin,
        int share,
        string text
    )
    {
        using var game = new TestClient();
        var reward = new TournamentRewardDto
        {
            placementMin = placementMin,
            placementCount = placementCount,
            finalMin = finalMin,
            finalMinPercentage = share,
        };
        Assert.Equal(text, TournamentTexts.Requirement(reward));
    }

    [Fact]
    public void Rules_read_as_lines_and_unknown_values_as_themselves()
    {
        using var game = new TestClient();
        var tournament = new TournamentDto
        {
            tourneyType = "league",
            lobbyAssignment = "swiss",
            swissDistance = 3,
            entryRequirement = "mmr",
            entryMmr = [new() { logicType = "and", mmrAsync = 3000 }, new() { logicType = "and", mmr = 10 }],
        };

        Assert.Equal("Unknown: League", TournamentTexts.TourneyType(tournament));
        Assert.Equal("Swiss with a spread of 3", TournamentTexts.LobbyAssignment(tournament));
        // A distance of 1 goes unmentioned, where 3 is spelled out.
        Assert.Equal("Swiss", TournamentTexts.LobbyAssignment(new() { lobbyAssignment = "swiss", swissDistance = 1 }));
        Assert.Equal(
            [("Require all of:", true), ("Async mmr >= 3000", true), ("Sync mmr >= 10", true)],
            TournamentTexts.EntryRequirement(tournament)
        );
        Assert.Equal("Unknown rules: draft", TournamentTexts.LobbyRule("draft"));
        // Place 1 is given twice and comes out as one line, with 12 points rather than 10.
        Assert.Equal(
            ["Place 1: 12", "Place 2: 6"],
            TournamentTexts.FinishPoints([
                new() { placement = 1, points = 10 },
                new() { placement = 2, points = 6 },
                new() { placement = 1, points = 12 },
            ])
        );
    }

    /// <summary>
    /// A mark is added per full 500 of the clicks less one: none at 500, one at 501, two at 1001
    /// and 17 at 9000. Red falls by a five-thousandth a click and stops at zero, so 500 clicks
    /// leave 0.9.
    /// </summary>
    [Theory]
    [InlineData(0, "0", 1)]
    [InlineData(500, "500", 0.9f)]
    [InlineData(501, "501!", 0.8998f)]
    [InlineData(1001, "1001!!", 0.7998f)]
    [InlineData(9000, "9000!!!!!!!!!!!!!!!!!", 0)]
    public void The_click_count_grows_marks_and_turns_blue(int clicks, string text, float red)
    {
        Assert.Equal(text, TournamentTexts.ClickText(clicks));
        var colour = (SKColorF)TournamentTexts.ClickColor(clicks);
        Assert.Equal(red, colour.Red, 0.01f);
        Assert.Equal(clicks == 0 ? 1 : 1 + 0.4f * MathF.Log(clicks + 1), TournamentTexts.ClickScale(clicks), 0.001f);
    }

    [Fact]
    public void Clicks_are_sent_once_even_by_overlapping_requests_and_kept_when_one_fails()
    {
        var clicks = new TournamentClicks();
        clicks.Adopt(7, fromServer: 12);
        Assert.Equal(0, clicks.TakeUnsent(7));
        for (int i = 0; i < 3; i++)
            clicks.Count(7);
        // A lower figure from the server must not wipe out the total of 12 + 3 or the three clicks
        // that wait.
        clicks.Adopt(7, fromServer: 0);

        Assert.Equal(3, clicks.TakeUnsent(7));
        // The second taker stands for an overlapping request and finds nothing left; only GiveBack
        // makes the three available again.
        Assert.Equal(0, clicks.TakeUnsent(7));
        clicks.GiveBack(7, 3);
        Assert.Equal(3, clicks.TakeUnsent(7));
        // Taking and giving back change what is unsent, not the total.
        Assert.Equal(15, clicks.Counted(7));
        Assert.Equal(0, clicks.Counted(8));
    }
}
