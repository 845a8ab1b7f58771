namespace Duskmoot.Server;

/// <summary>The player's own past matches, a page at a time.</summary>
internal sealed class HistoryEndpoints(HistoryStore history)
{
    public void Map(Api api) =>
        api.Map("GET /game/shop.php?action=history", call => history.Page(call.Uid, call.Int("page")));
}
