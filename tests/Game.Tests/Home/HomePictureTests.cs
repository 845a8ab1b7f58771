/*
 * Checks when Home's landscape is painted and freed around a match, and that the opponent's art is
 * painted ahead at the size the fight needs. What is in memory is read from PictureLibrary.Shared,
 * which the whole process shares, so these tests run in a collection without parallel runs.
 * HomeKept lists the landscape's pictures held at the moment, and UntilPainted steps the game
 * until a condition on them holds. Painting takes real time, so its limits are measured on a
 * Stopwatch and not in game time.
 */
using System.Diagnostics;

namespace Duskmoot.Game.Tests;

/// <summary>What the pictures that all clients of the process share hold, which a test of another scene would change.</summary>
[CollectionDefinition(nameof(SharedPictures), DisableParallelization = true)]
public sealed class SharedPictures;

[Collection(nameof(SharedPictures))]
public sealed class HomePictureTests
{
    [Fact]
    public void Homes_landscape_is_freed_while_a_match_is_on_and_painted_again_before_the_way_back()
    {
        using var game = new TestGame();
        var player = game.Join().WithRealScenes().OpenHome();
        // The landscape must be complete before the match starts; otherwise the wait for an empty
        // HomeKept could end at once because nothing had been painted yet.
        UntilPainted(game, () => HomeKept.Count() == ArtCatalogue.Home.Count());

        player.Enter();
        // Waits until not one picture of the landscape is kept; a part left behind fails the test
        // after ten seconds.
        game.RunUntil(() => !HomeKept.Any(), seconds: 10);

        player.Do(player.Session.Ending.Surrender);
        game.RunUntil(() => player.Session.Ending.IsOver);
        // The finish screen is up, and Home has not been asked for yet.
        UntilPainted(game, () => HomeKept.Count() == ArtCatalogue.Home.Count());
        // Asked for only after the landscape is whole again, which shows that the end of the match
        // set off the painting and not the way back.
        player.Do(player.Session.Ending.FinishGame);
        game.RunUntil(() => player.IsHome);
    }

    [Fact]
    public void A_match_entered_again_on_its_finish_screen_leaves_Homes_landscape_painted_for_the_way_back()
    {
        using var device = new TempFolder();
        using var game = new TestGame();
        var player = game.Launch(device.Data, RealScenes).Register();
        player.Press("Play");
        game.RunUntil(() => player.IsInMatch);
        player.ChooseHero();
        player.Do(player.Session.Ending.Surrender);
        game.RunUntil(() => player.Session.Ending.IsOver);
        // Read before the client is killed, because the next client has to be told which lobby to
        // enter.
        int lobby = player.Session.LobbyId;
        game.Kill(player);
        player = game.Launch(device.Data, RealScenes);
        // The second client starts on Home and paints the landscape there, so that entering the
        // finished match has something it could wrongly free.
        UntilPainted(game, () => HomeKept.Count() == ArtCatalogue.Home.Count());

        player.Reenter(lobby);
        game.RunUntil(() => player.IsInMatch && player.Session.Ending.IsOver);
        // The query is lazy: each check in the wait below walks the scene again and sees covers
        // that have come since.
        var covers = player.Host.Stage.Scene.Descendants<LoadingBehaviour>();
        game.RunUntil(() => !covers.Any(cover => cover.Active), seconds: 30);
        // Leaves a second for a late release to happen, which the count below would then show.
        game.RunFor(1);

        Assert.Equal(ArtCatalogue.Home.Count(), HomeKept.Count());
    }

    [Fact]
    public void The_versus_screen_paints_the_opponents_art_as_large_as_the_fight_draws_it()
    {
        using var game = new TestGame();
        var player = game.Join().WithRealScenes().OpenHome().Enter();
        var path = CardArt.Paths.Last(path => path.StartsWith("Characters/", StringComparison.Ordinal));
        // Loads the sprite the way the fight does, only to learn its density and mipmaps, and then
        // releases that very picture. Without the release, the wait below would find it already
        // kept.
        Sprite? fought = null;
        player.Do(() => fought = Util.CdnLoadSprite(path));
        var design = PictureLibrary.Find(path)!;
        PictureLibrary.Shared.Release(design, design.At(fought!.Density, fought.Mipmapped));
        // The opponent has one character, whose name is the path without its folder, so showing
        // the opponent needs exactly the picture released above.
        var opponent = new BoardDto();
        opponent.characters[1] = new CharData { name = path["Characters/".Length..] };

        player.Do(() => player.Client.Find<MatchScreen>()!.brawlTransitionManager.Show(player.Board, opponent));
        // Without a frame, so that only the painting ahead paints it.
        var pixels = (long)fought.Width * (long)fought.Height * 4 * (fought.Mipmapped ? 4 : 3) / 3;
        var patience = Stopwatch.StartNew();
        // Path and size in bytes must both match, so a smaller painting does not pass. A pixel
        // takes four bytes, and mipmaps add a third: 100 × 100 is 40,000 bytes without them and
        // 53,333 with them.
        while (!PictureLibrary.Shared.Kept.Contains((path, pixels)))
        {
            var kept = PictureLibrary.Shared.Kept.Where(kept => kept.Path == path);
            Assert.True(patience.Elapsed < TimeSpan.FromMinutes(3), $"Painted ahead only: {string.Join(", ", kept)}");
            Thread.Sleep(20);
        }
    }

    private static void RealScenes(TestPlayer player) => player.WithRealScenes();

    /// <summary>
    /// Evaluated on each use, so a condition that reads it in a loop sees the library as it is
    /// then.
    /// </summary>
    private static IEnumerable<string> HomeKept =>
        PictureLibrary
            .Shared.Kept.Select(picture => picture.Path)
            .Where(path => path.StartsWith("Home/", StringComparison.Ordinal));

    // The landscape takes seconds to paint on a busy machine, in which game time may run far ahead.
    private static void UntilPainted(TestGame game, Func<bool> painted)
    {
        // Steps the game between checks, since the client may need frames to take up what was
        // painted; after three minutes of real time it fails and names what is there.
        var patience = Stopwatch.StartNew();
        while (!painted())
        {
            Assert.True(patience.Elapsed < TimeSpan.FromMinutes(3), $"Painted only: {string.Join(", ", HomeKept)}");
            game.Step();
        }
    }
}
