/*
 * Changes what a character is or wears: flying, alignment, the stats of its items, its upgraded
 * rank and its fishing count. TurnGood and Hammer check the target first and may refuse; the
 * others act directly.
 */
namespace Duskmoot.Rules;

// Spells that change a character's keywords, alignment, items or rank.
internal sealed partial class TargetedCast
{
    private const int ConvertedAlignment = 2;

    private void SprinkleFairyDust(int hp, int attack)
    {
        AddLasting(hp, attack);
        // A stat3 of 1 or more stacks with every repeat, -1 sets the count to 1 however often it
        // is cast, and other values add the keyword itself, once.
        if (card.stat3 >= 1)
            target.persist["keyword:flying"] += repeat * card.stat3;
        else if (card.stat3 == -1)
            target.persist["keyword:flying"] = 1;
        else if (!target.keywords.Contains("flying"))
            target.keywords += "flying ";
    }

    private TargetedEffect TurnGood() =>
        IgnoresAlignment || BrawlFunctions.getAlignmentCurrent(data, board, target) < 0
            ? Buff((hp, attack) => Realign(ConvertedAlignment, hp, attack))
            : TargetedEffect.Refused("Character must be Evil.");

    private void Realign(int alignment, int hp, int attack)
    {
        // Read before the new alignment is written, because onAlignmentChange is told the old one.
        int before = BrawlFunctions.getAlignmentCurrent(data, board, target);
        target.alignment = alignment;
        AddLasting(hp, attack);
        ShopFunctions.onAlignmentChange(data, board, target, before);
    }

    private TargetedEffect Hammer()
    {
        int items = target.items.Count;
        // The items gain, not the target, so the preview multiplies by their number: two repeats
        // of 1 on three items show 6, while each item gets 2.
        return items == 0
            ? TargetedEffect.Refused(NoItems)
            : TargetedEffect.Gaining(HammerItems, repeat * card.stat1 * items, repeat * card.stat2 * items);
    }

    private void HammerItems()
    {
        PlaySound();
        foreach (var (_, item) in target.items)
        {
            item.hp += repeat * card.stat1;
            item.attack += repeat * card.stat2;
        }
    }

    private void Knight()
    {
        PlaySound("spell-knight");
        target.upgraded = true;
        View?.Cards.VisualTripling(target);
        AddToTarget(data.Card(target).hp, data.Card(target).attack);
        // Clears the mark that MarkAsUnstable sets, as MakeFormLasting does.
        target.persist.Remove("mixa-c");
    }

    private void GoFishing()
    {
        PlaySound();
        target.persist["fishing"] += repeat * card.stat1;
    }
}
