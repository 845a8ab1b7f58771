/*
 * Drives a match with a simulated pointer and checks both what the screen shows and what the board
 * holds. A typical test builds the board with TestMatch.With, takes a card somewhere with Lift and
 * Drop or with Drag, waits with Settle or RunFor, and then asserts. Gestures that must not change
 * the player's state are checked by comparing Player.Hash before and after, and several tests that
 * do change the board end with AssertInStep. A lifted card has to be let go before the next
 * gesture begins. Local helpers such as RiderOf and WornAt look cards up anew on each call,
 * because a drag changes who carries what.
 */
using System.Numerics;

namespace Duskmoot.Game.Tests;

/// <summary>Characters, familiars and items, moved by pointer.</summary>
public sealed class CardDragTests
{
    /// <summary>
    /// A point where no card or slot takes a drop: a card let go here returns home, and a pointer
    /// parked here leaves the stacks and trays alone.
    /// </summary>
    private static readonly Vector2 Nowhere = new(560, -260);

    [Fact]
    public void ALiftedOfferCountsItsPriceDownAndGetsItBackWhenReturned()
    {
        using var match = TestMatch.With(board => board.ShopCharacter("frog", cost: 3).Character(1, "oz"));
        var (frog, hash) = (match.Offer("frog"), match.Player.Hash);
        var home = frog.WorldPosition;

        match.Lift(frog, Nowhere);
        match.Screenshot("lifted");
        // The price runs down from 3 while the offer hangs on the pointer. One more coin after the
        // end must leave the text at 0 rather than take it below.
        match.Game.RunUntil(() => frog.coinText.Text == "0", seconds: 3);
        frog.Offer.Prices.FlyingCoinAdd();
        Assert.Equal("0", frog.coinText.Text);

        // Dropped over nothing, the offer is not bought: the full price and the old position are
        // back, and the hash is that from before the lift.
        match.Drop();
        Assert.Equal("3", frog.coinText.Text);
        Assert.Equal(0, Vector2.Distance(home, frog.WorldPosition), precision: 1);
        Assert.Equal(hash, match.Player.Hash);
    }

    [Fact]
    public void ALiftedCardOrItemKeepsItsSizeAndSitsUnderThePointerAtOnce()
    {
        using var match = TestMatch.With(board => board.Character(1, "frog").Item(1, "stick").ShopItem("fork"));
        // One of each kind that can be lifted: a character on the board, an item on offer and an
        // item being worn.
        Node[] cards = [match.Card(1), match.Item("fork"), match.Card(1).itemContainer.Cards.Single()];
        Assert.Equal(MatchLayout.ItemSize, new(110));

        foreach (var card in cards)
        {
            // Grips the card away from its middle, 30% of its size to the left and up, so 33 each
            // way for a side of 110. Only then does the check show that the middle jumps under the
            // pointer within one step of the press.
            var grip = card.WorldPosition + card.Size * new Vector2(-0.3f, 0.3f);
            match.Host.MovePointer(grip);
            match.Host.PressPointer();
            match.Game.Step();
            Assert.Equal(0, Vector2.Distance(grip, card.WorldPosition), precision: 1);
            match.Host.GlidePointer(Nowhere);
            match.Game.RunFor(0.3f);
            Assert.Equal((Vector2.One, 0f), (card.Scale, Vector2.Distance(Nowhere, card.WorldPosition)));
            match.Drop();
        }
    }

    [Fact]
    public void ACardLeansIntoItsDragAndStandsStraightAgainTheMomentItIsLetGo()
    {
        using var match = TestMatch.With(board => board.Character(1, "frog").ShopItem("fork"));

        foreach (Node card in new Node[] { match.Card(1), match.Item("fork") })
        {
            match.Host.Hover(card);
            match.Host.PressPointer();
            match.Host.GlidePointer(Nowhere);
            // The lean is read straight after the glide, while the pointer still holds the card.
            // After the release it must be gone before any step runs, and the next step must not
            // bring it back.
            Assert.NotEqual(Vector2.Zero, card.Tilt);
            match.Host.ReleasePointer();
            Assert.Equal(Vector2.Zero, card.Tilt);
            match.Host.Step();
            Assert.Equal(Vector2.Zero, card.Tilt);
            // Lets the card finish its way home before the next one is gripped.
            match.Settle();
        }
    }

