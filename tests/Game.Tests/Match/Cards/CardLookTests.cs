/*
 * Checks that the displays of characters, familiars, items and title cards agree with the records
 * behind them. Most tests build a board through TestMatch, act on it through the match or its
 * player, and then compare frames, badges, counters and containers with the board. Records and
 * settings of a running match are changed inside match.Player.Do, and where a result needs time
 * the test runs the game or settles it before reading. The tests that need no match show a single
 * display in a TestClient and step its host, which lets them look at a display before, during and
 * after its delay.
 */
using SkiaSharp;

namespace Duskmoot.Game.Tests;

/// <summary>What the cards of characters and items show.</summary>
public sealed class CardLookTests
{
    [Fact]
    public void ACardShowsItsAlignmentKeywordsCountersAndCompany()
    {
        // Each entry feeds a check below: two frogs on the board beside one in the shop make a
        // triple possible, costs of 1 and 30 give the two price tints, and three items on lancelot
        // fill one container.
        using var match = TestMatch.With(board =>
            board
                .Character(1, "oz", upgraded: true)
                .Character(2, "twig", attack: 128, hp: 1450)
                .Character(3, "succubus", upgraded: true)
                .Character(4, "lancelot")
                .Character(5, "golden goose")
                .Character(6, "proud corgi")
                .Character(7, "butterfly")
                .Character(8, "frog")
                .Character(9, "frog")
                .Familiar(3, "cat familiar")
                .Familiar(5, "butterfly")
                .Item(3, "crown")
                .Item(4, "cabbage")
                .Item(4, "fork")
                .Item(4, "legendary boost")
                .ShopCharacter("frog")
                .ShopCharacter("small imp", cost: 1)
                .ShopCharacter("sporko", cost: 30)
                .ShopCharacter("dog familiar")
                .ShopItem("cabbage")
                .ShopItem("gold fairy coin")
        );
        match.Screenshot("cards");

        Assert.Equal(new SKColor(255, 120, 20), match.Offer("frog").Frame.Color);
        Assert.Equal(new SKColor(99, 20, 255), match.Offer("small imp").Frame.Color);
        Assert.Equal(SKColors.White, match.Card(5).Frame.Color);
        // Golden frames, familiars' frames and the hover lights all take the colour of the alignment.
        CharDisplayBehaviour[] framed = [match.Card(1), match.Card(3), match.Card(3).FamiliarDisplays.Values.Single()];
        Assert.True(match.Card(1).Frame.IsGolden);
        // The three named displays are joined to the walk over the screen, so a golden card, a
        // second golden card and a familiar are checked whatever the walk finds.
        Assert.All(
            framed.Concat(match.Screen.Descendants<CharDisplayBehaviour>()),
            card =>
            {
                Assert.Equal(Theme.Alignment(card.CharData.alignmentCurrent), card.Frame.Color);
                Assert.Equal(card.Frame.Color, card.Glows.groupFrameHover.Tint);
            }
        );
        Assert.Equal(["shield"], match.Card(1).Markers.Keywords);
        // Both numbers are expected in full: a health of 1450 is not shortened on the badge,
        // unlike a quest counter, which writes 1234 as 1.2k.
        Assert.Equal(("128", "1450"), (match.Card(2).AttackBadge.Text, match.Card(2).HealthBadge.Text));
        Assert.True(match.Card(4).Counters.questContainer.Active);
        Assert.Equal(3, match.Card(4).itemContainer.Cards.Count);
        // A character's card is 150 wide, while a familiar sitting on its host is drawn at 115.
        Assert.Equal((150, 115), (match.Card(7).Width, match.Card(3).FamiliarDisplays.Values.Single().Width));
        // Frogs stand at places 8 and 9, so the one on offer would be the third; no sporko is on
        // the board, so its offer stays unlit.
        Assert.True(match.Offer("frog").Offer.particleTriplePossible.IsOn);
        Assert.False(match.Offer("sporko").Offer.particleTriplePossible.IsOn);
        // The tint tells how the price compares: the offer at 1 is green, the one at 30 is red.
        Assert.Equal(new SKColor(0, 255, 0), match.Offer("small imp").coinText.Tint);
        Assert.Equal("2", match.Offer("small imp").Offer.Prices.bloodText.Text);
        Assert.Equal(new SKColor(255, 0, 0), match.Offer("sporko").coinText.Tint);
    }

