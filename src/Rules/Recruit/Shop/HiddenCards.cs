namespace Duskmoot.Rules;

// Cards that stay out of the pools until the board earns them.
public static partial class ShopFunctions
{
    private static readonly string[] FairyCoins = ["copper fairy coin", "silver fairy coin", "gold fairy coin"];

    /// <summary>
    /// Appends the characters hidden at a level (negative: the board's) to the list, or to a new one.
    /// </summary>
    public static List<string> getHiddenCharacters(
        GameDataDto data,
        BoardDto board,
        List<string>? list = null,
        int level = -1
    )
    {
        var owned = OwnedCharacters(data, board);
        bool Lacks(string key) => !hiddenSearchSingleCharacter(data, board, key);

        list ??= [];
        if (!board.HasHero("peter pan"))
            list.Add("tinkerbell");
        if (!board.HasHero("sisyphus"))
            list.Add("rock");

        var cards = new HidingPool<CharacterBase>(data.characters, level < 0 ? board.level : level, list);
        cards.Hide("admiri", card => owned.Sum(c => c.items.Count) < card.stat4);
        cards.Hide("croc", _ => Lacks("captain hook"));
        cards.Hide("juliet", _ => Lacks("romeo"));
        cards.Hide("king arthur", card => owned.Count(c => c.HasTag("support") || c.HasTag("quest")) < card.stat3);
        cards.Hide("percival", card => owned.Count(c => c.HasTag("quest")) < card.stat3);
        cards.Hide("prince charming", _ => Lacks("ella"));
        cards.Hide("carriage", card => board.heroSpecific["whimsy"] < card.stat4 && Lacks("godmother"));
        return list;
    }

    /// <summary>Appends the spells hidden at a level (negative: the board's) to the list, or to a new one.</summary>
    public static List<string> getHiddenSpells(
        GameDataDto data,
        BoardDto board,
        List<string>? list = null,
        int level = -1
    )
    {
        var worn = OwnedCharacters(data, board).SelectMany(character => character.items.Values).ToList();

        list ??= [];
        if (data.spells.Get("neverland") is { } spell && board.level >= spell.level && board.shop_buff < spell.stat2)
            list.Add("neverland");

        var cards = new HidingPool<SpellBase>(data.spells, level < 0 ? board.level : level, list);
        cards.Hide("furnace", card => !worn.Exists(item => item.attack >= card.stat3));
        cards.Hide("hammer", card => worn.Count < card.stat3);
        return list;
    }

    /// <summary>Appends the items hidden at a level (negative: the board's) to the list, or to a new one.</summary>
    public static List<string> getHiddenItems(
        GameDataDto data,
        BoardDto board,
        List<string>? list = null,
        int level = -1
    )
    {
        list ??= [];
        var cards = new HidingPool<ItemBase>(data.items, level < 0 ? board.level : level, list);
        cards.Hide("crown", card => board.heroSpecific["quests"] < card.stat3);
        cards.Hide("cabbage", _ => hiddenCountType(data, board, "farmer") <= 0);
        foreach (string coin in FairyCoins)
            cards.Hide(coin, card => board.mana < card.mana);
        return list;
    }

    /// <summary>
    /// Appends the quest characters among <paramref name="list"/>, and optionally those in the shop, to
    /// <paramref name="forbidden"/>.
    /// </summary>
    public static List<string> addQuestChars(
        BoardDto board,
        IEnumerable<string> list,
        List<string> forbidden,
        bool addFromShop
    )
    {
        var names = addFromShop ? list.Concat(board.shop.characters.Values.Select(offer => offer.name)) : list;
        forbidden.AddRange([.. names.Where(name => NameTables.charaterQuestList.Contains(name))]);
        return forbidden;
    }

    private static bool hiddenSearchSingleCharacter(GameDataDto data, BoardDto board, string charName) =>
        OwnedCharacters(data, board).Exists(character => character.name == charName);

    private static int hiddenCountType(GameDataDto data, BoardDto board, string race) =>
        Util.getCharactersIndexByRace(data, board, race).Count(c => c.PosCurrent() <= hiddenBoardSize(data));

    private static int hiddenBoardSize(GameDataDto data) => data.boardSize + data.lobbyData.hand_size;

    // The rows and the hand, without familiars and without the cards that a spell has set aside.
    private static List<CharData> OwnedCharacters(GameDataDto data, BoardDto board) =>
        [.. board.characters.Where(at => at.Key >= 1 && at.Key <= hiddenBoardSize(data)).Select(at => at.Value)];

    /// <summary>
    /// Hides cards of one kind. Only a card that exists and is within reach of the level is ever listed.
    /// </summary>
    private readonly struct HidingPool<TCard>(SlotMap<string, TCard> cards, int level, List<string> hidden)
        where TCard : StatBase
    {
        public void Hide(string key, Func<TCard, bool> when)
        {
            if (cards.Get(key) is { } card && level >= card.level && when(card))
                hidden.Add(key);
        }
    }
}
