namespace Duskmoot.Rules;

/// <summary>A chosen treasure on its way into the row, with all that its pick sets off.</summary>
internal sealed partial class TreasureArrival(GameDataDto data, BoardDto board, TreasureData chosen)
{
    private readonly TreasureBase card = data.Card(chosen);

    // As they stood before the row changed: a mimic that makes way still works on this pick.
    private readonly int mimicValue = Util.getMimicValue(board);
    private readonly int heroMult = HeroFunctions.getHeroMult(data, board);
    private readonly ShopBuff shopBuffBefore = BrawlFunctions.getShopBuff(data, board);

    /// <summary>Takes the treasure out of <paramref name="set"/>, and returns the slot to record as replaced.</summary>
    public int Run(List<TreasureData> set, int replaceIndex)
    {
        int replaced = TakeSlot(replaceIndex);
        int mult = Util.getTreasureMult(data, board, card, mimicValue);
        ApplyPickEffect(mult);
        if (RaisesNextSet() && board.treasureChoices is [var next, ..])
        {
            Raise(next, mult * card.stat1);
            ShopFunctions.UseUpTreasure(board, board.treasures.IndexOf(chosen));
        }

        board.treasuresPickedNames.Add(chosen.name);
        inst.TripleCheckAll(board);
        if (HeroFunctions.ClaimDaedalusSet(data, board, heroMult, mode: 0))
            board.treasureChoices.Add(
                HeroFunctions.heroTreasureLevels(data, board, TreasureDraw.CountLevels(data, set))
            );
        View?.Treasures.NewTreasureVisuals(chosen);
        return replaced;
    }

    private int TakeSlot(int replaceIndex)
    {
        if (chosen.name != "baby mimic" && board.FirstTreasure("baby mimic") is { } babyMimic)
        {
            ShopFunctions.UseUpTreasure(board, board.treasures.IndexOf(babyMimic));
            board.heroSpecific["baby mimic:" + chosen.name] = 1;
            replaceIndex = Math.Min(replaceIndex, -1);
        }

        if (replaceIndex < 0)
        {
            board.treasures.Add(chosen);
        }
        else
        {
            ShopFunctions.onTreasureReplace(data, board, board.treasures[replaceIndex]);
            board.treasures[replaceIndex] = chosen;
        }
        return replaceIndex;
    }

    private bool RaisesNextSet() =>
        chosen.name == "magic runes" || (chosen.name == "treasure map" && ShopFunctions.TreasureSlotsFull(data, board));

    private void Raise(List<TreasureData> set, int levels)
    {
        int round = set.FirstOrDefault()?.roundGotten ?? data.lobby.round;
        var indicesByLevel = Enumerable.Range(0, set.Count).ToLookup(index => data.Card(set[index]).level);
        foreach (var indices in indicesByLevel.OrderBy(group => group.Key))
        {
            int level = Math.Min(indices.Key + levels, TreasureDraw.OrdinaryTopLevel);
            var names = TreasureDraw.Pick(data, level, indices.Count(), board.treasuresPickedNames);

            // When the higher level has too few treasures, the remaining offers stay as they are.
            foreach (var (index, name) in indices.Zip(names))
                set[index] = new TreasureData(name, round);
        }
    }
}
