/*
 * Plays matches on a test host to check what the finish screen shows, how its button leads home
 * and how a match winds down. Several tests open a TestMatch, set up the board or the server's
 * answers, and then call Surrender, which runs the game clock on and hands back the finish screen.
 * Texts reads the visible labels from a node for comparison. Server answers have to be edited,
 * held or replaced before the action that asks for them. The counter cases at the end need no
 * match: they build a MatchOutcome straight from a board and a lobby.
 */
using SkiaSharp;

namespace Duskmoot.Game.Tests;

public sealed class FinishScreenTests
{
    [Theory]
    [InlineData(1, 160, 1, "1|Victory!|+160|Rating|+40|Crystals|+1|Crowns|+1|Books|Continue", 0xFFFFAA0D)]
    [InlineData(2, 120, 0, "2|Well fought!|+120|Rating|+40|Crystals|Continue", 0xFFB3B3B3)]
    [InlineData(3, 0, 0, "3|Well fought!|0|Rating|+40|Crystals|Continue", 0xFF965A0D)]
    [InlineData(6, -30, 0, "6|Defeated|-30|Rating|+40|Crystals|Continue", 0xFF4D4D4D)]
    public void ThePlacingAndTheRewardsAreShownOnce(int placing, int rating, int prizes, string texts, uint plate)
    {
        // The answer to the surrender is edited before it is asked for, so the screen works from
        // the placing and rewards of the case.
        using var match = TestMatch.With(board => board.LateGame(seed: 3));
        match.Player.Edit<BrawlRequestDto>(
            "action=surrender",
            answer =>
            {
                answer.placing = placing;
                answer.heroSpecific = new()
                {
                    ["mmrChange"] = rating,
                    ["crystals"] = 40,
                    ["crowns"] = prizes,
                    ["books"] = prizes,
                };
            }
        );
        List<string> heard = [];
        match.Host.Audio.Started += voice => heard.Add(voice.Clip.Name);
        var finish = Surrender(match);
        match.Screenshot($"finish-{placing}");

        // Surrender has already brought the screen up, so this is a second showing. Rows, sounds
        // or medals added again would break the comparisons below.
        match.Player.Do(finish.ShowFinishScreen);
        match.Game.RunFor(2);

        var medal = finish.Descendants<PlacingMedal>().Single();
        // Both sides are sorted, so position does not matter, but duplicates survive the sort: a
        // second "Continue" would fail. A prize of 0 must leave out its row, while a rating of 0
        // still shows as a bare "0".
        Assert.Equal(texts.Split('|').Order(), Texts(finish).Order());
        // Other clips may be heard as well; the one for the mood must be heard exactly once. A
        // rating of 0 still counts as a win here.
        Assert.Single(heard, rating < 0 ? "effects/fight-lost" : "effects/win");
        // The number is read as alpha, red, green, blue, so 0xFFFFAA0D is opaque with red FF,
        // green AA and blue 0D.
        Assert.Equal(new SKColor(plate), medal.finishPlacingBg.Tint);
        Assert.Equal(rating >= 0, medal.winObjects.Active);
        Assert.Equal(rating < 0, medal.finishPlaceText.Style.Color == SKColors.Black);
        // The particles go by placing and the sound by rating: third place with a change of 0
        // still has them playing after the two seconds.
        Assert.Equal(placing <= 4, finish.Descendants<ParticleSystem>().Any(system => system.IsPlaying));
    }

