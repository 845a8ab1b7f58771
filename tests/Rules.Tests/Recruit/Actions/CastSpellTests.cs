/*
 * Checks what a spell costs, what a cast uses up and which targets it accepts. The price table
 * asks Price.Of directly, while the other tests cast through the seat and then read gold, mana,
 * health and the counters in heroSpecific. Stats in Data are overwritten before the cast, so that
 * the expected numbers follow from the test and not from the game's tables.
 */
namespace Duskmoot.Rules.Tests;

public class CastSpellTests : ActionTest
{
    [Theory]
    [InlineData("", "buff perm1", 7, 5, 2, 0)]
    [InlineData("", "fireball", 7, 1, 7, 0)]
    [InlineData("", "fireball", 1, 5, 2, 0)]
    [InlineData("sphinx", "buff perm1", 4, 0, 0, 0)]
    [InlineData("sphinx", "buff perm1", 5, 5, 2, 0)]
    [InlineData("odin", "buff perm1", 7, 1, 2, 0)]
    [InlineData("medea", "buff perm1", 1, 5, 1, 11)]
    [InlineData("medea", "fireball", 20, 5, 14, 0)]
    public void HeroesAndDrainingSetThePrice(string hero, string key, int manaHeld, int gold, int mana, int health)
    {
        // The first stat is Odin's discount, so 5 gold becomes 5 - 4 = 1. Medea's second stat and
        // her counter, set to 1 below, match the 10 + 1 = 11 health paid for the one mana that is
        // lacking.
        Data.heroes.Get(hero)?.WithStats(4, 10);
        Data.lobbyData.draining_start = 3;
        (Board.hero, Board.mana, Board.heroSpecific["medea"]) = (hero, manaHeld, 1);

        Assert.Equal(
            new Price(gold, mana, health),
            Price.Of(
                Data,
                Board,
                new()
                {
                    name = key,
                    gold = 5,
                    mana = 2,
                }
            )
        );
    }

    [Fact]
    public void OdinsDiscountsAndMedeasCounterAreSpentOnlyByRealCasts()
    {
        // Odin takes 1 gold off for 2 casts, which leaves the third at its full price of 3.
        Data.heroes["odin"].WithStats(1, 2);
        Data.heroes["medea"].stat2 = 0;
        (Data.spells["buff perm1"].gold, Data.spells["buff perm1"].mana) = (3, 1);
        Setup
            .Hero("odin", "medea")
            .Character(1, "rock")
            .ShopSpell("buff perm1")
            .ShopSpell("buff perm1")
            .ShopSpell("buff perm1");

        // Nobody stands on place 2. Had this refused cast used up a discount, the loop would pay
        // 2, 3 and 3 instead of 2, 2 and 3.
        AssertRefused(seat => seat.CastSpellOnCharacter(1, position: 2));
        for (int slot = 1; slot <= 3; slot++)
            AssertAccepted(Seat.CastSpellOnCharacter(slot, position: 1));

        Assert.Equal((10 - 2 - 2 - 3, 37), (Board.gold, Board.hp));
        Assert.Equal((2, 3, 3), (Board.heroSpecific["odin"], Board.heroSpecific["medea"], Board.spells_cast));
    }

    [Fact]
    public void AChargeIsFreeAndItsKeyGoesWithTheLastOne()
    {
        // The prefixed key holds the number of charges. The bare key is a decoy that must not
        // allow a cast.
        Board.heroSpecific["spell:fireball"] = 2;
        Board.heroSpecific["fireball"] = 1;
        Board.mana = 3;

        AssertRefused(seat => seat.CastSpell("fireball"));
        AssertAccepted(Seat.CastSpell("spell:fireball"));
        AssertAccepted(Seat.CastSpell("spell:fireball"));
        AssertRefused(seat => seat.CastSpell("spell:fireball"));

        Assert.Equal(["fireball", "fireball"], Board.combat_spells);
        // Gold and mana are untouched, and the key is removed at zero instead of staying with a
        // value of 0.
        Assert.Equal((10, 3, false), (Board.gold, Board.mana, Board.heroSpecific.ContainsKey("spell:fireball")));
    }

    [Fact]
    public void JafarRestocksDearerCopiesAndScheherazadeRewardsExactMana()
    {
        Data.heroes["jafar"].WithStats(1, 2);
        Data.heroes["scheherazade"].WithStats(1, 3, 5);
        Data.spells["buff perm1"].mana = 1;
        Setup.Hero("jafar", "scheherazade", "meta mimic").Character(1, "rock").ShopSpell("buff perm1");
        Board.mana = 3;

        var first = Assert.IsType<ActionSpellDto>(AssertAccepted(Seat.CastSpellOnCharacter(1, position: 1)));
        // Read between the casts: the first leaves two copies at 3 gold, and the second takes one
        // of them without restocking, so one remains.
        Assert.Equal([3, 3], Board.shop.spells.Values.Select(copy => copy.gold));
        var second = Assert.IsType<ActionSpellDto>(AssertAccepted(Seat.CastSpellOnCharacter(1, position: 1)));

        Assert.Single(Board.shop.spells);
        Assert.Equal((10, 0, 2), (first.sche, second.sche, Board.heroSpecific["mana"]));
    }

    [Theory]
    [InlineData("buff perm1", 1, true, true)]
    [InlineData("buff perm1", 3, true, false)]
    [InlineData("buff perm1", -1, false, false)]
    [InlineData("fireball", 3, false, false)]
    [InlineData("the end", 1, true, false)]
    [InlineData("furnace", 3, false, false)]
    [InlineData("furnace", 4, false, true)]
    [InlineData("fusion", 4, false, false)]
    [InlineData("fusion", 5, false, true)]
    public void ASpellGoesOnlyWhereItCouldBeDragged(string key, int position, bool inShop, bool allowed)
    {
        Data.spells["fusion"].stat1 = 2;
        // Place 1 stays empty on the board while the shop has an offer there, so a buff aimed at 1
        // finds a target only with inShop set. The reverse holds for place 3.
        Fill(3, 4, 5);
        Setup.Item(3, "stick").Item(4, "stick").Character(-1, "nian").ShopCharacter("frog").ShopSpell(key);

        if (allowed)
            AssertAccepted(Seat.CastSpellOnCharacter(1, position, inShop));
        else
            AssertRefused(seat => seat.CastSpellOnCharacter(1, position, inShop));
    }
}
