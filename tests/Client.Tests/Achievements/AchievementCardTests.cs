/*
 * Checks how achievements are shown on their cards and at the end of a match. The card tests build
 * an achievement by hand, let it calculate its progress and only then hand it to a shown card. The
 * match tests link a collection of goals to the player's own counts, store it in Data and give
 * FinishAchievements a board whose heroSpecific values say what the match added.
 */
namespace Duskmoot.Client.Tests;

public class AchievementCardTests
{
    /// <summary>
    /// The gain is added to the stored count, so 9 and 1 make 10 of 10 and can be claimed. No
    /// stored count reads as zero. A goal of 2000 is written out while nothing is counted and
    /// shortened to 2K at 3. A goal of zero offers no claim, even at 7.
    /// </summary>
    [Theory]
    [InlineData(1500, null, 0, "0 / 1500", false)]
    [InlineData(2000, null, 0, "0 / 2000", false)]
    [InlineData(2000, null, 3, "3 / 2K", false)]
    [InlineData(10, 9, 1, "10 / 10", true)]
    [InlineData(10, 12, 0, "12 / 10", true)]
    [InlineData(0, 5, 2, "7 / 0", false)]
    public void The_card_counts_towards_the_goal_and_offers_a_claim_once_it_is_reached(
        int goal,
        int? count,
        int gain,
        string progress,
        bool claimable
    )
    {
        using var game = new TestClient();
        var achievement = new AchievementDto
        {
            name = "scrapper",
            display = "common",
            countGoal = goal,
        };
        if (count is { } reached)
            achievement.userDto = achievement.userDtoNameRef = new() { name = "fight_win", count = reached };
        achievement.ProgressCalculate();
        var card = game.Host.Show(new AchievementDisplay());

        card.Init(achievement, gain);

        Assert.Equal(progress, card.progressText.Text);
        // The button sits in a holder that can be hidden by itself, so both have to be active for
        // a claim to be on offer.
        Assert.Equal(claimable, card.claimOrClaimedXorDisplay.Active && card.claimButton.Active);
        Assert.Equal("Scrapper", card.GetTitle());
        // The goal of zero is the case at risk here, since a share of zero would divide by it.
        Assert.False(float.IsNaN(card.progressSliderNew.Value));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_claim_and_its_mark_stay_on_their_card(int claimed)
    {
        using var game = new TestClient();
        var achievement = new AchievementDto
        {
            name = "scrapper",
            display = "common",
            countGoal = 10,
        };
        achievement.userDto = achievement.userDtoNameRef = new()
        {
            name = "fight_win",
            count = 10,
            claimed = claimed,
        };
        achievement.ProgressCalculate();
        var card = game.Host.Show(new AchievementDisplay());
        card.Init(achievement, 0);
        game.Host.RunFor(0.1f);

        // An unclaimed achievement shows the button, a claimed one the label in its place;
        // whichever it is goes through the same checks of its position.
        Node shown =
            claimed == 0 ? card.claimButton : card.Descendants<Label>().Single(label => label.Text == "Claimed");
        Assert.True(shown.IsLive);
        // Cutting the bounds down to the card's leaves them unchanged only if they lie wholly
        // inside it.
        Assert.Equal(shown.WorldBounds, shown.WorldBounds.Intersect(card.WorldBounds));
        Assert.False(shown.WorldBounds.Overlaps(card.progressText.WorldBounds));
    }

    [Fact]
    public void The_end_of_a_match_shows_what_it_added_and_a_best_value_only_where_it_beats_the_last()
    {
        using var game = new TestClient();
        var collection = new AchievementCollectionDto
        {
            list =
            [
                new()
                {
                    name = "scrapper",
                    targetName = "fight_win",
                    countGoal = 10,
                },
                new()
                {
                    name = "colossus",
                    targetName = "char hp",
                    countGoal = 100,
                },
                new()
                {
                    name = "titan might",
                    targetName = "char attack",
                    countGoal = 100,
                },
                new()
                {
                    name = "shopper",
                    targetName = "chars",
                    countGoal = 50,
                },
            ],
            selfList =
            [
                new() { name = "fight_win", count = 3 },
                new() { name = "char hp", count = 60 },
                new() { name = "char attack", count = 60 },
                new() { name = "chars" },
            ],
        };
        collection.Link();
        Data.AchievementCollection = collection;
        // The two wins add to a count, while the two achset values are bests to hold against the
        // stored 60. Nothing is set for the fourth goal, chars, so that it has no reason to be
        // listed.
        var board = new BoardDto();
        (board.heroSpecific["wins"], board.heroSpecific["achset-char hp"], board.heroSpecific["achset-char attack"]) = (
            2,
            80,
            50
        );

        var gains = FinishAchievements.Gains(board);

        // Health rises from 60 to 80 and gains 20. Attack reached 50, below the stored 60, so its
        // gain is 0 rather than -10, yet it stays in the list. The shopper is left out.
        Assert.Equal(
            [("colossus", 20), ("scrapper", 2), ("titan might", 0)],
            gains.Select(achievement => (achievement.name, achievement.progressAdd))
        );
    }

    [Fact]
    public void The_end_of_a_match_lists_every_achievement_that_it_advanced_and_scrolls_to_the_last()
    {
        using var game = new TestClient();
        var collection = new AchievementCollectionDto
        {
            list =
            [
                .. Enumerable
                    .Range(1, 8)
                    .Select(tier => new AchievementDto
                    {
                        name = $"shopper {tier}",
                        display = "common",
                        targetName = "chars",
                        countGoal = 10 * tier,
                    }),
            ],
            selfList = [new() { name = "chars", count = 4 }],
        };
        collection.Link();
        Data.AchievementCollection = collection;
        var board = new BoardDto();
        // Three bought on top of the stored 4 make 7, which moves all eight tiers without reaching
        // even the lowest goal of 10.
        board.heroSpecific["bought"] = 3;

        var finish = game.Host.Show(new FinishAchievements(board));
        game.Host.Step();
        var (view, last) = (finish.Cards!, finish.Descendants<AchievementDisplay>().Last());
        Assert.Equal(8, finish.Descendants<AchievementDisplay>().Count());
        // The last card has to start out of view, or the check after the scrolling would pass
        // without any scrolling.
        Assert.False(view.WorldBounds.Overlaps(last.WorldBounds));

        // The pointer is put over the list first, so that the wheel turns there.
        game.Host.Hover(view);
        game.Host.TurnWheel(-10);
        game.Host.RunFor(1);

        Assert.True(view.WorldBounds.Contains(last.WorldBounds.Center));
    }
}
