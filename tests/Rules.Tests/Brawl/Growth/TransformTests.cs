/*
 * Checks what a character keeps and loses when it turns into another card, including the moves
 * between character and familiar. Each test sets up the board without opening a fight and calls
 * the Transform helper, which enters the seat's scope and runs the rule. The results are then read
 * from the same character object, the hand and the shop.
 */
using static Duskmoot.Rules.Tests.FightOpening;

namespace Duskmoot.Rules.Tests;

public class TransformTests
{
    private readonly FightOpening fight = new();

    /// <summary>
    /// A golden jekyll of 3/2 is 1/0 above its doubled card of 1/1. Doubled hyde is 4/4, so the
    /// result is 5/4. A hyde card with -3 attack still leaves 1 and not a negative number.
    /// </summary>
    [Theory]
    [InlineData(2, 5)]
    [InlineData(-3, 1)]
    public void ATransformedCharacterKeepsItsGains(int cardAttack, int attack)
    {
        var (jekyll, hyde) = (fight.Data.characters["jekyll"], fight.Data.characters["hyde"]);
        (jekyll.keywords, jekyll.alignment) = ("ranged", 1);
        (hyde.keywords, hyde.alignment, hyde.attack, hyde.hp, hyde.stat5) = ("flying", -1, cardAttack, 2, 3);
        fight.Own.Character(1, "jekyll", 3, 2, upgraded: true);
        var character = fight[1];
        character.keywords += " shield";

        // An unknown name must change nothing, and the whimsy count of 1 at the end shows that it
        // is not counted either.
        Transform(character, "no such card");
        Transform(character, "hyde");

        // The old card's "ranged" goes, the gained " shield" stays, and the new card's keyword is
        // added behind it.
        Assert.Equal(
            (attack, 4, -1, " shield flying"),
            (character.attack, character.hp, character.alignment, character.keywords)
        );
        Assert.Equal(("hyde", "jekyll", 3), (character.name, character.mixaName, character.persist["mixa-c"]));
        Assert.Equal(1, fight.Board.heroSpecific["whimsy"]);
    }

    [Fact]
    public void BecomingAFamiliarMidFightShedsItemsAndLeavesTheWounds()
    {
        fight.Own.Character(1, Plain).Item(1, "moon").Character(2, Plain, 1, 9).ShopItem("egg");
        fight[2].hpCurrent = 4;

        Transform(fight[1], "stone familiar");

        // The egg already takes the first place among the shop's items, so the moon lands on the
        // second.
        var shed = fight.Board.shop.items[2];
        Assert.Equal(("moon", 0, -1), (shed.name, shed.gold, shed.itemIndex));
        Assert.Empty(fight[1].items);
        Assert.Equal(4, fight[2].hpCurrent);
    }

    [Fact]
    public void AFormerFamiliarGoesToTheHandOrElseToTheShopForFree()
    {
        // Place 10 is the only gap in the hand, so the first familiar fills it and the second has
        // to go to the shop.
        fight.Own.Character(8, Plain).Character(9, Plain).Character(11, Plain);
        fight.Own.Familiar(8, "stone familiar").Familiar(8, "stone familiar");
        // This list must keep both familiars while the loop empties their owner, because it is
        // compared again at the end.
        var familiars = fight[8].familiars.Values;
        familiars[1].cost = 3;

        familiars.ForEach(familiar => Transform(familiar, Plain));

        Assert.Empty(fight[8].familiars);
        Assert.Equal(familiars, [fight[10], fight.Board.shop.characters[1]]);
        Assert.Equal(0, familiars[1].cost);
    }

    private void Transform(CharData character, string name)
    {
        using var scope = fight.Seat.Enter();
        BrawlFunctions.transform(fight.Data, fight.Board, character, name, whimsyCount: 1);
    }
}
