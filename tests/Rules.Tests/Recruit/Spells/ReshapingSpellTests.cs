/*
 * Checks spells that destroy, replace, merge or copy characters. The tests narrow the random pools
 * with KeepInPool until only one outcome fits, or set the spell's own numbers, and then compare
 * the places, stats and links left on the board. Place numbers matter throughout: fusion and the
 * furnace take the first characters by place, and copies set aside go to negative places.
 */
namespace Duskmoot.Rules.Tests;

public class ReshapingSpellTests : SpellTest
{
    [Theory]
    [InlineData("hp destroy const", 7, 2, 0)]
    [InlineData("hp destroy level", 5, 2, 0)]
    [InlineData("the end", 0, 0, 4)]
    public void ASacrificePaysInHealthOrExperience(string spell, int healed, int dearer, int xp)
    {
        Data.spells[spell].WithStats(7, 2);
        (Data.characters[Plain].level, Data.lobbyData.xp_max) = (5, 10);
        Own.Character(1, Plain);

        Cast(spell, on: 1, repeat: 2);

        Assert.Empty(Board.characters);
        // Health starts at 40. Despite two repeats the healing spells pay once, the first stat or
        // the character's level, because the character is gone after the first.
        Assert.Equal((40 + healed, healed), (Board.hp, Board.heroSpecific["heal"]));
        Assert.Equal((dearer, xp), (Board.heroSpecific["cost:" + spell], Board.xp));
    }

    [Fact]
    public void AKissClimbsALevelPerRepeatAndAvoidsTakenQuests()
    {
        // Two repeats climb from level 2 to level 4, where the beast is already taken, so only
        // lancelot is left to draw.
        KeepInPool(Data.characters, (Plain, 2), ("doubly", 3), ("klek", 3), ("beast", 4), ("lancelot", 4));
        Board.questCharsPickedNames.AddRange(["klek", "beast"]);
        Own.Character(1, Plain);
        At(1).persist["mixa-c"] = 1;

        Cast("true loves kiss", on: 1, repeat: 2);

        Assert.Equal(("lancelot", 2), (At(1).name, Board.heroSpecific["whimsy"]));
        Assert.Equal(["klek", "beast", "lancelot"], Board.questCharsPickedNames);
        // The kiss makes the new form last by dropping the entry that marks it as unstable.
        Assert.False(At(1).persist.ContainsKey("mixa-c"));
    }

    [Fact]
    public void ASpellThatWouldLowerALevelBelowOneDrawsFromLevelOne()
    {
        KeepInPool(Data.characters, ("pig", 1), (Plain, 2));
        // Level 2 lowered by 5 would be -3, where no card exists; the draw falls back to level 1
        // and finds the pig.
        Data.spells["true loves kiss"].stat1 = -5;
        Data.spells["masquerade ball"].stat1 = -5;
        Own.Character(1, Plain).ShopCharacter(Plain, cost: 3);

        Cast("true loves kiss", on: 1);
        Cast("masquerade ball");

        Assert.Equal("pig", At(1).name);
        Assert.Equal([("pig", 2)], Offers.Values.Select(offer => (offer.name, offer.cost)));
    }

    [Fact]
    public void ATwistKeepsTheLevelAndCanCompleteATriple()
    {
        // Doubly can only turn into the other level 3 card, which completes a triple with places 1
        // and 2. The pig has no other card at its level and stays a pig.
        KeepInPool(Data.characters, ("pig", 2), (Plain, 3), ("doubly", 3));
        Own.Character(1, Plain).Character(2, Plain).Character(3, "doubly").Character(4, "pig");

        Cast("twist", on: 3);
        Cast("twist", on: 4);

        Assert.Equal([3, 4], Board.characters.SortedKeys());
        Assert.Equal((Plain, true), (At(3).name, At(3).upgraded));
        Assert.Equal(("pig", "3/3 2/2"), (At(4).name, Stats(Board.characters)));
    }

    [Fact]
    public void MixawizzleRemembersTheFirstFormAndGrowsDearer()
    {
        KeepInPool(Data.characters, (Plain, 2), ("doubly", 3), ("pig", 3), ("klek", 4), ("lancelot", 4));
        Data.spells["mixawizzle"].WithStats(1, 3);
        Own.Character(1, Plain).ShopSpell("mixawizzle").Treasures("godmother wand");

        Cast("mixawizzle", on: 1);
        Cast("mixawizzle", on: 1, prism: true);

        // The level rises by 1 per cast, from 2 to 4, while mixaName keeps the form from before
        // the first cast and not the one in between.
        Assert.Equal((4, Plain, 4), (Data.Card(At(1)).level, At(1).mixaName, At(1).persist["mixa-c"]));
        // The copy raises the price too: 2 × 3 = 6 is remembered, and the spell still in the shop
        // costs 7.
        Assert.Equal((7, 6, 2), (Board.shop.spells[1].gold, Board.heroSpecific["sct:mixawizzle"], Board.mana));
    }

