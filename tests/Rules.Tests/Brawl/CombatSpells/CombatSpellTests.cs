/*
 * Checks how combat spells are picked, aimed, fired at the start of a brawl and settled after it.
 * A test first shapes Data and both boards through a shared FightOpening. Those that need standing
 * characters then call SetUp, and the spell code runs inside a scope entered from the seat.
 * Trigger fires one named spell, while Start runs the opening step that takes spells from
 * treasures and from combat_spellsStart. Results are read back as "attack/health" strings and from
 * the board's own counters and lists.
 */
namespace Duskmoot.Rules.Tests;

public class CombatSpellTests
{
    private const string Plain = FightOpening.Plain;

    /// <summary>
    /// xUnit builds a new instance of the class for each test and each data row, so changes made to
    /// this fight do not carry over to the next run.
    /// </summary>
    private readonly FightOpening fight = new();

    private GameDataDto Data => fight.Data;

    private BoardDto Board => fight.Board;

    private BoardDto Enemy => fight.Enemy.Board;

    /// <summary>
    /// About three tenths of the weight goes with a pick, and the rows pin the rounding too: seven
    /// tenths of 15 is 10.5 and 11 is expected, while seven tenths of 45 is 31.5 and 31 is
    /// expected. A weight of 1 stays at 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 4)]
    [InlineData(15, 11)]
    [InlineData(45, 31)]
    [InlineData(85, 59)]
    public void APickedSpellLosesWeight(int weight, int left)
    {
        Board.combatSpellWeights["fog"] = new(weight, level: 2);
        using var scope = fight.Seat.Enter();

        Assert.Equal("fog", SpellFunctions.chooseCombatSpell(Data, Board));
        Assert.Equal(left, Board.combatSpellWeights["fog"].weight);
    }

    [Fact]
    public void ThePoolIsSortedByNameAndLimitedByLevel()
    {
        // "smite" is added before "dawn" on purpose: with equal weights, a pool in insertion order
        // would give the other answer to the same draw. "fog" has by far the greatest weight, but
        // its level 4 keeps it out of both picks.
        Board.combatSpellWeights["smite"] = new(1, level: 3);
        Board.combatSpellWeights["dawn"] = new(1, level: 3);
        Board.combatSpellWeights["fog"] = new(9, level: 4);
        using var scope = fight.Seat.Enter();

        // With no entry of a low enough level the pick falls back to "earthquake" and uses no
        // random draw. The tuple is evaluated from left to right, so the seed is read after the
        // pick and must still be StartSeed.
        Assert.Equal(("earthquake", Util.StartSeed), (SpellFunctions.chooseCombatSpell(Data, Board), Util.seed));

        (Board.levelBefore, Util.seed) = (3, 0); // the next draw is 1019, which is odd
        // At level 3 the sorted pool is dawn, smite. The odd draw lands on the second of two equal
        // weights.
        Assert.Equal("smite", SpellFunctions.chooseCombatSpell(Data, Board));
    }

    /// <summary>
    /// Results are for two casts. Earthquake takes 2 attack and 4 health a cast from place 2 alone
    /// (10/20 to 6/12), which fits stat1 of 3 plus the 1 set under "triton". Falling stars do the
    /// same to both sides, and attack may drop below zero: 1 - 4 = -3. The two blessings add 2
    /// attack and 3 health a cast, without the extra 1.
    /// </summary>
    [Theory]
    [InlineData("earthquake", "1/20 6/12 10/20 10/20")]
    [InlineData("fireball", "1/20 10/4 10/4 10/4")]
    [InlineData("falling stars", "-3/12 6/12 6/12 6/12")]
    [InlineData("ride of the valkyries", "5/26 10/20 10/20 10/20")]
    [InlineData("blessing of athena", "5/26 10/20 10/20 10/20")]
    public void SpellsReachTheirOwnPlaces(string spell, string ownThenEnemies)
    {
        Data.spells[spell].WithStats(3, 2, 0);
        fight.Own.Character(1, Plain, hp: 20).With(board => board.levelBefore = 4);
        fight.Enemy.Character(2, Plain, 10, 20).Character(5, Plain, 10, 20).Character(6, Plain, 10, 20);
        fight.SetUp();
        Board.custom["triton"] = 1;

        Trigger(spell, count: 2);

        Assert.Equal(ownThenEnemies, $"{fight.OwnStats} {fight.EnemyStats}");
        // Both blessings show 26 health in the fight, but only "blessing of athena" also raises
        // the lasting hp, by 2 times 3.
        Assert.Equal(spell == "blessing of athena" ? 26 : 20, fight[1].hp);
        // A trigger with count 2 is one cast for spells_cast and one entry in combat_spells, yet
        // it adds 2 to the achievement counter.
        Assert.Equal((1, 2), (Board.spells_cast, Board.heroSpecific["ach-spell-combat"]));
        Assert.Equal([spell], Board.combat_spells);
    }

