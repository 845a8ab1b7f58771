/*
 * Builds visual steps with BrawlVisuals, runs them on a test match's screen and checks the
 * particles, badges, log entries and frames that result. For a fight a test first sets the seat's
 * phase to Fighting, then shows a clone of the board with VisualBoard, and only then builds steps
 * that look for cards on it. Play runs a step to its end, FramesOf counts its frames, and Bursts
 * finds the particles near a card.
 */
using System.Numerics;

namespace Duskmoot.Game.Tests;

/// <summary>What the steps of the rules show, in the shop and in a fight.</summary>
public sealed class VisualStepTests
{
    private const string Missing = "Visual Buff display not here for char ";

    [Fact]
    public void A_gain_bursts_on_its_card_in_the_shop_too_and_one_whose_card_has_died_in_a_fight_is_worth_a_warning()
    {
        using var match = TestMatch.With(board => board.Character(1, "frog").Character(2, "oz"));
        var (frog, screen) = (match.Board.characters[1], match.Screen);
        var visuals = new BrawlVisuals(screen);
        // A character that is on neither board and so has no card to show a gain on.
        var unseen = new CharData { name = "oz", positionCurrent = 40 };

        // The gain is entered in the data first. The step only shows it, so the badge must then
        // read the new number.
        frog.attackCurrent += 5;
        Play(match, visuals.VisualBuff([unseen, frog], match.Board));
        Assert.Equal($"{frog.attackCurrent}", match.Card(1).AttackBadge.Text);
        Assert.Single(Bursts(match, match.Card(1)));
        // The character without a card was passed over in silence, because this was the shop. The
        // same one in a fight is worth a warning below.
        Assert.DoesNotContain(match.Host.Logged.Entries, entry => entry.Message.StartsWith(Missing));

        match.Player.Seat.phase = SeatPhase.Fighting;
        var board = match.Board.Clone();
        match.Player.Do(() => visuals.VisualBoard([board]));
        Play(match, visuals.VisualBuffFromHero([unseen, board.characters[2]], board));
        Assert.Equal(2, match.Host.Logged.Entries.Count(entry => entry.Message == Missing + unseen));
    }

    /// <summary>
    /// The last value is the side of the card on which the effect starts, as the sign of the
    /// difference in height. Only a rotated spell on the player's own card starts on the positive
    /// side.
    /// </summary>
    [Theory]
    [InlineData(false, true, 1)]
    [InlineData(false, false, -1)]
    [InlineData(true, true, -1)]
    [InlineData(true, false, -1)]
    public void A_spell_with_a_way_to_go_comes_from_the_side_that_cast_it(bool onOpponent, bool rotate, int from)
    {
        using var match = TestMatch.With(board => board.Character(1, "frog"));
        var (screen, seat) = (match.Screen, match.Player.Seat);
        var visuals = new BrawlVisuals(screen);
        var board = match.Board.Clone();
        // Any uid other than the player's makes it the opponent's board. It is then shown second,
        // after a clone of the player's own.
        if (onOpponent)
            board.uid = seat.playerUid + 1;
        seat.phase = SeatPhase.Fighting;
        match.Player.Do(() => visuals.VisualBoard(onOpponent ? [match.Board.Clone(), board] : [board]));
        var card = screen.Side(board.uid).brawlDisplays[1];

        var fireball = Show(RuleParticle.fireball);
        var comet = Assert.Single(fireball.ParticlePositions);
        Assert.Equal(from, Math.Sign(comet.Y - card.WorldPosition.Y));
        // Any such effect turns about, and its pictures stay upright: the apple drifts away from the caster.
        var apple = Show(RuleParticle.apple);
        List<Emitter> layers = [];
        // Restyle is used only to look at the layers: each one is noted and handed back unchanged.
        apple.Restyle(layer =>
        {
            layers.Add(layer);
            return layer;
        });
        // Just one layer has wind, and it blows away from the caster. With a start at 1 its height
        // component is negative.
        Assert.Equal(-from, Math.Sign(Assert.Single(layers, layer => layer.Wind != Vector2.Zero).Wind.Y));

        ParticleSystem Show(RuleParticle particle)
        {
            var step = visuals.VisualParticleTargetable(board, board.characters[1], particle, 0, rotate);
            match.Player.Do(() => screen.Run(BrawlVisuals.RoutineOf(step)));
            match.Game.Step();
            // The fireball may still be near the card when the apple is shown, so the last burst
            // is taken.
            return Bursts(match, card).Last();
        }
    }

