/*
 * Takes stock of a board before a fight and leaves the results in board.custom, where getSlayMult,
 * CharInit and other rules read them. A BoardCounters serves for one count: it writes straight
 * into board.custom, and its own tallies start at zero. The steps depend on their order, as
 * treasures and heroes set starting values, the characters are counted on top, and the golden king
 * needs the free spaces which that count finds. saveBoardChars runs the steps, and
 * saveGoodEvilCharsCount clears the counters before it calls it for a preview.
 */
namespace Duskmoot.Rules;

// What a board counts before a fight.
public static partial class BrawlFunctions
{
    /// <summary>
    /// Writes the board's fight counters, which must be empty, and returns its character records by place, to be put
    /// back afterwards.
    /// </summary>
    public static SlotMap<int, CharData> saveBoardChars(GameDataDto data, BoardDto board, int charsCount, bool onlyMock)
    {
        var counters = new BoardCounters(data, board);
        counters.ForgetLastFight();
        counters.CountTreasuresAndHeroes();
        var snapshot = counters.CountCharacters(charsCount);
        counters.CrownGoldenKing(onlyMock);
        SetPreserveInfo(data, board);
        return snapshot;
    }

    /// <summary>Clears and recounts the board's fight counters for the stat preview.</summary>
    public static void saveGoodEvilCharsCount(BoardDto board)
    {
        // Leftovers would spoil the recount: a race key that is already there no longer adds to
        // races, and the seat sums would grow on.
        board.custom.Clear();
        // The mock flag spares the board's gold and nothing else, so ForgetLastFight still empties
        // the stars and the sea witch bargains.
        saveBoardChars(inst.data, board, inst.data.boardSize, onlyMock: true);
    }
}

/// <summary>One count of a board, for the rules that start a fight to read.</summary>
internal sealed class BoardCounters(GameDataDto data, BoardDto board)
{
    private const int CountForAlignedStart = 3;

    private static readonly string[] CountedTreasures =
    [
        "carrot",
        "aura scarf",
        "drumroll",
        "slay blade",
        "grimoire",
        "seat",
    ];

    private readonly Counters counters = board.custom;
    private readonly SlotMap<int, int> countByLevel = new();
    private int good,
        neutral,
        evil;

    public void ForgetLastFight()
    {
        board.charactersHand = new();
        board.stars.Clear();
        board.other.seaWitchList.Clear();
        // ResetCounters clears custom but not persist, so these markers have to be removed by
        // name.
        foreach (var character in board.allChars())
        {
            character.persist.Remove("phoenix");
            character.persist.Remove("angelRevive");
            character.persist.Remove("archangel");
        }
    }

    public void CountTreasuresAndHeroes()
    {
        // CountRaces and CountAlignment add to races, and WearItems later adds to items, so both
        // have to start from 0 here.
        counters["handHp"] = counters["handAttack"] = counters["races"] = counters["items"] = 0;
        counters["mimicValue"] = Util.getMimicValue(board);
        counters["worldTree"] = board.TreasureCount("the world tree");
        counters["unity"] = board.TreasureCount("unity totem");
        // Starts from 1 because it is a multiplier, and drumrolls add to it below. A hero bonus of
        // 1 and a drumroll strength of 2 with a stat1 of 1 make 4.
        counters["entranceMult"] = 1 + HeroBonus("entrancehero");
        counters["dyingAdd"] = HeroBonus("dyinghero");
        counters["slayAdd"] = counters["carrot"] = counters["carrotPreserve"] = 0;

        foreach (string name in CountedTreasures)
        {
            if (board.TreasureCount(name) is > 0 and int copies)
                CountTreasure(name, copies);
        }
    }

    /// <summary>Links each character to its place, counts those in the rows and returns them all by place.</summary>
    public SlotMap<int, CharData> CountCharacters(int charsCount)
    {
        var snapshot = new SlotMap<int, CharData>();
        int inHand = 0;
        counters.Ensure("box-onboard");
        foreach (int place in board.characters.SortedKeys())
        {
            var character = snapshot[place] = board.characters[place];
            LinkToPlace(character, place);
            // Places outside 1 to charsCount are the hand. A character there with two familiars
            // adds 3, and its race, alignment and level are left out of the counts.
            if (place < 1 || place > charsCount)
                inHand += 1 + character.familiars.Count;
            else
                CountFighter(character);
        }

        // A fighter raises exactly one of the three tallies, so their sum is the number of
        // fighters: 7 places with 2 good, 1 neutral and 1 evil leave 3 free.
        counters["boardSpacesFree"] = charsCount - (good + neutral + evil);
        counters["handStart"] = inHand;
        // Max throws on an empty sequence, so a board without fighters needs its own 0. Levels 2,
        // 2 and 5 give 2.
        counters["levelSameCountMax"] = countByLevel.Count == 0 ? 0 : countByLevel.Values.Max();
        SaveAlignmentCounts();
        return snapshot;
    }

