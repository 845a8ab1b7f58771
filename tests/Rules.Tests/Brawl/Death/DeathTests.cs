/*
 * Checks what a death sets off: who leaves the board, who comes back, and which watchers, heroes
 * and treasures react. Kill takes away all health and calls onDeath directly, so no rule of damage
 * interferes, and it returns the dead character for inspection. Roster and the stat strings show
 * who stands where afterwards. Several tests kill twice, because many effects work once or up to a
 * limit.
 */
using static Duskmoot.Rules.Tests.FightOpening;

namespace Duskmoot.Rules.Tests;

public class DeathTests
{
    private readonly FightOpening fight = new();

    private GameDataDto Data => fight.Data;

    [Fact]
    public void FamiliarsFallBeforeTheirOwnerAndNobodyDiesTwice()
    {
        fight.Own.Character(1, Plain).Familiar(1, "stone familiar");
        fight.Open();
        var screen = new RecordingScreen(fight.Seat);

        var owner = fight.Kill(1);
        // The number of steps is fixed before the second Kill of the same character, which must
        // queue nothing more.
        int steps = screen.Queued.Count();
        fight.Kill(owner);

        var deaths = screen.Queued.Where(step => step.Name == nameof(IVisuals.VisualDeath));
        Assert.Equal(["stone familiar", Plain], deaths.Select(step => Assert.IsType<CharData>(step.Arguments[1]).name));
        Assert.Equal(steps, screen.Queued.Count());
        // The fight's own list of familiars is emptied, while the lasting list keeps the fallen
        // one.
        Assert.Empty(owner.familiarsCurrent);
        Assert.Single(owner.familiars);
        Assert.Empty(fight.Board.characters);
    }

    [Fact]
    public void ADeathFreesOnlyThePlaceThatTheDeadStillHolds()
    {
        fight.Own.Character(1, Plain).Character(2, "cat");
        fight.Open();
        // The clone says it stands on place 2, but the board holds another object there. Its death
        // must therefore leave the cat alone.
        var replaced = fight[2].CloneStatsFull();
        var ownerlessFamiliar = fight[1];
        // A familiar index normally marks someone attached to an owner. This one holds place 1
        // itself, so its death has to free that place.
        ownerlessFamiliar.familiarIndex = 1;

        fight.Kill(replaced);
        fight.Kill(ownerlessFamiliar);

        Assert.Equal("2 cat 1/1", fight.Roster());
    }

    [Fact]
    public void ARevivedFamiliarLeavesTheBoardWhenItDiesAgain()
    {
        fight.Own.Treasures("phoenix feather").Character(1, Plain).Familiar(1, "stone familiar", attack: 5);
        fight.Open();

        var familiar = fight.Kill(fight[1].familiars[1]);
        // The feather returns the very same object, now standing on a place of its own. The second
        // death must clear that place although the character began as a familiar.
        Assert.Same(familiar, fight[2]);
        fight.Kill(familiar);

        Assert.Equal([1], fight.Board.characters.Keys);
    }

    [Fact]
    public void TheCoinPaysTheFirstDeathAndCharonUpToHisLimit()
    {
        Data.treasures["coin of charon"].WithStats(10, 20);
        Data.heroes["charon"].WithStats(1, 2, 2);
        fight.Own.Hero("charon").Treasures("coin of charon", "mimic");
        fight.Own.Character(1, Plain).Character(2, Plain).Character(3, Plain);
        fight.Open();

        CharData[] dead = [fight.Kill(1), fight.Kill(2), fight.Kill(3)];

        // The coin, doubled by the mimic, pays the first death only: 1 + 2*20 + 2 = 43 attack and
        // 1 + 2*10 + 1 = 22 health, with Charon's share included. The second death gets his 2 and
        // 1, and his limit of 2 leaves the third with nothing.
        Assert.Equal([(43, 22), (3, 2), (1, 1)], dead.Select(c => (c.attack, c.hp)));
        Assert.Same(dead[0], fight.Board.firstDead);
    }

