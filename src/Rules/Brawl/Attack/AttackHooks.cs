namespace Duskmoot.Rules;

// Small rules that an attack consults on either side.
public static partial class BrawlFunctions
{
    /// <summary>The scissors of <paramref name="board2"/> avenge a kill, each attacker once in a fight.</summary>
    internal static void triggerScissors(GameDataDto data, BoardDto board, BoardDto board2, CharData attacker)
    {
        if (!board2.HasTreasure("fates scissors") || attacker.custom.ContainsKey("scissors"))
            return;

        var card = data.treasures["fates scissors"];
        int limit = card.stat1 * FightTreasureMult(data, board2, card);
        foreach (int slot in Util.getIndexByName(board2.treasures, "fates scissors"))
        {
            var scissors = board2.treasures[slot];
            if (scissors.countCurrent >= limit)
                continue;

            // The charge is spent even on an attacker that is dead already.
            scissors.countCurrent++;
            AddVisual(Visuals?.VisualTreasureActivateByIndex(board2, [slot], 0.1f));
            AddVisual(
                Visuals?.VisualSarc(scissors, attacker.CloneStatsFull(), board2.Clone(), board, attacker.hpCurrent)
            );
            if (attacker.hpCurrent >= 1)
            {
                attacker.custom["scissors"] = 0;
                StrikeDead(data, board, board2, attacker);
            }
            return;
        }
    }

    /// <summary>Counts dealt damage toward Lancelot's quest, which he completes at most once a round.</summary>
    internal static void onDealDamage(GameDataDto data, BoardDto board, CharData character, int damage)
    {
        if (character.name != "lancelot" || character.persist["round"] >= data.lobby.round)
            return;

        var card = data.Card(character);
        if (AdvanceQuest(board, character, damage) < card.stat1 + character.persist["quest"] * card.stat2)
            return;
        questComplete(data, board, character);
        character.persist["round"] = data.lobby.round;
    }

    /// <summary>Unlike <see cref="Util.raceCheck"/>, this ignores the races that other treasures than the tree lend.</summary>
    internal static bool hasTypeInCombat(GameDataDto data, BoardDto board, CharData c, string type)
    {
        bool Covers(string races) => races.Contains(type) || races.Contains("all");

        return board.custom["worldTree"] >= 1
            || (data.characters.Get(c.name) is { } card && (Covers(card.race) || Covers(c.raceAdd)));
    }
}
