/*
 * Plays whole brawls between two small boards and checks what they leave on the boards, the seat
 * and the screen. The constructor gives each test fresh data, two board builders and a pairing,
 * which holds the seat and the request. A test fills the boards and the request first, then calls
 * Prepare, and then either Run or, to look at single stages, Start, Turn and Finish by hand. A
 * RecordingScreen has to exist before the calls it should record.
 */
using static Duskmoot.Rules.Tests.FightOpening;

namespace Duskmoot.Rules.Tests;

public class BrawlSimulationTests
{
    private readonly GameDataDto data = GameData.Plain();
    private readonly BoardBuilder own;
    private readonly BoardBuilder enemy;
    private readonly Pairing pairing;

    // The own side has the higher uid, so that a result read from the wrong side shows.
    public BrawlSimulationTests()
    {
        own = new BoardBuilder(data, uid: 2);
        enemy = new BoardBuilder(data, uid: 1);
        pairing = new Pairing(data, own.Board, enemy.Board);
        pairing.Seat.KeepsTranscript = true;
    }

    [Fact]
    public void ALostRoundLeadsToTheNextShopWithTheSameCharacters()
    {
        own.Character(1, "black cat").Character(2, Plain).Character(8, "pig");
        enemy.Character(1, Plain, attack: 5, hp: 50).Character(2, Plain, attack: 5, hp: 50, upgraded: true);
        own.Board.characters[2].persist["destroy"] = 1;
        // Taken before the run, because the character on place 2 is marked with "destroy" and must
        // be missing afterwards, while the pig in the hand has to come through like the cat on the
        // board.
        CharData[] kept = [own.Board.characters[1], own.Board.characters[8]];
        (pairing.Request.opponent, pairing.Request.shopSeed) = (7, 99);
        pairing.Request.hpChanges[1] = new() { hp = 33 };

        var brawl = pairing.Prepare();
        int seedAfterRoll = own.Board.shopSeed;
        brawl.Run();

        // The losing own board has uid 2, so a winner of 2 cannot mean a uid; it stands for the
        // other side.
        Assert.Equal((2, -2), (brawl.winner, brawl.won));
        // The plain survivor takes 1 health and the upgraded one 3, and the loss itself takes 2
        // more, so 40 falls to 34. Only the last part is kept in hpLoss.
        Assert.Equal((40 - (1 + 3) - 2, 2), (own.Board.hp, brawl.hpLoss));
        Assert.Equal(kept, own.Board.characters.SortedValues());
        Assert.Equal((2, 1, 3, 7), (data.lobby.round, own.Board.xp, own.Board.gold, own.Board.opponent));
        Assert.Equal((0, 33), (enemy.Board.xp, enemy.Board.hp));
        Assert.NotEqual(99, seedAfterRoll);
        // The seed rolled during Prepare must outlast the fight and be the seat's seed again once
        // recruiting starts, or the next shop would depend on how the fight went.
        Assert.Equal((seedAfterRoll, SeatPhase.Recruit), (pairing.Seat.seed, pairing.Seat.phase));
        Assert.NotEmpty(own.Board.shop.characters);
    }

    /// <summary>
    /// Without attack, one turn goes on and the second call to Turn ends the fight. With 1 attack
    /// against 1000 health, nobody falls in time and the turn limit ends it.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, 1000, BrawlSimulation.MaxTurns)]
    public void AFightThatNobodyCanWinIsADraw(int attack, int hp, int turnsThatGoOn)
    {
        own.Character(1, Plain, attack, hp);
        enemy.Character(1, Plain, attack, hp).Character(2, Plain, attack, hp);
        var brawl = pairing.Prepare();
        brawl.Start();

        int turns = 0;
        while (brawl.Turn())
            turns++;
        brawl.Finish();

        Assert.Equal((turnsThatGoOn, 0), (turns, brawl.winner));
        // The enemy has two survivors against one, yet a draw takes no health from either hero.
        Assert.Equal((40, 40), (own.Board.hp, enemy.Board.hp));
    }

    [Fact]
    public void APartingBlowThatFellsTheLastSurvivorMakesADraw()
    {
        own.Hero("merlin");
        enemy.Character(1, Plain);

        var brawl = pairing.Prepare();
        brawl.Run();

        Assert.Equal((0, 0), (brawl.winner, brawl.Turns));
        // The enemy's survivor still costs its 1 health, but the 2 for a loss are not added,
        // because the blow turned the round into a draw.
        Assert.Equal((40 - 1, 1), (own.Board.hp, own.Board.heroSpecific["ties"]));
    }

    [Fact]
    public void AnEndlessChainOfRulesMakesADraw()
    {
        own.Character(1, "wretched mummy");
        enemy.Character(1, Plain, hp: int.MaxValue);
        // Twice the limit, so that the chain has to be cut off by RuleChain.MaxLinks; the enemy's
        // huge health keeps the strikes from ending it sooner.
        data.characters["wretched mummy"].WithStats(2 * RuleChain.MaxLinks);

        var brawl = pairing.Prepare();
        brawl.Run();

        Assert.Equal((0, 40), (brawl.winner, own.Board.hp));
    }

