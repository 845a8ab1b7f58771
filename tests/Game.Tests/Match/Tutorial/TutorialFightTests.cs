/*
 * Plays the scripted tutorial matches and checks what their fights do to the opponent's health and
 * what the cards show as a fight begins. One test subscribes a watcher to the game's steps, plays
 * to the end by the hints and then judges the recorded fights. The other notes the market's attack
 * and health figures and compares them with the badges of a fight whose time is held at zero.
 */
namespace Duskmoot.Game.Tests;

public sealed class TutorialFightTests
{
    /// <summary>
    /// The count of entries at or above the starting stage is the number of fights still to come: a
    /// start at 0 expects 6, at 19 expects 4 (24, 34, 39, 44), at 41 just 1.
    /// </summary>
    private static readonly int[] FightStages = [1, 11, 24, 34, 39, 44];

    /// <summary>A new start with each of the offered treasures, and a resume after each fight but the last.</summary>
    public static TheoryData<int, int> Courses =>
        new()
        {
            { 0, 0 },
            { 0, 1 },
            { 0, 2 },
            { 7, 0 },
            { 19, 1 },
            { 28, 2 },
            { 36, 0 },
            { 41, 0 },
        };

    [Theory]
    [MemberData(nameof(Courses))]
    public void Each_fight_starts_from_the_health_shown_before_it_costs_him_health_and_only_the_last_fells_the_opponent(
        int stage,
        int treasure
    )
    {
        using var tutorial = new TestTutorial(stage);
        // Must subscribe before the hints are followed, or the health shown before the first fight
        // goes unseen.
        var fights = Watch(tutorial);

        tutorial.FollowHints(until: now => now >= TutorialNew.EndStage, treasure);

        Assert.Equal(FightStages.Count(fight => fight >= stage), fights.Count);
        Assert.All(fights, fight => Assert.Equal(fight.Shown, fight.Started));
        Assert.All(fights, fight => Assert.True(fight.Left < fight.Started, $"a fight lost from {fight.Started}"));
        // Leaves out the last fight; for the start at 41 that leaves an empty range, which passes.
        Assert.All(fights[..^1], fight => Assert.InRange(fight.Left, 1, int.MaxValue));
        Assert.InRange(fights[^1].Left, int.MinValue, -1);
    }

    /// <summary>The first fight, with one hound, and the second, whose two hounds' auras add up in turn.</summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(11, 13)]
    public void A_fight_held_still_at_its_start_shows_each_card_as_the_market_foretold_it(int stage, int held)
    {
        using var tutorial = new TestTutorial(stage);
        // Copies the numbers out before the fight starts, so later changes to the characters
        // cannot alter what is expected.
        var foretold = tutorial.Board.characters.ToDictionary(
            character => character.Key,
            character => (character.Value.attackCurrent, character.Value.hpCurrent)
        );

        tutorial.FollowHints(until: now => now == held);
        tutorial.Game.RunFor(1);

        Assert.Equal(0, tutorial.Host.Stage.Time.Scale);
        var cards = tutorial.Screen.Own.brawlDisplays;
        Assert.Equal(foretold.Keys.Order(), cards.Keys.Order());
        Assert.All(
            cards,
            card =>
                Assert.Equal(
                    $"{foretold[card.Key].attackCurrent}/{foretold[card.Key].hpCurrent}",
                    $"{card.Value.AttackBadge.Text}/{card.Value.HealthBadge.Text}"
                )
        );
    }

    // Notes the health in the strip along the top until a fight takes its opponent, the health he enters that fight
    // with, and his board, which the fight goes on to change.
    private static List<Fight> Watch(TestTutorial tutorial)
    {
        var fights = new List<Fight>();
        int? shown = null;
        tutorial.Game.Stepped += () =>
        {
            var brawl = tutorial.Player.Session.Brawl;
            // A new opponent board marks a new fight. This runs before the strip is read below, so
            // the health noted comes from an earlier step; -1 stands for a strip not yet seen and
            // would fail the comparison.
            if (brawl.LastOpponent is { } opponent && (fights.Count == 0 || fights[^1].Board != opponent))
                fights.Add(new(shown ?? -1, opponent.hp, opponent));
            // Frozen during a fight, and kept when the strip is absent.
            if (!brawl.IsActive)
                shown = StripHealth(tutorial) ?? shown;
        };
        return fights;
    }

    /// <summary>
    /// Null without a match screen or a display of that opponent; a display found must have exactly
    /// one live label, holding a whole number.
    /// </summary>
    private static int? StripHealth(TestTutorial tutorial) =>
        tutorial
            .Player.Client.Find<MatchScreen>()
            ?.opponentContainer.Descendants<OpponentDisplay>()
            .SingleOrDefault(display => display.Uid == TutorialData.OpponentUid)
            ?.Descendants<Label>()
            .Where(label => label.IsLive)
            .Select(label => int.Parse(label.Text))
            .Single();

    private sealed record Fight(int Shown, int Started, BoardDto Board)
    {
        /// <summary>
        /// Read from the board when asked, so after the run it gives the health the fight left,
        /// while Started keeps the number from its beginning.
        /// </summary>
        public int Left => Board.hp;
    }
}
