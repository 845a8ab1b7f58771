/*
 * All three routes start from the wardrobe's list for the calling account, in which a null uid
 * marks a cosmetic not owned. Buy and Equip pick their entry through Named, so an unknown id ends
 * the call before funds or outfit change.
 */
namespace Duskmoot.Server;

/// <summary>The catalogue, buying and equipping.</summary>
internal sealed class CosmeticEndpoints(AccountStore accounts, Wardrobe wardrobe)
{
    public void Map(Api api)
    {
        api.Map("GET /game/shop.php?action=cosmetics", Catalogue);
        api.Map("POST /game/shop.php?action=buy", Buy);
        api.Map("PUT /game/shop.php", Equip);
    }

    /// <summary>
    /// Names must be unique within a type, since ToDictionary throws on a repeated key.
    /// </summary>
    private Dictionary<string, Dictionary<string, Cosmetic>> Catalogue(Call call) =>
        wardrobe
            .Of(call.Uid)
            .GroupBy(cosmetic => cosmetic.type)
            .ToDictionary(kind => kind.Key, kind => kind.ToDictionary(cosmetic => cosmetic.name));

    // Buying what is owned succeeds and costs nothing, so a purchase whose answer was lost can be repeated.
    private string Buy(Call call)
    {
        var cosmetic = Named(call);
        var price = call.Flag("res", "books", "crystals")
            ? new Funds(Books: cosmetic.cost)
            : new Funds(Crystals: cosmetic.cost * Cosmetic.BooksToCrystalFactor);
        // Ownership is tested first, so a repeat never reaches TryCharge, and an unavailable
        // cosmetic is refused before any charge.
        if (cosmetic.uid is null && !(cosmetic.available && accounts.TryCharge(call.Uid, price)))
            throw Refusal.Forbidden();
        // Repeat purchases get here as well, so Give must accept a cosmetic already owned.
        wardrobe.Give(call.Uid, cosmetic.id);
        return "bought";
    }

    private string Equip(Call call)
    {
        var cosmetic = Named(call);
        bool putOn = call.Flag("e", "true", "false");
        // Applies in both directions: taking off something not owned is refused too.
        if (cosmetic.uid is null)
            throw Refusal.Forbidden();
        if (putOn)
            wardrobe.Equip(call.Uid, cosmetic);
        else
            wardrobe.Unequip(call.Uid, cosmetic);
        return putOn ? "equipped" : "unequipped";
    }

    private Cosmetic Named(Call call)
    {
        int id = call.Int("cosmetic");
        return wardrobe.Of(call.Uid).Find(cosmetic => cosmetic.id == id) ?? throw Refusal.NotFound();
    }
}