    /// <summary>
    /// The three cases separate the setting from the kind of card: a character glides only with
    /// SmoothSnap on, while a worn item jumps although it is on.
    /// </summary>
    [Theory]
    [InlineData("a character", true, true)]
    [InlineData("a character", false, false)]
    [InlineData("a worn item", true, false)]
    public void ACardLetGoOverNothingGlidesHomeInAFifthOfASecondOrJumpsThereAsThePlayerPrefersAndAWornItemJumps(
        string carried,
        bool smoothSnap,
        bool glides
    )
    {
        using var match = TestMatch.With(board => board.Character(1, "frog").Item(1, "stick"));
        Node card = carried == "a character" ? match.Card(1) : match.Card(1).itemContainer.Cards.Single();
        var (home, hash) = (card.WorldPosition, match.Player.Hash);
        match.Player.Do(() => Settings.SmoothSnap = smoothSnap);

        match.Lift(card, Nowhere);
        match.Host.ReleasePointer();
        match.Host.Step();
        // Measured one step after the release. A gliding card is then still more than one
        // Stage.Unit from home, while one that jumped is already there; 0.2 seconds later both
        // must be home.
        float midway = Vector2.Distance(home, card.WorldPosition);
        match.Host.RunFor(0.2f);

        Assert.Equal(glides, midway > Stage.Unit);
        Assert.Equal(0, Vector2.Distance(home, card.WorldPosition), precision: 1);
        Assert.Same(match.Slot(1), match.Card(1).Space);
        Assert.True(card.IsWithin(match.Card(1)));
        Assert.Equal(hash, match.Player.Hash);
    }

    [Fact]
    public void ASlotFloorIsLeftOutOnlyWhileACardRestsOnIt()
    {
        using var match = TestMatch.With(board => board.Character(1, "frog"));
        match.Settle();
        Assert.Equal([false, true], [FloorShows(match.Slot(1)), FloorShows(match.Slot(2))]);

        // A lifted card no longer rests on its slot, so the floor has to show until the card is
        // dropped back.
        match.Lift(match.Card(1), Nowhere);
        match.Settle();
        Assert.True(FloorShows(match.Slot(1)));

        match.Drop();
        match.Settle();
        Assert.False(FloorShows(match.Slot(1)));
    }

    // The floor is the first picture of the slot's highlight.
    private static bool FloorShows(CharSpace slot) => slot.Descendants<Picture>().First().Active;

    [Fact]
    public void FamiliarsAreBoughtOntoHostsTradedAndSetFree()
    {
        using var match = TestMatch.With(board =>
            board.Character(1, "frog").Character(2, "oz").Familiar(2, "butterfly").ShopCharacter("stone familiar")
        );
        // Expects exactly one familiar on the host; Single throws for none or for several.
        CharDisplayBehaviour RiderOf(int place) => match.Card(place).FamiliarDisplays.Values.Single();

        match.Drag(match.Offer("stone familiar"), match.Card(1));
        // Dropping one rider on another trades them: the stone familiar just bought for the frog
        // goes to oz, and the butterfly comes to the frog.
        match.Drag(RiderOf(1), RiderOf(2));
        Assert.Equal(("butterfly", "stone familiar"), (RiderOf(1).CharData.name, RiderOf(2).CharData.name));

        var seat = RiderOf(1).WorldPosition;
        match.Drag(RiderOf(1), Nowhere);
        Assert.Equal(0, Vector2.Distance(seat, RiderOf(1).WorldPosition), precision: 1);

        // The host takes its rider along to place 3. From there the rider is dragged to the empty
        // slot 5, where it becomes a card of its own, 150 wide, and leaves the host without a
        // familiar.
        match.Drag(match.Card(1), match.Slot(3));
        match.Drag(RiderOf(3), match.Slot(5));
        Assert.Empty(match.Card(3).FamiliarDisplays);
        Assert.Equal((150, match.Slot(5)), (match.Card(5).Width, match.Card(5).Space));
        match.AssertInStep();
    }

