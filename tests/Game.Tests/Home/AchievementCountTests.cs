/*
 * Plays a short match in the real scenes, gives it up, and compares the achievement cards of its
 * finish screen with those shown after a restart and a second entry. The cards are read as text
 * through the Cards helpers, and the server's own count is fetched at the end to show that coming
 * back added nothing.
 */
namespace Duskmoot.Game.Tests;

public sealed class AchievementCountTests : HomeTest
{
    [Theory]
    [InlineData(null)]
    // Each opens the first shop with a treasure, whose upload is still under way when the character is bought.
    [InlineData("pig entrepreneur")]
    [InlineData("shiva")]
    public void A_match_entered_again_on_its_finish_screen_shows_the_progress_that_was_counted_once(string? hero)
    {
        if (hero is not null)
            Game.WithHero(hero);
        var player = Launch(Real).Register();
        player.Press("Play");
        Game.RunUntil(() => player.IsInMatch);
        player.ChooseHero();
        player.BuyFirstCharacter();
        player.Do(player.Session.Ending.Surrender);
        Game.RunFor(3);
        var shown = Cards(player);
        Assert.Contains("shopper 1 / 50", shown);

        // Read before the relaunch, which replaces the player and the session holding this id.
        int lobby = player.Session.LobbyId;
        player = Relaunch(player, Real);
        // Giving up was leaving: Home offers no way back into that match.
        Assert.DoesNotContain("Reconnect", player.Words);
        player.Reenter(lobby);
        Game.RunFor(3);

        Assert.True(player.Session.Ending.WasOverOnEntry);
        Assert.Equal(shown, Cards(player));
        var shopper = Cards(player, card => card.Achievement?.name == "shopper").Single();
        // The old bar stands at 0 and the new one at 1 / 50 = 0.02, so the second entry still
        // shows the gain as new.
        Assert.Equal((0, 0.02f), (shopper.progressSlider.Value, shopper.progressSliderNew.Value));
        var counted = player.Account.Get("/game/shop.php?action=achievements&version=").As<AchievementCollectionDto>();
        // The shopper card is fed by the "chars" record; a second count would make it 2.
        Assert.Equal(1, counted.selfList!.Single(record => record.name == "chars").count);
    }

    private static void Real(TestPlayer player) => player.WithRealScenes();

    private static List<string> Cards(TestPlayer player) =>
        [.. Cards(player, _ => true).Select(card => card.Achievement!.name + " " + card.progressText.Text)];

    private static IEnumerable<AchievementDisplay> Cards(TestPlayer player, Func<AchievementDisplay, bool> which) =>
        player.Client.Find<MatchScreen>()!.finishScreen.Descendants<AchievementDisplay>().Where(which);
}
