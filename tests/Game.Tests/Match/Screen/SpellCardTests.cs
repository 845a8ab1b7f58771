/*
 * Plays spell cards through the whole match screen: each test builds a board with TestMatch.With,
 * moves the pointer over the drawn cards, and then checks the board, what the screen shows, or
 * both. Drag serves where the gesture is one step, while Lift and Drop are split where the state
 * in between matters, such as a glow, a preview or a price. A release ends in a cast, a pinned
 * description, or a plain return of the card to its resting place. Each test disposes of its own
 * match, so no board is carried from one to the next.
 */
using System.Numerics;

namespace Duskmoot.Game.Tests;

public sealed class SpellCardTests
{
    private const string Untargeted = "free roll";
    private const string Targeted = "buff perm1";

    /// <summary>
    /// A release point far enough from the shop for an untargeted spell to be cast; a spell that
    /// cannot be paid is refused at the same point.
    /// </summary>
    private static readonly Vector2 Table = new(-450, -60);

    [Fact]
    public void An_untargeted_spell_is_cast_only_when_it_is_pulled_far_enough_and_let_go()
    {
        using var match = TestMatch.With(board => board.ShopSpell(Untargeted).With(b => b.mana = 1));
        var card = match.Spell(Untargeted);

        // Let go short of casting, within 2.5 units it counts as tapped and pins the description; further, it does not.
        var tooltip = match.Screen.Descriptions.spellDescriptionBehaviour;
        match.Drag(card, card.WorldPosition + new Vector2(0, -150));
        // The price tag moves with a carried card, so its position tells whether the card has been
        // put back. The pull of 150 is within the reach of 2.5 × 93.1 = 232.75, hence the
        // description.
        Assert.Equal(card.WorldPosition, card.PriceTag.WorldPosition);
        Assert.Equal((card, 1), (tooltip.Source, tooltip.Alpha));
        // The click closes the pinned description, which would otherwise still be showing when an
        // Alpha of 0 is expected below.
        match.Click(match.Screen.Descriptions);
        match.Lift(card, card.WorldPosition + new Vector2(0, -300));
        // The card goes out 300 and is brought back to 100 before it is let go. That is too short
        // for a cast, and having been beyond 232.75 it no longer counts as tapped either.
        match.Host.GlidePointer(card.WorldPosition + new Vector2(0, -100));
        match.Drop();
        Assert.Equal(0, tooltip.Alpha);
        Assert.Equal(0, match.Board.spells_cast);

        match.Lift(card, Table);
        bool lifted = false;
        match.Player.Do(() => lifted = SpellDisplayBehaviour.Lifted == card);
        Assert.True(lifted);
        // Losing the window's focus has to end the lift without a cast, although the pointer is at
        // a place where letting go would cast, as the next lift shows.
        match.Host.UnfocusWindow();
        match.Settle();
        Assert.Equal(0, match.Board.spells_cast);

        match.Lift(card, Table);
        match.Screenshot("spell-pulled");
        match.Drop();
        match.Screenshot("spell-cast");
        Assert.Equal(1, match.Board.spells_cast);
        // Its art burns away evenly from 0.4 s after the cast, 0.8 of the way a second.
        match.Game.RunFor(1.025f - 0.6f);
        // The art is half gone at 0.4 + 0.5 / 0.8 = 1.025 s after the cast. The run above is
        // shorter by 0.6 s, which counts on that much having passed already. The range of 0.05
        // either way allows for about 0.06 s of drift.
        Assert.InRange(card.Descendants<CardFace>().Single().Image.Material[Material.FadeAmount], 0.45f, 0.55f);
        match.Game.RunUntil(() => card.IsDestroyed);
        match.AssertInStep();
    }

    /// <summary>
    /// The reach is measured on the 1920×1080 canvas, 2.5 units of 93.1: as many window pixels in a full-size window,
    /// and fewer in a smaller one, which the canvas is scaled down to fit.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 170, true)]
    [InlineData(1920, 1080, 240, false)]
    [InlineData(1440, 1080, 170, true)]
    [InlineData(1280, 720, 150, true)]
    [InlineData(1280, 720, 170, false)]
    public void A_spell_let_go_within_its_reach_on_the_canvas_pins_its_description(
        int wide,
        int high,
        int pixels,
        bool pinned
    )
    {
        // The reach is 232.75 pixels at 1920×1080. At 1440×1080 the canvas is scaled by 0.75 to
        // fit the width, giving about 174.6, so 170 still pins. At 1280×720 the scale is 2/3,
        // giving about 155.2, so 150 pins and 170 does not.
        using var match = TestMatch.With(board => board.ShopSpell(Targeted));
        match.Host.Display.PixelSize = new(wide, high);
        match.Settle();
        var card = match.Spell(Targeted);
        // The window shows the whole width of the world's view.
        float worldPerPixel = match.Host.Stage.Camera.View.Width / wide;
        var to = card.WorldBounds.Center - new Vector2(pixels * worldPerPixel, 0);

        match.Drag(card, to);

        var tooltip = match.Screen.Descriptions.spellDescriptionBehaviour;
        // Both parts are needed: Alpha alone would not tell whose description is shown, and Source
        // alone would not tell whether it can be seen.
        Assert.Equal(pinned, tooltip.Source == card && tooltip.Alpha == 1);
        Assert.Equal(pinned, match.Screen.Descriptions.IsPinned);
    }

