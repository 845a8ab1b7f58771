/*
 * Drives the table as a player's hand would: Drag makes a whole move, while Lift and Drop split
 * one so that something can happen in between. Cards are looked up by name in the shop or by
 * position on the board, and the board is read afterwards for gold, places and what is worn.
 * AssertShowsBoard then compares the table with the board, and AssertInStep the client with the
 * server. The last two theories replace chosen moves with seeded random ones.
 */
namespace Duskmoot.Game.Tests;

/// <summary>The moves of the recruit phase, made by pointer and checked by the server.</summary>
public sealed class PointerTests
{
    private const string Cat = "black cat";
    private const string Wolf = "howling husky";
    private const string Familiar = "cat familiar";
    private const string Sword = "vampire sword";

    [Fact]
    public void CharactersAreBoughtMovedSwappedAndSold()
    {
        using var match = TestMatch.With(board =>
            board.Character(1, Wolf).ShopCharacter(Cat, 3).ShopCharacter("frog", 99)
        );

        // Two drags that must change nothing: the frog costs 99 against 20 gold, and the hero is
        // no place to put a character.
        match.Drag(match.Offer("frog"), match.Slot(2));
        match.Drag(match.Offer(Cat), MatchLayout.Hero);
        Assert.Equal((20, 1), (match.Board.gold, match.Board.characters.Count));
        match.AssertShowsBoard();

        match.Lift(match.Offer(Cat), match.Slot(2).WorldPosition);
        match.Game.RunFor(1.5f);
        // The purse already shows the price taken off while the card is only held: 20 - 3 = 17.
        Assert.StartsWith("17/", match.Screen.Shop.Purse.goldText.Text);
        match.Screenshot("buying");
        match.Drop();
        // Dropping the cat on the wolf swaps them, so the card then found at 2 is the wolf, and
        // that one goes on to 9.
        match.Drag(match.Card(2), match.Card(1));
        match.Drag(match.Card(2), match.Slot(9));
        Assert.Equal((Cat, Wolf), (match.Board.characters[1].name, match.Board.characters[9].name));
        match.AssertShowsBoard();

        match.Lift(match.Card(9), MatchLayout.Shop);
        match.Screenshot("selling");
        match.Drop();
        // The purchase left 17 gold, and the sale brings in 1.
        Assert.Equal((18, 1), (match.Board.gold, match.Board.characters.Count));
        match.AssertShowsBoard();
        match.AssertInStep();
    }

    [Fact]
    public void TheLockHoldsTheShopAgainstARoll()
    {
        using var match = TestMatch.With(board => board.ShopCharacter(Cat));
        var (shop, cat) = (match.Screen.Shop, match.Offer(Cat));

        match.Click(shop.lockButton);
        match.Click(shop.rollButton);
        // Comparing the card itself, not just its name, shows that the offer was kept and not
        // replaced by another cat.
        Assert.Equal((20, cat), (match.Board.gold, match.Offer(Cat)));

        match.Click(shop.lockButton);
        // Two clicks on roll follow the unlock, yet only one gold is spent: 20 - 1 = 19.
        match.Host.Click(shop.rollButton);
        match.Click(shop.rollButton);
        Assert.Equal(19, match.Board.gold);
        Assert.True(cat.IsDestroyed);
        match.AssertShowsBoard();
        match.Screenshot("early");
        match.AssertInStep();
    }

    /// <summary>
    /// The gold is just enough for the cat. The roll takes 1 of the 3 while the card is held, so
    /// the drop finds its offer gone, buys nothing and leaves 2.
    /// </summary>
    [Fact]
    public void ARollUnderALiftedOfferLeavesNoCardAndNoCoinBehind()
    {
        using var match = TestMatch.With(board => board.ShopCharacter(Cat, 3).With(b => b.gold = 3));

        match.Lift(match.Offer(Cat), match.Slot(1).WorldPosition);
        match.Game.RunFor(1.5f);
        match.Press(Key.Space);
        match.Drop();

        Assert.Equal((2, 0), (match.Board.gold, match.Board.characters.Count));
        match.AssertShowsBoard();
    }

