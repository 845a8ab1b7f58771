/*
 * Checks what heroes, treasures and characters do in answer to a cast. Each test sets up one or a
 * few of them, casts through SpellTest, and reads stats, counters or the shop. Triggers differ in
 * what they count: some act on each repeat, some on a number of casts, and some only on spells
 * with a target. Board.spells_cast shows whether a copy counted as a cast of its own.
 */
namespace Duskmoot.Rules.Tests;

public class SpellTriggerTests : SpellTest
{
    [Fact]
    public void GuoStrengthensACharacterPerRepeatAndMoreAtHigherLevels()
    {
        Data.heroes["guo"].WithStats(1, 2, 10);
        Own.Hero("guo").Character(1, Plain).With(board => board.level = 3);

        Cast("hi ho!", repeat: 2);

        // Each of two repeats gives 2 + 10 attack and 1 + 10 health, the 10 being the extra at
        // level 3: 1 + 24 and 1 + 22.
        Assert.Equal(("25/23", 1), (Stats(Board.characters), Board.heroSpecific["cursed king"]));
    }

    [Theory]
    [InlineData(2, 1, 16, "9/9")]
    [InlineData(0, 5, 0, "1/1")]
    public void PeterPanGrowsTheShopEverySoManyCasts(int every, int left, int shopBuff, string offer)
    {
        Data.heroes["peter pan"].WithStats(6, 3, every);
        Own.Hero("peter pan").ShopCharacter(Plain).With(board => board.heroSpecific["peter pan-ups"] = 1);

        Cast("hi ho!", repeat: 5);

        // Five repeats with a step of 2 pay twice and leave 1. A step of 0 never pays, and the
        // count simply climbs to 5.
        Assert.Equal((left, shopBuff, offer), (Board.heroSpecific["peter pan"], Board.shop_buff, Stats(Offers)));
    }

    [Fact]
    public void WaywardEchoesAcrossTheShopWithoutCountingOrConsumingAgain()
    {
        Data.spells["fusion"].WithStats(1, 100);
        Own.Hero("wayward").Character(1, Plain, attack: 4, hp: 6).Character(2, "pig");
        Own.ShopCharacter(Plain).ShopCharacter(Plain).ShopCharacter(Plain);

        Cast("fusion", on: 2, inShop: true);

        // The three offers each gain the 4/6 of the one character consumed. An echo that consumed
        // again would have taken the pig as well.
        Assert.Equal(("1/1", "5/7 5/7 5/7", 1), (Stats(Board.characters), Stats(Offers), Board.spells_cast));
        var shown = Screen.Calls.Where(call => call.Name == nameof(ISpellView.SpellVisualTargetable));
        // The cast itself is shown with -1 and the two echoes with 0.1 and 0.2.
        Assert.Equal([-1f, 0.1f, 0.2f], shown.Select(call => call.Arguments[3]));
    }

    [Fact]
    public void ThePrismCopiesOntoAllOthersAndEachCopyTriggersButIsNotCopied()
    {
        Data.heroes["odin"].stat3 = 10;
        Data.treasures["boiling beaker"].WithStats(100, 0);
        Own.Hero("odin").Treasures("black prism", "black prism", "boiling beaker");
        Own.Character(1, Plain).Character(2, Plain).Character(8, "pig");

        Cast("buff perm1", on: 2);

        // Each cast brings 11/111 to its target. Two prisms copy onto two others, so these gain it
        // twice, and 1 + 2 × 2 makes 5 casts; copies of copies would give more.
        Assert.Equal(("23/223 12/112 23/223", 5), (Stats(Board.characters), Board.spells_cast));
    }

    [Fact]
    public void CopiesOfAFusionSkipThoseItWillConsume()
    {
        Data.spells["fusion"].WithStats(1, 100);
        Own.Treasures("black prism").Character(1, Plain).Character(2, "pig", 5, 5);
        Own.Character(3, Plain).Character(4, "pig");

        Cast("fusion", on: 4);

        // The cast consumes place 1 and makes place 4 a 2/2. The copy will consume place 2, so it
        // may not land there and goes to place 3: 1 + 5 = 6.
        Assert.Equal(("6/6 2/2", 2), (Stats(Board.characters), Board.spells_cast));
    }

