/*
 * Hands out the buffs, gold, quest progress and counters that follow a hit on the target.
 * ReactDeadOrAlive looks just at the target's name, while ReactToSurvival runs a fixed chain:
 * briar countdown, creepers, the target's own ability, the damage visual, priests, protectors.
 * Stat gains go through onAddStats, directly or by way of AddCardStats, and take effect at once,
 * so each step sees the results of the ones before it.
 */
using static Duskmoot.Rules.BrawlFunctions;

namespace Duskmoot.Rules;

// How a character that was hit, and its allies, answer.
internal readonly partial struct Hit
{
    private void ReactDeadOrAlive()
    {
        switch (target.name)
        {
            case "angry":
                foreach (var dwarf in Util.getCharactersIndexByRace(data, board, "dwarf"))
                    AddCardStats(data, board, board2, dwarf, data.Card(target), target.UpValueCurrent());
                break;
            case "determined plowman" when source is "c" or "s":
                target.persist["plowman"] += target.UpValueCurrent();
                break;
        }
    }

    private void ReactToSurvival(int damage)
    {
        CountForBriar();
        HardenByCreepers();
        TriggerSurvivor();
        // The clone is taken here, so the damage visual already includes the gains of the three
        // steps above but not those of priests and protectors.
        AddVisual(Visuals?.VisualDamage(board.uid, target.CloneStatsFull(), damage));
        // A hit of 0 damage skips the priests alone; the other steps still run.
        if (damage >= 1)
            BlessByPriests();
        if (StrengthOf("protector") is > 0 and int protectors)
            AddCardStats(data, board, board2, target, data.characters["protector"], protectors);
    }

    private void CountForBriar()
    {
        // A counter below 1 is idle and is not decremented. From 2, the first hit leaves 1 and
        // returns, the second reaches 0 and pays the bonus, and a third finds it idle again.
        if (target.custom["briar counter"] < 1 || --target.custom["briar counter"] > 0)
            return;
        int bonus = target.custom["briar"];
        board.heroSpecific["briar"] += bonus;
        onAddStats(data, board, board2, target, bonus, 0, animation: true);
    }

    private void HardenByCreepers()
    {
        int strength = 0;
        foreach (var creeper in Allies("darkwood creeper"))
            strength += creeper.UpValue();
        if (strength > 0)
            AddCardStats(data, board, board2, target, data.characters["darkwood creeper"], strength, permanent: true);
    }

    private void TriggerSurvivor()
    {
        switch (target.name)
        {
            case "darkwood creeper" when target.custom["sunlight"] >= 1:
                SpreadBark();
                break;
            case "greedy":
                board.gold += target.UpValueCurrent() * data.Card(target).stat1;
                AddVisual(Visuals?.Delay(0.1f, Visuals.Sound("gold")));
                break;
            case "nutcracker":
                if (AdvanceQuest(board, target, 1) >= data.Card(target).stat1)
                    questComplete(data, board, target);
                break;
            case "martyr acolyte":
                AddCardStats(data, board, board2, target, data.Card(target), target.UpValueCurrent());
                break;
        }
    }

    private void SpreadBark()
    {
        var card = data.Card(target);
        // The cap grows with the upgrade: with stat5 at 2 and an upgrade value of 2, four hits
        // spread bark and the fifth returns here.
        if (target.custom.Ensure("bark") >= card.stat5 * target.UpValueCurrent())
            return;

        target.custom["bark"]++;
        var everyone = board.allChars();
        AddVisual(Visuals?.VisualBuffFromChar(target.CloneStatsFull(), Snapshots.Of(everyone), board.Clone()));
        foreach (var ally in everyone)
            onAddStats(data, board, board2, ally, card.stat3, card.stat4, animation: true, permanent: true);
    }

    private void BlessByPriests()
    {
        int strength = StrengthOf("guardian priest");
        if (strength == 0)
            return;
        var card = data.characters["guardian priest"];
        // A negative stat2 means that attack grows by stat1 as well: 1/-1 at strength 3 gives 3
        // health and 3 attack. AddCardStats would multiply the negative value instead.
        int attack = card.stat2 < 0 ? card.stat1 : card.stat2;
        onAddStats(
            data,
            board,
            board2,
            target,
            strength * card.stat1,
            strength * attack,
            animation: true,
            permanent: true
        );
    }

    /// <summary>How many of a card the board holds, counting the upgraded twice.</summary>
    private int StrengthOf(string name)
    {
        int strength = 0;
        foreach (var ally in Allies(name))
            strength += ally.UpValueCurrent();
        return strength;
    }

    private List<CharData> Allies(string name) => Util.getCharsByName(board.characters, name);
}
