/*
 * Routes two shop actions to the classes that check and pay them; the daily claim writes although
 * it is a GET.
 */
namespace Duskmoot.Server;

/// <summary>The daily claim and the redeem codes.</summary>
internal sealed class RewardEndpoints(DailyClaims daily, RedeemCodes codes)
{
    public void Map(Api api)
    {
        api.Map("GET /game/shop.php?action=daily-new", call => daily.Claim(call.Uid));
        api.Map("POST /game/shop.php?action=redeem", call => codes.Redeem(call.Uid, call.Text("code")));
    }
}
