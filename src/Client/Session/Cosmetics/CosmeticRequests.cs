using System.Collections;

namespace Duskmoot.Client;

/// <summary>Buying and wearing cosmetics. The caller updates the catalogue and the balance, in its callback.</summary>
public static class CosmeticRequests
{
    extension(Util)
    {
        /// <param name="withBooks">Otherwise it is paid in crystals.</param>
        /// <param name="message">Shows the player a notice.</param>
        /// <param name="callback">Runs on success only.</param>
        public static IEnumerator BuyRequest(int cosmeticId, bool withBooks, Action<string> message, Action? callback)
        {
            var currency = withBooks ? "books" : "crystals";
            foreach (var server in ServersThatKeepOwnership())
            {
                var request = Backend.Post($"/game/shop.php?action=buy&cosmetic={cosmeticId}&res={currency}");
                yield return request.To(server).Notify(message).Send(out var reply);
                if (!reply.Ok)
                    yield break;
            }
            callback?.Invoke();
        }

        /// <param name="message">Shows the player a notice.</param>
        /// <param name="callback">Runs on success only.</param>
        public static IEnumerator EquipRequest(int cosmeticId, bool equip, Action<string> message, Action? callback)
        {
            var request = Backend.Put($"/game/shop.php?cosmetic={cosmeticId}&e={(equip ? "true" : "false")}");
            yield return request.Notify(message).Send(out var reply);
            if (reply.Ok)
                callback?.Invoke();
        }
    }

    // A match on a server of its own has to learn of a hero bought during its choice.
    private static string[] ServersThatKeepOwnership() =>
        GameClient.Current.Scene == GameScene.Lobby && Backend.MatchURL != Backend.BaseURL
            ? [Backend.BaseURL, Backend.MatchURL]
            : [Backend.BaseURL];
}
