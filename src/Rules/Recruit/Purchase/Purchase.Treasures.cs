/*
 * Strengthens or gilds the bought character, and grows worn rainbow fish, according to what the
 * board owns. The fish and the fancy pants act before the health price, the farming tools between
 * that and the triple check, and the two gilding treasures after it. Treasures are scaled through
 * MultOf, which reuses the mimic value read when the purchase began.
 */
namespace Duskmoot.Rules;

// The treasures and worn items that answer to a purchase.
internal sealed partial class Purchase
{
    private void GrowRainbowFish()
    {
        var standing = board.characters.Values;
        var fish = standing
            .SelectMany(wearer => wearer.items.Values)
            .Where(item => item.name == "rainbow fish")
            .ToList();
        if (fish.Count == 0 || !BringsSomethingNew(standing))
            return;
        foreach (var item in fish)
        {
            item.hp += data.Card(item).stat1;
            item.attack += data.Card(item).stat2;
        }
    }

    /// <summary>
    /// A new alignment is enough, and so is one new race word: next to a "dwarf" and a "royal
    /// mage", a "royal animal" counts because of "animal". A purchase without race words can
    /// qualify only by alignment.
    /// </summary>
    private bool BringsSomethingNew(List<CharData> standing)
    {
        int AlignmentOf(CharData character) => BrawlFunctions.getAlignmentCurrent(data, board, character);
        static string[] Words(string races) => races.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        var knownRaces = standing.SelectMany(character => Words(BrawlFunctions.getRaceCurrent(data, board, character)));
        return !standing.Select(AlignmentOf).Contains(AlignmentOf(bought)) || Words(race).Except(knownRaces).Any();
    }

    private void DressInFancyPants()
    {
        foreach (var pants in board.TreasuresNamed("fancy pants"))
        {
            // Each copy keeps its own count, so a spent pair does not stop the next one.
            if (pants.countCurrent >= data.Card(pants).stat1)
                continue;
            int gain = data.Card(pants).stat2 * MultOf(pants);
            bought.hp += gain;
            bought.attack += gain;
            pants.countCurrent++;
            AddVisual(Visuals?.VisualBuffFromTreasure(pants, [bought], board, 1.2f));
        }
    }

    private void FeedByFarmingTools()
    {
        if (board.FirstTreasure("farming tools") is not { } tools)
            return;
        // The first copy's multiplier applies to all copies: two copies at a multiplier of 2 give
        // a strength of 4.
        int strength = board.TreasureCount(tools.name) * MultOf(tools);
        bought.hpTemp += data.Card(tools).stat1 * strength;
        bought.attackTemp += data.Card(tools).stat2 * strength;
        View?.Treasures.TreasureVisualByName(tools.name);
    }

    private void GildByHolyGrail()
    {
        if (!GildBy("holy grail"))
            return;
        // King Midas pays gold for the set instead, and an empty set would be one that nobody can resolve.
        var choices = TripleMerge.TripleReward(data, board, card);
        if (choices.Count == 0)
            return;
        board.treasureChoices.Add(choices);
        View?.Treasures.ShowChoices(ChoiceDelay);
    }

    /// <summary>
    /// Runs after the holy grail, so a purchase gilded there is already golden and costs this
    /// treasure no use.
    /// </summary>
    private void GildByHandOfMidas() => GildBy("hand of midas");

    /// <summary>Spends a use of the treasure to turn the purchase golden, unless it is so already or was free.</summary>
    private bool GildBy(string treasureName)
    {
        if (bought.upgraded || bought.cost < 1 || board.FirstTreasure(treasureName) is not { } treasure)
            return false;
        bought.hp += card.hp;
        bought.attack += card.attack;
        bought.upgraded = true;
        bought.persist.Remove("mixa-c");
        // With stat1 at 1 and a multiplier of 2, the first use leaves the treasure in place and
        // the second uses it up.
        if (++treasure.counter >= data.Card(treasure).stat1 * MultOf(treasure))
            ShopFunctions.UseUpTreasure(board, board.treasures.IndexOf(treasure));
        View?.Cards.VisualTripling(bought);
        View?.Cards.VisualUpdate(bought);
        View?.Treasures.TreasureVisualByName(treasureName);
        return true;
    }

    private int MultOf(TreasureData treasure) => Util.getTreasureMult(data, board, data.Card(treasure), mimicValue);
}
