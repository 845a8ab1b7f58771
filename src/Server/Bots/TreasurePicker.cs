namespace Duskmoot.Server;

/// <summary>Chooses among treasures by their level and by what they would do for the board at once.</summary>
internal static class TreasurePicker
{
    private const double MostForQuickGain = 0.3;

    private static readonly ActionTreasureDto Skip = new(-1, -1);

    public static ActionTreasureDto Choose(BotMind mind, List<TreasureData> offers)
    {
        int replaced = ShopFunctions.PickNeedsReplacement(mind.Data, mind.Board) ? LowestOwned(mind) : -1;
        double givenUp = replaced < 0 ? 0 : Promise(mind, mind.Board.treasures[replaced]);

        var picks = offers.Select(
            (offer, index) =>
            {
                var pick = new ActionTreasureDto(index, replaced);
                double promise = Promise(mind, offer);
                double? atOnce = mind.GainOf(pick) is { } gain
                    ? Math.Min(0.5 * gain, MostForQuickGain * promise)
                    : null;
                return (Pick: pick, Gain: mind.Judge(promise) - givenUp + atOnce);
            }
        );
        var best = picks.DefaultIfEmpty((Pick: Skip, Gain: null)).MaxBy(choice => choice.Gain);
        return best.Gain > 0 || !ShopFunctions.CanSkipTreasures(offers) ? best.Pick : Skip;
    }

    private static int LowestOwned(BotMind mind) =>
        mind.Board.treasures.Index().MinBy(owned => Promise(mind, owned.Item)).Index;

    // Most treasures pay only later, and no trial shows that.
    private static double Promise(BotMind mind, TreasureData treasure) =>
        3 * Appraisal.PlainStats(mind.Data.Card(treasure).level);
}