    /// <summary>
    /// The card's middle goes to the pointer, and its pull is measured from where the card rests, wherever it was
    /// gripped: gripped 50 below its middle and let go 180 further down, it has been pulled 230.
    /// </summary>
    [Fact]
    public void A_spell_gripped_off_its_middle_is_pulled_from_its_middle_and_put_back_at_once()
    {
        using var match = TestMatch.With(board => board.ShopSpell(Untargeted).With(b => b.mana = 1));
        var card = match.Spell(Untargeted);
        var grip = card.WorldPosition + new Vector2(0, -50);

        // The pointer is driven step by step because the test has to choose a grip away from the
        // card's middle.
        match.Host.MovePointer(grip);
        match.Host.PressPointer();
        match.Host.GlidePointer(grip + new Vector2(0, -120));
        match.Game.RunFor(0.1f);
        // The tag is at the pointer itself, not 50 above it, so the card is now 50 + 120 = 170
        // from its resting place although the pointer moved only 120.
        Assert.Equal(grip + new Vector2(0, -120), card.PriceTag.WorldPosition);
        match.Host.ReleasePointer();
        // Only 0.02 s pass, so a card that glided home slowly would still be on its way and fail
        // the comparison.
        match.Game.RunFor(0.02f);
        Assert.Equal((0, card.WorldPosition), (match.Board.spells_cast, card.PriceTag.WorldPosition));
        match.Settle();
        match.Click(match.Screen.Descriptions);

        match.Host.MovePointer(grip);
        match.Host.PressPointer();
        // The pull is 50 + 180 = 230, enough for a cast where 170 was not. It is also under the
        // 232.75 that counts as tapped, so the cast has to win over the description, which the
        // null Source below confirms.
        match.Host.GlidePointer(grip + new Vector2(0, -180));
        match.Drop();
        Assert.Equal(1, match.Board.spells_cast);
        Assert.Null(match.Screen.Descriptions.spellDescriptionBehaviour.Source);
    }

    [Fact]
    public void A_spell_that_cannot_be_paid_says_why_and_returns_with_its_price()
    {
        using var match = TestMatch.With(
            board => board.ShopSpell(Untargeted).With(b => (b.gold, b.mana) = (2, 0)),
            data => (data.spells[Untargeted].gold, data.spells[Untargeted].mana) = (3, 1)
        );
        var card = match.Spell(Untargeted);

        match.Lift(card, Table);
        // While the card is lifted its tag comes to read 1, the difference between the price of 3
        // and the 2 gold held. After the refusal it must read 3 again, with the gold untouched.
        match.Game.RunUntil(() => card.PriceTag.coinText.Text == "1");
        match.Drop();

        Assert.Equal(["You don't have enough gold.", "You don't have enough mana."], match.Player.Notices);
        Assert.Equal(("3", 2), (card.PriceTag.coinText.Text, match.Board.gold));
        match.Game.RunUntil(() => match.Screen.Shop.Purse.flyingGold == 0);
    }

    [Fact]
    public void At_her_last_point_of_health_medea_is_told_that_mana_is_short_and_pays_nothing()
    {
        using var match = TestMatch.With(
            board => board.Hero("medea").ShopCharacter("frog").ShopSpell(Untargeted).With(b => (b.hp, b.mana) = (1, 1)),
            data => data.characters["frog"].mana = data.spells[Untargeted].mana = 3
        );
        // The hash is taken before the two drags, so that comparing it afterwards shows that
        // neither refusal changed the board. Both offers cost 3 mana against the 1 held.
        var (frog, spell, hash) = (match.Offer("frog"), match.Spell(Untargeted), match.Player.Hash);
        Assert.Equal((false, false), (frog.Offer.Prices.buyCan, spell.PriceTag.buyCan));

        match.Drag(frog, match.Slot(1));
        match.Drag(spell, Table);

        // The notices differ only in their last mark: the character's ends in an exclamation mark
        // and the spell's in a full stop, so the list also proves which refusal came first.
        Assert.Equal(["You don't have enough mana!", "You don't have enough mana."], match.Player.Notices);
        Assert.Equal(hash, match.Player.Hash);
        match.AssertInStep();
    }

