/*
 * Computes what a card gives itself, with Apply sending every "aura self" source here. Amounts are
 * counted from the state of the board or card at the moment of the call, on a withdrawal too, and
 * mostly go through GrowBy, which scales the card's first two stats.
 */
namespace Duskmoot.Rules;

// Auras that reach only their own card: the source is the target.
internal sealed partial class Aura
{
    private void ApplyToSelf()
    {
        // A second grant without a withdrawal between, or a withdrawal without a grant, stops
        // here.
        if (!Toggle("aura self"))
            return;

        switch (source.name)
        {
            case "hellhound":
                // With conditions lifted every occupied space counts: a board of 7 with 3 free
                // gives 4.
                GrowBy(Lifted ? data.boardSize - board.custom["boardSpacesFree"] : board.evilStartCurrentCount);
                break;
            case "hansel" or "gretel":
                GrowBy(new HeroAttackDto(data, board).attack);
                break;
            case "tempi":
                Tempi();
                break;
            case "godmother" or "carriage" or "ella":
                if (board.heroSpecific.TryGetValue("whimsy", out int whimsy))
                    GrowBy(whimsy);
                break;
            case "oz":
                // The shield matters only for the grant; it may be gone by the time the aura is
                // withdrawn.
                if (death || source.keywordsCurrent.Contains("shield"))
                    GrowBy(1);
                break;
            case "twig light":
                TwigLight();
                break;
            case "rapunzels prince":
                if (board.heroSpecific.TryGetValue("quests", out int quests))
                    GiveScaled(card.stat3, card.stat4, quests);
                break;
            case "demon sprite":
                DemonSprite();
                break;
            case "storm king":
                GrowBy(board.spells_cast);
                break;
            case "havi":
                GrowBy(source.items.Count);
                break;
            case "frankensteins monster":
                FrankensteinsMonster();
                break;
            case "crafty":
                GrowBy(board.treasures.Count);
                break;
            default:
                RulesLog.Info("No self aura case for " + source.name);
                break;
        }
    }

    private void GrowBy(int count) => GiveScaled(card.stat1, card.stat2, count);

    // Catches up with whatever its items have gained without its being told.
    private void Tempi()
    {
        // Starting from the negated record leaves just the difference: 3 recorded health and items
        // of 4 and 1 give 2.
        var (hp, attack) = (-source.custom["tempiHp"], -source.custom["tempiAttack"]);
        foreach (var (_, item) in source.itemsCurrent)
        {
            hp += item.hpCurrent;
            attack += item.attackCurrent;
        }
        AuraDeathFunctions.onItemStatChange(data, board, board2, source, hp, attack, brawlInit);
    }

    private void TwigLight()
    {
        int percent = card.stat1 * mult;
        // The percentage already holds mult, hence Give and not GiveScaled. At 50 percent, 7
        // attack gives 3 health.
        Give(percent * source.attackCurrent / 100, 0);
        source.custom["atkToHp"] += percent;
    }

    private void DemonSprite()
    {
        int threshold = card.stat3 >= 1 ? card.stat3 : board2?.hp ?? 0;
        // Grows by the health missing below the threshold: 10 against 4 gives 6, and negative
        // health counts as 0. Health above the threshold gives nothing.
        GrowBy(Math.Max(0, threshold - Math.Max(0, board.hp)));
    }

    private void FrankensteinsMonster()
    {
        Give(ShareOf("evil-dead-hp"), ShareOf("evil-dead-attack"));

        // Includes mult before the division, so the result must not be scaled again: a counter of
        // 10 with mult 2, stat1 1 and stat3 5 gives 4.
        int ShareOf(string counter) => Util.Div(board.custom.Ensure(counter) * mult * card.stat1, card.stat3);
    }
}
