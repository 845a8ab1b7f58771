/*
 * Covers buying items and moving or swapping them between characters, including the limits on what
 * one character may wear. Dress builds a wearer from a comma-separated list, and Worn prints the
 * slots in order so that gaps show. HashingSession stands in for the upload and hashes the board
 * at the moment an action is reported, which lets a test check the order of steps inside a
 * purchase.
 */
namespace Duskmoot.Rules.Tests;

public class ItemActionTests : ActionTest
{
    private const string Full = "This character cannot have more items.";

    [Fact]
    public void AFullCharacterCanBuyOnlyAPouch()
    {
        Data.items["stick"].mana = 3;
        // Two sticks already fill a character, yet the pouch is accepted as a third item.
        Setup.Hero("medea").Character(1, "rock").Item(1, "stick").Item(1, "stick");
        Setup.Character(3, "princess wight").ShopItem("stick").ShopItem("pouch");

        AssertRefused(seat => seat.ActionBuyItem(1, 1), Full);
        AssertAccepted(Seat.ActionBuyItem(2, 1));
        AssertAccepted(Seat.ActionBuyItem(1, 3));

        Assert.Equal(("pouch", 8, 37), (Board.characters[1].items[3].name, Board.gold, Board.hp));
        // Two purchases are counted, so the refused one left no trace. Medea's counter rose only
        // once, for the stick that costs mana.
        Assert.Equal(
            (2, 1, 2),
            (Board.heroSpecific["b-items"], Board.heroSpecific["medea"], Board.characters[3].quest)
        );
        Assert.Empty(Board.shop.items);
    }

    [Fact]
    public void AFamiliarOnAPlaceOfItsOwnWearsItemsAsAnyoneDoes()
    {
        // The keyword makes the frog a familiar, but it stands on place 2 itself and is not
        // attached to the rock.
        Data.characters["frog"].keywords = "familiar";
        Setup.Character(1, "rock").Item(1, "stick").Item(1, "egg").Character(2, "frog").ShopItem("crown");

        AssertAccepted(Seat.ActionBuyItem(1, 2));
        AssertAccepted(Seat.ActionMoveItem(1, 1, 2));
        AssertRefused(seat => seat.ActionMoveItem(1, 2, 2), Full);

        // Slots don't close up: the egg keeps slot 2 after the stick leaves slot 1, and the stick
        // lands behind the crown.
        Assert.Equal(["2:egg", "1:crown 2:stick"], [Worn(1), Worn(2)]);
    }

    [Fact]
    public void AGlassSlipperIsBoughtOntoAnyoneButPassesOnlyToThePrince()
    {
        Setup.Character(1, "rock").Character(2, "prince charming").Character(3, "croc").ShopItem("glass slipper");

        AssertAccepted(Seat.ActionBuyItem(1, 1));
        Assert.Equal("glass slipper", Board.characters[1].items[1].name);

        AssertRefused(
            seat => seat.ActionMoveItem(1, 1, 3),
            "Cannot move item. Only Prince Charming can hold the Glass Slipper."
        );
        AssertAccepted(Seat.ActionMoveItem(1, 1, 2));
    }

    [Fact]
    public void AnEtherealRefillComesAfterTheStampButBeforeTheUpload()
    {
        Setup.Hero("merlin").Character(1, "rock").ShopItem("stick");
        Board.shop.items[1].persist["ethereal"] = 1;
        var session = new HashingSession(Seat);
        Seat.Outlets = new() { Actions = session };

        var record = AssertAccepted(Seat.ActionBuyItem(1, 1));

        // The record still carries the starting seed, so it was stamped before the refill drew new
        // characters.
        Assert.Equal(Util.StartSeed, record?.seed);
        Assert.NotEmpty(Board.shop.characters);
        // The hash taken during the report equals that of the finished board, so the refill was
        // already done by then. Comparing whole lists also proves there was just one report.
        Assert.Equal([Board.UploadHash(Seat.seed)], session.Hashes);
    }

    [Theory]
    [InlineData("glass slipper", "", false, "Cannot move item. Only Prince Charming can hold the Glass Slipper.")]
    [InlineData("stick", "glass slipper", true, "Cannot swap item. Only Prince Charming can hold the Glass Slipper.")]
    [InlineData("stick", "summoner sigil", true, "Cannot swap item. Character has too many familiars.")]
    [InlineData("stick", "crown,crown", false, Full)]
    [InlineData(
        "pouch,stick,stick,stick",
        "",
        false,
        "Character has too many items - you can only remove non-pouches."
    )]
    [InlineData(
        "stick,stick,stick",
        "crown",
        true,
        "Character has too many items - you can only remove (not swap) items."
    )]
    [InlineData("summoner sigil", "crown,crown", false, "Cannot remove item. Character has too many familiars.")]
    public void AMoveIsJudgedByWhatBothWouldWear(string giverWears, string takerWears, bool swap, string notice)
    {
        // In the row with the pouch, moving it away would leave three sticks on a character that
        // two already fill.
        Data.items["pouch"].stat1 = 2;
        Dress(1, giverWears);
        Dress(2, takerWears);

        // A swap names the taker's first item, and -1 asks for a plain move.
        AssertRefused(seat => seat.ActionMoveItem(1, 1, 2, swap ? 1 : -1), notice);
    }

    [Fact]
    public void AnOverloadedCharacterMayShedItemsAndASwapTakesTheLowestFreeSlots()
    {
        Dress(1, "stick,crown,magnet,egg");
        Dress(2, "");

        AssertAccepted(Seat.ActionMoveItem(1, 1, 2));
        AssertAccepted(Seat.ActionMoveItem(1, 4, 2));
        // The giver has crown 2 and magnet 3, the taker stick 1 and egg 2. Free slots are chosen
        // while both swapped items still hold theirs, so the magnet goes to 3 and the egg to 1.
        AssertAccepted(Seat.ActionMoveItem(1, 3, 2, swapItemIndex: 2));

        Assert.Equal(["1:egg 2:crown", "1:stick 3:magnet"], [Worn(1), Worn(2)]);
    }

    // Whoever wears a sigil gets the two familiars that it takes.
    private void Dress(int place, string items)
    {
        Fill(place);
        // Dropping empty entries makes "" mean no items, not one item without a name.
        foreach (string item in items.Split(',', StringSplitOptions.RemoveEmptyEntries))
            Setup.Item(place, item);
        if (items.Contains("sigil"))
            Setup.Familiar(place, "frog").Familiar(place, "nian");
    }

    private string Worn(int place) =>
        string.Join(' ', Board.characters[place].items.SortedValues().Select(item => $"{item.itemIndex}:{item.name}"));

    private sealed class HashingSession(GameManager seat) : IActionSink
    {
        public List<string> Hashes { get; } = [];

        /// <summary>
        /// The hash must be taken here, as a later look at the seat could not tell when the report
        /// came.
        /// </summary>
        public void ActionTaken(ActionDto action, bool sendAtOnce) => Hashes.Add(seat.board.UploadHash(seat.seed));

        public void HeroChoicesDrawn() { }
    }
}
