/*
 * Plays the card animations of a match in small time steps and checks what they leave behind. Each
 * test builds a board with TestMatch.With, starts a routine through Start or a change through
 * Player.Do, and lets the game run. It then reads parents, positions, scales or the number of
 * nodes. Two tests sample while the motion lasts, through the local functions Hop and Watch, since
 * a peak is gone by the time the card rests.
 */
using System.Numerics;

namespace Duskmoot.Game.Tests;

public sealed class CardAnimationTests
{
    [Theory]
    [InlineData("frog", 2)]
    [InlineData("sporko", 1)]
    public void AttacksInQuickSuccessionLeaveBothCardsInTheirSlots(string attacker, int damageNumbers)
    {
        using var match = TestMatch.With(board => board.Character(8, attacker, attack: 40).Character(2, "oz", hp: 90));
        var (striker, target) = (match.Card(8), match.Card(2));

        var first = Start(match, striker.Attack(target));
        for (int frame = 0; first.IsRunning; frame++)
        {
            if (frame % 4 == 0)
                match.Screenshot($"attack-{attacker}-{frame:00}");
            match.Game.Step();
        }
        // Counted the moment the first attack ends, and the answering attack starts without a
        // pause, so its routine meets whatever the first one left on the screen.
        Assert.Equal(damageNumbers, match.Screen.Descendants<DamageDisplay>().Count());
        Start(match, target.Attack(striker));
        match.Game.RunFor(2);

        Assert.All([8, 2], place => Assert.Same(match.Slot(place).characterParent, match.Card(place).Parent));
        Assert.All([striker, target], card => Assert.Equal(0, card.Position.Length(), precision: 1));
        Assert.Equal(1, striker.Scale.X, precision: 3);
    }

    [Fact]
    public void AnAttackOnACardThatVanishesEndsAndADeathHappensOnce()
    {
        using var match = TestMatch.With(board => board.Character(5, "frog").Character(2, "oz").Item(5, "fork"));
        var (frog, oz) = (match.Card(5), match.Card(2));

        var attack = Start(match, frog.Attack(oz));
        match.Game.RunFor(0.2f);
        // The target goes 0.2 seconds into the attack, while the routine is under way. By 1.4
        // seconds the routine must have ended by itself, with the attacker back at its slot.
        match.Player.Do(oz.Destroy);
        match.Game.RunFor(1.2f);
        Assert.False(attack.IsRunning);
        Assert.Equal(0, Vector2.Distance(match.Slot(5).WorldPosition, frog.WorldPosition), precision: 1);

        Start(match, frog.DeathAnimation());
        // The second death routine must be over as soon as it is started, while the first goes on
        // and destroys the card within 2.3 seconds.
        Assert.False(Start(match, frog.DeathAnimation()).IsRunning);
        match.Game.RunFor(0.9f);
        match.Screenshot("death");
        match.Game.RunFor(1.4f);
        Assert.True(frog.IsDestroyed);
    }

    [Fact]
    public void ATripleLeavesOneGoldenCardWearingTheItemsOfAll()
    {
        using var match = TestMatch.With(board =>
            board.Character(1, "oz").Character(3, "oz").Item(1, "fork").Item(3, "stick").ShopCharacter("oz")
        );

        // The offer is the third oz beside those on places 1 and 3. Their fork and stick must both
        // end up on the golden card, hence the count of 2.
        match.Drag(match.Offer("oz"), match.Slot(6));
        match.Screenshot("triple");
        match.Game.RunFor(1);

        var golden = Assert.Single(
            match.Screen.Descendants<CharDisplayBehaviour>(),
            card => card is { isDescription: false, CharData.name: "oz" }
        );
        Assert.True(golden.Frame.IsGolden);
        Assert.Equal(2, golden.Descendants<ItemDisplayBehaviour>().Count());
    }

    [Fact]
    public void ASpellTargetHopsWhileItIsInItsPlaceLiftedOrNotAndKeepsStillOnItsWayThere()
    {
        using var match = TestMatch.With(board => board.Character(1, "frog").Character(2, "oz"));
        var (resting, held) = (match.Card(1), match.Card(2));
        match.Lift(held, held.WorldPosition);
        Assert.True(held.Drag.IsLifted);
        Assert.Equal((1, 1), (Hop(resting), Hop(held)));

        match.Drop();
        match.Player.Do(() => resting.Position = new(0, 30)); // as on its way back from elsewhere
        Assert.Equal(0, Hop(resting));

        // Gives 1 if the body rose above its rest position during the first 0.6 seconds of a jump,
        // otherwise 0: the peak starts from 0, so a dip below it does not count.
        float Hop(CharDisplayBehaviour card)
        {
            match.Player.Do(() => card.Jump(strength: 1, duration: 1));
            var highest = 0f;
            for (var passed = 0f; passed < 0.6f; passed += 0.02f)
            {
                match.Game.RunFor(0.02f);
                highest = Math.Max(highest, card.Body.Y);
            }
            return Math.Sign(highest);
        }
    }

    [Fact]
    public void AttacksHitsSummonsAndTriplesMoveTheCardWithoutSwellingOrTurningIt()
    {
        using var match = TestMatch.With(board => board.Character(1, "frog", attack: 40).Character(2, "oz", hp: 90));
        var (frog, oz) = (match.Card(1), match.Card(2));
        var (largest, turned) = (0f, 0f);

        Watch(Start(match, frog.Attack(oz)));
        match.Player.Do(frog.HitAnimation);
        match.Player.Do(frog.VisualTripling);
        Watch(null, seconds: 1.5f);
        Assert.Equal((1, 0), (largest, turned));

        // A summon grows from nothing to its size, never past it.
        Watch(Start(match, oz.SummonAnimation()), seconds: 0.6f, card: oz);
        Assert.Equal(1, largest, precision: 4);

        // Steps until the routine has ended and the given seconds have passed, whichever is later;
        // without a routine only the seconds count. The peak scale starts over with each call,
        // while the greatest turn is kept across calls.
        void Watch(Routine? routine, float seconds = 0, CharDisplayBehaviour? card = null)
        {
            largest = 0;
            for (var passed = 0f; routine is { IsRunning: true } || passed < seconds; passed += 0.02f)
            {
                match.Game.RunFor(0.02f);
                foreach (var node in card is null ? [frog, frog.Body, oz.Body] : new Node[] { card, card.Body })
                    (largest, turned) = (Math.Max(largest, node.Scale.X), Math.Max(turned, Math.Abs(node.Rotation)));
            }
        }
    }

    private static Routine Start(TestMatch match, System.Collections.IEnumerator steps)
    {
        // The routine is started inside the host's Enter scope, which is left before the caller
        // steps the game on.
        using (match.Host.Enter())
            return match.Screen.Run(steps);
    }
}
