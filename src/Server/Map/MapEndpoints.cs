/*
 * Exposes the map and the caller's own place on it over HTTP, leaving checks and storage to
 * FactionMap; an account that has not joined reads null rather than a refusal.
 */
namespace Duskmoot.Server;

/// <summary>The faction map and the player's place on it. The versions let the client keep its copies.</summary>
internal sealed class MapEndpoints(FactionMap map)
{
    public void Map(Api api)
    {
        api.Map("GET /game/map.php?action=mapVersion", _ => new MapVersionDto { version = map.Map.version });
        api.Map("GET /game/map.php?action=map", _ => map.Map);
        api.Map(
            "GET /game/map.php?action=selfVersion",
            call => new MapUserVersionDto { lastChange = map.UserOf(call.Uid)?.lastChange }
        );
        api.Map("GET /game/map.php?action=self", call => new MapUserCollectionDto { user = map.UserOf(call.Uid) });
        api.Map("PUT /game/map.php?action=init", Join);
        api.Map("PUT /game/map.php?action=faction", call => map.ChangeNext(call.Uid, call.Text("faction")));
    }

    private MapUserVersionDto Join(Call call)
    {
        // FactionMap.Join returns nothing and throws if it refuses, so the row is read back for
        // its first version.
        map.Join(call.Uid, call.Text("faction"));
        return new() { lastChange = map.UserOf(call.Uid)?.lastChange };
    }
}
