/*
 * Gives characters and heroes on both sides their gains from a death. Resolve calls the steps one
 * by one: monsters and evella act before a phoenix may return, while royals, crocs, high demons
 * and the other watchers come after and can find it on the board again. Stat gains go through Buff
 * or onAddStats, quests through questComplete, and the court wizards' answer is an attack.
 */
using static Duskmoot.Rules.BrawlFunctions;

namespace Duskmoot.Rules;

// The characters and heroes that gain from a death.
internal sealed partial class Death
{
    private void FeedMonsters()
    {
        // A unity value above 0 lets any death feed the monsters, not just an evil one.
        if (board.custom["unity"] <= 0 && !IsEvil)
            return;
        // The totals grow even when no monster is on the board.
        board.custom["evil-dead-hp"] += dead.FullHp();
        board.custom["evil-dead-attack"] += dead.attackCurrent;
        foreach (var monster in Allies("frankensteins monster"))
        {
            var card = data.characters["frankensteins monster"];
            int share = getAuraMult(data, board, monster) * monster.UpValue() * card.stat1;
            // Multiplies first and divides once: a share of 2, 6 full health and stat3 4 give 12 /
            // 4 = 3.
            int hp = Util.Div(share * dead.FullHp(), card.stat3);
            int attack = Util.Div(share * dead.attackCurrent, card.stat3);
            onAddStats(data, board, board2, monster, hp, attack, animation: true);
        }
    }

    private void InspireByEvella()
    {
        if (!board.HasHero("evella") || !WasBorn("animal"))
            return;
        Snapshots buffed = [];
        foreach (var ally in board.characters.Values)
        {
            // Allies need a negative alignment to gain, unless worldTree lifts the rule.
            if (!worldTree && ally.alignmentCurrent >= 0)
                continue;
            Buff(ally, data.heroes["evella"], heroMult, animation: worldTree);
            buffed.Add(ally);
        }
        AddVisual(Visuals?.VisualBuffFromHero(buffed, board));
    }

    private void RallyRoyals()
    {
        var kings = Allies("robin hoods king");
        if (kings.Count == 0)
            return;
        // Royals get one buff for all kings together: kings with upgrade values 1 and 2 make 3, so
        // a 1/1 card gives +3/+3.
        int mult = kings.Sum(king => king.UpValueCurrent());
        var royals = Util.getCharactersIndexByRace(data, board, "royal");
        var shown = Snapshots.Of(royals);
        foreach (var king in kings)
            AddVisual(Visuals?.VisualBuffFromChar(king, shown, board));
        foreach (var royal in royals)
            Buff(royal, data.characters["robin hoods king"], mult, animation: false);
    }

    /// <summary>
    /// Resolve calls this once for each side, so a death on either board moves the quests of both.
    /// </summary>
    private void AdvanceCrocQuests(BoardDto side)
    {
        AdvanceCrocs(side);
        AdvanceCrocClocks(side);
    }

    private void AdvanceCrocs(BoardDto side)
    {
        foreach (var croc in Util.getCharsByName(side.characters, "croc"))
        {
            if (croc.questComplete)
                return;
            var card = data.characters["croc"];
            // A death is worth stat2 points and stat1 is the goal: with 2 and 6, the third death
            // completes the quest.
            croc.quest += card.stat2;
            if (croc.quest >= card.stat1)
                questComplete(data, side, croc, inFight: true);
            AddVisual(Visuals?.VisualQuest(side.Clone(), croc.CloneStatsFull()));
        }
    }

    // Whichever side the clock stands on, its reward goes to the side of the dead.
    private void AdvanceCrocClocks(BoardDto side)
    {
        foreach (var clock in Util.getCharsByName(side.characters, "croc clock"))
        {
            if (clock.questComplete || clock.refOther is not { } croc)
                return;
            var card = data.characters["croc clock"];
            clock.quest += card.stat2;
            // The clock moves its croc along but tests its own goal only; the croc's goal is
            // tested in AdvanceCrocs, which has already run for this side.
            croc.quest += card.stat2;
            if (clock.quest >= card.stat1)
                questComplete(data, board, clock, inFight: true);
            AddVisual(Visuals?.VisualQuest(board.Clone(), clock.CloneStatsFull()));
        }
    }

    private void FeedHighDemons()
    {
        foreach (var demon in Util.getCharsByName(board2.characters, "high demon"))
        {
            if (Util.Mod(demon.persist.Add("drac", 1), data.characters["high demon"].stat4) != 0)
                continue;
            // The mark exists just while the aura is applied, and is removed at once so that later
            // aura calls do not find it.
            demon.custom["drac"] = 1;
            AuraDeathFunctions.applyAuraToOthers(data, board2, board, demon);
            demon.custom.Remove("drac");
        }
    }

    private void TriggerWatchers()
    {
        // Attacks are collected and made after the walk, because they can change the board that is
        // being walked. A wizard is listed stat1 times, once per attack.
        List<CharData> avengers = [];
        foreach (int place in board.characters.Keys)
        {
            if (board.characters.Get(place) is not { } watcher)
                continue;
            switch (watcher.name)
            {
                case "queen of hearts" when IsEvil:
                case "bearded vulture" when WasBorn("animal"):
                    Buff(watcher, data.Card(watcher), watcher.UpValueCurrent());
                    break;
                // Neighbours are judged by place number: a death on 3 reaches 2 and 4.
                case "water wraith" when Math.Abs(place - dead.positionCurrent) == 1:
                    Buff(watcher, data.Card(watcher), watcher.UpValueCurrent(), permanent: true);
                    break;
                case "court wizard" when courtProc && WasBorn("royal") && dead.name != "court wizard":
                    // Repeat throws on a negative count, hence the clamp to 0.
                    avengers.AddRange(Enumerable.Repeat(watcher, Math.Max(0, data.Card(watcher).stat1)));
                    break;
            }
        }
        foreach (var avenger in avengers)
            onAttack(data, board, board2, avenger);
    }
}
