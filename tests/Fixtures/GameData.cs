namespace Duskmoot.Fixtures;

/// <summary>
/// Game data with a definition for every card. Each call gives a new record that a test may change freely; after
/// changing levels, weights or row sizes, call <see cref="GameDataDto.SetWeightAndCutoffs"/> again.
/// </summary>
public static class GameData
{
    private static readonly string[] Races =
    [
        "royal",
        "dwarf",
        "animal",
        "monster",
        "mage",
        "treant",
        "plant",
        "fluff",
        "merchant",
        "farmer",
        "trickster",
        "pirate",
        "fairy",
        "dragon",
        "angel",
        "demon",
    ];

    private static readonly string[] Keywords = ["ranged", "shield", "stealth", "unyielding", "flying", "target:low"];

    /// <summary>
    /// Bland cards in round 1: characters are neutral 1/1s without a race, and every stat, weight and gold price is 1.
    /// Levels cycle from 2 to 6, and only characters named "... familiar" have a keyword. Places 1 to 4 are the front
    /// row, 5 to 7 the back row, 8 to 11 the hand.
    /// </summary>
    public static GameDataDto Plain()
    {
        var data = new GameDataDto
        {
            lobby = new()
            {
                id = 1,
                type = "normal",
                players = 8,
                running = true,
                round = 1,
            },
            lobbyData = RuleSet(),
            heroes = Define<HeroBase>(
                "heroes",
                _ =>
                    new()
                    {
                        mana = 5,
                        spells = 1,
                        attack = 1,
                        attackCount = 1,
                    }
            ),
            characters = Define<CharacterBase>(
                "characters",
                key =>
                    new()
                    {
                        hp = 1,
                        attack = 1,
                        stat4 = 1,
                        stat5 = 1,
                        keywords = key.EndsWith(" familiar", StringComparison.Ordinal) ? "familiar" : "",
                    }
            ),
            items = Define<ItemBase>(
                "items",
                _ =>
                    new()
                    {
                        gold = 1,
                        hp = 1,
                        attack = 1,
                    }
            ),
            spells = Define<SpellBase>(
                "spells",
                key => new() { gold = 1, weight_combat = NameTables.CombatSpellList.Contains(key) ? 1 : 0 }
            ),
            treasures = Define<TreasureBase>("treasures", _ => new()),
        };
        data.SetWeightAndCutoffs();
        return data;
    }

    /// <summary>The characters of the rule set that act as they come in, familiars left out, in a fixed order.</summary>
    public static string[] Entrants(GameDataDto data) =>
        [
            .. NameTables
                .characterList.Where(tags => tags.Value.Contains("entrance"))
                .Select(tags => tags.Key)
                .Where(key => data.characters.TryGetValue(key, out var card) && !card.keywords.Contains("familiar"))
                .Order(StringComparer.Ordinal),
        ];

    /// <summary>
    /// Cards with random numbers, races and keywords, the same for the same seed. Their stats run from
    /// <paramref name="lowestStat"/> to 4: pass a negative number for the rule set of a mischievous custom lobby.
    /// </summary>
    public static GameDataDto Generated(int seed, int lowestStat = 1)
    {
        var data = Plain();
        var random = new Random(seed);
        int Stat() => random.Next(lowestStat, 5);

        StatBase[] cards =
        [
            .. data.heroes.Values,
            .. data.characters.Values,
            .. data.items.Values,
            .. data.spells.Values,
            .. data.treasures.Values,
        ];
        foreach (var card in cards)
        {
            (card.level, card.weight) = (random.Next(2, 7), random.Next(1, 4));
            card.WithStats(Stat(), Stat(), Stat());
        }
        foreach (var card in data.characters.Values)
        {
            (card.stat4, card.stat5) = (Stat(), Stat());
            Vary(card, random);
        }
        foreach (var card in data.items.Values)
            (card.gold, card.hp, card.attack) = (random.Next(4), Stat(), Stat());
        foreach (var card in data.spells.Values)
            (card.gold, card.mana) = (random.Next(4), random.Next(3));

        data.SetWeightAndCutoffs();
        return data;
    }

    /// <summary>Sets <c>stat1</c> and onward, as many as are given.</summary>
    public static TCard WithStats<TCard>(
        this TCard card,
        int stat1,
        int? stat2 = null,
        int? stat3 = null,
        int? stat4 = null,
        int? stat5 = null
    )
        where TCard : StatBase
    {
        (card.stat1, card.stat2, card.stat3) = (stat1, stat2 ?? card.stat2, stat3 ?? card.stat3);
        if (card is CharacterBase character)
            (character.stat4, character.stat5) = (stat4 ?? character.stat4, stat5 ?? character.stat5);
        return card;
    }

    private static void Vary(CharacterBase card, Random random)
    {
        (card.hp, card.attack) = (random.Next(1, 3 * card.level), random.Next(3 * card.level));
        card.alignment = random.Next(-1, 2);
        card.race = string.Join(' ', random.GetItems(Races, random.Next(1, 3)).Distinct());
        if (card.keywords == "" && random.Next(3) == 0)
            card.keywords = Keywords[random.Next(Keywords.Length)];
    }

    private static SlotMap<string, TCard> Define<TCard>(string kind, Func<string, TCard> create)
        where TCard : StatBase
    {
        var cards = new SlotMap<string, TCard>();
        foreach (string key in CardKeys.Of(kind))
        {
            var card = create(key).WithStats(1, 1, 1);
            (card.name, card.level, card.weight) = (key, 2 + cards.Count % 5, 1);
            cards[key] = card;
        }
        return cards;
    }

    private static LobbyDataDto RuleSet() =>
        new()
        {
            players = 8,
            hp_base = 40,
            hero_choices = 3,
            hero_count = 1,
            level_start = 2,
            level_max = 6,
            xp_max = 3,
            gold_min = 2,
            gold_round_change = 1,
            gold_max = 12,
            shop_roll_cost = 1,
            shop_items = 1,
            familiar_max = 1,
            item_max = 2,
            chars_front = 4,
            chars_back = 3,
            hand_size = 4,
            treasure_gold = 2,
            treasure_roll = 1,
            treasure_roll_gold = 1,
            treasure_roll_rounds = 1,
            draining_gold = 1,
            dmg_normal = 1,
            dmg_upgraded = 3,
            star_max = 7,
            fight_finish_type = 1,
        };
}