    /// <summary>
    /// Upgraded watchers gain double: 1 + 2*3 = 7 attack and 1 + 2*2 = 5 health. The monster
    /// instead takes a part of the dead one's 10/20; its gain of 8/16 fits two fifths, doubled.
    /// </summary>
    [Theory]
    [InlineData("queen of hearts", 1, -1, "", "7/5")]
    [InlineData("queen of hearts", 1, 1, "", "1/1")]
    [InlineData("bearded vulture", 1, 0, "animal", "7/5")]
    [InlineData("bearded vulture", 1, 0, "royal", "1/1")]
    [InlineData("water wraith", 5, 0, "", "7/5")]
    [InlineData("water wraith", 6, 0, "", "1/1")]
    [InlineData("frankensteins monster", 1, -1, "", "9/17")]
    [InlineData("frankensteins monster", 1, 0, "", "1/1")]
    public void WatchersGainFromTheDeathsTheyWaitFor(string key, int place, int alignment, string race, string stats)
    {
        Data.characters[key].WithStats(2, 3, 5);
        (Data.characters[Plain].alignment, Data.characters[Plain].race) = (alignment, race);
        fight.Own.Character(4, Plain, attack: 10, hp: 20).Character(place, key, attack: 1, hp: 1, upgraded: true);
        fight.Open();

        fight.Kill(4);

        Assert.Equal(stats, fight.OwnStats);
    }

    [Fact]
    public void HeroKingAndTreasuresOfBothSidesAnswerOneDeath()
    {
        Data.characters[Plain].race = "animal monster";
        (Data.characters["cat"].race, Data.characters["pig"].alignment) = ("royal", -1);
        Data.heroes["evella"].WithStats(1, 2);
        Data.characters["robin hoods king"].WithStats(10, 20);
        Data.treasures["ring of thunder"].WithStats(100, 200);
        Data.treasures["monster manual"].WithStats(3, 4);
        fight.Own.Hero("evella").Treasures("ring of thunder", "monster manual").Character(4, Plain);
        fight.Own.Character(1, "pig").Character(2, "cat").Character(3, "robin hoods king").Character(7, "sheep");
        fight.Enemy.Treasures("draculas saber").Character(1, Plain);
        fight.Open();

        var dead = fight.Kill(4);

        // The different sizes show who paid whom: the hero gives the pig 2/1, the king gives the
        // cat 20/10, and the ring gives the sheep on place 7 200/100.
        Assert.Equal("3/2 21/11 1/1 201/101", fight.OwnStats);
        Assert.Equal("3/3", fight.EnemyStats);
        // The manual changes the dead character's lasting values, 1 + 4 attack and 1 + 3 health.
        Assert.Equal((5, 4), (dead.attack, dead.hp));
    }

    /// <summary>
    /// The enemy loses 6, twice the wizard's attack of 3, and only if the royal was slain rather
    /// than lost in another way.
    /// </summary>
    [Theory]
    [InlineData(true, "0/44")]
    [InlineData(false, "0/50")]
    public void CourtWizardsAvengeOnlyASlainRoyal(bool slain, string enemy)
    {
        Data.characters["court wizard"].WithStats(2);
        Data.characters[Plain].race = "royal";
        fight.Own.Character(1, Plain).Character(5, "court wizard", attack: 3, upgraded: true);
        fight.Enemy.Character(1, "cat", attack: 0, hp: 50);
        fight.Open();

        fight.Kill(fight[1], slain);

        Assert.Equal(enemy, fight.EnemyStats);
    }

    [Fact]
    public void TheSarcophagusShowsEachShotBeforeItsDamageAndStopsAtAnEmptyBoard()
    {
        Data.characters[Plain].alignment = -1;
        fight.Own.Treasures("ancient sarcophagus", "mimic", "mimic").Character(1, Plain);
        fight.Enemy.Character(1, "cat", hp: 2);
        fight.Open();
        var screen = new RecordingScreen(fight.Seat);

        fight.Kill(1);

        // Two mimics allow three shots, but the second kills the cat with its 2 health. The third
        // has no target and must not be shown at all. A deadly shot shows a death in place of
        // damage.
        Assert.Equal(
            ["VisualDeath", "VisualTreasureActivate", "VisualSarc", "VisualDamage", "VisualSarc", "VisualDeath"],
            screen.Queued.Select(step => step.Name).Where(name => name != nameof(IVisuals.BoostLose))
        );
    }

