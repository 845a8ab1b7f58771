/*
 * Runs the start of a fight for one board, in two passes. onBrawlStartBuffs records starting
 * stats, moves the hand off the board, then fires hero powers, light, entrances and the doppel
 * diamond; onBrawlStartAfterBuffs later fires a second round of entrances and the swaps. A mock
 * run leaves the hand where it is, skips the gambler and ends after the entrances, to which it
 * adds those of the shop's characters. The order matters, since later steps read the stats that
 * earlier ones have changed.
 */
namespace Duskmoot.Rules;

// Hero powers, light and entrances at the start of a fight.
public static partial class BrawlFunctions
{
    /// <summary>Sets the hand aside, then fires hero powers, light, entrances and copies.</summary>
    public static void onBrawlStartBuffs(GameDataDto data, BoardDto board, BoardDto? board2, bool onlyMock)
    {
        // Must come first: in a real fight it leaves only the places up to boardSize in
        // board.characters, which the steps below work on.
        RecordStartAndSetHandAside(data, board, onlyMock);

        var heroes = new StartHeroPowers(data, board, board2);
        heroes.Artemis();
        if (!onlyMock)
            heroes.Gambler();

        FireLightAndEntrances(data, board, board2, onlyMock);
        if (onlyMock)
        {
            foreach (var offer in board.shop.characters.Values)
                EntranceFunctions.onEntrance(data, board, board2, offer, summonOrBrawlInit: true, onlyMock: true);
            return;
        }

        // These two follow the entrances, so the bearskin compares attack as light and entrances
        // have left it.
        heroes.Bearskin();
        heroes.Queen();
        // Comes last because the copies take over the fight values that their sources have at this
        // moment.
        if (board2 is not null)
            DoppelDiamond.SummonCopies(data, board, board2);
    }

    /// <summary>Fires the entrances that need the opponent's final stats, then the swaps.</summary>
    public static void onBrawlStartAfterBuffs(GameDataDto data, BoardDto board, BoardDto board2)
    {
        foreach (var character in board.allChars())
            EntranceFunctions.onEntrance(data, board, board2, character, summonOrBrawlInit: false);
        WhatTheCup.SwapStrongest(data, board, board2);
    }

    private static void RecordStartAndSetHandAside(GameDataDto data, BoardDto board, bool onlyMock)
    {
        foreach (int place in board.characters.Keys)
        {
            var character = board.characters[place];
            bool inHand = place > data.boardSize;
            // Recorded before the move, and in a mock as well, so the hand totals are filled even
            // when the hand stays on the board.
            Record(character, inHand);
            foreach (var (_, familiar) in character.familiarsCurrent)
                Record(familiar, inHand);

            if (inHand && !onlyMock)
            {
                board.characters.Remove(place);
                board.charactersHand[place] = character;
            }
        }

        void Record(CharData character, bool inHand)
        {
            // Familiars pass through here too, so those of a character in hand add to the hand
            // totals.
            SetStartingStats(character);
            if (!inHand)
                return;

            board.custom["handHp"] += character.hpCurrent;
            board.custom["handAttack"] += character.attackCurrent;
        }
    }

    private static void FireLightAndEntrances(GameDataDto data, BoardDto board, BoardDto? board2, bool onlyMock)
    {
        var fighters = board.allChars();
        // A mock has not set the hand aside, so its characters are left out here instead.
        if (onlyMock)
            fighters.RemoveAll(character => character.positionCurrent > data.boardSize);

        foreach (var character in fighters)
        {
            if (character.custom["sunlight"] >= 1)
                AuraDeathFunctions.sunlightActivate(data, board, board2, character);
            if (character.custom["moonlight"] >= 1)
                AuraDeathFunctions.moonlightActivate(data, board, board2, character);
        }
        // A separate loop, so that light has finished for the whole list before the first
        // entrance. The list was drawn up before the light, so a character that light brings in or
        // removes does not change who is visited.
        foreach (var character in fighters)
            EntranceFunctions.onEntrance(data, board, board2, character, summonOrBrawlInit: true, onlyMock);
    }
}