    [Theory]
    [InlineData("glass slipper", false)]
    [InlineData("stick", true)]
    public void CinderellaStaysEllaOnlyIfAPrinceHoldsHerSlipper(string item, bool unstable)
    {
        // Only the prince on place 2 holds an item, yet both princes complete their quest; the
        // slipper decides just whether the change lasts.
        Own.Character(1, "cinderella").Character(2, "prince charming").Item(2, item).Character(3, "prince charming");

        Cast("mixawizzle", on: 1);

        Assert.Equal(("ella", unstable), (At(1).name, At(1).persist.ContainsKey("mixa-c")));
        Assert.True(At(2).questComplete && At(3).questComplete);
    }

    [Fact]
    public void FusionTakesAShareOfTheFirstCharactersAndAllTheyCarry()
    {
        Data.spells["fusion"].WithStats(2, 50);
        Own.Character(1, Plain, attack: 2, hp: 3).Item(1, "stick").Familiar(1, "pig");
        Own.Character(2, "pig", attack: 2, hp: 4).Character(3, "doubly").Character(5, Plain).Item(5, "stick");
        (At(2).attackWin, At(2).hpTemp) = (2, 5);
        // The references are kept so that the asserts can tell a moved item or familiar from a
        // copy.
        var (item, familiar) = (At(1).items[1], At(1).familiars[1]);

        // Halves are rounded down: 1 + 2 attack, and 1 + 2 + 2 health with the food. Doubly on
        // place 3 is spared because the first stat takes only two characters.
        Assert.Equal(new(5, 3, false, false), Preview("fusion", on: 5));
        Cast("fusion", on: 5, prism: true); // a copy is not followed by the preview, which would mend the links

        Assert.Equal(("1/1 4/4", 2), (Stats(Board.characters), At(5).hpTemp));
        // The item lands on place 2, as the target already wears one on place 1, and its wearer
        // and index must follow the move.
        Assert.Equal((At(5), 2, item), (item.wearer, item.itemIndex, At(5).items[2]));
        Assert.Equal((At(5), 5, familiar), (familiar.familiarOf, familiar.PosCurrent(), At(5).familiars[1]));
    }

    [Fact]
    public void TheFurnaceStripsTheFirstOthersWhetherOrNotTheyWearAnything()
    {
        Data.spells["furnace"].WithStats(3, 250);
        Own.Character(1, Plain).Character(2, "pig").Item(2, "stick").Item(2, "stick");
        Own.Character(3, "doubly").Item(3, "stick").Character(4, Plain).Item(4, "stick");

        Cast("furnace", on: 4, repeat: 2);

        // The first repeat is spent on place 1, which wears nothing, and the second takes both
        // sticks from place 2, so place 3 keeps its own.
        Assert.Equal([0, 0, 1, 1], Board.characters.SortedValues().Select(character => character.items.Count));
        // Two 1/1 sticks at 250 percent add 5 to the target's 1, and two repeats at 3 make the
        // spell 6 dearer.
        Assert.Equal((6, 6, 6), (At(4).items[1].hp, At(4).items[1].attack, Board.heroSpecific["cost:furnace"]));
    }

    [Fact]
    public void AnEvilTwinIsFreshAndFreeAndTakesTheBonus()
    {
        Own.Character(1, Plain, attack: 9, hp: 9).ShopCharacter("pig").With(board => board.shop_buff = 2);
        At(1).alignment = 1;

        Cast("evil twin", on: 1, repeat: 2, sche: 10);

        // Twins start from the card and not from the 9/9 original: 1 + 2 from shop_buff gives 3/3,
        // and only the second also takes the 10.
        Assert.Equal(("9/9", "1/1 3/3 13/13"), (Stats(Board.characters), Stats(Offers)));
        Assert.Equal((Plain, -1, 0), (Offers[3].name, Offers[3].alignment, Offers[3].cost));
    }

    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(true, 6, 0)]
    public void ACrocTakesThePlaceOfItsMeal(bool inShop, int cost, int position)
    {
        Own.Character(1, Plain).ShopCharacter(Plain);
        var row = inShop ? Offers : Board.characters;
        var meal = row[1];

        Cast("croc bait", on: 1, repeat: 2, inShop, sche: 2);

        Assert.Equal(("captain croc", cost, position), (row[1].name, row[1].cost, row[1].positionCurrent));
        // Two repeats still leave one meal, the very object that stood there, so a croc does not
        // eat the croc before it.
        Assert.Equal((meal, 1, "3/3"), (Assert.Single(row[1].eaten), row[1].eatenDepth, Stats(row)));
    }

    [Fact]
    public void TheDiviningRodSetsCopiesAsideOnFreeNegativePlaces()
    {
        Data.spells["divining rod"].stat2 = 2;
        Own.Character(1, Plain, attack: 9).Character(-2, "pig");

        Cast("divining rod", on: 1);

        // Place -2 is taken, so the two copies go to -1 and -3. They are fresh, with attack 1
        // instead of 9, and cost their card's level.
        Assert.Equal([-3, -2, -1, 1], Board.characters.SortedKeys());
        Assert.Equal((Plain, 1, Data.characters[Plain].level), (At(-3).name, At(-3).attack, At(-3).cost));
        Assert.True(At(-3).persist.ContainsKey("divining"));
    }
}
