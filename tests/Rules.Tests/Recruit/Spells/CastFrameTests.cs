/*
 * Checks what surrounds a spell's own effect: previews without traces, refusals, bonuses after a
 * cast, spells kept for combat, and wishes that cast other spells. Most tests go through the Cast
 * and Preview helpers of SpellTest and then read the board's counters. The last test casts each
 * generated spell on a crowded late board, once with a screen and once without, and compares the
 * whole outcome as text.
 */
namespace Duskmoot.Rules.Tests;

public class CastFrameTests : SpellTest
{
    [Fact]
    public void TestCastsOfEverySpellChangeNothingAndShowNothing()
    {
        Own.LateGame(3);
        Seat.SpawnCharacters();
        // Spawning may already have reached the screen, so the log is emptied to leave only what
        // the previews show.
        Screen.Calls.Clear();
        string Snapshot() => Json.Write(Board) + Json.Write(Board.custom) + Seat.seed;
        string before = Snapshot();

        // Each spell is tried on places 1 to 8 until one gives a preview. The named spells checked
        // below keep the test from passing just because every preview came back null.
        var castable = Data.spells.Keys.FindAll(name => Enumerable.Range(1, 8).Any(on => Preview(name, on) != null));

        Assert.Equal(before, Snapshot());
        Assert.Empty(Screen.Calls);
        Assert.Contains("fusion", castable);
        Assert.DoesNotContain("stoneskin", castable);
        Assert.DoesNotContain("kidnap", castable);
    }

    [Theory]
    [InlineData("fusion", 1, "Cannot target the to be destroyed units.")]
    [InlineData("fusion", 5, "No other characters found.")]
    [InlineData("furnace", 1, "Character doesn't have any items.")]
    [InlineData("hammer", 1, "Character doesn't have any items.")]
    [InlineData("alignment good", 1, "Character must be Evil.")]
    [InlineData("evil twin", 1, "Character must be a Good.")]
    public void ARefusalIsSaidAloudButACopyGoesAhead(string spell, int place, string message)
    {
        // The lone character is neither good nor evil and carries nothing, so each spell has a
        // reason to refuse it.
        Own.Character(place, Plain);

        Assert.False(Cast(spell, on: 9));
        Assert.Null(Preview(spell, place));
        Assert.False(Cast(spell, place));
        Assert.Equal(0, Board.spells_cast);

        Assert.True(Cast(spell, place, prism: true));
        Assert.Equal(1, Board.spells_cast);
        // One message after four calls: the empty place 9, the preview and the copy stay silent.
        Assert.Equal([message], Screen.Messages);
    }

    [Fact]
    public void EveryTargetGetsTheBonusesThatFollowASpell()
    {
        Data.treasures["godmother wand"].WithStats(10, 20);
        Data.characters["feasting dragon"].stat3 = 4;
        Own.Character(1, "feasting dragon").Treasures("godmother wand", "mimic").ShopCharacter(Plain);
        At(1).persist["tomorrow"] = 1;

        Cast("stoneskin", on: 1, sche: 3);
        Cast("stoneskin", on: 1);

        // The wand counts twice through the mimic, over two casts: 1 + 4 × 20 + 3 attack and 1 + 4
        // × 10 + 3 health, the 3 coming from sche. The shop gains 4 in all, not 4 per cast.
        Assert.Equal("84/44", Stats(Board.characters));
        Assert.Equal((4, "5/5"), (Board.shop_buff, Stats(Offers)));
    }

    [Fact]
    public void CombatSpellsWaitWithTheirBonusAndHeavyOnesOnlyOnce()
    {
        Cast("xp mana", sche: 5);
        Cast("fireball", repeat: 2, sche: 2);
        Cast("smite", repeat: 3);

        Assert.Equal(["xp mana", "fireball", "fireball", "smite"], Board.combat_spells);
        // Keys are zero-based positions in combat_spells, so both fireballs carry their 2, while
        // the 5 given to xp mana is not recorded.
        Assert.Equal([(1, 2), (2, 2)], Board.other.combat_spells_extra.Select(e => (e.Key, e.Value["sche"])));
        Assert.Equal(4, Board.spells_cast);
    }

    [Fact]
    public void AWishPassesOverSpellsThatCannotBeCast()
    {
        // Hammer finds no items, revive lies above the board's level, and knighthood can land only
        // on place 2, since place 1 is already upgraded.
        KeepInPool(Data.spells, ("hammer", 2), ("xp gold", 2), ("kidnap", 2), ("knighthood", 2), ("revive", 7));
        Own.Character(1, Plain, upgraded: true).Character(2, Plain).With(board => board.level = 6);

        Cast("genies wish", repeat: 3);
        Assert.True(At(2).upgraded);
        // Three repeats of the wish plus one knighthood make 4. The next wish finds nothing to
        // cast and adds only itself, yet still succeeds.
        Assert.Equal(4, Board.spells_cast);

        Assert.True(Cast("genies wish"));
        Assert.Equal((5, 10, 0), (Board.spells_cast, Board.gold, Board.survived));
    }

    [Fact]
    public void AWishForNothingButWishesEnds()
    {
        KeepInPool(Data.spells, ("genies wish", 2));

        Assert.True(Cast("genies wish"));

        // Each wish can only draw another wish, so the depth limit is what ends the chain.
        Assert.Equal(RuleChain.MaxDepth, Board.spells_cast);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-3)]
    public void EverySpellRunsAlikeWithAndWithoutAScreen(int lowestStat)
    {
        for (int seed = 0; seed < 12; seed++)
        {
            var data = GameData.Generated(seed, lowestStat);
            foreach (string spell in data.spells.Keys)
            {
                int board = seed * 1000 + data.spells.Keys.IndexOf(spell);
                Assert.Equal(CastOnLateBoard(data, board, spell, false), CastOnLateBoard(data, board, spell, true));
            }
        }
    }

    private static string CastOnLateBoard(GameDataDto data, int seed, string spell, bool withScreen)
    {
        // The seed also picks the copier and the target: 3014 gives the crystal ball (3014 % 4 =
        // 2), place 6 (2 + 3014 % 7) and the board, as 3014 % 5 is not 0.
        string[] copiers = ["black prism", "broken reflector", "crystal ball", "wand of weirding"];
        var seat = new BoardBuilder(data).LateGame(seed).Treasures(copiers[seed % 4]).ShopSpell(spell).Seat();
        (seat.board.gold, seat.board.mana) = (50, 50);
        if (withScreen)
            _ = new RecordingScreen(seat);
        seat.SpawnCharacters();

        bool targeted = NameTables.TargetableSpellList.Contains(spell);
        seat.CastSpellOnCharacter(2, targeted ? 2 + seed % 7 : -1, inShop: targeted && seed % 5 == 0);
        // The seat's seed is part of the result, so a screen that shifted it would fail the
        // comparison.
        return Json.Write(seat.board) + seat.seed;
    }
}