    [Fact]
    public void TheInterfaceScaleSizesTheMarksOnCardsAndTheHudWithinReadableBoundsAndTheTextsByItself()
    {
        using var match = TestMatch.With(board => board.Character(1, "lancelot").ShopCharacter("frog"));
        var (offer, quester) = (match.Offer("frog"), match.Card(1));
        // Every entry is measured by its width in the world. For the two badges and the price tag
        // that is the width of the first live picture inside, found by Drawn, and for the two
        // numbers of the HUD it is that of the node holding the label.
        Node[] marks =
        [
            Drawn(offer.HealthBadge),
            Drawn(offer.AttackBadge),
            Drawn(offer.Offer.Prices),
            quester.Counters.questContainer,
            match.Screen.Shop.Purse.goldText.Parent!,
            match.Screen.Own.heroCurrent.Descendants<Label>().First(label => label.Text == $"{match.Board.hp}").Parent!,
        ];
        var description = Descriptions.Inst!.charDescriptionBehaviour.scroll.descriptionText;
        // Maps each scale to a list in the order of the marks, with the text size of the character
        // description appended last. The checks below rely on that order: an index names the same
        // mark at every scale, and ^1 is the text.
        var sizes = new[] { 0.75f, 1.5f, 2f }.ToDictionary(
            scale => scale,
            scale =>
            {
                // The scale is changed on the running match and settled before measuring, so the
                // same nodes are compared at all three scales.
                match.Player.Do(() => Settings.UiScale = scale);
                match.Settle();
                return marks.Select(mark => mark.WorldBounds.Width).Append(description.Style.Size).ToList();
            }
        );

        // Scale 1.5 is the yardstick, and SkipLast(1) leaves out the text size, which obeys
        // another rule.
        foreach (var (usual, index) in sizes[1.5f].SkipLast(1).Select((width, index) => (width, index)))
        {
            // Half the usual scale shrinks a mark only to about three quarters: one that is 40
            // wide at 1.5 must be between 28 and 32 wide at 0.75, not 20.
            Assert.InRange(sizes[0.75f][index], usual * 0.7f, usual * 0.8f);
            // Growth is damped too: the scale rises by a third, but the same mark of 40 may only
            // reach 44.8 to 48.8.
            Assert.InRange(sizes[2f][index], usual * 1.12f, usual * 1.22f);
        }
        // The hover panel's text follows the scale itself.
        Assert.Equal(0.5f, sizes[0.75f][^1] / sizes[1.5f][^1], 0.01f);
        Assert.Equal(4 / 3f, sizes[2f][^1] / sizes[1.5f][^1], 0.01f);
        match.AssertInStep();

        static Node Drawn(Node mark) => mark.Descendants<Picture>().First(picture => picture.IsLive);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(7)] // Its stork restocks the shop in the middle of a purchase.
    public void CardsFamiliarsAndItemsStayTrueToTheBoardThroughRandomPlay(int seed)
    {
        // The 300 gold replaces what the late game board came with, so that many purchases can be
        // paid for during the random play.
        using var match = TestMatch.With(board => board.LateGame(seed).With(own => own.gold = 300));

        // Eighty actions with 1.5 seconds after each make two minutes of play. The cards are
        // compared after every action, so a mismatch is caught close to the action that caused it.
        for (int attempt = 0; attempt < 80; attempt++)
        {
            match.Player.Act();
            match.Game.RunFor(1.5f);
            foreach (var (place, character) in match.Board.characters)
            {
                var card = match.Card(place);
                // The card must hang in the slot of its own place, which a move that updated only
                // the board would break.
                Assert.Same(match.Slot(place), card.Space);
                // Compares the records in order, so items shown in a different order than the
                // board holds them fail as well.
                Assert.Equal(character.items.Values, card.itemContainer.Cards.Select(item => item.itemData));
                // Counts the item displays anywhere below the card, which catches one left behind
                // outside the container's own list.
                Assert.Equal(character.items.Count, card.Descendants<ItemDisplayBehaviour>().Count());
                Assert.Equal(character.familiars.SortedKeys(), card.FamiliarDisplays.Keys.Order());
            }
        }
        match.AssertInStep();
    }

