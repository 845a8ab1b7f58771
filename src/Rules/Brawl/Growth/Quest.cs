/*
 * Moves quests forward and completes them. AdvanceQuest only adds progress and returns the total,
 * leaving it to the caller to call questComplete. That closes or restarts the quest, adds a
 * treasure choice if wanted, and then upgrades the character. The treasure is drawn before the
 * upgrade, so heroTreasure receives a character not yet changed by it.
 */
namespace Duskmoot.Rules;

// Completing a quest.
public static partial class BrawlFunctions
{
    private const float QuestChoicesDelay = 1;

    /// <summary>
    /// Completes a character's quest: it turns golden and, with <paramref name="treasure"/>, earns a set to choose
    /// from.
    /// </summary>
    public static void questComplete(
        GameDataDto data,
        BoardDto board,
        CharData c,
        bool inFight = false,
        bool treasure = true
    )
    {
        // Stops a quest that can be done only once from paying out again. Restarting quests never
        // set this flag in CloseQuest.
        if (c.questComplete)
            return;

        CloseQuest(data, board, c, inFight);
        if (treasure)
            AwardQuestTreasure(data, board, c, inFight);
        // A character that is already upgraded still earns the treasure but gets no second helping
        // of stats.
        if (!c.upgraded)
            UpgradeByQuest(data, board, c);
        if (InBrawlRunning)
            AddVisual(Visuals?.VisualDamage(board.uid, c.CloneStatsFull()));
    }

    /// <summary>Adds to a character's quest, shows it, and returns how far the quest has come.</summary>
    internal static int AdvanceQuest(BoardDto board, CharData c, int progress)
    {
        c.quest += progress;
        AddVisual(Visuals?.VisualQuest(board.Clone(), c.CloneStatsFull()));
        return c.quest;
    }

    /// <summary>Ends a quest that is done only once, and restarts any other.</summary>
    private static void CloseQuest(GameDataDto data, BoardDto board, CharData c, bool inFight)
    {
        switch (c.name)
        {
            case "odette" or "prince charming" or "cinderella" or "polywoggle" or "percival" or "croc":
                c.questComplete = true;
                break;
            case "croc clock":
                // Finishing the clock also completes the linked croc, with treasure off, so the
                // pair does not earn two sets.
                c.questComplete = true;
                if (c.refOther is { } croc)
                    questComplete(data, board, croc, inFight, treasure: false);
                break;
            default:
                // Progress restarts at zero, so any surplus is dropped. The persistent counter
                // keeps the number of completions.
                c.quest = 0;
                c.persist["quest"]++;
                break;
        }
    }

    private static void AwardQuestTreasure(GameDataDto data, BoardDto board, CharData c, bool inFight)
    {
        int count = HeroFunctions.getTreasureChoiceCount(data);
        board.treasureChoices.Add(
            HeroFunctions.heroTreasure(data, board, data.Card(c), count, quest: true, fromTripling: true, character: c)
        );
        // The choice is stored in every case, but the views and the recalculated stats are handled
        // here only outside a fight.
        if (!inFight && !InBrawlRunning)
        {
            View?.Cards.VisualTripling(c);
            inst.StatsInitAndApplyBuffs(c);
            View?.Treasures.ShowChoices(QuestChoicesDelay);
        }
        board.heroSpecific["quests"]++;
    }

    private static void UpgradeByQuest(GameDataDto data, BoardDto board, CharData c)
    {
        var card = data.Card(c);
        c.upgraded = true;
        if (card.race.Contains("royal"))
            board.royals_tripled++;
        // Adds the card's base values once more on top of what was gained: hp 8 with a base of 3
        // becomes 11. The current fight values are not touched here.
        c.hp += card.hp;
        c.attack += card.attack;
    }
}
