namespace Duskmoot.Fixtures;

/// <summary>
/// Sets up a board piece by piece, without running any rule. It starts at level 2 with 40 health, 10 gold and no hero.
/// <code>
/// var seat = new BoardBuilder(data).Hero("merlin").Character(1, "cat", attack: 3, hp: 4).Item(1, "stick").Seat();
/// using var scope = seat.Enter();
/// </code>
/// </summary>
public sealed class BoardBuilder(GameDataDto data, int uid = 1)
{
    public BoardDto Board { get; } =
        new()
        {
            uid = uid,
            hp = 40,
            level = 2,
            levelBefore = 2,
            gold = 10,
            shopSeed = Util.StartSeed,
            brawlSeed = Util.StartSeed,
        };

    /// <summary>A new seat that owns the board, with the board's shop seed loaded.</summary>
    public GameManager Seat(SeatPhase phase = SeatPhase.Recruit) =>
        new(data, Board) { seed = Board.shopSeed, phase = phase };

    /// <summary>Any change for which there is no method here.</summary>
    public BoardBuilder With(Action<BoardDto> change)
    {
        change(Board);
        return this;
    }

    public BoardBuilder Hero(params string[] keys) =>
        With(board => board.hero = string.Join(',', keys.Select(key => data.heroes[key].name)));

    public BoardBuilder Treasures(params string[] keys) =>
        With(board => board.treasures.AddRange(keys.Select(NewTreasure)));

    public BoardBuilder TreasureChoice(params string[] keys) =>
        With(board => board.treasureChoices.Add([.. keys.Select(NewTreasure)]));

    /// <summary>Puts a character on a place. Stats left out are the card's, doubled when it is upgraded.</summary>
    public BoardBuilder Character(int place, string key, int? attack = null, int? hp = null, bool upgraded = false)
    {
        Board.characters[place] = NewCharacter(key, place, attack, hp, upgraded);
        return this;
    }

    /// <summary>Attaches a familiar to the character on a place.</summary>
    public BoardBuilder Familiar(int place, string key, int? attack = null, int? hp = null)
    {
        var familiar = NewCharacter(key, place, attack, hp);
        familiar.familiarOf = Board.characters[place];
        familiar.familiarIndex = Util.fillArrayNextIndex(familiar.familiarOf.familiars, 0, familiar);
        return this;
    }

    /// <summary>Gives an item to the character on a place.</summary>
    public BoardBuilder Item(int place, string key)
    {
        var item = new ItemData(data.items[key]) { wearer = Board.characters[place] };
        item.itemIndex = Util.fillArrayNextIndex(Board.characters[place].items, 0, item);
        return this;
    }

    /// <summary>Offers a character in the first free shop slot, by default for its level in gold.</summary>
    public BoardBuilder ShopCharacter(string key, int? cost = null)
    {
        int slot = Util.getNextFreeIndex(Board.shop.characters);
        var character = Board.shop.characters[slot] = NewCharacter(key, place: 0);
        (character.cost, character.mana) = (cost ?? data.Card(character).level, data.Card(character).mana);
        return this;
    }

    public BoardBuilder ShopSpell(string key) =>
        With(board => Util.fillArrayNextIndex(board.shop.spells, 0, SpellData.Copy(data.spells[key])));

    public BoardBuilder ShopItem(string key) =>
        With(board => Util.fillArrayNextIndex(board.shop.items, 0, new ItemData(data.items[key])));

    /// <summary>
    /// Fills an empty board at random as late in a match, the same for the same seed: a hero at level 6, three treasures,
    /// both rows of grown characters with some items and familiars, one character in the hand, and a full shop.
    /// </summary>
    public BoardBuilder LateGame(int seed)
    {
        var random = new Random(seed);
        string Any(IReadOnlyList<string> keys) => keys[random.Next(keys.Count)];
        var characters = data.characters.Keys.ToLookup(key => data.characters[key].keywords.Contains("familiar"));
        string[] familiars = [.. characters[true]],
            fighters = [.. characters[false]];

        (Board.level, Board.levelBefore, Board.mana) = (6, 6, random.Next(5));
        (Board.shopSeed, Board.brawlSeed) = (random.Next(1 << 30), random.Next(1 << 30));
        Board.combat_spells.Add(Any(NameTables.CombatSpellList));
        Hero(Any(data.heroes.Keys)).Treasures(random.GetItems(data.treasures.Keys.ToArray(), 3));
        for (int place = 1; place <= data.boardSize + 1; place++)
        {
            Character(place, Any(fighters), random.Next(5, 40), random.Next(5, 60), upgraded: random.Next(3) == 0);
            if (random.Next(2) == 0)
                Item(place, Any(data.items.Keys));
            if (random.Next(4) == 0)
                Familiar(place, Any(familiars));
        }
        for (int slot = 1; slot <= 5; slot++)
            ShopCharacter(Any(data.characters.Keys));
        return ShopSpell(Any(data.spells.Keys)).ShopItem(Any(data.items.Keys));
    }

    private TreasureData NewTreasure(string key) => new(data.treasures[key].name, data.lobby.round);

    private CharData NewCharacter(string key, int place, int? attack = null, int? hp = null, bool upgraded = false)
    {
        var character = new CharData(data.characters[key])
        {
            board = uid,
            positionCurrent = place,
            upgraded = upgraded,
        };
        character.attack = attack ?? character.attack * character.UpValue();
        character.hp = hp ?? character.hp * character.UpValue();
        return character;
    }
}
