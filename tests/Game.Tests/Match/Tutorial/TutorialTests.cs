namespace Duskmoot.Game.Tests;

public sealed class TutorialTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_newcomer_who_follows_the_hints_wins_the_match_with_any_of_the_treasures(int treasure)
    {
        using var tutorial = new TestTutorial();

        tutorial.FollowHints(until: stage => stage >= TutorialNew.EndStage, treasure);

        Assert.Equal(1, tutorial.Board.placing);
        Assert.True(tutorial.Screen.finishScreen.Descendants<PlacingMedal>().Any());
        Assert.Contains(tutorial.Stages, stage => stage == 45);
        Assert.False(tutorial.Player.Client.Platform.Settings.HasKey(TutorialNew.StageKey));
        tutorial.Game.RunFor(6);
        tutorial.Click(tutorial.Screen.finishScreen.finishButton);
        tutorial.Game.RunUntil(() => tutorial.Player.IsHome);
    }
}