    [Fact]
    public void ItemsAreWornHandedOnSwappedAndSold()
    {
        using var match = TestMatch.With(board =>
            board.Character(1, Wolf).Character(2, Cat).Character(3, "frog").Item(3, "crown").ShopItem(Sword)
        );
        ItemData WornAt(int position) => Assert.Single(match.Board.characters[position].items.Values);
        // Looks the card up anew at each call, because the item at a position changes with the
        // drags. It also demands exactly one item there.
        Node CardAt(int position) => Assert.IsType<ItemDisplayBehaviour>(WornAt(position).Display);

        match.Drag(match.Item(Sword), match.Card(1));
        match.Drag(CardAt(1), match.Card(2));
        Assert.Equal(Sword, WornAt(2).name);
        // Dropped on an item that is already worn, the sword trades places with it, so the crown
        // moves to the character at 2.
        match.Drag(CardAt(2), CardAt(3));
        Assert.Equal(("crown", Sword), (WornAt(2).name, WornAt(3).name));
        match.AssertShowsBoard();

        match.Drag(CardAt(3), MatchLayout.Shop);
        Assert.Empty(match.Board.characters[3].items);
        match.AssertShowsBoard();
        match.AssertInStep();
    }

    [Fact]
    public void AFamiliarIsAttachedAndTakenOff()
    {
        using var match = TestMatch.With(board => board.Character(1, Wolf).ShopCharacter(Familiar));

        match.Drag(match.Offer(Familiar), match.Card(1));
        var familiar = Assert.Single(match.Board.characters[1].familiars.Values);
        match.AssertShowsBoard();

        match.Drag(Assert.IsType<CharDisplayBehaviour>(familiar.Display), match.Slot(3));
        // The familiar taken off is the same object that was attached, now standing as a character
        // of its own.
        Assert.Same(familiar, match.Board.characters[3]);
        match.AssertShowsBoard();
        match.AssertInStep();
    }

    [Fact]
    public void SpellsAreCastFromTheShopAndFromTheHero()
    {
        using var match = TestMatch.With(board =>
            board
                .Character(1, Wolf)
                .ShopSpell("buff perm1")
                .ShopSpell("fireball")
                .With(b => (b.mana, b.heroSpecific["spell:buff perm2"]) = (9, 2))
        );
        // Adds attack and health, so a buff to either one shows as a rise.
        int Stats() => match.Board.characters[1].attack + match.Board.characters[1].hp;
        int before = Stats();

        // Slot 2 is empty, so the spell has no target. It has to stay in the shop unpaid, ready to
        // be lifted again below.
        match.Drag(match.Spell("buff perm1"), match.Slot(2));
        Assert.Equal(20, match.Board.gold);
        match.Lift(match.Spell("buff perm1"), match.Slot(1).WorldPosition);
        match.Screenshot("aiming");
        match.Drop();
        Assert.True(Stats() > before);

        match.Drag(match.Spell("fireball"), MatchLayout.BoardCenter);
        Assert.Equal(["fireball"], match.Board.combat_spells);

        before = Stats();
        // Casts the second of the two hero spells, which must leave one card behind.
        match.Drag(match.Screen.Shop.HeroSpells.Cards[1], match.Card(1));
        Assert.True(Stats() > before);
        Assert.Single(match.Screen.Shop.HeroSpells.Cards);
        match.AssertShowsBoard();
        match.AssertInStep();
    }

    [Fact]
    public void ATripleLeavesOneGoldenCardAndOffersTreasures()
    {
        // Two cats on the board and one in the shop make the three. One wears an item and the
        // other has a familiar, so the merge has both to deal with.
        using var match = TestMatch.With(board =>
            board.Character(1, Cat).Item(1, Sword).Character(5, Cat).Familiar(5, Familiar).ShopCharacter(Cat)
        );

        match.Drag(match.Offer(Cat), match.Slot(3));

        Assert.True(Assert.Single(match.Board.characters.Values).upgraded);
        match.AssertShowsBoard();
        match.Screenshot("treasures");
        // The treasure choice has to lie over the shop. Hitting nothing at all gives null, which
        // fails this assertion too, so some other node must be found there.
        Assert.False(match.Host.Stage.Pointer.HitAt(MatchLayout.Roll)?.IsWithin(match.Screen.Shop));
        match.AssertInStep();
    }

