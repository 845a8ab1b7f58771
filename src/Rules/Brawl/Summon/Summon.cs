/*
 * Brings a character into a running fight. onSummon finds a free place with summonPosition and, if
 * there is one, hands over to a Summon object, whose Resolve puts the character on the board and
 * lets hero, treasures, entrances, allies and auras react in turn. Reactions can summon again:
 * Reduplicate calls onSummon for its copies, so the whole sequence nests, and Chain can cut it
 * short. Callers read the returned bool to learn whether to go on.
 */
using static Duskmoot.Rules.BrawlFunctions;

namespace Duskmoot.Rules;

// Bringing a character into a fight.
public static partial class BrawlFunctions
{
    /// <summary>The free place for a summon: its origin, else below, else above; -1 on a full board.</summary>
    public static int summonPosition(GameDataDto data, BoardDto board, int fromPosition)
    {
        // From place 3 with 2 and 3 taken, this gives 1. With 1 to 3 all taken, the second loop
        // tries 4 and upwards.
        for (int place = fromPosition; place >= 1; place--)
        {
            if (!board.characters.ContainsKey(place))
                return place;
        }
        for (int place = fromPosition + 1; place <= data.boardSize; place++)
        {
            if (!board.characters.ContainsKey(place))
                return place;
        }
        return -1;
    }

    /// <summary>
    /// Places a character and fires what reacts to it; false, with nothing changed, when there is no room.
    /// </summary>
    public static bool onSummon(GameDataDto data, BoardDto board, BoardDto board2, CharData character, int fromPosition)
    {
        // Held until this method returns, so summons set off by this one enter while it is still
        // open. A cut gives the same false as a full board, which ends the callers' loops.
        using var link = Chain.Enter();
        if (link.IsCut)
            return false;

        int place = summonPosition(data, board, fromPosition);
        if (place == -1)
            return false;
        new Summon(data, board, board2, character, place).Resolve();
        return true;
    }
}

/// <summary>The arrival of one character on a free <paramref name="place"/> of <paramref name="board"/>.</summary>
internal sealed partial class Summon(GameDataDto data, BoardDto board, BoardDto board2, CharData summoned, int place)
{
    public void Resolve()
    {
        // Comes first, so that the steps below find the newcomer on the board and set up.
        TakePlace();
        CarveByGeppetto();
        EmpowerByPortals();
        // Runs after Geppetto and the portals, so their gains belong to the starting stats. A
        // character that brings hpStart along, such as a doppel diamond copy, keeps its own.
        if (!summoned.custom.ContainsKey("hpStart"))
            SetStartingStats(summoned);
        MakeEntrance();
        // Comes after the newcomer's own gains and entrance, so the copies are cloned from it as
        // those have left it.
        Reduplicate();
        if (board.custom["worldTree"] > 0 || Util.raceCheck(data, board, summoned, "animal"))
            WelcomeAnimal();
        SpreadAura();
        Transcript?.Add(board, "summon", summoned);
    }

    private void TakePlace()
    {
        board.characters[place] = summoned;
        onCharInit(data, board, board2, summoned, place, brawlInit: false, animation: false, onlyMock: false);
        AddVisual(Visuals?.VisualSummon(summoned.CloneStatsFull(), board.Clone()));
    }

    private void CarveByGeppetto()
    {
        if (data.HeroOf(board, "geppetto") is not { } geppetto)
            return;
        // With stat1 1, stat2 2, a starting level of 2 and a board level of 5, the gain is 1 + 2 *
        // 3 = 7 for both stats.
        int gain = geppetto.stat1 + geppetto.stat2 * (board.level - data.lobbyData.level_start);
        onAddStats(data, board, board2, summoned, gain, gain);
        AddVisual(Visuals?.VisualBuffFromHero(Snapshots.Of(summoned), board));
    }

    private void EmpowerByPortals()
    {
        if (board.FirstTreasure("summoning portal") is not { } portal)
            return;

        var slots = Util.getIndexByName(board.treasures, portal.name);
        // Incremented before use, so the present summon counts: the third summon with two portals
        // and a multiplier of 1 gets 3 * 2 = 6 times the card's stats.
        int summons = ++board.custom["summonCountCurrent"];
        foreach (int slot in slots)
            board.treasures[slot].countCurrent++;
        var card = data.Card(portal);
        // One multiplied gain stands for all the portals, which is why they are not buffed one by
        // one in the loop above.
        int mult = summons * slots.Count * FightTreasureMult(data, board, card);
        AddCardStats(data, board, board2, summoned, card, mult, animation: false);
        AddVisual(Visuals?.VisualTreasureActivateByIndex(board, slots, 0.1f));
        AddVisual(Visuals?.VisualBuffFromTreasure(portal, Snapshots.Of(summoned), board));
    }

    private void MakeEntrance()
    {
        // A summon makes a single call with null, whereas the start of a real fight makes two,
        // with true and later with false.
        EntranceFunctions.onEntrance(data, board, board2, summoned, summonOrBrawlInit: null);
        foreach (var familiar in summoned.familiarsCurrent.Values)
            EntranceFunctions.onEntrance(data, board, board2, familiar, summonOrBrawlInit: null);
    }

    private void Reduplicate()
    {
        if (board.FirstTreasure("reduplicator") is not { } first)
            return;

        var card = data.Card(first);
        foreach (var reduplicator in board.TreasuresNamed(first.name))
        {
            reduplicator.custom.Ensure("countCurrent");
            // A count above 0 marks a spent reduplicator. The count goes back to 0 when treasures
            // are reset for a fight.
            if (reduplicator.countCurrent > 0)
                continue;
            int copies = card.stat1 * FightTreasureMult(data, board, card);
            // Stops at the first copy that finds no room. A copy runs through Resolve itself, so a
            // second, unspent reduplicator acts on the copy, and is found spent when this loop
            // reaches it.
            while (copies > 0 && SummonCopy(reduplicator, shownAs: first))
                copies--;
        }
    }

    private bool SummonCopy(TreasureData reduplicator, TreasureData shownAs)
    {
        var copy = summoned.CloneStats();
        // This place serves the visual and the copy's shown position; onSummon looks for its own,
        // starting from the place of the newcomer. On a full board the visual is left out.
        if (summonPosition(data, board, copy.positionCurrent) is not -1 and int free)
        {
            copy.positionCurrent = free;
            AddVisual(Visuals?.VisualBuffFromTreasure(shownAs, Snapshots.Of(copy), board));
        }

        // Spent beforehand, or the copy would be copied in turn.
        reduplicator.countCurrent++;
        if (onSummon(data, board, board2, copy, place))
            return true;
        // The copy did not arrive, so the charge is given back and a later summon can still use
        // it.
        reduplicator.countCurrent--;
        return false;
    }

    private void SpreadAura()
    {
        // Either tag is enough. The step hands the newcomer's aura to the characters on the board;
        // auras that reach the newcomer from others are not dealt with here.
        if (!summoned.HasTag("aura") && !summoned.HasTag("support"))
            return;
        foreach (var ally in board.allChars())
            AuraDeathFunctions.applyAuraFromCharacterToCharacter(data, board, board2, summoned, ally);
    }
}