    [Fact]
    public void ACompletedCrocHoldsUpTheCrocsAfterItOnEitherSide()
    {
        Data.characters["croc"].WithStats(5, 2);
        fight.Own.Character(1, Plain);
        fight.Enemy.Character(1, "croc").Character(2, "croc").Character(3, "croc").Character(4, "croc");
        var crocs = fight.Enemy.Board.characters.SortedValues();
        (crocs[1].quest, crocs[2].questComplete) = (3, true);
        fight.Open();

        fight.Kill(1);

        // The first croc moves from 0 to 2. The second goes from 3 to its goal of 5 and earns the
        // one treasure choice. Neither the third, already complete, nor the fourth moves.
        Assert.Equal([2, 5, 0, 0], crocs.Select(croc => croc.quest));
        Assert.True(crocs[1].questComplete);
        Assert.Single(fight.Enemy.Board.treasureChoices);
    }

    [Fact]
    public void ThePhoenixRisesOnceWithAShareOfItsStats()
    {
        Data.characters["phoenix"].WithStats(25);
        fight.Own.Character(3, "phoenix", attack: 10, hp: 20, upgraded: true);
        fight.SetUp();

        fight.Kill(3);
        // An upgrade doubles the share of 25 percent, so 10/20 returns as 5/10.
        Assert.Equal("3 phoenix 5/10", fight.Roster());

        Assert.DoesNotContain("phoenix", fight.Kill(3).persist.Keys);
        Assert.Empty(fight.Board.characters);
    }

    /// <summary>
    /// A pig with 5 attack beats the cat and returns twice, once for the feather and once for the
    /// mimic. At 4 it merely ties with the cat and stays dead, so the feather is kept.
    /// </summary>
    [Theory]
    [InlineData(5, "1 cat 4/1, 2 pig 5/7, 3 pig 5/7")]
    [InlineData(4, "1 cat 4/1")]
    public void TheFeatherRevivesTheStrongestOnceWithACopyPerMimic(int attack, string roster)
    {
        fight.Own.Treasures("phoenix feather", "mimic").Character(1, "cat", attack: 4).Character(2, "pig", attack, 7);
        fight.Open();

        fight.Kill(2);
        Assert.Equal(roster, fight.Roster());

        // The cat is now the strongest in both rows, so only a feather already spent can keep it
        // from returning.
        fight[1].attackCurrent = 99;
        fight.Kill(1);
        Assert.Equal(attack == 4, fight.Board.characters.ContainsKey(1));
    }

    [Theory]
    [InlineData(3, "3 pig 3/2")]
    [InlineData(4, "")]
    public void TheMirrorReflectsEachPlaceBeforeTheLastOfTheFrontRowOnce(int place, string roster)
    {
        Data.treasures["mirror mirror"].WithStats(2, 3);
        fight.Own.Treasures("mirror mirror").Character(place, "pig");
        fight.Open();

        fight.Kill(place);
        Assert.Equal(roster, fight.Roster());

        // A reflection that dies leaves no further reflection.
        fight.Board.characters.Values.ForEach(reflection => fight.Kill(reflection));
        Assert.Empty(fight.Board.characters);
    }

    [Fact]
    public void HellhoundsThenFliesThenMordredFillThePlacesUpToTheirLimits()
    {
        Data.characters[Plain].alignment = -1;
        Data.heroes["mordred"].WithStats(1, 5);
        fight.Own.Hero("mordred").Character(3, Plain).Character(4, Plain).Character(7, "archdemon");
        fight.Own.Character(8, "cat").Character(9, "time flies").Character(10, "pig");
        fight.Open();

        fight.Kill(3);
        fight.Kill(4);

        // Two evil deaths bring one hellhound, "time flies" joins from the hand, and Mordred's
        // limit of 1 brings out the cat with 5/5 on top of its 1/1. The pig on place 10 has to
        // stay in the hand.
        Assert.Equal(["cat", "time flies", "hellhound", "archdemon"], fight.Board.allChars().Select(c => c.name));
        Assert.Equal((6, 6), (fight[1].attackCurrent, fight[1].hpCurrent));
        Assert.Equal([10], fight.Board.charactersHand.Keys);
    }
}