    public void CrownGoldenKing(bool onlyMock)
    {
        // Written before the early returns, so that the counter holds 1 only when the king is
        // crowned; ServeGoldenKing tests for that 1.
        counters["golden king"] = 0;
        if (!board.HasTreasure("celestial chess"))
            return;

        var chess = data.treasures["celestial chess"];
        if (counters["boardSpacesFree"] < chess.stat1)
            return;

        counters["golden king"] = 1;
        // Gold stops at 0: with 3 gold and a stat2 of 5, nothing is left and no debt arises.
        if (!onlyMock)
            board.gold = Math.Max(board.gold - chess.stat2, 0);
    }

    private int HeroBonus(string hero) => board.HasHero(hero) ? data.heroes[hero].stat1 : 0;

    private void CountTreasure(string name, int copies)
    {
        var card = data.treasures[name];
        int strength = copies * BrawlFunctions.FightTreasureMult(data, board, card);
        switch (name)
        {
            case "carrot":
                // Uses the bare number of copies, so the treasure multiplier does not reach the
                // carrots.
                counters["carrot"] = copies * card.stat1;
                counters["carrotPreserve"] = copies * card.stat2;
                break;
            case "aura scarf":
                // The card's stats name the keys here. The strength is assigned and not added, so
                // two equal stats would not double it.
                counters["scarf-" + card.stat1] = strength;
                counters["scarf-" + card.stat2] = strength;
                counters["scarf-" + card.stat3] = strength;
                break;
            case "drumroll":
                counters["entranceMult"] += strength * card.stat1;
                break;
            case "slay blade":
                counters["slayAdd"] += strength * card.stat1;
                break;
            case "grimoire":
                counters["grimoire"] += strength * card.stat2;
                // Stays the same however many copies there are, unlike the sum above.
                counters["grimoirePerc"] = card.stat1;
                break;
            case "seat":
                // TakeSeat compares this with a character's position, so it is not scaled by
                // strength. It relies on empty counters: counted twice, place 4 would become 8.
                counters["seat-pos"] += card.stat3;
                counters["seat-count"] += strength;
                counters["seat-hp"] += strength * card.stat1;
                counters["seat-attack"] += strength * card.stat2;
                break;
        }
    }

    private void LinkToPlace(CharData character, int place)
    {
        character.ForgetSeatState();
        character.board = board.uid;
        // Marks a character that sits in no familiar slot; its familiars get their slot numbers
        // below.
        character.familiarIndex = -1;
        character.positionCurrent = place;
        foreach (var (slot, familiar) in character.familiars)
        {
            familiar.familiarOf = character;
            familiar.familiarIndex = slot;
        }
    }

    private void CountFighter(CharData character)
    {
        if (character.name == "box")
            counters["box-onboard"] = 1;
        CountRaces(BrawlFunctions.getRaceCurrent(data, board, character));
        CountAlignment(BrawlFunctions.getAlignmentCurrent(data, board, character));

        int level = data.Card(character).level;
        countByLevel[level] = countByLevel.Get(level, 0) + 1;
    }

    private void CountRaces(string races)
    {
        foreach (string race in races.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // TryAdd succeeds for the first bearer only, so races counts distinct ones. Characters
            // with "royal monster" and "monster" give royal 1, monster 2 and races 2.
            if (counters.TryAdd(race, 0))
                counters["races"]++;
            counters[race]++;
        }
        // The pair has a key of its own, which does not add to races.
        if (races.Contains("royal") && races.Contains("monster"))
            counters["royal monster"]++;
    }

    // Good, neutral and evil each count as one more race.
    private void CountAlignment(int alignment)
    {
        // The increment yields the new tally, so 1 picks out the first of its kind: alignments 2,
        // 1 and 0 add 2 to races.
        int alike = alignment switch
        {
            > 0 => ++good,
            0 => ++neutral,
            < 0 => ++evil,
        };
        if (alike == 1)
            counters["races"]++;
    }

    private void SaveAlignmentCounts()
    {
        // With beauty, each character counts as good and evil at once, so three are enough to set
        // both flags.
        bool everyoneIsBoth = board.HasHero("beauty");
        board.goodStartCurrentCount = everyoneIsBoth ? board.characters.Count : good;
        board.evilStartCurrentCount = everyoneIsBoth ? board.characters.Count : evil;
        board.goodStartCurrent = board.goodStartCurrentCount >= CountForAlignedStart;
        board.evilStartCurrent = board.evilStartCurrentCount >= CountForAlignedStart;
    }
}