    [Fact]
    public void HoveringOverEverythingChangesNeitherHashNorSeed()
    {
        using var match = TestMatch.With(board =>
            board.LateGame(seed: 5).ShopSpell("buff perm1").With(b => b.gold = 30)
        );
        // The seed is kept beside the hash and the board, so that a preview which drew a random
        // number would be noticed.
        var before = (match.Player.Hash, match.Player.Seat.seed, Json.Write(match.Board));
        var (host, board) = (match.Host, match.Screen.Own.CharacterSpaces.Values);

        foreach (
            var node in match
                .Screen.Descendants<Node>()
                .Where(node => node is { CatchesPointer: true, IsLive: true })
                .ToList()
        )
        {
            host.MovePointer(node.WorldBounds.Center);
            match.Game.RunFor(0.4f);
        }
        host.MovePointer(MatchLayout.Gold);
        match.Game.RunFor(1);
        var spell = match.Spell("buff perm1");
        // Remembered before the lift, as the card then follows the pointer. Dropping it back at
        // this point must not cast it.
        var home = spell.WorldPosition;
        match.Lift(spell, MatchLayout.BoardCenter);
        foreach (var slot in board)
            host.GlidePointer(slot.WorldPosition);
        host.GlidePointer(home);
        match.Drop();

        Assert.Equal(before, (match.Player.Hash, match.Player.Seat.seed, Json.Write(match.Board)));
        match.AssertInStep();
    }

    [Fact]
    public void ABrawlOrACorrectionTakesTheCardOutOfTheHand()
    {
        using var match = TestMatch.With(board => board.Character(1, Wolf).ShopCharacter(Cat));

        match.Lift(match.Offer(Cat), match.Slot(2).WorldPosition);
        match.Player.Do(() =>
        {
            // Changes the gold on the client only and forces an upload. The server does not agree,
            // so its correction restores 20 and the held offer cannot be bought by the drop.
            match.Board.gold = 3;
            match.Player.Session.Uploads.ActionSend(force: true);
        });
        match.Player.Rest();
        match.Drop();
        Assert.Equal((20, 1), (match.Board.gold, match.Board.characters.Count));
        match.AssertShowsBoard();

        match.Lift(match.Card(1), MatchLayout.Shop);
        // The wolf is held over the shop, where a drop would sell it. Ready begins the fight
        // first, so the wolf survives and can be moved in round 2.
        match.Press(Key.Return);
        match.Drop();
        match.Player.Rest();
        match.Drag(match.Card(1), match.Slot(2));
        Assert.Equal((2, Wolf), (match.Player.Session.Round, match.Board.characters[2].name));
        match.AssertShowsBoard();
    }

    [Theory]
    [InlineData(19)]
    [InlineData(50)]
    public void TheTableFollowsActionsThatOutrunItsAnimations(int seed)
    {
        using var match = TestMatch.With(board => board.LateGame(seed).With(b => (b.gold, b.mana) = (150, 19)));

        for (int burst = 0; burst < 6; burst++)
        {
            // Ten attempts in a row leave the animations behind, and the table has to catch up
            // before it is compared.
            match.Player.Shop(attempts: 10);
            match.AssertShowsBoard();
        }
        match.AssertInStep();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheTableFollowsRandomDrags(int seed)
    {
        using var match = TestMatch.With(board => board.LateGame(seed).With(b => (b.gold, b.mana) = (90, 9)));
        // The seed fixes both the board and the moves, so a failing run can be repeated.
        var (random, screen) = (new Random(seed), match.Screen);
        // The list must not be empty, as the index 0 would then be out of range.
        Node Any(List<Node> nodes) => nodes[random.Next(nodes.Count)];

        for (int move = 1; move <= 40; move++)
        {
            var cards = screen.Descendants<Node>().Where(node => node is ICharDisplay or IItemDisplay or ISpellDisplay);
            var card = Any([.. cards.Where(card => card.IsWithin(screen.Own) || card.IsWithin(screen.Shop))]);
            // The shop is listed twice to make sales more likely: with n spaces it is picked 2
            // times in n + 2.
            var target = Any([.. screen.Own.CharacterSpaces.Values, screen.Shop.Offers, screen.Shop.Offers]);
            match.Host.Drag(card.WorldBounds.Center, target.WorldPosition);
            match.Host.MovePointer(MatchLayout.Gold);
            // A pause of less than a second, so the next drag may begin while cards are still
            // moving.
            match.Game.RunFor(random.NextSingle());
            if (move % 5 != 0)
                continue;
            // Comes after every fifth move, eight times in all. The roll brings in new offers when
            // gold allows, and then the table is compared.
            match.Press(Key.Space);
            match.AssertShowsBoard();
        }
        match.AssertInStep();
    }
}
