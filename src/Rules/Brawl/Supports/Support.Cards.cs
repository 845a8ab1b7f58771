/*
 * Works out what a supporter gives its target, chosen by the source's name or tag. Support.Apply
 * calls RaiseMultipliers alone in the first pass and TryApplyByCard otherwise, whose result
 * decides whether the support itself counts towards rewards. Amounts are passed on as for a grant,
 * and Give and GiveCounter read the death flag to choose the direction. Gwen's leaving goes
 * further, since the target's other supports are then taken back and given again.
 */
namespace Duskmoot.Rules;

// What each supporter gives.
internal sealed partial class Support
{
    /// <summary>Gwen's share of the target's multiplier, which does not scale itself.</summary>
    private int GwensShare => card.stat3 * given * source.UpValue();

    private void RaiseMultipliers()
    {
        if (source.name == "gwen")
            target.custom["boostRecMult"] += GwensShare;
        else if (source.name == "lady lake" && target.name != "gwen")
            target.custom["boostMult lady"] += card.stat3 * Mult;
    }

    /// <summary>False for a supporter whose effect lies in another rule.</summary>
    private bool TryApplyByCard()
    {
        switch (source.name)
        {
            // The tag is tested first, so a tagged source gives plain stats even if its name has a
            // case below.
            case var _ when source.HasTag("support stats"):
            case "lady lake":
                GiveOwnStats();
                break;
            case "moth":
                GiveCounterAndStats("starDmgMult");
                break;
            case "watson":
                GiveCounterAndStats("dyingAttack");
                break;
            case "dandelion":
                GiveCounterAndStats("starMult", start: 1);
                break;
            case "riverwish mermaid":
                RiverwishMermaid();
                break;
            case "puff purple":
                // Even when this fails the method returns true, so the support still counts for
                // rewards.
                if (board.custom["worldTree"] > 0 || Util.raceCheck(data, board, target, "fluff"))
                    GiveCounter("puffSupport", card.stat1 * Mult);
                break;
            case "helping milkman":
                Give(ShareOfFood(source.hpTemp), ShareOfFood(source.attackTemp));
                break;
            case "merlin":
                Merlin();
                break;
            case "gwen":
                Gwen();
                break;
            default:
                RulesLog.Info("No support case for " + source.name);
                return false;
        }
        return true;
    }

    private void GiveOwnStats(int times = 1) => Give(card.stat1 * times * Mult, card.stat2 * times * Mult);

    private void GiveCounterAndStats(string counter, int start = 0)
    {
        GiveCounter(counter, card.stat3 * Mult, start);
        GiveOwnStats();
    }

    private void GiveCounter(string counter, int amount, int start = 0)
    {
        // Withdrawal takes off the amount but not the start: with start 1 and amount 2, an absent
        // counter becomes 3 and later falls to 1.
        if (death)
            target.custom.LowerIfPresent(counter, amount);
        else
            target.custom.Add(counter, amount, start);
    }

    private int ShareOfFood(int food) => Util.DivRounded(food * Mult * card.stat2, card.stat3);

    private void RiverwishMermaid()
    {
        // An upgraded mermaid takes back twice what she gave, as she does on the server.
        int up = source.UpValue();
        if (death)
            new LentSlay(card.stat1 * Mult * up, card.stat2 * Mult * up, Mult).TakeFrom(target);
        else
            new LentSlay(card.stat1 * Mult, card.stat2 * Mult, Strength).GiveTo(target);
    }

    private void Merlin()
    {
        // Whole division comes first, so only full sets of stat4 spells count: 7 spells with stat4
        // 3 and stat5 2 give 4. With Strength 1 and Mult 2 the amount is then 9.
        int studied = card.stat4 >= 1 && card.stat5 >= 1 ? source.persist["spells"] / card.stat4 * card.stat5 : 0;
        int amount = Strength + studied * Mult;
        Give(amount, amount);
    }

    private void Gwen()
    {
        int quests = board.heroSpecific["quests"];
        // A withdrawal while she still has health changes no stats here.
        if (!death)
            GiveOwnStats(quests);
        else if (source.hpCurrent <= 0)
            WithdrawGwen(quests);
    }

    // She scaled every other support of the target, so those are withdrawn whole and then given anew without her.
    private void WithdrawGwen(int quests)
    {
        // Copied because the calls below change the list. The withdrawals must precede the cut to
        // boostRecMult, as each Support reads the target's value when it is built.
        CharData[] supporters = [.. target.boostReceivedFrom];
        target.boostReceivedFrom.Clear();
        foreach (var other in supporters)
            AuraDeathFunctions.applyAuraFromCharacterToCharacterBoost(data, board, board2, other, target, death: true);

        GiveOwnStats(quests);
        target.custom["boostRecMult"] -= GwensShare;

        foreach (var other in supporters)
            AuraDeathFunctions.applyAuraFromCharacterToCharacterBoost(data, board, board2, other, target);
    }
}