    [Fact]
    public void ItemsAreBoughtMovedTradedAndSoldButASlipperFitsNoFrog()
    {
        using var match = TestMatch.With(board =>
            board
                .Character(1, "frog")
                .Character(2, "oz")
                .Character(3, "twig")
                .Item(3, "stick")
                .ShopItem("fork")
                .ShopItem("glass slipper")
        );
        IReadOnlyList<ItemDisplayBehaviour> WornAt(int place) => match.Card(place).itemContainer.Cards;

        // The frog must not light up as a target for the slipper, and the drop must not dress it:
        // the next steps rely on the fork being the only item it wears.
        match.Lift(match.Item("glass slipper"), match.Card(1).WorldPosition);
        Assert.False(match.Card(1).Glows.IsItemGlowing());
        match.Drop();
        match.Lift(match.Item("fork"), match.Card(1).WorldPosition);
        match.Screenshot("item-lifted");
        match.Drop();
        // Dropped on a character without items, the fork simply moves from the frog to oz. Dropped
        // next on the stick that twig wears, it trades places with it, so oz ends with the stick
        // and twig with the fork.
        match.Drag(WornAt(1).Single(), match.Card(2));
        match.Drag(WornAt(2).Single(), WornAt(3).Single());
        Assert.Empty(WornAt(1));
        Assert.Equal(("stick", "fork"), (WornAt(2).Single().itemData.name, WornAt(3).Single().itemData.name));

        // Dropping a worn item on the shop sells it. Two item cards are left on the screen: the
        // stick on oz and the slipper still on offer.
        match.Drag(WornAt(3).Single(), MatchLayout.Shop);
        Assert.Empty(match.Board.characters[3].items);
        Assert.Equal(2, match.Screen.Descendants<ItemDisplayBehaviour>().Count());
        match.AssertInStep();
    }

    [Fact]
    public void AFamiliarOnAPlaceOfItsOwnIsDressedThroughItsItemsAndARiderCarriesItsOwn()
    {
        // With room for two items each, oz starts with a crown and a stick, and GiveToRider then
        // hands the stick to its butterfly. The familiar on place 2 wears one egg, so it still has
        // room for the fork.
        using var match = TestMatch.With(
            board =>
                board
                    .Character(1, "oz")
                    .Item(1, "crown")
                    .Item(1, "stick")
                    .Familiar(1, "butterfly")
                    .Character(2, "stone familiar")
                    .Item(2, "egg")
                    .ShopItem("fork")
                    .With(b => GiveToRider(b.characters[1], slot: 2)),
            data => data.lobbyData.item_max = 2
        );
        IReadOnlyList<ItemDisplayBehaviour> WornAt(int place) => match.Card(place).itemContainer.Cards;

        // The familiar's own card is no target for an item and stays dark. The same fork is
        // accepted when it is dropped on the egg that the familiar already wears.
        match.Lift(match.Item("fork"), match.Card(2).WorldPosition);
        Assert.False(match.Card(2).Glows.IsItemGlowing());
        match.Drop();
        match.Drag(match.Item("fork"), WornAt(2).Single());
        // Dragging an item that a rider wears carries the rider itself: the butterfly lands on
        // place 3 with its stick still on. Once it has a place of its own, the same stick can be
        // dragged alone and is sold for 1 gold.
        match.Drag(match.Card(1).FamiliarDisplays[1].itemContainer.Cards.Single(), match.Slot(3));
        int gold = match.Board.gold;
        match.Drag(WornAt(3).Single(), MatchLayout.Shop);

        Assert.Equal(["crown"], match.Board.characters[1].items.Values.Select(item => item.name));
        Assert.Equal(["egg", "fork"], match.Board.characters[2].items.SortedValues().Select(item => item.name));
        Assert.Equal(("butterfly", 0, 1), (match.Card(3).CharData.name, WornAt(3).Count, match.Board.gold - gold));
        match.AssertInStep();

        // Moves an item from the host to its first familiar. The item's index and wearer must
        // change together with the two collections, or the item would still name its old host and
        // slot.
        static void GiveToRider(CharData host, int slot)
        {
            var (item, rider) = (host.items[slot], host.familiars[1]);
            host.items.Remove(slot);
            (item.itemIndex, item.wearer, rider.items[1]) = (1, rider, item);
        }
    }

