namespace Duskmoot.Server;

/// <summary>
/// Chooses among treasures by their level and by what they would do for the board at once, counting what they do as the
/// next fight starts.
/// </summary>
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
                double? atOnce = QuickGain(mind, pick) is { } gain
                    ? Math.Min(0.5 * gain, MostForQuickGain * promise)
                    : null;
                return (Pick: pick, Gain: mind.Judge(promise) - givenUp + atOnce);
            }
        );
        var best = picks.DefaultIfEmpty((Pick: Skip, Gain: null)).MaxBy(choice => choice.Gain);
        return best.Gain > 0 || !ShopFunctions.CanSkipTreasures(offers) ? best.Pick : Skip;
    }

    /// <summary>
    /// What a pick does for the board at once and as the next fight starts, and for the treasures kept, which it may make
    /// stronger; null when it would be refused.
    /// </summary>
    public static double? QuickGain(BotMind mind, ActionTreasureDto pick) =>
        mind.GainOf(pick, asFightStarts: true) is { } gain ? gain + KeptMadeStronger(mind, pick) : null;

    // The treasures kept mostly pay later than a trial shows, so what a stronger one adds is told by its promise.
    private static double KeptMadeStronger(BotMind mind, ActionTreasureDto pick)
    {
        var after = mind.Imagine();
        if (!after.Apply(pick).Accepted)
            return 0;
        double stronger = 0;
        var stillHeld = after.board.treasures.ConvertAll(held => held.name);
        foreach (var kept in mind.Board.treasures.Where(owned => stillHeld.Remove(owned.name)))
        {
            var card = mind.Data.Card(kept);
            int before = Util.getTreasureMult(mind.Data, mind.Board, card);
            int now = Util.getTreasureMult(mind.Data, after.board, card);
            stronger += Promise(mind, kept) * (now - before) / Math.Max(before, 1);
        }
        return stronger;
    }

    private static int LowestOwned(BotMind mind) =>
        mind.Board.treasures.Index().MinBy(owned => Promise(mind, owned.Item)).Index;

    // Most treasures pay only later, and no trial shows that.
    private static double Promise(BotMind mind, TreasureData treasure) =>
        3 * Appraisal.PlainStats(mind.Data.Card(treasure).level);
}