    [Theory]
    [InlineData(Targeted, new[] { 1, 2, 5 }, true)]
    [InlineData("hp destroy const", new[] { 1, 2, 5 }, false)]
    [InlineData("fusion", new[] { 5 }, true)]
    public void A_lifted_spell_lights_only_its_legal_targets_and_is_cast_on_one(string spell, int[] places, bool shop)
    {
        using var match = TestMatch.With(
            board =>
                board
                    .ShopSpell(spell)
                    .ShopCharacter("frog")
                    .Character(1, "black cat")
                    .Character(2, "cat loaf")
                    .Character(5, "half angel")
                    .With(b => b.mana = 3),
            data => (data.spells[spell].mana, data.spells["fusion"].stat1) = (0, 2)
        );
        string before = match.Player.Hash;

        // Place 5 is aimed at because it is a legal target in all three rows, so the same drop
        // casts each spell.
        match.Lift(match.Spell(spell), match.Card(5).WorldPosition);
        match.Screenshot($"spell-aimed-{spell}");
        Assert.Equal(places, match.Board.characters.SortedKeys().Where(place => match.Card(place).SpellOk));
        // Card 1 carries the destroy mark exactly when it is not a legal target. Of the three rows
        // that is only fusion, where the spell is aimed at 5 and card 1 is marked without being
        // lit.
        Assert.Equal(!places.Contains(1), match.Card(1).Glows.destroyShowContainer.Active);
        Assert.Equal(shop, match.Offer("frog").SpellOk);
        Assert.Equal(before, match.Player.Hash);

        match.Drop();
        Assert.Equal(1, match.Board.spells_cast);
        Assert.DoesNotContain(
            match.Screen.Descendants<CharDisplayBehaviour>(),
            card => card.SpellOk && card.IsInShop()
        );
        match.AssertInStep();
    }

    // Heroes and treasures add to a cast once the spell has taken effect, and the preview shows that too.
    [Theory]
    [InlineData("odin", "")]
    [InlineData("scheherazade", "")]
    [InlineData("mask", "boiling beaker")]
    [InlineData("mask", "godmother wand")]
    public void The_card_under_a_lifted_spell_shows_what_the_cast_will_make_of_it(string hero, string treasure)
    {
        using var match = TestMatch.With(board =>
            board
                .Hero(hero)
                .Treasures(treasure is "" ? [] : [treasure])
                .ShopSpell(Targeted)
                .Character(1, "black cat")
                .With(b => b.mana = 1)
        );
        var target = match.Card(1);
        var before = (target.AttackBadge.Value, target.HealthBadge.Value);
        string hash = match.Player.Hash;

        match.Lift(match.Spell(Targeted), target.WorldPosition);
        // The texts are read while the spell is still held over the card and compared with the
        // texts after the cast. The unchanged hash shows that the preview was worked out without
        // touching the player's board.
        var previewed = (target.AttackBadge.Text, target.HealthBadge.Text);
        Assert.Equal(hash, match.Player.Hash);
        match.Drop();

        Assert.Equal((before.Item1 + 2, before.Item2 + 2), (target.AttackBadge.Value, target.HealthBadge.Value));
        Assert.Equal(previewed, (target.AttackBadge.Text, target.HealthBadge.Text));
        match.AssertInStep();
    }

    [Fact]
    public void Under_wayward_the_other_offers_show_the_echo_that_they_will_get()
    {
        using var match = TestMatch.With(board =>
            board
                .Hero("wayward", "odin")
                .ShopSpell(Targeted)
                .ShopCharacter("rock")
                .ShopCharacter("black cat")
                .With(b => b.mana = 1)
        );
        var offers = new[] { match.Offer("rock"), match.Offer("black cat") };

        match.Lift(match.Spell(Targeted), offers[0].WorldPosition);
        // ToList reads the texts now. Left lazy, the query would run after the drop and compare
        // the final badges with themselves.
        var previewed = offers.Select(offer => offer.HealthBadge.Text).ToList();
        match.Drop();

        Assert.Equal(previewed, offers.Select(offer => $"{offer.HealthBadge.Value}"));
        // The two offers must differ, or a preview that showed the target's health on both cards
        // would pass as well.
        Assert.NotEqual(previewed[0], previewed[1]);
        match.AssertInStep();
    }