    [Fact]
    public void EveryOneOfManyItemsCanBeReachedEvenInTheHand()
    {
        // Eight items are more than the tray shows at once, so the last ones can only be reached
        // by scrolling. The limit is raised to 8 to make room for them.
        using var match = TestMatch.With(
            board =>
            {
                board.Character(8, "frog");
                for (int i = 0; i < 8; i++)
                    board.Item(8, i % 2 == 0 ? "stick" : "crown");
            },
            data => data.lobbyData.item_max = 8
        );
        var (items, hash) = (match.Card(8).itemContainer, match.Player.Hash);
        match.Screenshot("items-closed");

        match.Hover(items);
        match.Screenshot("items-open");
        var reached = new HashSet<ItemDisplayBehaviour>();
        for (int turn = 0; turn < 2; turn++)
        {
            var inSight = items.Cards.Where(item => item.IsLive).ToList();
            // Two rows of three are in sight. The eight items fill rows of 3, 3 and 2, so one turn
            // of the wheel brings the last two rows into sight, which hold 5. The two views
            // together cover all eight.
            Assert.Equal(turn == 0 ? 6 : 5, inSight.Count);
            Assert.All(inSight, match.Host.Hover);
            // Y grows upwards, so an item is fully in view at the lower edge when its bottom lies
            // above that of the camera's view.
            Assert.All(inSight, item => Assert.True(item.WorldBounds.Bottom > match.Host.Stage.Camera.View.Bottom));
            reached.UnionWith(inSight);
            match.Host.TurnWheel(-1);
            match.Settle();
        }
        match.Screenshot("items-scrolled");
        Assert.Equal(items.Cards.ToHashSet(), reached);

        match.Click(items.buttonClose);
        Assert.False(items.IsOpen);
        Assert.Equal(hash, match.Player.Hash);
    }

    [Fact]
    public void A_scrolled_tray_that_loses_a_row_stays_open_and_shows_every_item_left_and_its_count()
    {
        // Seven items take rows of 3, 3 and 1, so the tray can scroll. Selling one leaves two full
        // rows, and a tray that kept its scrolled position would then hide items.
        using var match = TestMatch.With(
            board =>
            {
                board.Character(1, "frog");
                for (int i = 0; i < 7; i++)
                    board.Item(1, "stick");
            },
            data => data.lobbyData.item_max = 8
        );
        var items = match.Card(1).itemContainer;
        match.Hover(items);
        match.Host.TurnWheel(-1);
        match.Settle();

        // Sold while the pointer is elsewhere: the tray stays open, and is laid out for the six left.
        match.Host.MovePointer(Nowhere);
        var last = items.Cards.Last().itemData;
        // Sold through the seat and not by a drag, so the pointer takes no part in the change and
        // cannot be what keeps the tray open.
        match.Player.Do(() => match.Player.Seat.ActionSellItem(1, last.itemIndex));
        match.Settle();

        Assert.True(items.IsOpen);
        Assert.Equal(6, items.Cards.Count);
        // The change shows the count again over the open tray, and leaves every item under it to the pointer.
        var count = items.Children.OfType<Picture>().Single();
        Assert.Equal((true, "6"), (count.Active, count.Descendants<Label>().Single().Text));
        Assert.All(items.Cards, match.Host.Hover);
    }

    /// <summary>
    /// What the frog wears afterwards tells the cases apart. An offered fork joins the three items,
    /// as the limit is 4. A fork worn by oz trades places with the crown it is dropped on. A
    /// character changes none of them.
    /// </summary>
    [Theory]
    [InlineData("an offer", "crown egg fork stick")]
    [InlineData("a worn item", "egg fork stick")]
    [InlineData("a character", "crown egg stick")]
    public void AnItemCarriedOverAStackOpensItAndIsDroppedOnTheItemUnderItThereButACharacterKeepsItShutAndReadsIt(
        string carried,
        string frogWears
    )
    {
        using var match = TestMatch.With(
            board =>
                board
                    .Character(1, "frog")
                    .Item(1, "stick")
                    .Item(1, "crown")
                    .Item(1, "egg")
                    .Character(2, "oz")
                    .Item(2, "fork")
                    .Character(3, "twig")
                    .ShopItem("fork"),
            data => data.lobbyData.item_max = 4
        );
        var items = match.Card(1).itemContainer;
        Node card = carried switch
        {
            "an offer" => match.Item("fork"),
            "a worn item" => match.Card(2).itemContainer.Cards.Single(),
            _ => match.Card(3),
        };

        match.Lift(card, items.Cards[0].WorldPosition);
        match.Screenshot($"tray-under-{carried}");
        Assert.Equal(carried != "a character", items.IsOpen);
        // Only a carried item keeps the item under it from being described.
        var described = match.Screen.Descriptions.itemDescriptionBehaviour.Source;
        Assert.Equal(carried == "a character", described?.IsWithin(items) == true);
        // The crown's place in the tray lies beside the stack, which does not reach it.
        match.Host.GlidePointer(items.Cards[1].WorldBounds.Center);
        match.Drop();
        // The tray that the worn item was carried out of closed once the pointer was off it.
        Assert.Equal((carried != "a character", false), (items.IsOpen, match.Card(2).itemContainer.IsOpen));

        // Found by name and not by place, so the check holds wherever the drop of a character
        // leaves the frog.
        var frog = match.Board.characters.Values.Single(character => character.name == "frog");
        Assert.Equal(frogWears, string.Join(' ', frog.items.Values.Select(item => item.name).Order()));
        match.AssertInStep();
    }