    [Fact]
    public void TheButtonLeadsHomeAlsoAfterAReconnectAndAFailedTry()
    {
        using var match = new TestMatch();
        Surrender(match);
        match.Player.Reenter(match.Player.Session.LobbyId);
        match.Game.RunFor(3);
        // Read after the player has entered the lobby again, so that the clicks go to the screen
        // of the match as it stands now.
        var finish = match.Screen.finishScreen;
        match.Screenshot("finish-before-the-first-round");

        match.Player.Answer("action=finish", 0, times: 2);
        match.Click(finish.finishButton);
        Assert.False(match.Player.IsHome);

        match.Click(finish.finishButton);
        match.Game.RunUntil(() => match.Player.IsHome);
        // Two requests used up the canned answers, and a third got through and led home.
        Assert.Equal(3, match.Player.Sent("action=finish").Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMatchThatEndsInABrawlShowsTheOwnSideWithoutAShop(bool surrenders)
    {
        using var match = TestMatch.With(board => board.Character(1, "frog", attack: 0, hp: 1).Board.hp = 1);
        var screen = match.Screen;
        // One fight need not take the last health, so rounds are played until the match is over.
        // The weak frog and the single point of health keep that short.
        while (!screen.Session.Ending.IsOver)
        {
            match.Player.Do(screen.Session.Ready.Press);
            match.Game.RunUntil(() => screen.Opponent.Alpha == 1);
            // Called once the opponent is in view, so the surrender falls inside the fight and not
            // in the shop.
            if (surrenders)
                Surrender(match);
            match.Player.Rest();
        }
        match.Game.RunFor(2);
        match.Screenshot($"finish-in-a-brawl-{surrenders}");

        Assert.Contains($"{match.Board.placing}", Texts(screen.finishScreen));
        Assert.Equal((0, 0, 0), (match.Host.Stage.Camera.Y, screen.Shop.Alpha, screen.Opponent.Alpha));
        Assert.Equal(0, screen.Controls.roundText.WorldAlpha);
        match.Click(screen.finishScreen.finishButton);
        match.Game.RunUntil(() => match.Player.IsHome);
    }

    [Fact]
    public void ASurrenderInABrawlTurnsFromTheFightAtOnceAndPlaysNoMoreOfItWhileTheServerIsAsked()
    {
        using var match = TestMatch.With(board => board.LateGame(seed: 3));
        var (screen, camera) = (match.Screen, match.Host.Stage.Camera);
        var queue = screen.Seat.brawlAnimationQueue;
        bool answered = false;
        // The condition reads the local variable whenever it is asked, so setting answered to true
        // further down releases the answer.
        match.Player.Hold("action=surrender", () => answered);
        match.Player.Do(screen.Session.Ready.Press);
        // Waits until animations are queued and the camera has reached the fight. Otherwise an
        // empty queue and a camera at 0 would prove nothing afterwards.
        match.Game.RunUntil(() => queue.Count > 1 && camera.Y >= MatchLayout.BrawlCameraY - 1);

        match.Player.Do(screen.Session.Ending.Surrender);
        match.Game.RunFor(0.3f);
        // The answer is still held back here, so the camera and the queue must have been reset by
        // the surrender itself.
        Assert.Equal((0, 0), (camera.Y, queue.Count));
        match.Game.RunFor(5);
        // Five more seconds without an answer must neither restart the fight nor end the match.
        Assert.Equal((0, 0, false), (camera.Y, queue.Count, screen.Session.Ending.IsOver));

        answered = true;
        match.Game.RunUntil(() => screen.Session.Ending.IsOver);
        Assert.Equal(0, camera.Y);
    }

    // Colossus has the longest condition: "Have a character with 100 health in a fight."
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void TheAchievementsReadAtTheSmallestSizeAndTheirTextsClearTheBars(int width, int height)
    {
        using var match = TestMatch.With(board =>
        {
            foreach (var counter in new[] { "bought", "rolls", "locks", "losses", "treasures" })
                board.Board.heroSpecific[counter] = 10; // enough to complete one, which offers its claim
            board.Board.heroSpecific["achset-char hp"] = 60;
        });
        var account = match.Player.Account;
        match.Player.Do(() =>
        {
            Data.AchievementCollection = account
                .Get("/game/shop.php?action=achievements&version=")
                .As<AchievementCollectionDto>();
            Data.AchievementCollection.Link();
        });
        match.Host.Display.PixelSize = new(width, height);
        // The achievements are loaded and linked by now, so the screen has cards to show when it
        // opens.
        var finish = Surrender(match);
        match.Game.RunFor(2);
        match.Screenshot($"finish-achievements-{width}");

        var cards = finish.Descendants<AchievementDisplay>().ToList();
        Assert.Contains(cards, card => card.claimOrClaimedXorDisplay.IsLive);
        Assert.Contains(cards, card => card.Achievement?.name == "colossus");
        // A character's badges reach some 20 beyond its slot.
        var list = finish.Descendants<FinishAchievements>().Single().WorldBounds;
        Assert.DoesNotContain(
            match.Screen.Own.CharacterSpaces.Values,
            slot => slot.WorldBounds.Inflate(20).Overlaps(list)
        );
        // Turns stage units into screen pixels. A view 1080 units high on a display of 720 pixels
        // would give about 0.67.
        float pixelsPerUnit = height / match.Host.Stage.Camera.View.Height;
        foreach (var card in cards)
        {
            // Labels with no height are passed over, which also keeps the division by text.Height
            // below from dividing by zero.
            foreach (
                var text in card.Descendants<Label>()
                    .Where(text => text is { IsLive: true, Height: > 0, Text.Length: > 0 })
            )
            {
                // As drawn, after a long text has been fitted to its box.
                float pixels = text.Layout.FontSize * text.WorldBounds.Height / text.Height * pixelsPerUnit;
                // For example, a font of 20 whose box of 40 is drawn 30 high counts as 15 units;
                // at 0.67 pixels a unit that is 10 pixels, too small to pass.
                Assert.True(pixels >= 13, $"{text.Text} is {pixels} pixels high");
            }
            var title = card.titleDisplay.TitleLabel!;
            Assert.True(
                title.Layout.FontSize >= card.conditionText.Layout.FontSize,
                $"{title.Text} is drawn at {title.Layout.FontSize}, the line under it at {card.conditionText.Layout.FontSize}"
            );
            if (card.claimOrClaimedXorDisplay.IsLive)
                Assert.False(card.claimOrClaimedXorDisplay.WorldBounds.Overlaps(card.progressText.WorldBounds));
            var condition = card.conditionText;
            // The room shrinks as condition.Y falls: a card 200 high with the text at -60 leaves
            // 200 - 60 - 30 - 32 = 78 units for the wrapped lines.
            float room = card.Height + condition.Y - 30 - 32;
            Assert.True(condition.Layout.Size.Y <= room, $"{condition.Text} takes {condition.Layout.Size.Y} of {room}");
        }
    }

    [Fact]
    public void ACustomMatchSaysThatItEarnsNoAchievements()
    {
        using var match = new TestMatch();
        match.Screen.data.lobby.type = "custom";

        Assert.Contains("Custom matches do not count towards achievements.", Texts(Surrender(match)));
        match.Screenshot("finish-custom");
    }

    /// <summary>
    /// Without counters, fourth of eight is celebrated and fifth is not. A gain of 3 in mmrChange
    /// lifts fifth place to a celebration, yet the same gain in mmrAsyncChange does not. Where
    /// several changes are present, the lobby type and the chaos and async counters pick the one
    /// that counts: with both set, 9 wins over -2.
    /// </summary>
    [Theory]
    [InlineData("normal", 4, "", 0, false, true)]
    [InlineData("normal", 5, "", 0, false, false)]
    [InlineData("normal", null, "", 0, false, false)]
    [InlineData("normal", 5, "mmrChange=3", 3, false, true)]
    [InlineData("normal", 5, "async=0 mmrAsyncChange=3", 3, false, false)]
    [InlineData("normal", 8, "chaos=1 mmrChaosChange=-7 mmrAsyncChange=0", -7, true, false)]
    [InlineData("normal", 8, "chaos=1 async=1 mmrChange=-2 mmrChaosAsyncChange=9", 9, false, false)]
    [InlineData("1v1", 8, "chaos=1 mmr1v1Change=-5", -5, true, false)]
    [InlineData("async-1v1", 8, "async=1 mmrAsyncChange=-5", -5, true, false)]
    public void TheCountersDecideTheRatingAndTheMood(
        string type,
        int? placing,
        string counters,
        int change,
        bool lost,
        bool celebrated
    )
    {
        var board = new BoardDto { placing = placing };
        // "chaos=1 mmrChaosChange=-7" becomes two entries, chaos with 1 and mmrChaosChange with
        // -7. A counter left out of the text stays missing from the board, which is not the same
        // as being 0.
        foreach (string[] pair in counters.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(c => c.Split('=')))
            board.heroSpecific[pair[0]] = int.Parse(pair[1]);

        var outcome = new MatchOutcome(board, new() { type = type, players = 8 });

        Assert.Equal((change, lost, celebrated), (outcome.RatingChange, outcome.LostRating, outcome.IsCelebrated));
    }

    /// <summary>
    /// Runs the clock for 1.9 seconds after the surrender, so the server's answer must not be held
    /// back when this is used. The screen is looked up afterwards, from the match's current one.
    /// </summary>
    private static FinishScreen Surrender(TestMatch match)
    {
        match.Player.Do(match.Player.Session.Ending.Surrender);
        match.Game.RunFor(1.9f);
        return match.Screen.finishScreen;
    }

    /// <summary>
    /// Hidden labels are left out, so a row that exists but is switched off counts as not shown.
    /// The search runs when the result is enumerated, not when this is called.
    /// </summary>
    private static IEnumerable<string> Texts(Node node) =>
        node.Descendants<Label>().Where(label => label.IsLive).Select(label => label.Text);
}
