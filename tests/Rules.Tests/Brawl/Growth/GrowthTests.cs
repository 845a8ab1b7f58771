/*
 * Checks how characters grow by finishing quests or by following the hero's attack. The quest
 * tests place characters by hand and call questComplete inside the seat's scope, without opening a
 * fight; the last test lets Open fire an entrance and reads the growth it causes.
 */
namespace Duskmoot.Rules.Tests;

public class GrowthTests
{
    private readonly FightOpening fight = new();

    /// <summary>
    /// The rows differ in how often the quest pays when completed twice, and in whether the choice
    /// is shown. During a fight the treasures are still collected, but no choice appears on the
    /// screen.
    /// </summary>
    [Theory]
    [InlineData("cinderella", SeatPhase.Recruit, 1, 1)]
    [InlineData("rock", SeatPhase.Recruit, 2, 2)]
    [InlineData("rock", SeatPhase.Fighting, 2, 0)]
    public void AQuestUpgradesOnceAndPaysAsOftenAsItCanBeDone(string name, SeatPhase phase, int sets, int shown)
    {
        fight.Data.characters[name].race = "royal";
        fight.Own.Character(1, name, 3, 4);
        fight.Seat.phase = phase;
        var screen = new RecordingScreen(fight.Seat);
        using var scope = fight.Seat.Enter();

        BrawlFunctions.questComplete(fight.Data, fight.Board, fight[1]);
        BrawlFunctions.questComplete(fight.Data, fight.Board, fight[1]);

        // Two completions still mean one upgrade: 3/4 becomes 4/5 and the royal is counted once.
        Assert.Equal((true, 4, 5, 1), (fight[1].upgraded, fight[1].attack, fight[1].hp, fight.Board.royals_tripled));
        Assert.Equal((sets, sets), (fight.Board.treasureChoices.Count, fight.Board.heroSpecific["quests"]));
        Assert.Equal(shown, screen.Calls.Count(call => call.Name == nameof(ITreasureView.ShowChoices)));
    }

    [Fact]
    public void TheClockCompletesItsCrocWithoutASecondTreasure()
    {
        fight.Own.Character(1, "croc clock").Character(2, "croc");
        (fight[1].refOther, fight[2].refOther) = (fight[2], fight[1]);
        using var scope = fight.Seat.Enter();

        BrawlFunctions.questComplete(fight.Data, fight.Board, fight[1], inFight: true);

        Assert.True(fight[2] is { questComplete: true, upgraded: true });
        Assert.Single(fight.Board.treasureChoices);
    }

    [Fact]
    public void TheSiblingsFollowTheHerosAttackEvenInTheHandAndMycroftGrowsAStep()
    {
        fight.Data.characters["tracking dog"].WithStats(3);
        fight.Own.Character(1, "tracking dog").Character(2, "gretel", 1, 1, upgraded: true).Character(3, "mycroft");
        fight.Own.Character(8, "hansel");

        fight.Open();

        // The hero gains 3 attack. Hansel in the hand goes from 1 to 4, golden Gretel takes double
        // and goes from 1 to 7, and Mycroft grows by a single step.
        Assert.Equal(("1/1 7/7 2/2", 4), (fight.OwnStats, fight.Board.charactersHand[8].attackCurrent));
        // Gretel's lasting attack is still 1, so her gain belongs to the fight, while Mycroft's
        // step is lasting.
        Assert.Equal((1, 2, 3), (fight[2].attack, fight[3].attack, fight.Board.custom["attack"]));
    }
}