    /// <summary>
    /// The tray of five sticks opens wide enough to cover the neighbour's middle, which the hit
    /// test confirms first. Leaving the tray has to close it; otherwise the fork dropped at that
    /// point would go to the frog, not to oz.
    /// </summary>
    [Fact]
    public void ATrayOpenedOnTheWayOfACarriedItemClosesOnceThePointerLeavesItSoThatTheCardsUnderItCanTakeTheDrop()
    {
        using var match = TestMatch.With(
            board =>
            {
                board.Character(1, "frog").Character(2, "oz").ShopItem("fork");
                for (int i = 0; i < 5; i++)
                    board.Item(1, "stick");
            },
            data => data.lobbyData.item_max = 6
        );
        var (items, beside) = (match.Card(1).itemContainer, match.Card(2).WorldBounds.Center);

        match.Lift(match.Item("fork"), items.WorldPosition);
        Assert.True(items.IsOpen);
        Assert.True(match.Host.Stage.Pointer.HitAt(beside)?.IsWithin(items));
        match.Host.GlidePointer(Nowhere);
        Assert.False(items.IsOpen);
        match.Host.GlidePointer(beside);
        match.Drop();

        Assert.Equal(["fork"], match.Board.characters[2].items.Values.Select(item => item.name));
        Assert.Equal(5, match.Board.characters[1].items.Count);
        match.AssertInStep();
    }

