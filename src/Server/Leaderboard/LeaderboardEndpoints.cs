/*
 * Answers a leaderboard request with one page of accounts ranked by one rating, plus the page
 * count and the caller's own rank. Two flags choose the rating, StandingStore supplies the ranked
 * ids, and Row turns each id into a line.
 */
namespace Duskmoot.Server;

/// <summary>The players by rating in one of four kinds of match, a page at a time.</summary>
internal sealed class LeaderboardEndpoints(
    StandingStore standings,
    RatingStore ratings,
    AccountStore accounts,
    Wardrobe wardrobe
)
{
    public void Map(Api api) => api.Map("GET /game/shop.php?action=leaderboard", Page);

    private LeaderboardDto Page(Call call)
    {
        bool isAsync = call.Flag("async", "1", "0");
        // The two flags combine freely: chaos=1 with async=1 picks mmrChaosAsync, and neither
        // picks mmr.
        var rating = call.Flag("chaos", "1", "0")
            ? isAsync
                ? Rating.mmrChaosAsync
                : Rating.mmrChaos
            : isAsync
                ? Rating.mmrAsync
                : Rating.mmr;
        var (listed, count) = standings.Page(rating, call.Int("page"));
        // The page count rounds up: 41 ranked accounts give (41 + 19) / 20 = 3, and none give 0.
        return new()
        {
            pageCount = (count + StandingStore.PageSize - 1) / StandingStore.PageSize,
            position = standings.RankOf(rating, call.Uid),
            users = listed.ConvertAll(Row),
        };
    }

    private UserLeaderboardDto Row(int account)
    {
        // The JSON round trip carries the look's fields into the row type by name; ratings and
        // game counts are then set on top.
        var row = Json.Read<UserLeaderboardDto>(Json.Write(wardrobe.LookOf(accounts[account])));
        var info = ratings.Of(account);
        (row.mmr, row.mmrAsync, row.mmrChaos, row.mmrChaosAsync) = (
            info.mmr,
            info.mmrAsync,
            info.mmrChaos,
            info.mmrChaosAsync
        );
        (row.gameCount, row.avgPlacement) = standings.Of(account, Rating.mmr);
        (row.gameCountAsync, row.avgPlacementAsync) = standings.Of(account, Rating.mmrAsync);
        (row.gameCountChaos, row.avgPlacementChaos) = standings.Of(account, Rating.mmrChaos);
        (row.gameCountChaosAsync, row.avgPlacementChaosAsync) = standings.Of(account, Rating.mmrChaosAsync);
        return row;
    }
}
