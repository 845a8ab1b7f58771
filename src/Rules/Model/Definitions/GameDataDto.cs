using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskmoot.Rules;

/// <summary>
/// The rules of a match: every card's definition, the lobby and its rule set. Call <see cref="SetWeightAndCutoffs"/>
/// on a received record before using it. Rules write to it (the round, the transcript, the lists filled on first use),
/// so seats on different threads need a record each.
/// </summary>
public sealed class GameDataDto
{
    /// <summary>Cards have levels from 1 up to this.</summary>
    public const int TopLevel = 8;

    /// <summary>The number of places in the two rows.</summary>
    public int boardSize;

    [JsonRequired]
    public LobbyDto lobby = new();

    [JsonRequired]
    public LobbyDataDto lobbyData = new();

    /// <summary>The server's own texts, carried along unread.</summary>
    public JToken? ui,
        display;
    public Cutoffs cutoffs = new();
    public Weighted weighted = new();
    public List<string> brawlTranscript = [];

    [JsonRequired]
    public SlotMap<string, HeroBase> heroes = new();

    [JsonRequired]
    public SlotMap<string, CharacterBase> characters = new();

    [JsonRequired]
    public SlotMap<string, ItemBase> items = new();

    [JsonRequired]
    public SlotMap<string, TreasureBase> treasures = new();

    [JsonRequired]
    public SlotMap<string, SpellBase> spells = new();

    /// <summary>Character keys by level, filled by the rule that first needs them.</summary>
    public SlotMap<int, List<string>> goods = new(),
        evils = new(),
        animals = new(),
        merchants = new();

    /// <summary>Null until a rule first needs it.</summary>
    public List<string>? tricksters;

    /// <summary>The definition of a piece's card; an unknown card is an error.</summary>
    public CharacterBase Card(CharData character) => characters[character.name];

    public ItemBase Card(ItemData item) => items[item.name];

    public SpellBase Card(SpellData spell) => spells[spell.name];

    public TreasureBase Card(TreasureData treasure) => treasures[treasure.name];

    /// <summary>The definition of a hero, or null unless the player has that hero.</summary>
    public HeroBase? HeroOf(UidHeroDto player, string key) => player.HasHero(key) ? heroes.Get(key) : null;

    public bool IsFrontRow(int place) => place >= 1 && place <= lobbyData.chars_front;

    public bool IsBackRow(int place) => place > lobbyData.chars_front && place <= boardSize;

    /// <summary>Whether the place is in one of the two rows.</summary>
    public bool IsOnBoard(int place) => place >= 1 && place <= boardSize;

    public bool IsInHand(int place) => place > boardSize && place <= boardSize + lobbyData.hand_size;

    /// <summary>Makes negative weights positive, except those of items. The pools are not rebuilt.</summary>
    public void AdmitChaosCards()
    {
        StatBase[] cards = [.. heroes.Values, .. characters.Values, .. treasures.Values, .. spells.Values];
        foreach (var card in cards)
            card.weight = Math.Max(card.weight, -card.weight);
    }

    /// <summary>Derives the pools, the cut-offs and the board size.</summary>
    /// <exception cref="InvalidDataException">A card's level is out of range.</exception>
    public void SetWeightAndCutoffs()
    {
        weighted = new Weighted
        {
            characters = BuildPool(characters, cutoffs.characters),
            items = BuildPool(items, cutoffs.items),
            spells = BuildPool(spells, cutoffs.spells),
            treasures = BuildPool(treasures, cutoffs.treasures),
            heroes = [.. heroes.SelectMany(Copies)],
        };
        RulesLog.Info(Json.Write(cutoffs.characters));
        boardSize = lobbyData.chars_front + lobbyData.chars_back;
        lobbyData.difficultyPercentage = lobby.difficultyPercentage;
    }

    private static List<string> BuildPool<TCard>(SlotMap<string, TCard> cards, SlotMap<int, int> lastIndexByLevel)
        where TCard : StatBase
    {
        foreach (var (key, card) in cards)
        {
            if (card.level is < 1 or > TopLevel)
                throw new InvalidDataException($"The level of '{key}' is not between 1 and {TopLevel}.");
        }

        var byLevel = cards.OrderBy(card => card.Key, LinguisticComparer.Instance).ToLookup(card => card.Value.level);
        var pool = new List<string>();
        for (int level = 1; level <= TopLevel; level++)
        {
            pool.AddRange(byLevel[level].SelectMany(Copies));
            lastIndexByLevel[level] = pool.Count - 1;
        }
        return pool;
    }

    private static IEnumerable<string> Copies<TCard>(KeyValuePair<string, TCard> card)
        where TCard : StatBase => Enumerable.Repeat(card.Key, Math.Max(card.Value.weight, 0));
}