    /// <summary>
    /// Columns are half the number of items, rounded up, but at most 3, and each is 100 wide: 3
    /// items give 2 columns and 200, 5 give 3 and 300. Seven also stay at 3 columns, with 25 more
    /// for the scroll bar. A single item opens no tray, which the test counts as size zero.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1)]
    [InlineData(2, 100, 195, 1)]
    [InlineData(3, 200, 195, 2)]
    [InlineData(5, 300, 195, 3)]
    [InlineData(7, 325, 195, 3)]
    public void WornItemsOpenIntoTwoRowsOfAtMostThreeAndStayShutJustAfterAChangeTillThePointerMovesOnToAnother(
        int worn,
        int width,
        int height,
        int columns
    )
    {
        using var match = TestMatch.With(
            board =>
            {
                board.Character(1, "frog");
                for (int i = 0; i < worn; i++)
                    board.Item(1, "stick");
            },
            data => data.lobbyData.item_max = 8
        );
        var items = match.Card(1).itemContainer;
        // Closed, each card lies 25 below the one before, over it.
        if (worn is > 1 and <= 3)
            Assert.Equal(-25, items.Cards[1].Position.Y - items.Cards[0].Position.Y);

        // A change shows every card at its full size at once, and keeps the stack shut under the pointer for a
        // moment; the item pointed at in it shows its stats until the pointer leaves.
        match.Player.Do(() =>
        {
            // Shrinks the cards first, so that full size afterwards can only come from ItemUpdate.
            foreach (var card in items.Cards)
                card.Scale = new(0.5f);
            items.ItemUpdate();
        });
        Assert.All(items.Cards, card => Assert.Equal(Vector2.One, card.Scale));
        // In a small stack the pointer goes to the last card, which lies on top. For larger ones
        // it goes to the container, and then no card may show its stats.
        var pointedAt = worn <= 3 ? items.Cards[^1] : null;
        match.Host.Hover(pointedAt ?? (Node)items);
        match.Settle();
        Assert.False(items.IsOpen);
        Assert.All(items.Cards, card => Assert.Equal(card == pointedAt ? 1 : 0, card.AttackBadge.WorldAlpha));
        // Another change while shut lets go of the glow and the description that the resting pointer lit there.
        if (pointedAt is not null)
        {
            // The glow is picked while it is lit and kept, because the later checks must follow
            // this same node after it has gone dark.
            var (glow, described) = (
                pointedAt.Descendants<CardGlow>().Single(glow => glow.IsLit),
                match.Screen.Descriptions.itemDescriptionBehaviour
            );
            Assert.Same(pointedAt, described.Source);
            // So does closing the shut stack, as lifting its character does.
            match.Player.Do(items.Hide);
            match.Settle();
            Assert.Equal((false, false, 0f), (glow.IsLit, described.Source == pointedAt, glow.WorldAlpha));
            // After Hide, the stack is updated and the pointer leaves and returns, which lights
            // the glow again. Without that, the last change would have nothing to put out.
            match.Player.Do(() => items.ItemUpdate());
            match.Host.MovePointer(Nowhere);
            match.Host.Hover(pointedAt);
            match.Settle();
            Assert.True(glow.IsLit);
            match.Player.Do(() => items.ItemUpdate());
            match.Settle();
            Assert.Equal((false, false, 0f), (glow.IsLit, described.Source == pointedAt, glow.WorldAlpha));
        }
        // Later, the pointer moving on to another of its items opens it.
        if (worn is 2 or 3)
        {
            var first = items.Cards[0];
            // A third of the height above the middle falls on the strip at the top of the first
            // card that the next one, 25 lower, leaves free. The hit test makes sure of it before
            // the tray is checked.
            match.Host.MovePointer(first.WorldBounds.Center + new Vector2(0, first.WorldBounds.Height / 3));
            Assert.True(match.Host.Stage.Pointer.Hit?.IsWithin(first));
            Assert.True(items.IsOpen);
            // Shuts the stack again, so that the steps below start alike for each number of items.
            match.Host.MovePointer(Nowhere);
            match.Player.Do(items.Hide);
        }

        match.Host.MovePointer(Nowhere);
        match.Settle();
        Assert.Equal(0, items.Cards[^1].AttackBadge.WorldAlpha);
        match.Hover(items);
        var tray = items.Children.OfType<Panel>().Single();
        Assert.True(items.IsOpen);
        Assert.Equal(new(width, height), tray.Active ? tray.Size : Vector2.Zero);
        if (!tray.Active)
            return;

        // Set in the middle of the tray's width, also where it is wider for its scroll bar.
        var inSight = items.Cards.Where(card => card.IsLive).Select(card => card.WorldBounds).ToList();
        var left = inSight.Min(card => card.Left) - tray.WorldBounds.Left;
        Assert.Equal(left, tray.WorldBounds.Right - inSight.Max(card => card.Right), precision: 2);

        // Closing, the items keep their columns while the tray shrinks, and stack only once it has.
        match.Host.Click(items.buttonClose);
        // Stops about halfway between the open width and the 70 of the folded tray, which is 135
        // for a tray of 200. The close button must already be dead by then.
        match.Game.RunUntil(() => tray.Width < (width + 70) / 2f, seconds: 1);
        match.Screenshot($"tray-folding-{worn}");
        Assert.False(items.buttonClose.IsLive);
        var shown = items.Cards.Where(card => card.IsLive).ToList();
        // Cards fill the tray row by row, so only the first ones, as many as there are columns,
        // share the height of the first card. With 3 items in 2 columns, the third lies lower.
        Assert.All(shown.Index(), seat => Assert.Equal(seat.Index < columns, seat.Item.Y == shown[0].Y));
        match.Settle();
        // The stack that gathered under the resting pointer is not pointed at: the button closed it for good.
        Assert.False(items.IsOpen);
        Assert.Equal((false, new Vector2(70)), (tray.Active, tray.Size));
        if (worn <= 3)
            Assert.Equal(-25, items.Cards[1].Position.Y - items.Cards[0].Position.Y);
    }