    [Fact]
    public void ACounterThatShowsOnlyInABrawlKeepsItsNumberInTheShop()
    {
        using var match = TestMatch.With(board => board.Character(1, "rotten appletree"));
        var (tree, counter) = (match.Card(1), match.Card(1).Counters.progressCounter);

        match.Player.Do(() =>
        {
            // One blow is put on the record by hand, and VisualUpdate is what carries it to the
            // counter.
            tree.CharData.custom["lorelei"] = 1;
            tree.VisualUpdate();
        });

        var left = match.Screen.data.characters["rotten appletree"].stat2 - 1;
        // The counter is hidden and still holds stat2 less the one blow, so its number is already
        // right when a brawl shows it.
        Assert.Equal((false, left), (counter.Active, counter.GetCounter()));
    }

    /// <summary>
    /// The price is 2 gold and 3 mana against a purse of 2 gold and 1 mana, so 2 mana are missing.
    /// Medea with 2 health covers them, and the tag reads 1 mana and 2 blood. With 1 health she
    /// cannot, and bearskin does not pay in blood even with 20; both see the full 3 mana, no blood
    /// and no purchase.
    /// </summary>
    [Theory]
    [InlineData("medea", 2, "1", "2", true)]
    [InlineData("medea", 1, "3", "0", false)]
    [InlineData("bearskin", 20, "3", "0", false)]
    public void MedeaPaysMissingManaInBloodUnlessThatWouldKillHer(
        string hero,
        int hp,
        string mana,
        string blood,
        bool affordable
    )
    {
        using var game = new TestClient();
        var tags = game.Host.Show(new PriceTags());

        tags.Show(
            new(2, 3),
            usual: new(2, 3),
            new BoardDto
            {
                hero = hero,
                hp = hp,
                gold = 2,
                mana = 1,
            }
        );

        Assert.Equal((mana, blood, affordable), (tags.manaDisplay.text.Text, tags.bloodText.Text, tags.buyCan));
    }

    [Fact]
    public void TheLargeCopyOfAnOfferShowsItsLevelOnItsCoinAndWhatItCostsInHealth()
    {
        using var match = TestMatch.With(board => board.ShopCharacter("small imp"));

        match.Hover(match.Offer("small imp"));
        // The description needs time to open before its copy of the card can be looked up.
        match.Game.RunFor(1);
        match.Screenshot("described-blood");

        var copy = match.Screen.Descriptions.charDescriptionBehaviour.Descendants<CharDisplayBehaviour>().First();
        Assert.Equal(("2", true), (copy.Offer.Prices.bloodText.Text, copy.Offer.Prices.bloodText.IsLive));
        var level = match.Screen.data.characters["small imp"].level;
        // On the copy the coin carries the level in white, not the tinted price of the offer,
        // while the blood price stays visible.
        Assert.Equal(
            ($"{level}", SKColors.White, true),
            (copy.coinText.Text, copy.coinText.Tint, copy.coinText.IsLive)
        );
    }

    [Fact]
    public void TheLargeCopyOfAFamiliarIsTheSizeOfItsCardWithOrWithoutAHost()
    {
        using var match = TestMatch.With(board =>
            board.Character(1, "oz").Familiar(1, "butterfly").Character(2, "stone familiar")
        );
        var panel = match.Screen.Descriptions.charDescriptionBehaviour;

        // A familiar on its host is 115 wide and one standing in a place of its own 150; the copy
        // in the panel must match whichever card was hovered.
        foreach (var (familiar, width) in new[] { (match.Card(1).FamiliarDisplays[1], 115f), (match.Card(2), 150f) })
        {
            match.Hover(familiar);
            match.Game.RunFor(1);
            Assert.Equal(width, familiar.Width);
            Assert.Equal(width, panel.Descendants<CharDisplayBehaviour>().First(card => card.IsFamiliar()).Width);
            // The pointer leaves the card so that the next hover opens the panel afresh and the
            // search does not find the previous copy.
            match.Host.MovePointer(new(560, -260));
            match.Settle();
        }
    }

    [Fact]
    public void AnItemBadgeAtNoughtStaysAsItWasUntilTheBadgesAreHidden()
    {
        using var match = TestMatch.With(board => board.ShopItem("fork"));
        var fork = match.Item("fork");
        Assert.True(fork.AttackBadge.Active);

        // Both the base and the current attack go to nought, and the update writes the new number
        // without switching the badge off.
        match.Player.Do(() =>
        {
            (fork.itemData.attack, fork.itemData.attackCurrent) = (0, 0);
            fork.VisualUpdate();
        });
        Assert.Equal(("0", true), (fork.AttackBadge.Text, fork.AttackBadge.Active));

        // Hiding and showing again is what decides anew whether a badge is worth showing, and an
        // attack of 0 is not.
        match.Player.Do(() =>
        {
            fork.StatsHide();
            fork.StatsShow();
        });
        Assert.False(fork.AttackBadge.Active);
    }

