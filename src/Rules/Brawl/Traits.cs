/*
 * Answers questions about a character's race, alignment and movement from its own values, its
 * board's treasures and its remembered places; no answer is stored, so a change of treasures shows
 * at the next call.
 */
namespace Duskmoot.Rules;

public static partial class BrawlFunctions
{
    /// <summary>The character's race words under the board's treasures, or "all".</summary>
    public static string getRaceCurrent(GameDataDto data, BoardDto board, CharData character)
    {
        string ownRace = data.Card(character).race;
        // A worldTree counter that is present overrides the treasure count, so at 0 it turns "all"
        // off even with the treasure on the board.
        if (board.custom.Get("worldTree", board.TreasureCount("world tree")) > 0)
            return "all";

        string race = ownRace + " " + character.raceAdd;
        foreach (var treasure in board.treasures)
        {
            // Both treasures need a royal here. Testing ownRace rather than race keeps one added
            // word from calling forth another.
            if (treasure.name is "cursed throne" or "atlantis" && ownRace.Contains("royal"))
                race += " monster";
            if (treasure.name == "atlantis" && ownRace.Contains("monster"))
                race += " royal";
        }
        return race;
    }

    /// <summary>The character's alignment under the board's treasures, which sway only a neutral front row.</summary>
    public static int getAlignmentCurrent(GameDataDto data, BoardDto board, CharData character)
    {
        if (character.alignment != 0 || !data.IsFrontRow(character.PosCurrent()))
            return character.alignment;

        foreach (var treasure in board.treasures)
        {
            if (
                treasure.name is not ("dancing sword" or "fountain of youth")
                || data.treasures.Get(treasure.name) is not { } card
            )
                continue;
            int shift = 2 * FightTreasureMult(data, board, card);
            // The first treasure with a nonzero shift decides; a multiplier of 2 gives -4 for the
            // sword and 4 for the fountain.
            if (shift != 0)
                return treasure.name == "dancing sword" ? -shift : shift;
        }
        return 0;
    }

    /// <summary>Whether the place differs from each of the character's last <paramref name="positionsCount"/> places.</summary>
    public static bool walkActive(
        GameDataDto data,
        BoardDto board,
        CharData character,
        int positionsCount,
        int posCurrent
    )
    {
        for (int back = positionsCount; back >= 1; back--)
        {
            // A place that was not recorded blocks nothing, so a character without history passes.
            if (character.persist.TryGetValue("p" + back, out int place) && place == posCurrent)
                return false;
        }
        return true;
    }
}
