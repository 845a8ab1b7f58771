namespace Duskmoot.Rules;

// Drawing sets of treasures to choose from.
public static partial class HeroFunctions
{
    /// <summary>How many treasures a set holds before heroes and treasures enlarge it.</summary>
    public static int getTreasureChoiceCount(GameDataDto data) => 3 + data.lobbyData.treasure_choices_add;

    /// <summary>
    /// Draws the set that a card earns, for the caller to offer. A blank definition with only a level stands for no
    /// card. The set is empty when "king midas" takes gold instead.
    /// </summary>
    public static List<TreasureData> heroTreasure(
        GameDataDto data,
        BoardDto board,
        CharacterBase character_tripled_base,
        int count,
        bool quest = false,
        bool fromTripling = false,
        bool allowEight = false,
        List<string>? notAllowed = null,
        List<string>? effects = null,
        bool fromTransform = false,
        CharData? character = null
    )
    {
        var card = character_tripled_base;
        int mult = getHeroMult(data, board);
        board.heroSpecific["treasures"]++;
        if (!quest && fromTripling && board.HasHero("midas"))
        {
            board.gold += data.heroes["king midas"].stat1 * mult;
            return [];
        }
        board.heroSpecific["ach-tfound"]++;

        int level = card.name == "blind mouse" ? data.characters["blind mouse"].stat1 : card.level;
        if (quest)
            level += Util.getTreasureAmount(data, board, "noble steed") + PercivalLevels(data, board, character);

        var set = new List<TreasureData>();
        if (SignatureTreasure(data, board, card) is { } signature)
        {
            set.Add(new TreasureData(signature, data.lobby.round));
            if (signature == "ballgown")
                notAllowed = [.. notAllowed ?? [], signature];
        }
        var levels = new SlotMap<int, int> { [level] = count - set.Count };
        set.AddRange(heroTreasureLevels(data, board, levels, allowEight, notAllowed, effects, fromTransform));
        if (card.name == "godmother" && data.treasures.ContainsKey("godmother wand"))
            set.Add(new TreasureData("godmother wand", data.lobby.round));

        if (fromTripling && ClaimDaedalusSet(data, board, mult, mode: 1))
        {
            var taken = set.ConvertAll(treasure => treasure.name);
            int size = getTreasureChoiceCount(data);
            board.treasureChoices.Add(heroTreasure(data, board, card, size, allowEight: allowEight, notAllowed: taken));
        }
        return set;
    }

    /// <summary>
    /// Draws so many treasures of each level, the highest first, once the board has raised and enlarged the set.
    /// That may use up treasures; it leaves out the named <paramref name="effects"/>, and all of them for a transform.
    /// </summary>
    public static List<TreasureData> heroTreasureLevels(
        GameDataDto data,
        BoardDto board,
        SlotMap<int, int> levels,
        bool allowEight = false,
        List<string>? notAllowed = null,
        List<string>? effects = null,
        bool fromTransform = false
    )
    {
        if (levels.Count == 0)
            return [];

        var draw = new TreasureDraw(data, board, levels, allowEight);
        if (!fromTransform)
            draw.Improve(except: effects ?? []);
        return draw.Draw(notAllowed ?? []);
    }

    /// <summary>Draws a set of a level, for no card in particular, and adds it to the pending ones.</summary>
    internal static void OfferTreasures(
        GameDataDto data,
        BoardDto board,
        int level,
        int count,
        bool fromTripling = false
    )
    {
        var blank = new CharacterBase { level = level };
        board.treasureChoices.Add(heroTreasure(data, board, blank, count, fromTripling: fromTripling));
    }

    /// <summary>
    /// Takes one of the extra sets that "daedalus" grants, if any is left. His third number says when they come:
    /// with a pick in mode 0, with a triple in mode 1.
    /// </summary>
    internal static bool ClaimDaedalusSet(GameDataDto data, BoardDto board, int heroMult, int mode)
    {
        if (data.HeroOf(board, "daedalus") is not { } daedalus || daedalus.stat3 != mode)
            return false;
        if (board.heroSpecific.Ensure("daedalus") >= daedalus.stat1 * heroMult)
            return false;

        board.heroSpecific["daedalus"]++;
        return true;
    }

    private static int PercivalLevels(GameDataDto data, BoardDto board, CharData? quester)
    {
        int quests = board.heroSpecific["quests"];
        if (
            quester is not { upgraded: false }
            || data.characters.Get("percival") is not { } card
            || quests < card.stat2
        )
            return 0;

        int percivals = board.custom["percival"] + Util.getCharsByName(board.characters, "percival").Count;
        if (InBrawl)
            percivals += Util.getCharsByName(board.charactersHand, "percival").Count;
        return Util.Div(quests, card.stat2) * percivals;
    }

    // The treasure that leads a card's set, in place of a drawn one.
    private static string? SignatureTreasure(GameDataDto data, BoardDto board, CharacterBase card) =>
        card.name switch
        {
            "humpty dumpty" => "easter egg",
            "egg shell" => "omelette",
            "cinderella"
                when data.treasures.ContainsKey("ballgown") && !board.treasuresPickedNames.Contains("ballgown") =>
                "ballgown",
            _ => null,
        };
}