    [Fact]
    public void A_card_that_is_destroyed_while_lifted_ends_its_drag()
    {
        using var match = TestMatch.With(board => board.ShopSpell(Targeted).Character(1, "black cat"));
        var card = match.Spell(Targeted);
        match.Lift(card, match.Card(1).WorldPosition);

        match.Player.Do(card.Destroy);

        match.Player.Do(() => Assert.False(MatchScreen.IsDragging));
        Assert.False(match.Card(1).SpellOk);
        // The pointer is still held over a legal target when the card goes, so this release would
        // cast if the drag had outlived the card.
        match.Drop();
        Assert.Equal(0, match.Board.spells_cast);
        match.Game.RunUntil(() => match.Screen.Shop.Purse.flyingGold == 0);
    }

    [Fact]
    public void A_heros_charge_is_cast_for_nothing_and_a_combat_icon_never_is()
    {
        using var match = TestMatch.With(board =>
            board.With(b =>
            {
                b.heroSpecific["spell:" + Untargeted] = 2;
                b.combat_spells.AddRange(["fireball", "fog", "fireball"]);
            })
        );
        var row = match.Screen.Own.spellCombatList;
        var icons = row.Descendants<SpellDisplayBehaviour>().ToList();
        // Equal names share one icon: the two fireballs become a single icon marked 2x, and the
        // lone fog hides its count, which is read as null here.
        Assert.Equal(["2x", null], icons.Select(icon => icon.countText.Active ? icon.countText.Text : null));
        match.Player.Do(() => Settings.CardNames = true);
        Assert.All(icons, icon => Assert.True(icon.Descendants<CardName>().Single().IsShown));
        match.Screenshot("spell-rows");

        match.Drag(icons[0], Vector2.Zero);
        match.Drag(match.Screen.Shop.HeroSpells.Cards[1], Vector2.Zero);

        // Two cards were dragged but only one cast is counted, that of the hero's charge. The gold
        // is still 20, and of the two charges one card is left.
        Assert.Equal((1, 20), (match.Board.spells_cast, match.Board.gold));
        Assert.Single(match.Screen.Shop.HeroSpells.Cards);
        match.AssertInStep();
        match.Player.Do(() => row.Show(["fog"]));
        Assert.Equal("fog", Assert.Single(row.Descendants<SpellDisplayBehaviour>()).SpellData.name);
    }

    /// <summary>
    /// The same list, grown shorter, keeps the row's icons in their places; another list shorter than the last one
    /// shown lays the row out afresh in its order, though no name has gone.
    /// </summary>
    [Fact]
    public void A_combat_row_shown_a_shorter_list_lays_out_its_icons_in_the_new_order()
    {
        using var match = TestMatch.With(board =>
            board.With(b => b.combat_spells.AddRange(["fireball", "fireball", "fog"]))
        );
        var row = match.Screen.Own.spellCombatList;
        SpellDisplayBehaviour[] Icons() => [.. row.Children.OfType<SpellDisplayBehaviour>()];
        string[] Names() => [.. Icons().Select(icon => icon.SpellData.name)];
        List<string> spells = ["fireball", "fog", "fireball"];
        match.Player.Do(() => row.Show(spells));
        var before = Icons();
        Assert.Equal(["fireball", "fog"], Names());

        // This leaves fog before fireball, the reverse of the icons on screen. The row must still
        // keep the same icons in their old places and only hide the fireball's count.
        spells.RemoveAt(0);
        match.Player.Do(() => row.Show(spells));
        Assert.Equal(before, Icons());
        Assert.False(before[0].countText.Active);
        // The list goes back to three names so that the two-name list shown next is shorter than
        // the last one.
        spells.Add("fireball");
        match.Player.Do(() => row.Show(spells));

        match.Player.Do(() => row.Show(["fog", "fireball"]));
        match.Settle();

        Assert.Equal(["fog", "fireball"], Names());
    }

    [Theory]
    [InlineData("bearskin", "fireball", 7, "2", "5+")]
    [InlineData("medea", Targeted, 3, "5", "3")]
    public void The_tag_shows_what_the_rules_would_charge(
        string hero,
        string spell,
        int mana,
        string gold,
        string drops
    )
    {
        // Both prices are set to 5, so any other figure on the tag comes from the hero or the mana
        // held. Medea, holding 3 mana, sees the full 5 gold and 3 drops.
        using var match = TestMatch.With(
            board => board.Hero(hero).ShopSpell(spell).With(b => b.mana = mana),
            data =>
            {
                (data.spells[spell].gold, data.spells[spell].mana) = (5, 5);
                (data.lobbyData.draining_start, data.lobbyData.draining_gold) = (4, 1);
            }
        );

        var tag = match.Spell(spell).PriceTag;
        match.Screenshot($"spell-price-{hero}");

        Assert.Equal((gold, drops), (tag.coinText.Text, tag.manaDisplay.text.Text));
    }
}