    [Fact]
    public void AStackOpensDownOneColumnWhileItsTrayGrowsAndIntoItsColumnsOnceItHas()
    {
        using var match = TestMatch.With(board =>
            board.Character(1, "frog").Item(1, "stick").Item(1, "crown").Item(1, "egg")
        );
        var items = match.Card(1).itemContainer;
        var (stick, crown, egg) = (items.Cards[0], items.Cards[1], items.Cards[2]);
        var tray = items.Children.OfType<Panel>().Single();

        match.Host.Hover(items);
        // Catches the tray at 135, midway between 70 closed and 200 open. Only one column fits so
        // far: the crown lies more than a card's height below the stick, and the egg is not shown
        // yet.
        match.Game.RunUntil(() => tray.Width > (70 + 200) / 2f, seconds: 1);
        match.Screenshot("tray-growing");
        Assert.True(items.IsOpen);
        Assert.Equal((stick.X, true, false), (crown.X, crown.Y < stick.Y - stick.Height, egg.Active));
        // The one column keeps to the middle of the growing tray; the close button shows at once.
        Assert.Equal(tray.WorldBounds.Center.X, stick.WorldBounds.Center.X, precision: 2);
        Assert.Equal((true, 1f), (items.buttonClose.IsLive, items.buttonClose.WorldAlpha));

        match.Game.RunUntil(() => tray.Size == new Vector2(200, 195) && egg.Active, seconds: 1);
        match.Host.Step();
        // At full size the order runs along the rows: the crown moves up beside the stick, 100 to
        // the right, and the egg takes the cell below the stick.
        Assert.Equal((stick.Y, stick.X, stick.X + 100), (crown.Y, egg.X, crown.X));
    }

    [Fact]
    public void AWornItemLiftedOutOfItsTrayLeavesNoGapThereAndIsPutBackBare()
    {
        using var match = TestMatch.With(board =>
            board.Character(1, "frog").Item(1, "stick").Item(1, "crown").Item(1, "egg")
        );
        var items = match.Card(1).itemContainer;
        var (stick, crown, egg) = (items.Cards[0], items.Cards[1], items.Cards[2]);
        var tray = items.Children.OfType<Panel>().Single();
        match.Hover(items);

        // Lifted, it leaves the open tray its size and columns; the two others close up into its first cells.
        match.Lift(stick, stick.WorldPosition);
        match.Host.Step();
        Assert.Equal((true, new Vector2(200, 195)), (items.IsOpen, tray.Size));
        Assert.Equal((Vector2.Zero, new Vector2(100, 0)), (crown.Position, egg.Position));

        // Carried away, it leaves a stack of the two others; back over them, they open into one column.
        match.Host.GlidePointer(Nowhere);
        match.Settle();
        // As a stack, the two lie 25 apart with the crown at the origin, so the lifted stick takes
        // no place in it.
        Assert.Equal((false, Vector2.Zero, new Vector2(0, -25)), (items.IsOpen, crown.Position, egg.Position));
        match.Host.GlidePointer(crown.WorldBounds.Center);
        match.Settle();
        Assert.Equal((true, new Vector2(100, 195), crown.X), (items.IsOpen, tray.Size, egg.X));

        // Let go on the tray, it is drawn in its place, under the next, and bare among the others until the pointer
        // comes to it again.
        match.Drop();
        Assert.True(items.IsOpen);
        Assert.Equal(items.Cards, items.Cards.OrderBy(card => card.SiblingIndex));
        Assert.Equal([0f, 1f, 1f], items.Cards.Select(card => card.AttackBadge.WorldAlpha));
        // The pointer first has to leave the stick: it rests there after the drop, and only coming
        // to it anew brings its stats back.
        match.Host.Hover(crown);
        match.Hover(stick);
        Assert.Equal(1, stick.AttackBadge.WorldAlpha);
    }

