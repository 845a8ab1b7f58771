namespace Duskmoot.Server;

/// <summary>Pays a placing, and writes what it earned into the board's counters for the end-of-game screen.</summary>
internal sealed class MatchRewards(AccountStore accounts, RatingStore ratings)
{
    // Giving up sooner earns nothing, or surrendering would be the quickest way to crystals.
    private const int FirstPaidRound = 5;
    private const int CrystalsForLast = 30;
    private const int CrystalsForFirst = 120;

    public void Grant(Match match, Seat seat)
    {
        if (GameMode.Of(match.Data.lobby) is not { } mode || seat.Board.placing is not { } placing)
            return;

        var counters = seat.Board.heroSpecific;
        if (mode.Rating is { } rating)
        {
            int gain = RatingGains.For(placing, match.Seats.Count, ratings.Get(seat.Uid, rating));
            counters[$"{rating}Change"] = ratings.Change(seat.Uid, rating, gain);
        }
        if (!match.Data.lobby.IsRealtime)
            counters["async"] = 1;
        if (mode.IsChaos)
            counters["chaos"] = 1;

        var funds =
            match.Round < FirstPaidRound ? new() : FundsFor(placing, match.Seats.Count, mode.Rating is not null);
        accounts.Grant(seat.Uid, funds);
        (counters["crystals"], counters["books"], counters["crowns"]) = funds;
    }

    private static Funds FundsFor(int placing, int seats, bool isRated)
    {
        int crystals = CrystalsForLast + (CrystalsForFirst - CrystalsForLast) * (seats - placing) / (seats - 1);
        int prize = placing == 1 ? 1 : 0;
        return isRated ? new Funds(crystals, Books: prize, Crowns: prize) : new Funds(crystals / 2);
    }
}
