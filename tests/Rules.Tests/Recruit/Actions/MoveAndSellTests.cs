/*
 * Tests moving characters and familiars, and the gold, mana and stat gains that come from selling.
 * Moves are compared through Layout, a text of places in which brackets hold the attached
 * familiars, and sales through the gold or mana left on the board. Sale tests set the relevant
 * stats first, so their sums can be followed from the test alone.
 */
namespace Duskmoot.Rules.Tests;

public class MoveAndSellTests : ActionTest
{
    [Theory]
    [InlineData(1, 9, -1, -1, "2:croc[1:frog] 3:klek 4:stork 9:rock[1:nian]")]
    [InlineData(1, 3, -1, -1, "1:klek 2:croc[1:frog] 3:rock[1:nian] 4:stork")]
    [InlineData(4, 3, -1, -1, "1:rock[1:nian] 2:croc[1:frog] 3:klek[1:stork]")]
    [InlineData(4, 2, -1, 1, "1:rock[1:nian] 2:stork 3:klek 4:croc[1:frog]")]
    [InlineData(1, 5, 1, -1, "1:rock 2:croc[1:frog] 3:klek 4:stork 5:nian")]
    [InlineData(1, 4, 1, -1, "1:rock[1:stork] 2:croc[1:frog] 3:klek 4:nian")]
    [InlineData(1, 3, 1, -1, "1:rock 2:croc[1:frog] 3:klek[1:nian] 4:stork")]
    [InlineData(1, 2, 1, 1, "1:rock[1:frog] 2:croc[1:nian] 3:klek 4:stork")]
    [InlineData(1, 2, 1, -1, null)]
    [InlineData(1, 2, 1, 2, null)]
    [InlineData(1, 1, 1, -1, null)]
    [InlineData(1, 12, -1, -1, null)]
    [InlineData(1, 0, -1, -1, null)]
    [InlineData(-1, 5, -1, -1, null)]
    public void MovesSwapAttachAndDetach(int source, int target, int familiar, int swap, string? layout)
    {
        // The stork needs the keyword to attach to others, and the nian and frog need it to be
        // handled as familiars.
        foreach (string key in (string[])["nian", "frog", "stork"])
            Data.characters[key].keywords = "familiar";
        // The start is "1:rock[1:nian] 2:croc[1:frog] 3:klek 4:stork". From there (1, 3, 1, -1)
        // moves the nian onto the klek, while (1, 2, 1, 1) exchanges it with the croc's frog. A
        // null layout marks a move that must be refused.
        Setup.Character(1, "rock").Familiar(1, "nian").Character(2, "croc").Familiar(2, "frog");
        Setup.Character(3, "klek").Character(4, "stork");
        if (layout is null)
        {
            // Someone stands on -1, so the row that moves from there is not refused merely for
            // lack of a character.
            Setup.Character(-1, "ella");
            AssertRefused(seat => seat.ActionMoveCharacter(source, target, familiar, swap));
            return;
        }

        AssertAccepted(Seat.ActionMoveCharacter(source, target, familiar, swap));
        Assert.Equal(layout, Layout);
    }

    [Theory]
    [InlineData("golden chicken", null, true, 6)]
    [InlineData("golden goose", null, false, 1)]
    [InlineData("golden goose", 7, false, 10)]
    [InlineData("potato", 3, false, 4)]
    [InlineData("potato", 4, false, 1)]
    [InlineData("potato", 4, true, 8)]
    public void SomeCharactersSellForMore(string key, int? age, bool upgraded, int gold)
    {
        Data.characters[key].WithStats(3, 4, 2);
        Setup.Character(1, key, upgraded: upgraded);
        // A null age leaves the entry missing, which is a case of its own: the goose then sells
        // for 1, against 10 with a value of 7.
        if (age is { } rounds)
            Board.characters[1].persist[key == "potato" ? "potato" : "goose"] = rounds;

        AssertAccepted(Seat.ActionSellCharacter(1));

        // The board starts with 10 gold, so whatever lies above that is the sale.
        Assert.Equal(("", 10 + gold), (Layout, Board.gold));
    }

    [Fact]
    public void ASaleIncludesWhatIsCarriedAndOnlyTheSaleItselfAdvancesABrooch()
    {
        Data.treasures["brokers brooch"].WithStats(2, 1, 0);
        Data.items["cursed rose"].stat2 = 7;
        Setup.Treasures("brokers brooch").Character(1, "rock").Item(1, "stick").Item(1, "stick").Familiar(1, "frog");
        Setup.Character(2, "croc").Item(2, "cursed rose").Familiar(2, "nian");

        AssertAccepted(Seat.ActionSellItem(2, 1));
        AssertAccepted(Seat.ActionSellCharacter(2, familiarIndex: 1));
        // The rose brings 7 and the nian 1, which lifts 10 gold to 18.
        Assert.Equal(("1:rock[1:frog] 2:croc", 18), (Layout, Board.gold));

        // The preview runs before the sale, which must still pay the same 8. A preview that
        // advanced the brooch could shift that price.
        Assert.Equal(8, Seat.GetSellGold(Board.characters[1], preview: true));
        AssertAccepted(Seat.ActionSellCharacter(1));
        Assert.Equal(26, Board.gold);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 3)]
    public void AHalfAngelSellsForManaOnlyWhileSomeIsLeft(int before, int after)
    {
        Setup.Character(1, "half angel", upgraded: true).With(board => board.mana = before);
        AssertAccepted(Seat.ActionSellCharacter(1));
        Assert.Equal(after, Board.mana);
    }

    [Fact]
    public void TheRedHenAndASoldGooseFeedThoseWhoStay()
    {
        Data.heroes["red hen"].WithStats(1, 2);
        Data.characters["impatient farmer"].stat2 = 10;
        Setup.Hero("red hen").Character(1, "golden goose").Character(2, "impatient farmer").Character(3, "rock");
        Board.level = 4;

        AssertAccepted(Seat.ActionSellCharacter(1));

        // Both who stay get 5, and the farmer's second stat adds 10 to his share.
        Assert.Equal([(15, 15), (5, 5)], Board.allChars().Select(fed => (fed.attackTemp, fed.hpTemp)));
    }
}