    [Fact]
    public void ASpellPreviewsItsEffectOnTheCardUnderItAndIsCastThere()
    {
        using var match = TestMatch.With(board =>
            board
                .Character(1, "sporko")
                .Character(2, "oz")
                .Character(3, "twig")
                .ShopSpell("buff perm4")
                .With(own => own.mana = 9)
        );
        var (target, before) = (match.Card(1), match.Card(1).HealthBadge.Text);

        match.Lift(match.Spell("buff perm4"), target.WorldPosition);
        match.Screenshot("spell-target");
        // Read while the spell hangs over the card and nothing has been cast. The same text after
        // the drop shows that the preview was right, and its difference from the earlier one that
        // there was a preview at all.
        string foretold = target.HealthBadge.Text;
        match.Drop();

        Assert.NotEqual(before, foretold);
        Assert.Equal(foretold, target.HealthBadge.Text);
        match.AssertInStep();
    }

    [Fact]
    public void HoveringDescribesACardAndATapKeepsTheDescriptionOpen()
    {
        using var match = TestMatch.With(board => board.Character(2, "oz").Item(2, "fork"));
        var (description, hash) = (match.Screen.Descriptions.charDescriptionBehaviour, match.Player.Hash);

        match.Hover(match.Card(2));
        match.Game.RunFor(1);
        match.Screenshot("hover");
        Assert.Equal(1, description.Alpha);
        match.Hover(match.Slot(1));
        Assert.Equal(0, description.Alpha);

        // A click pins the description: after it the pointer may leave for a second and the text
        // stays fully visible, whereas a mere hover ends as soon as the pointer moves to another
        // slot.
        match.Click(match.Card(2));
        match.Host.GlidePointer(new(-500, -300));
        match.Game.RunFor(1);
        Assert.Equal(1, description.Alpha);
        Assert.Equal(hash, match.Player.Hash);
    }

    [Fact]
    public void HoldingACardAlmostStillOpensItsFullArt()
    {
        using var match = TestMatch.With(board => board.Character(1, "oz"));
        var view = match.Screen.Descendants<CharFullArtBehaviour>().Single();

        // Held just as long but far from its place, the card counts as dragged, and the art stays
        // closed.
        match.Lift(match.Card(1), Nowhere);
        match.Game.RunFor(2.2f);
        match.Drop();
        Assert.False(view.IsOpen);

        // An offset of (4, 3) is a distance of 5, small enough to count as holding still. After
        // the drop the art is open and the card is no longer lifted.
        match.Lift(match.Card(1), match.Card(1).WorldPosition + new Vector2(4, 3));
        match.Game.RunFor(2.2f);
        match.Drop();
        match.Screenshot("full-art");
        Assert.True(view.IsOpen);
        Assert.False(match.Card(1).Drag.IsLifted);

        match.Host.Click(Nowhere);
        Assert.False(view.IsOpen);
    }

    [Fact]
    public void ADragThatIsCancelledOrLosesItsCardDropsNothingAndBlocksNoOther()
    {
        using var match = TestMatch.With(board => board.Character(1, "frog").ShopItem("fork").ShopItem("stick"));

        // The fork is destroyed while it is held, and the character's drag is cancelled before its
        // drop. Both drops must do nothing, and the stick dragged afterwards must still arrive as
        // the only item on the frog.
        match.Lift(match.Item("fork"), match.Card(1).WorldPosition);
        match.Player.Do(match.Item("fork").Destroy);
        match.Drop();
        match.Lift(match.Card(1), match.Slot(2).WorldPosition);
        match.Player.Do(MatchScreen.CancelDrags);
        match.Drop();
        match.Drag(match.Item("stick"), match.Card(1));

        Assert.Equal("stick", match.Board.characters[1].items.Values.Single().name);
    }

    [Fact]
    public void DrawingASnapshotLeavesALiveItemWithItsOwnCard()
    {
        using var match = TestMatch.With(board => board.Character(1, "frog").Item(1, "fork"));
        var frog = match.Board.characters[1];

        // Draws a second card for the frog from what CloneStatsFull returns. The live fork must
        // still point to its card on place 1 and name the board's own frog as its wearer, or later
        // changes would reach the wrong card.
        match.Player.Do(() =>
            MatchScreen.SpawnChar(match.Board, match.Screen.brawlTransformParent, frog.CloneStatsFull())
        );

        var fork = frog.items.Values.Single();
        Assert.Same(match.Card(1).itemContainer.Cards.Single(), fork.Display);
        Assert.Same(frog, fork.wearer);
        Assert.True(fork.Display?.IsWithin(match.Card(1)));
    }
}
