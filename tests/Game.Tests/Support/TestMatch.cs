using System.Numerics;

namespace Duskmoot.Game.Tests;

/// <summary>One player in a practice match on the real screen, played by pointer.</summary>
public sealed class TestMatch : IDisposable
{
    private const float SettleSeconds = 0.6f;
    private const float RestSeconds = 2.5f;

    /// <summary>Enters a match, and stops at the choice of the hero.</summary>
    /// <param name="rules">Changes the cards and the lobby's rules.</param>
    public TestMatch(
        Action<GameDataDto>? rules = null,
        bool realtime = false,
        int seed = 1,
        float frameSeconds = 1f / 30
    )
    {
        Game = new(seed, frameSeconds);
        Game.Server.EditCards = rules;
        Player = Game.Join("Wren").WithRealScenes().Enter(realtime);
        Settle();
    }

    public TestGame Game { get; }

    public TestPlayer Player { get; }

    public HeadlessHost Host => Player.Host;

    public MatchScreen Screen =>
        Player.Client.Find<MatchScreen>() ?? throw new InvalidOperationException("No match is on.");

    public BoardDto Board => Player.Board;

    /// <summary>
    /// The first shop of a match with a board that client and server both hold. Before <paramref name="board" /> has
    /// its say, that is empty but for a hero without a power in play and 20 gold.
    /// </summary>
    public static TestMatch With(Action<BoardBuilder> board, Action<GameDataDto>? rules = null, bool realtime = false)
    {
        var match = new TestMatch(rules, realtime);
        match.Player.ChooseHero();
        match.Player.SetBoard(board);
        return match;
    }

    public CharSpace Slot(int position) => Screen.Own.CharacterSpaces[position];

    public CharDisplayBehaviour Card(int position) => Shown(Board.characters[position].Display);

    public CharDisplayBehaviour Offer(string key) =>
        Shown(Board.shop.characters.Values.First(c => c.name == key).Display);

    public SpellDisplayBehaviour Spell(string key) => Shown(Board.shop.spells.Values.First(s => s.name == key).Display);

    public ItemDisplayBehaviour Item(string key) => Shown(Board.shop.items.Values.First(i => i.name == key).Display);

    public TreasureDisplayBehaviour Treasure(int index) => Screen.Own.Treasures.TreasureDisplays[index];

    /// <summary>Runs until the short animations that follow a move are over.</summary>
    public void Settle() => Game.RunFor(SettleSeconds);

    public void Click(Node node)
    {
        Host.Click(node);
        Settle();
    }

    public void Press(Key key)
    {
        Host.PressKey(key);
        Settle();
    }

    public void Hover(Node node)
    {
        Host.Hover(node);
        Settle();
    }

    public void Drag(Node card, Node to) => Drag(card, to.WorldBounds.Center);

    public void Drag(Node card, Vector2 to)
    {
        Lift(card, to);
        Drop();
    }

    /// <summary>The first half of a drag: picks the card up and holds it over a place.</summary>
    public void Lift(Node card, Vector2 to)
    {
        Host.Hover(card);
        Host.PressPointer();
        Host.GlidePointer(to);
        Game.RunFor(SettleSeconds / 2);
    }

    public void Drop()
    {
        Host.ReleasePointer();
        Settle();
    }

    /// <summary>Uploads what is queued, and fails unless the server has agreed with every board so far.</summary>
    public void AssertInStep()
    {
        Player.Do(() => Player.Session.Uploads.ActionSend(force: true));
        Player.Rest();
        Assert.Empty(Player.Corrections);
    }

    /// <summary>Fails unless the table shows the board: one card for each record, in its place, and the right purse.</summary>
    public void AssertShowsBoard()
    {
        Game.RunFor(RestSeconds);
        foreach (var (position, slot) in Screen.Own.CharacterSpaces)
        {
            var character = Board.characters.Get(position);
            var cards = slot.Descendants<CharDisplayBehaviour>().ToHashSet();
            List<CharData> records = character is null ? [] : [character, .. character.familiars.Values];
            Assert.Equal(records.Select(record => Shown(record.Display)).ToHashSet(), cards);
            var items = slot.Descendants<ItemDisplayBehaviour>().Select(card => card.itemData.name);
            Assert.Equal(
                records.SelectMany(record => record.items.Values).Select(item => item.name).Order(),
                items.Order()
            );
            if (character is not null)
                Assert.InRange(Vector2.Distance(Card(position).WorldPosition, slot.WorldPosition), 0, 30);
        }

        var shop = Board.shop;
        HashSet<Node> offers =
        [
            .. shop.characters.Values.Select(offer => Shown(offer.Display)),
            .. shop.spells.Values.Select(offer => Shown(offer.Display)),
            .. shop.items.Values.Select(offer => Shown(offer.Display)),
        ];
        Assert.Equal(offers, Screen.Shop.Offers.Children.SelectMany(cell => cell.Children).ToHashSet());
        Assert.Empty(Screen.dragParent.Descendants<CharDisplayBehaviour>());
        Assert.StartsWith($"{Board.gold}/", Screen.Shop.Purse.goldText.Text);
        Assert.StartsWith($"{Board.mana}/", Screen.Shop.Purse.manaText.Text);
    }

    /// <summary>Saves NAME.png in the folder that DUSKMOOT_SHOTS names; without one it only draws.</summary>
    public void Screenshot(string name)
    {
        if (Environment.GetEnvironmentVariable("DUSKMOOT_SHOTS") is { Length: > 0 } folder)
            Host.SaveScreenshot(Path.Combine(Directory.CreateDirectory(folder).FullName, $"{name}.png"));
        else
            Host.Screenshot().Dispose();
    }

    public void Dispose() => Game.Dispose();

    private static T Shown<T>(T? card)
        where T : Node => card ?? throw new InvalidOperationException("The record has no card on screen.");
}