    [Fact]
    public void LightningStrikesTheBackRowFirst()
    {
        fight.Enemy.Character(1, Plain, 5, 5).Character(7, Plain);
        fight.SetUp();

        Trigger("lightning bolt", count: 2);

        // The first bolt kills the character on place 7. The second finds the back row empty and
        // takes 1 attack and 1 health from place 1, so 5/5 becomes 4/4.
        Assert.Equal("4/4", fight.EnemyStats);
    }

    [Fact]
    public void AnUndefinedSpellDealsOneDamageUntilNobodyIsLeft()
    {
        Data.spells.Remove("smite");
        fight.Enemy.Character(1, Plain, hp: 3);
        fight.SetUp();

        Trigger("smite");
        Assert.Equal("1/2", fight.EnemyStats);
        // Two of the nine casts use up the remaining 2 health. The other seven find no target and
        // must pass without failing.
        Trigger("smite", count: 9);
        Assert.Empty(Enemy.characters);
    }

    [Fact]
    public void FallingStarsBuryTheCastersDeadFirstAndOnlyAfterAllAreHit()
    {
        fight.Own.Character(1, Plain);
        fight.Enemy.Character(1, Plain).Character(2, Plain, hp: 5);
        fight.SetUp();
        var screen = new RecordingScreen(fight.Seat);

        Trigger("falling stars");

        // Boils the queued steps down to hits and deaths, keeping their order. A step of another
        // kind becomes null and is dropped by OfType below.
        var blowsAndDeaths = screen.Queued.Select(step =>
            step switch
            {
                { Name: nameof(IVisuals.VisualDamage), Arguments: [int uid, ..] } => $"hit {uid}",
                { Name: nameof(IVisuals.VisualDamageWithBoard), Arguments: [BoardDto side, ..] } => $"hit {side.uid}",
                { Name: nameof(IVisuals.VisualDeath), Arguments: [BoardDto side, ..] } => $"death {side.uid}",
                _ => null,
            }
        );
        // Only the survivor, the enemy with 5 health, shows a hit; the two who fall show a death
        // instead. Side 1 is the caster's, so its dead come first.
        Assert.Equal(["hit 2", "death 1", "death 2"], blowsAndDeaths.OfType<string>());
    }

    [Fact]
    public void ApplesAreNotWastedOnTheWeak()
    {
        Data.spells["poison apple"].stat1 = 2;
        fight.Enemy.Character(1, Plain).Character(2, Plain).Character(3, Plain, hp: 30).Character(5, Plain, hp: 30);
        fight.SetUp();

        Trigger("poison apple", count: 2);

        // An apple brings its victim down to stat1 health, here from 30 to 2. Whoever has 2 or
        // less is passed over, including the first apple's victim, so the second apple must go to
        // the other strong enemy.
        Assert.Equal("1/1 1/1 1/2 1/2", fight.EnemyStats);
    }

    [Fact]
    public void APigReplacesAnEnemyWithoutADeath()
    {
        Data.spells["pigomorph"].WithStats(3, 2);
        fight.Enemy.Character(6, Plain, 30, 30);
        fight.SetUp();

        Trigger("pigomorph");

        // The pig takes over place 6 with stat1 as health and stat2 as attack. firstDead stays
        // null because the replaced character does not count as dead.
        Assert.Equal(("pig", "2/3", null), (Enemy.characters[6].name, fight.EnemyStats, Enemy.firstDead));
    }

    [Fact]
    public void FogBlindsAnEnemyAndAHurricaneEveryone()
    {
        Data.characters[Plain].keywords = "ranged unyielding";
        fight.Own.Character(1, Plain).Treasures("hurricane");
        fight.Enemy.Character(1, "pig").Character(2, Plain);
        fight.SetUp();
        (string, string) Keywords() => (fight[1].keywordsCurrent.Trim(), Enemy.characters[2].keywordsCurrent.Trim());

        Trigger("fog");
        // Fog takes "ranged" from one enemy and leaves its other keyword, while the own side keeps
        // both. The hurricane treasure then strips both sides in the opening step.
        Assert.Equal(("ranged unyielding", "unyielding"), Keywords());
        Start();
        Assert.Equal(("", ""), Keywords());
    }