    [Fact]
    public void TheReflectorPaysEveryThirdCastAndKnightsNobodyTwice()
    {
        Data.treasures["broken reflector"].WithStats(5, stat3: 3);
        Own.Treasures("broken reflector").Character(1, Plain).Character(2, "pig").Character(3, "doubly");

        Cast("fishing", on: 1);
        Cast("hi ho!");
        Cast("fishing", on: 1);
        // Nothing has been copied yet: hi ho! has no target and does not count, so the knighthood
        // below is the third cast.
        Assert.Equal([2, 0, 0], Board.characters.Values.Select(character => character.persist["fishing"]));
        Cast("knighthood", on: 1);

        // Five copies are allowed, but only two others can still be knighted: 4 casts by hand + 2
        // copies = 6.
        Assert.Equal(("2/2 2/2 2/2", 6, 0), (Stats(Board.characters), Board.spells_cast, Board.treasures[0].counter));
    }

    [Fact]
    public void AnySpellBreaksACurse()
    {
        Own.Character(1, "sleeping princess").Character(2, "freed prince").Character(3, "freed prince");
        Own.Character(4, "frog").Character(5, Plain);
        // A remembered form is freed as well, although place 5 itself is no frog.
        At(5).mixaName = "frog";

        foreach (int place in (int[])[1, 4, 5])
            Cast("stoneskin", place);

        Assert.Equal([1, 4, 5], Board.characters.SortedKeys());
        Assert.Equal(("awoken princess", "freed prince"), (At(1).name, At(5).mixaName));
        // The freed frog is the third prince, so places 2 and 3 merge into it where it stands.
        Assert.Equal(("freed prince", true), (At(4).name, At(4).upgraded));
    }

    [Fact]
    public void AFrogFreedInAFightMergesWithNobody()
    {
        Own.Character(1, "frog").Character(2, "freed prince").Character(3, "freed prince");
        Seat.phase = SeatPhase.Fighting;

        Cast("stoneskin", on: 1, prism: true);

        // The same three princes would merge in the shop; in a fight all of them stay on their
        // places.
        Assert.Equal(("freed prince", 3), (At(1).name, Board.characters.Count));
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(0, 4)]
    public void TheCrystalBallRestocksTargetedSpellsUpToItsLimit(int limit, int restocked)
    {
        Data.treasures["crystal ball"].stat1 = limit;
        Own.Treasures("crystal ball").Character(1, Plain);

        Cast("hi ho!");
        Assert.Empty(Board.shop.spells);
        Cast("buff perm1", on: 1, repeat: 3);
        Cast("buff perm1", on: 1);

        // Each repeat of a targeted spell restocks one, so 3 + 1 give 4. A limit of 2 stops at 2,
        // and a limit of 0 means none.
        Assert.Equal(restocked, Board.shop.spells.Count);
    }

    [Fact]
    public void ShivaIsPaidForDestruction()
    {
        Data.heroes["shiva"].WithStats(3, 4);
        Own.Hero("shiva").Character(1, Plain);

        Cast("buff perm1", on: 1);
        Cast("the end", on: 1);

        // The stat spell pays nothing and the destruction pays once: 40 + 3 health and 10 + 4
        // gold.
        Assert.Equal((43, 14), (Board.hp, Board.gold));
    }

    [Theory]
    [InlineData("spell weaver", "hi ho!", "14/10")]
    [InlineData("wizards familiar", "hi ho!", "14/10")]
    [InlineData("ys", "earthquake", "14/10")]
    [InlineData("ys", "fireball", "2/2")]
    [InlineData("aon", "hi ho!", "14/2")]
    [InlineData("storm king", "hi ho!", "2/2")]
    public void CharactersGrowWithEveryRepeat(string character, string spell, string lasting)
    {
        Data.characters[character].WithStats(2, 3).race = "mage";
        Own.Character(1, character, upgraded: true);
        Seat.SpawnCharacters();

        Cast(spell, repeat: 2);

        // An upgraded character starts at 2/2 and doubles its numbers: 2 + 2 × 6 attack and 2 + 2
        // × 4 health. Aon keeps only the attack, and the storm king gains nothing lasting.
        Assert.Equal(lasting, Stats(Board.characters));
    }

    [Fact]
    public void AGrimoireImprovesTheSpellbookAndSomeOtherItems()
    {
        string spellbook = Data.items.Keys.First(name => name.Contains("spellbook"));
        Data.items[spellbook].WithStats(2, 4);
        Data.treasures["grimoire"].WithStats(50, 1);
        Own.Treasures("grimoire").Character(1, Plain).Item(1, spellbook).Item(1, "stick").Item(1, "stick");
        Seat.SpawnCharacters();

        Cast("hi ho!");

        var items = At(1).items.Values.ConvertAll(item => $"{item.attack}/{item.hp}");
        Assert.Equal(("5/3", "9/3"), (Stats(Board.characters), items[0]));
        // Which of the two sticks improves is left open, so the pair is sorted before comparing.
        Assert.Equal(["1/1", "9/3"], items[1..].Order());
    }
}