    [Fact]
    public void OutsideAMatchACardFollowsItsRecordAndTheNameSettingAndSurvivesAnUnknownName()
    {
        using var game = new TestClient();
        var card = game.Host.Show(new CharDisplayBehaviour());
        var potato = new CharData("potato", hp: 4, attack: 4, alignment: 0, keywords: "");
        // Without a board the card has only its record to draw from, so the first sprite comes
        // from the potato's own data.
        card.Init(board: null, potato, shopIndex: -1, appearAnimationsIgnore: 0);
        var warm = card.Face.Image.Sprite;

        // A changed record is not picked up by itself; TransformUpdate is the call that chooses
        // the other sprite.
        potato.alternative = true;
        card.TransformUpdate(visualUpdate: true);
        Assert.NotEqual(warm, card.Face.Image.Sprite);

        Assert.False(card.nameContainer.IsShown);
        // The name plate follows the setting at once, with no update call on the card.
        Settings.CardNames = true;
        Assert.True(card.nameContainer.IsShown);

        // The same display is given a name that the data does not know. It must still draw, with
        // its face blacked out and an empty health badge.
        card.Init(board: null, new() { name = "from a newer server" }, shopIndex: 0, appearAnimationsIgnore: 0);
        card.CoinShow();
        // Only the drawing matters here, since an exception in it would fail the test; the picture
        // itself is thrown away.
        game.Host.Screenshot().Dispose();
        Assert.Equal(SKColors.Black, card.Face.Image.Tint);
        Assert.Equal(0, card.HealthBadge.Fill);
    }

    [Fact]
    public void ATitleOfArtAloneAppearsOnceAfterItsShortStartUpDelay()
    {
        using var game = new TestClient();
        var title = game.Host.Show(new CharDisplayTitle("frog") { Size = new(200), appearTime = 0.5f });
        // At 0.4 of the 0.5 seconds nothing may have been added yet; the further 0.2 carry it past
        // the delay.
        game.Host.RunFor(0.4f);
        Assert.Empty(title.Children);

        game.Host.RunFor(0.2f);
        Assert.Single(title.Descendants<CardImagesDisplay>());
        // Switching the title off and on must not start a second appearance, which Assert.Single
        // would find after two more seconds.
        title.Active = false;
        title.Active = true;
        game.Host.RunFor(2);

        Assert.Equal(new(200), Assert.Single(title.Descendants<CardImagesDisplay>()).Size);
    }

    [Fact]
    public void ATitleCardAppearsOnceAfterItsDelay()
    {
        using var game = new TestClient();
        var title = game.Host.Show(new CharDisplayTitleCard("frog"));
        game.Host.RunFor(0.3f);
        // The title is switched off and on in the middle of its delay. After 0.7 seconds in all,
        // 0.4 of them since the switch, it must still be empty.
        title.Active = false;
        title.Active = true;
        game.Host.RunFor(0.4f);
        Assert.Empty(title.Children);

        game.Host.RunFor(1.2f);
        // A second switch, 1.9 seconds in, tests the other moment; whichever delay added the card,
        // exactly one with a loaded sprite may be there in the end.
        title.Active = false;
        title.Active = true;
        game.Host.RunFor(2);

        Assert.NotNull(Assert.Single(title.Descendants<CharDisplayBehaviour>()).Face.Image.Sprite);
    }

    [Fact]
    public void AFailureWhileItemsAreLaidOutIsReportedAndTheRestOfTheCardIsDrawn()
    {
        using var match = TestMatch.With(board => board.Character(1, "frog").Item(1, "crown").Character(2, "twig"));
        var card = match.Card(1);

        // A board so damaged that the card cannot tell whether it is the seat's own.
        match.Player.Do(() =>
        {
            match.Board.shop.characters = null!;
            match.Board.characters[1].hpCurrent = 7;
            card.VisualUpdate();
        });

        // Assert.Single also demands that the failure is reported once only, and the new health of
        // 7 shows that the update went on after it.
        Assert.StartsWith("Error items: ", Assert.Single(match.Player.Notices));
        Assert.Equal("7", card.HealthBadge.Text);
        // Items that could not be laid out are left out rather than shown half placed.
        Assert.Empty(card.itemContainer.Cards);
    }
}