    /// <summary>
    /// A charge is used up in place of the health. Without one, a single plain survivor takes 1 and
    /// the loss 2, so 40 becomes 37.
    /// </summary>
    [Theory]
    [InlineData(1, 40)]
    [InlineData(0, 37)]
    public void TheAdventurerShrugsOffALoss(int charges, int hp)
    {
        own.Board.heroSpecific["adventurer"] = charges;
        enemy.Character(1, Plain);

        pairing.Prepare().Run();

        Assert.Equal((hp, 0), (own.Board.hp, own.Board.heroSpecific["adventurer"]));
    }

    [Fact]
    public void EachHermesAttacksOnceBeforeTheFirstTurnAndTheSidesAlternate()
    {
        own.Hero("sad drac")
            .Character(5, "hermes", hp: 50)
            .Character(6, "hermes", hp: 50)
            .Character(7, "hermes", hp: 50);
        enemy.Character(5, "hermes", hp: 50);
        var screen = new RecordingScreen(pairing.Seat);

        pairing.Prepare().Start();

        var attackers = screen
            .Queued.Where(step => step.Name == nameof(IVisuals.VisualAttack))
            .Select(step => (((BoardDto?)step.Arguments[2])?.uid, ((CharData?)step.Arguments[0])?.positionCurrent));
        // Each pair is a uid and a place. The sides alternate until the enemy's only hermes has
        // struck, and the own ones left over then follow in order of place.
        Assert.Equal([(2, 5), (1, 5), (2, 6), (2, 7)], attackers);
    }

    [Fact]
    public void BothSeatsSeeTheSameFightWhateverTheLastOneLeftOnTheBoards()
    {
        own.Character(1, "archangel").Character(2, Plain, 2, 9).Character(3, "cat", 3, 4);
        enemy.Treasures("mimic").Character(1, Plain, 2, 9).Character(2, "cat", 2, 5).Character(5, "pig", 1, 3);
        // A dead angel left from an earlier fight is something the archangel's breath could draw
        // on.
        own.Board.other.angelsDead.Add(new CharData(data.characters["pig"]));
        // The copies must be made before either fight runs, because a fight changes its boards.
        // The sides are swapped, as the opponent's seat sees them.
        var otherSeat = new Pairing(GameData.Plain(), Json.Copy(enemy.Board), Json.Copy(own.Board));
        otherSeat.Seat.KeepsTranscript = true;

        pairing.Prepare().Run();
        otherSeat.Prepare().Run();

        Assert.Equal(data.brawlTranscript, otherSeat.Seat.data.brawlTranscript);
        // The header names uid 1 first even on the seat of uid 2, which lets the two transcripts
        // match line by line.
        Assert.Equal(
            [$"Combat lobby 1 seed {Util.StartSeed} 1 as  vs. 2 as ", """1 treasures ["mimic"]""", "2 treasures []"],
            data.brawlTranscript.Take(3)
        );
    }

    [Fact]
    public void APlacingEndsTheMatch()
    {
        (pairing.Request.placing, pairing.Request.heroSpecific["crowns"]) = (2, 5);
        var screen = new RecordingScreen(pairing.Seat);

        pairing.Prepare().Run();

        Assert.Equal((2, -1, 5), (own.Board.placing, own.Board.hp, own.Board.heroSpecific["crowns"]));
        Assert.True(pairing.Seat.finished);
        Assert.DoesNotContain(screen.Calls, call => call.Name == nameof(IShopView.SpawnShop));
    }

    [Fact]
    public void WithoutTheOpponentsBoardTheShopStaysOpen()
    {
        pairing.Request.boards.Clear();
        var screen = new RecordingScreen(pairing.Seat);

        Assert.Null(BrawlSimulation.Prepare(pairing.Seat, pairing.Request));

        Assert.Equal(["Opponent board could not be loaded."], screen.Messages);
        Assert.Equal(SeatPhase.Recruit, pairing.Seat.phase);
    }

    [Fact]
    public void AFightGoesOnWithoutItsSeedOrThePigomorphSpell()
    {
        enemy.Board.brawlSeed = null;
        data.spells.Remove("pigomorph");
        data.SetWeightAndCutoffs();
        own.Board.hp = 0;
        var screen = new RecordingScreen(pairing.Seat);

        var brawl = pairing.Prepare();
        // A missing seed leaves the seat at 0 and is reported on the screen, but it does not stop
        // the fight.
        Assert.Equal(0, pairing.Seat.seed);
        brawl.Start();

        Assert.Equal(["Error: Brawl seed not set."], screen.Messages);
        Assert.Equal(NameTables.CombatSpellList.Remove("pigomorph"), own.Board.combatSpellWeights.Keys);
    }
}
