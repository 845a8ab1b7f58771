/*
 * Turns the target into another card, in place, so target.name is the new name as soon as
 * TransformInto returns. The kiss and Twist then make the form lasting, while Mixawizzle marks it
 * as unstable unless a prince holds the slipper. Triples are checked last, against the final form.
 */
namespace Duskmoot.Rules;

// Spells that turn a character into another card.
internal sealed partial class TargetedCast
{
    private const int HighestTransformLevel = 7;

    private void TrueLovesKiss()
    {
        PlaySound();
        TransformUpward();
        MakeFormLasting();
        if (!InBrawl)
            inst.TripleCheck(target);
    }

    /// <summary>Unlike the other transforms it does not rule out taken quests, and the server draws from the same pool.</summary>
    private void Twist()
    {
        PlaySound();
        for (int cast = 0; cast < repeat; cast++)
        {
            // Level, range and forbidden names are worked out anew on each pass, since the target
            // has changed. If nothing can be drawn the character keeps its form, but still gets
            // the stats below.
            int level = Math.Min(data.Card(target).level, HighestTransformLevel);
            var range = Util.getCutoffsForLevel(data.cutoffs.characters, level);
            var forbidden = ShopFunctions.getHiddenCharacters(data, board, [target.name]);
            if (Util.getSeededPickArray(data.weighted.characters, 1, range.min, range.max, forbidden) is [var name])
                TransformInto(name);
        }
        AddToTarget(card.stat1 * repeat, card.stat2 * repeat);
        MakeFormLasting();
        inst.TripleCheck(target);
    }

    private void Mixawizzle()
    {
        PlaySound();
        // Saved now, because the transform replaces the name that MarkAsUnstable has to remember.
        string before = target.name;
        bool lasts = false;
        if (before == "cinderella")
            lasts = SendToTheBall();
        else
            TransformUpward();

        if (!lasts)
            MarkAsUnstable(before);
        inst.TripleCheck(target);
        RaisePriceThisRound();
        // A prism copy gives no mana, in keeping with the rule that copies are never refunded.
        if (!prism)
            board.mana += spell.mana;
    }

    /// <summary>Turns cinderella into ella and ends the princes' quests. Says whether one holds her slipper.</summary>
    private bool SendToTheBall()
    {
        // There is one transform however many repeats, so the repeats are passed on as its whimsy.
        TransformInto("ella", whimsy: repeat);
        bool slipperFound = false;
        foreach (var prince in Util.getCharsByName(board.characters, "prince charming"))
        {
            // The |= keeps the loop going after a slipper is found, so every prince's quest is
            // completed.
            slipperFound |= prince.items.Values.Exists(item => item.name == "glass slipper");
            BrawlFunctions.questComplete(data, board, prince);
        }
        return slipperFound;
    }

    private void MarkAsUnstable(string formerName)
    {
        // A target that is already marked keeps its first name: if A became B and now becomes C,
        // mixaName stays A.
        if (!target.persist.ContainsKey("mixa-c"))
            target.mixaName = formerName;
        // Set, not added, so a new cast replaces the old value. With stat2 at 1, a wand stat3 of 1
        // and a multiplier of 2, it is 3.
        target.persist["mixa-c"] = card.stat2 + (GodmotherWand() is var (wand, mult) ? mult * wand.stat3 : 0);
    }

    private void RaisePriceThisRound()
    {
        if (card.stat2 < 1)
            return;
        foreach (var offer in board.shop.spells.Values.Where(offer => offer.name == spell.name))
            offer.gold += repeat * card.stat2;
        // Records the same rise that the offers above received, under a key apart from the "cost:"
        // one of RaisePrice.
        board.heroSpecific["sct:" + spell.name] += repeat * card.stat2;
        View?.Shop.PricesUpdate();
    }

    /// <summary>With each repeat the target becomes a random card <c>stat1</c> levels above its last.</summary>
    private void TransformUpward()
    {
        for (int cast = 0; cast < repeat; cast++)
        {
            // The steps compound up to the cap: with stat1 at 1, two repeats take level 2 to 3 and
            // then 4, while level 7 stays at 7.
            int level = Math.Clamp(data.Card(target).level + card.stat1, 1, HighestTransformLevel);
            List<string> taken = [.. board.questCharsPickedNames, target.name];
            var forbidden = ShopFunctions.getHiddenCharacters(data, board, taken, level);
            TransformInto(Util.getRandomOfLevel(data, "characters", level, level, forbidden));
        }
    }

    /// <summary>
    /// A cast that must not trigger hero effects passes 0, whatever the whimsy.
    /// </summary>
    private void TransformInto(string name, int whimsy = 1) =>
        BrawlFunctions.transform(data, board, target, name, triggerHeroEffects ? whimsy : 0);

    private void MakeFormLasting()
    {
        // Lasting quest characters are recorded here, and TransformUpward rules those names out of
        // later draws. A "beast prince" rules out "beast" as well.
        if (target.HasTag("quest"))
            board.questCharsPickedNames.Add(target.name);
        if (target.name == "beast prince")
            board.questCharsPickedNames.Add("beast");
        target.persist.Remove("mixa-c");
    }
}
