/*
 * Handles the sources whose tags lead Apply to none of the shared rules, choosing by the card's
 * name. It runs once for each pair of source and target, so effects on the board's counters go
 * through Toggle to happen only once. Grant and withdrawal share the same code: GiveScaled passes
 * the death flag along with unsigned amounts, while counters and direct calls to onItemStatChange
 * need Sign.
 */
namespace Duskmoot.Rules;

// Auras with a rule of their own.
internal sealed partial class Aura
{
    private void ApplyByCard()
    {
        switch (source.name)
        {
            case "archdemon":
                if (TargetCountsAs("monster") && board.heroSpecific.TryGetValue("dmgCount", out int hits))
                    GiveScaled(card.stat2, card.stat4, hits);
                break;
            case "cat lord":
                // The cat lord counts the summoned cats for others but gets nothing from its own
                // aura.
                if (target != source)
                    GrowBy(board.heroSpecific["catsSummoned"] + board.heroSpecific["catsSummonedLast"]);
                break;
            case "puff leader":
                // The effect is a counter on the board, so the first target triggers it and the
                // rest find the flag already set.
                if (Toggle("puff leader", 1))
                    board.custom["puff leader"] += Sign * card.stat1 * mult;
                break;
            case "yggdrasil":
                Yggdrasil();
                break;
            case "merlin":
                Merlin();
                break;
            case "admiri":
                Admiri();
                break;
            case "auri":
                if (target.items.Count > 0)
                    GiveScaled(card.stat1, card.stat2);
                break;
            case "baba yaga":
                BabaYaga();
                break;
            case "nocturna":
                Nocturna();
                break;
            case "high demon":
                HighDemon();
                break;
            case "twofaced":
                GiveScaled(card.stat1, card.stat2);
                break;
            default:
                RulesLog.Info("No aura case for " + source.name);
                break;
        }
    }

    private void Yggdrasil()
    {
        if (!Toggle("once", 1))
            return;

        if (!death)
            AuraDeathFunctions.fightOnHpChange(data, board, board2, source, source.hpCurrent);
        else if (source.custom["ygg-hp"] is > 0 and int counted)
        {
            // A dying source may have no health left, so the withdrawal takes back the amount kept
            // under "ygg-hp" and not the current health.
            AuraDeathFunctions.fightOnHpChange(data, board, board2, source, -counted);
            source.custom.Remove("ygg-hp");
        }
    }

    private void Merlin()
    {
        if (!AuraDeathFunctions.isBooster(target))
            return;

        int boosts = mult * card.stat3;
        // Only the first pass raises the counters, or the ordinary pass that follows would add
        // them again. With mult 2, stat3 1 and stat1 3, boost-count grows by 2 and boost-hp by 6.
        // The withdrawal also requires that the source itself is out of health.
        if (!death && fromInit)
        {
            target.custom["boost-count"] += boosts;
            target.custom["boost-hp"] += card.stat1 * boosts;
            target.custom["boost-attack"] += card.stat2 * boosts;
        }
        else if (death && source.hpCurrent <= 0)
            TakeBoostsBack(boosts);
    }

    // The booster has already passed them on, so its support is withdrawn whole and then given anew.
    private void TakeBoostsBack(int boosts)
    {
        var receivers = board.allChars().FindAll(character => character.name != "merlin");
        foreach (var receiver in receivers)
            AuraDeathFunctions.applyAuraFromCharacterToCharacterBoost(
                data,
                board,
                board2,
                target,
                receiver,
                death: true
            );

        // The counters must drop between the two loops: the withdrawal runs on the old numbers and
        // the new grant on the lowered ones, for the same receivers.
        target.custom["boost-count"] -= boosts;
        target.custom.LowerIfPresent("boost-hp", card.stat1 * boosts);
        target.custom.LowerIfPresent("boost-attack", card.stat2 * boosts);

        foreach (var receiver in receivers)
            AuraDeathFunctions.applyAuraFromCharacterToCharacterBoost(data, board, board2, target, receiver);
    }

    private void Admiri()
    {
        if (target.items.Count == 0)
            return;

        // Multiplies before dividing, so a remainder is lost only once: 5 items with mult 2 and
        // stat3 3 give 10 / 3 = 3 steps. A stat3 of 0 divides by 1.
        int steps = board.custom["items"] * mult / Math.Max(1, card.stat3);
        var (hp, attack) = (steps * card.stat1, steps * card.stat2);
        int times = Sign * target.items.Count;
        // The character gets the change of all its items in one call; the loop below then updates
        // the items themselves.
        AuraDeathFunctions.onItemStatChange(data, board, board2, target, hp * times, attack * times, brawlInit);

        // The items grow on a withdrawal too, as they do on the server.
        foreach (var (_, item) in target.items)
        {
            item.hpCurrent += hp;
            item.attackCurrent += attack;
        }
    }

    private void BabaYaga()
    {
        // The counter moves once per source, whereas the attack below goes to each target in the
        // front row.
        if (Toggle("sea witch", 1))
            board.custom["sea witch"] += Sign * mult * card.stat3;
        if (data.IsFrontRow(target.PosCurrent()))
            GiveScaled(0, card.stat2);
    }

    private void Nocturna()
    {
        var slay = new LentSlay(mult * card.stat1, mult * card.stat2, BrawlFunctions.getAuraMult(data, board, source));
        if (death)
            slay.TakeFrom(target);
        else
            slay.GiveTo(target);
    }

    private void HighDemon()
    {
        // Unless conditions are lifted, only a negative alignment qualifies; 0 does not.
        if (!Lifted && target.alignmentCurrent >= 0)
            return;

        int times = TargetCountsAs("monster") ? 2 : 1;
        // The mark says that it has just grown by one step, and the board already has the rest.
        if (!death && source.custom.ContainsKey("drac"))
        {
            GiveScaled(card.stat3, card.stat4, times);
            return;
        }
        // A "drac" count of 6 with stat5 3 makes 2 steps on top of the base. A withdrawal comes
        // here even when the source is marked, so base and steps are taken off together.
        int steps = Util.Div(source.persist["drac"], card.stat5);
        GiveScaled(card.stat1 + card.stat3 * steps, card.stat2 + card.stat4 * steps, times);
    }
}