    /// <summary>
    /// The mimic doubles a treasure's stat1 of 2, which makes 4 casts. "merlins lessons" multiplies
    /// that by the two mages on the board, which makes 8; the pig adds nothing.
    /// </summary>
    [Theory]
    [InlineData("ring of meteors", "falling stars", 4)]
    [InlineData("poison tree", "poison apple", 4)]
    [InlineData("deck of many things", "fog", 4)]
    [InlineData("merlins lessons", "fireball", 8)]
    public void TreasuresOpenWithSpells(string treasure, string spell, int casts)
    {
        Data.treasures[treasure].stat1 = 2;
        Data.characters[Plain].race = "mage";
        fight.Own.Treasures(treasure, "mimic").Character(1, Plain).Character(2, Plain).Character(3, "pig");
        Board.combatSpellWeights["fog"] = new(1, level: 2);
        fight.SetUp();

        Start();

        // Repeated casts from treasures are logged one by one, unlike a single trigger with a
        // higher count.
        Assert.Equal(Enumerable.Repeat(spell, casts), Board.combat_spells);
    }

    [Fact]
    public void GatheredSpellsFireWithTheirOwnBonusAndAreNotCountedAgain()
    {
        Data.spells["toil and trouble"].WithStats(2, 3);
        fight.Own.Character(1, Plain);
        fight.Enemy.Character(1, Plain, hp: 10);
        Board.combatSpellWeights["shrivel"] = new(1, level: 2);
        Board.combat_spellsStart = ["toil and trouble", "shrivel", "xp win", "shrivel"];
        // The key 3 matches the index of the second "shrivel" in combat_spellsStart, so the bonus
        // belongs to that entry and not to the first one of the same name.
        Board.other.combat_spells_extra[3] = new Counters { ["sche"] = 5 };
        fight.SetUp();

        Start();

        Assert.Equal(("7/7", "6/13", 0), (fight.OwnStats, fight.EnemyStats, Board.spells_cast));
    }

    /// <summary>
    /// Columns are win, draw and loss, starting from 50 xp, 10 gold and 5 mana. An "xp win" costs
    /// stat1, 50 - 2 = 48, unless the fight is won, and a won "wish upon a star" pays stat2, 50 + 3
    /// = 53.
    /// </summary>
    [Theory]
    [InlineData("xp lose", "48 48 50")]
    [InlineData("xp win", "50 48 48")]
    [InlineData("wish upon a star", "53 50 50")]
    [InlineData("reckless wager", "12 10 10")]
    [InlineData("xp mana", "0 0 0")]
    [InlineData("for glory", "2 0 0")]
    [InlineData("kidnap", "2 2 2")]
    public void WagersAreSettledByTheResult(string spell, string afterWinDrawAndLoss)
    {
        Data.spells[spell].WithStats(2, 3);
        Data.lobbyData.xp_max = 100;
        // No fight runs in this test, so the enemy's first dead is put in place by hand.
        Enemy.firstDead = new CharData(Data.characters[Plain]);
        fight.Seat.phase = SeatPhase.Settling;
        using var scope = fight.Seat.Enter();

        int Settle(int winner)
        {
            (Board.xp, Board.gold, Board.mana, Board.shop) = (50, 10, 5, new Shop());
            // The tested spell sits between one without a settlement and an undefined name,
            // neither of which may change the result or stop the loop. Settling empties the list,
            // so it is filled again for each result.
            Board.combat_spells = ["fireball", spell, "unknown"];
            Board.other.combat_spells_extra[0] = new Counters();
            SpellFunctions.combatSpellsEndBrawl(Data, Board, Enemy, winner);
            Assert.Equal((0, 0), (Board.combat_spells.Count, Board.other.combat_spells_extra.Count));
            return spell switch
            {
                "reckless wager" => Board.gold,
                "xp mana" => Board.mana,
                "for glory" or "kidnap" => Board.shop.characters.Values.Count(offer => offer.cost == 0),
                _ => Board.xp,
            };
        }

        // The sign of the winner value carries the result: 3 is a win, 0 a draw and -2 a loss.
        Assert.Equal(afterWinDrawAndLoss, $"{Settle(3)} {Settle(0)} {Settle(-2)}");
    }

    private void Trigger(string spell, int count = 1)
    {
        using var scope = fight.Seat.Enter();
        SpellFunctions.triggerCombatSpell(Data, Board, Enemy, spell, count: count);
    }

    private void Start()
    {
        using var scope = fight.Seat.Enter();
        SpellFunctions.combatSpellsStart(Data, Board, Enemy);
    }
}
