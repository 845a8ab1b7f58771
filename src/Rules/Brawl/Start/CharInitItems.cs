/*
 * Rebuilds the fight stats of worn items and applies their effects while onCharInit sets up a
 * character. WearItems resets each item, lets ApplyItem grow it or change the wearer's counters
 * and keywords, and hands the summed stats to onItemStatChange in one call. It has to run after
 * ResetCounters and ArmAbilities, and before ReportToBoard, which looks for stealth among the
 * keywords.
 */
namespace Duskmoot.Rules;

// What worn items give for as long as they are worn.
internal readonly partial struct CharInit
{
    public void WearItems()
    {
        // Adds up over the characters being set up, familiars included, from the 0 that
        // CountTreasuresAndHeroes writes.
        board.custom["items"] += c.items.Count;
        c.custom["carrotSelf"] = 0;
        c.itemsCurrent.Clear();

        var (hp, attack) = (0, 0);
        foreach (var (slot, item) in c.items)
        {
            c.itemsCurrent[slot] = item;
            item.wearer = c;
            (item.hpCurrent, item.attackCurrent) = (item.hp, item.attack);
            // Growth is added to the stats just reset, or it would pile up at each set-up, and it
            // has to be done before they are summed.
            ApplyItem(item, data.Card(item));
            hp += item.hpCurrent;
            attack += item.attackCurrent;
        }
        AuraDeathFunctions.onItemStatChange(data, board, board2, c, hp, attack, brawlInit);
    }

    private void ApplyItem(ItemData item, ItemBase card)
    {
        switch (item.name)
        {
            // These three come in several grades.
            case var name when name.Contains("alliance band"):
                c.custom["supportHp"] += card.stat1;
                c.custom["supportAttack"] += card.stat2;
                break;
            case var name when name.Contains("monster charm"):
                // Adds to the 1 that ArmAbilities assigns to a slay character, making 2.
                c.slayAbilityCurrent++;
                break;
            case var name when name.Contains("pouch"):
                c.custom["carrotSelf"] += card.stat3;
                break;

            case "magnet":
                // The leading space keeps the new keyword apart from those already in the string.
                c.keywordsCurrent += " target:low";
                break;
            case "shadow orb":
                c.keywordsCurrent += " stealth";
                break;
            case "icarus wings":
                c.keywordsCurrent += " flying";
                break;
            case "will charm":
                c.keywordsCurrent += " unyielding";
                break;

            case "mosquito":
                GrowItem(item, card, board.heroSpecific["dmgCount"]);
                break;
            case "crown":
                GrowItem(item, card, board.heroSpecific["quests"]);
                break;
            case "glass slipper":
                GrowItem(item, card, board.heroSpecific["whimsy"]);
                break;
            case "rainbow scale":
                GrowItem(item, card, board.custom["races"]);
                break;

            case "eternal flame":
                c.custom["dyingBreathMult"] += card.stat1;
                break;
            case "egg":
                c.custom["egg"]++;
                break;
            case "legendary entrance":
                c.custom["entranceMult"] += card.stat1;
                break;
            case "legendary aura":
                c.custom["auraMult"] += card.stat1;
                break;
            case "legendary boost":
                c.custom["boostMult"] += card.stat1;
                break;
            case "moon":
                // The value starts at 1, so a stat1 of 1 makes 2, from which getSlayMult goes on.
                c.slayMultCurrent += card.stat1;
                break;
        }
    }

    private static void GrowItem(ItemData item, ItemBase card, int times)
    {
        // An item with 3 health, a stat1 of 2 and 4 times ends at 11; 0 times leaves it unchanged.
        item.hpCurrent += card.stat1 * times;
        item.attackCurrent += card.stat2 * times;
    }
}