    [Fact]
    public void Particles_at_a_place_come_as_many_times_over_as_the_rules_ask()
    {
        using var match = TestMatch.With(board => board.Character(1, "frog"));
        var visuals = new BrawlVisuals(match.Screen);
        var frog = match.Board.characters[1];

        var bursts = new[] { 1, 6 }
            .Select(times =>
            {
                Play(match, visuals.VisualParticlesOnChar(match.Board, frog, RuleParticle.puffParticle, 0, times));
                var shown = Assert.Single(Bursts(match, match.Slot(1)), burst => burst.IsPlaying);
                // Adds up the burst sizes of the layers, so the test compares the number of
                // particles and not the number of systems.
                var layers = 0;
                shown.Restyle(layer =>
                {
                    layers += layer.Burst;
                    return layer;
                });
                // Removed before the next pass, where Assert.Single allows just one playing burst
                // at this place.
                shown.Destroy();
                return layers;
            })
            .ToList();

        // Six times over means six times the particles in one system: if one burst has 10, the
        // other must have 60.
        Assert.Equal(6 * bursts[0], bursts[1]);
    }

    [Fact]
    public void Steps_wait_as_long_as_they_should_and_a_treasure_shot_at_no_card_is_reported()
    {
        using var match = TestMatch.With(board => board.Character(1, "frog").Treasures("ancient sarcophagus"));
        var (screen, seat) = (match.Screen, match.Player.Seat);
        var visuals = new BrawlVisuals(screen);
        seat.phase = SeatPhase.Fighting;
        var board = match.Board.Clone();
        match.Player.Do(() => visuals.VisualBoard([board]));
        var stranger = Json.Copy(board);
        // No hero has this name, so the hero update has nothing to show and must end in the frame
        // it starts in, the 0 in the list below.
        stranger.hero = "nobody";

        Assert.Equal(
            [1, 1, 0, 1],
            new[]
            {
                visuals.CombatListUpdate(board.uid, ["fireball"]),
                visuals.VisualHeroAttack(board),
                visuals.VisualHeroUpdate(stranger),
                visuals.VisualDeath(board, board.characters[1]),
            }.Select(step => FramesOf(match, step))
        );

        // No card stands on place 7, so the treasure's shot has no target. The step must still
        // end, and the log has to name who was shot at.
        var nobody = new CharData { name = "oz", positionCurrent = 7 };
        Play(match, visuals.VisualSarc(board.treasures[0], nobody, board, board, 3));
        Assert.Contains(
            match.Host.Logged.Entries,
            entry => entry.Message == $"Defender Display does not exist: {board.uid} hitting {nobody}"
        );
    }

    /// <summary>How many frames after the one it starts in a step ends.</summary>
    private static int FramesOf(TestMatch match, IVisualStep step)
    {
        Routine? playing = null;
        match.Player.Do(() => playing = match.Screen.Run(BrawlVisuals.RoutineOf(step)));
        int frames = 0;
        // A step that ends at once gives 0, as the loop is never entered. Otherwise each pass is
        // one frame.
        for (; playing is { IsRunning: true }; frames++)
            match.Game.Step();
        return frames;
    }

    /// <summary>
    /// A burst counts as belonging to a card when it lies less than one unit from it, since the
    /// particles hang in a shared container and not on the card.
    /// </summary>
    private static IEnumerable<ParticleSystem> Bursts(TestMatch match, Node card) =>
        match
            .Screen.particleContainer.Children.OfType<ParticleSystem>()
            .Where(burst => Vector2.Distance(burst.WorldPosition, card.WorldPosition) < 1);

    private static void Play(TestMatch match, IVisualStep step)
    {
        Routine? playing = null;
        match.Player.Do(() => playing = match.Screen.Run(BrawlVisuals.RoutineOf(step)));
        match.Game.RunUntil(() => playing is { IsRunning: false });
    }
}
