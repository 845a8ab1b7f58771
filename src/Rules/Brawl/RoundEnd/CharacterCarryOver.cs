/*
 * Carries one character from a fight into the next shop. Resolve is the single entry and runs the
 * steps in a fixed order, because they share the character's name, place and persist counters, and
 * several steps delete or change what earlier ones read. Food is spoiled first, then growth and
 * wagers are paid, then the character may move to the shop or change its card, and last its place
 * is remembered and its fight counters are cleared.
 */
namespace Duskmoot.Rules;

/// <summary>What one character keeps, loses and becomes between a fight and the next shop.</summary>
internal sealed class CharacterCarryOver(GameDataDto data, BoardDto board, CharData character)
{
    // Looked up afresh, as the character can turn back into another card on the way.
    private CharacterBase Card => data.Card(character);

    public void Resolve(bool won)
    {
        // Must precede the rest: getPreserve reads preserveTemp, the cabbage count and the current
        // name, which later steps remove or change. Food that Harvest adds is also spared this
        // way.
        SpoilFood();
        character.persist.Remove("ambrosia");
        if (CountsDown("keyword:flying"))
            character.persist.Remove("keyword:flying");
        Harvest();
        character.persist.Remove("wolf");
        character.persist.Remove("preserveTemp");
        SettleWager(won);
        AwaitDivining();
        character.persist.Remove("stork");
        UnmaskParrot();
        ReturnTraderToShop();
        WiltCabbages();
        EndTemporaryForm();
        View?.Cards.VisualUpdate(character);
        RememberPlace();
        character.custom.Clear();
    }

    private void SpoilFood()
    {
        var (mult, divide) = BrawlFunctions.getPreserve(data, board, character);
        // Multiplies before dividing, as a fraction such as 3/4 would be 0 in whole numbers: 8
        // food gives 24 / 4 = 6.
        character.hpTemp = Util.DivRounded(mult * character.hpTemp, divide);
        character.attackTemp = Util.DivRounded(mult * character.attackTemp, divide);
    }

    private void Harvest()
    {
        if (character.name == "determined plowman" && character.persist.Remove("plowman", out int work))
        {
            // Work of 7 with a stat3 of 3 makes 2 crops. The remaining 1 is lost, since the
            // counter has been removed. The floor of 1 prevents a division by zero.
            int crop = work / Math.Max(1, Card.stat3);
            character.hpTemp += Card.stat1 * crop;
            character.attackTemp += Card.stat2 * crop;
        }
        else if (
            character.name == "potato"
            && character.persist.Ensure("potato") <= Card.stat1 * character.UpValueCurrent()
        )
        {
            // The test above includes the limit, so with a limit of 3 a counter of 3 still rises
            // to 4 and then stays there.
            character.persist["potato"]++;
        }
    }

    private void SettleWager(bool won)
    {
        if (won)
        {
            // A won wager goes into lasting hp and attack, not into the food that SpoilFood
            // shrinks. Won or not, the stakes are then cleared, so they cannot pay twice.
            character.hp += character.hpWin;
            character.attack += character.attackWin;
        }
        (character.hpWin, character.attackWin) = (0, 0);
    }

    private void AwaitDivining()
    {
        if (character.positionCurrent > 0 || !character.persist.ContainsKey("divining"))
            return;
        // With a stat1 of 3, the third round counted away from the places above 0 moves the
        // character to the shop.
        if (character.persist.Add("divining", 1) < data.spells["divining rod"].stat1)
            return;
        board.characters.Remove(character.positionCurrent);
        board.shop.Append(character);
    }

    private void UnmaskParrot()
    {
        if (!character.persist.Remove("parrot"))
            return;
        character.name = "parrot";
        View?.Cards.TransformUpdate(character);
    }

    private void ReturnTraderToShop()
    {
        if (!character.persist.Remove("today"))
            return;
        // Must run before the familiar fields are reset, because they decide whether the owner's
        // familiars or the board's characters are searched.
        LeaveSlot();
        (character.familiarIndex, character.familiarOf, character.positionCurrent) = (-1, null, 0);
        character.cost = Card.stat3;
        Util.fillArrayNextIndex(board.shop.characters, lastIndex: 1, character);
    }

    // Found by identity: one that was summoned or revived still names the place where it fought, which is another's.
    private void LeaveSlot()
    {
        var slots = character is { familiarIndex: not -1, familiarOf: { } owner } ? owner.familiars : board.characters;
        foreach (var (slot, holder) in slots)
        {
            if (holder == character)
                slots.Remove(slot);
        }
    }

    private void WiltCabbages()
    {
        if (!character.persist.Remove("cabbage"))
            return;
        foreach (var (slot, item) in character.items)
        {
            // A cabbage ages just in rounds that left a cabbage count on the character. With a
            // stat2 of 2 it survives the first such round and is removed in the second.
            if (item.name == "cabbage" && ++item.counter >= data.Card(item).stat2)
                character.items.Remove(slot);
        }
    }

    private void EndTemporaryForm()
    {
        if (!CountsDown("mixa-c"))
            return;
        BrawlFunctions.transform(data, board, character, character.mixaName, whimsyCount: 1);
        // CountsDown leaves a spent counter in place, so without this the character would be
        // transformed again after the next fight.
        character.persist.Remove("mixa-c");
        View?.Cards.TransformUpdate(character);
        if (character.mixaName == "cinderella")
            LeaveTheBall();
    }

    private void LeaveTheBall()
    {
        // The slipper comes in any case; the quest also needs a prince charming among the board's
        // characters and must still be open.
        ShopFunctions.itemAddToShop(data, board, count: 1, "glass slipper");
        if (!character.questComplete && Util.getCharsByName(board.characters, "prince charming").Count > 0)
            BrawlFunctions.questComplete(data, board, character);
    }

    private void RememberPlace()
    {
        if (!character.HasTag("pos"))
            return;
        int rounds = character.name == "proud corgi" ? Math.Max(Card.stat3, Card.stat4) : Card.stat3;
        // Goes from the oldest to the newest, so that no place is overwritten before it is copied.
        // With 2 rounds, p2 moves to p3 and p1 to p2, and p1 then takes the present place.
        for (int back = rounds; back >= 1; back--)
        {
            if (character.persist.TryGetValue("p" + back, out int place))
                character.persist["p" + (back + 1)] = place;
        }
        character.persist["p1"] = character.PosCurrent();
    }

    /// <summary>Takes a round off a counter, if the character has it, and says whether it has run out.</summary>
    private bool CountsDown(string key) => character.persist.ContainsKey(key) && character.persist.Add(key, -1) < 1;
}
